using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// A player who closes an advert by hand: the window's adverts wait for their close button, so a
/// recording of its play says so ("adverts hand") and carries each close in the keys of its step;
/// its replay closes the advert at that step, not at the advert's own time, and ends with the same
/// save. A recording without the line (an older one) has its adverts close by themselves.
/// </summary>
public sealed class AdvertCloseRecordingTests
{
    // Closed 3 s in, the video pays nothing (a replay that watched it to its end would pay); closed
    // 5 s after its end, the boost begins at the close (a replay closing it at its end begins it sooner).
    [Theory]
    [InlineData(3, false)]
    [InlineData(20, true)]
    public void A_gift_box_video_closed_by_hand_is_closed_at_the_same_step_in_the_replay(int closeAfterSeconds, bool paid)
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var recording = first.File("hand.txt");
        PreparedSaves.WriteFile(first.Path, Save());
        PreparedSaves.WriteFile(second.Path, Save());

        var closedAt = Record(first.Path, recording, closeAfterSeconds);
        var lines = File.ReadAllLines(recording);
        Assert.Contains("adverts hand", lines);
        Assert.Contains(lines, l => l.StartsWith(closedAt + " ", StringComparison.Ordinal) && l.Split(' ')[4] == "8");

        var output = new StringWriter();
        var error = new StringWriter();
        var code = HeadlessRunner.TryRun(["--headless", "--data-dir", second.Path, "--replay", recording], output, error, out _);
        Assert.True(code == 0, error.ToString());
        Assert.Empty(RecordedSession.Differences(RecordedSession.Save(first.Path), RecordedSession.Save(second.Path)));
        Assert.Equal(paid, new FileKeyValueStore(second.Path, new MemoryLog()).HasKey(GiftBoxManager.START_KEY));
    }

    [Fact]
    public void A_recording_says_how_its_adverts_closed_and_an_older_one_closes_them_by_themselves()
    {
        const string Old = "paddy-to-plate-input 1\nseed 1\nclock 2026-12-22T23:41:00.0000000Z\nsize 540 960\n0 270 480 0 0 0 0\nend 10\n";
        Assert.False(InputReplay.Parse(new StringReader(Old), out _)!.AdvertsByHand);
        var hand = Old.Replace("size 540 960\n", "size 540 960\nadverts hand\n", StringComparison.Ordinal).Replace("0 270 480 0 0 0 0", "0 270 480 0 8 0 0", StringComparison.Ordinal);
        var replay = InputReplay.Parse(new StringReader(hand), out var error);
        Assert.True(replay is { AdvertsByHand: true }, error);
        Assert.Equal(GameKeys.CloseAdvert, replay!.FrameAt(0).Keys);
        Assert.Null(InputReplay.Parse(new StringReader(Old.Replace("size 540 960\n", "size 540 960\nadverts now\n", StringComparison.Ordinal)), out error));
        Assert.Contains("'adverts hand' or 'adverts self'", error, StringComparison.Ordinal);
    }

    // Level 3 with stall 2 open, no rice: a gift box waits on the first entry into the Store.
    private static MemoryKeyValueStore Save() => StoreSaves.Open(2, 0, () =>
    {
        UserData.GaoCuaHang = 0;
        PreparedSaves.Unlock(FieldType.Lua, 0);
    });

    // The window's play: its adverts wait for the player, who opens the box, accepts its video and
    // closes it the given seconds in. Returns the step of the close.
    private static long Record(string dataDir, string recording, int closeAfterSeconds)
    {
        var options = GameOptions.Parse(["--record", recording, "--data-dir", dataDir, "--seed", "5"], out var parseError) ?? throw new ArgumentException(parseError);
        using var log = new FileLog(dataDir, TextWriter.Null);
        using var host = HeadlessRunner.CreateHost(options, dataDir, log, TextWriter.Null, (w, seed) => GameHost.LocalPlatform(w, dataDir, new SilentAudioOutput(), seed, new SimulatedAdOptions()), out _)!;
        var ads = (SimulatedAdSdk)host.Platform.Ads;
        host.PressPlay();
        host.Idle(5);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);

        // An interstitial on the way, when one is due, is closed by hand as soon as it may be.
        host.Idle(30);
        if (ads.Showing is not null)
        {
            for (var i = 0; i < 900 && ads.Showing is not { CanClose: true }; i++)
            {
                host.Idle(1);
            }

            CloseByHand(host, ads);
        }

        host.Idle(120);
        var stock = host.Find<StoreManager>()!;
        if (host.With(() => stock.IsOutOfStockShown))
        {
            host.Tap(host.FindObject("ButtonOk")!.GetComponent<Button>()!);
        }

        var keeper = host.Find<PlayerStore>()!;
        var box = host.Find<GiftBoxManager>()!.giftBox!;
        Assert.True(box.GameObject.ActiveSelf, "no gift box");
        var at = box.Transform.Position;
        Assert.True(host.DragTo(keeper.Transform, new Vector3(at.X, 0f, at.Z), keeper.myCamera!, 0.5f));
        host.Idle(60);
        host.Tap(host.FindObject("ButtonOK")!.GetComponent<Button>()!);
        for (var i = 0; i < 300 && ads.Showing is not { IsDisplayed: true }; i++)
        {
            host.Idle(1);
        }

        Assert.NotNull(ads.Showing);
        host.Idle(closeAfterSeconds * 60);
        var closedAt = CloseByHand(host, ads);
        host.Idle(120);
        host.Quit();
        return closedAt;
    }

    // The close button pressed, as the window hands it to the game: in the keys of one step.
    private static long CloseByHand(GameHost host, SimulatedAdSdk ads)
    {
        Assert.True(ads.Showing is { CanClose: true }, "no advert that may close");
        var at = host.Frame;
        host.Step(host.CurrentInput with { Keys = GameKeys.CloseAdvert });
        host.Step(host.CurrentInput with { Keys = GameKeys.None });
        Assert.Null(ads.Showing);
        return at;
    }
}
