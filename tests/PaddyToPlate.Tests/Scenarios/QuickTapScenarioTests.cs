using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// Taps too quick for a poll once a frame: the window hears each press and release as it comes
/// and gives them to the steps in order, one a step, whatever the frame rate.
/// </summary>
public sealed class QuickTapScenarioTests
{
    [Fact]
    public void A_tap_that_begins_and_ends_within_one_step_presses_play()
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(2);
        var edges = new InputEdges();
        Tap(host, edges, "PlayButton");

        // One frame at 60 frames a second: one step; the poll after it saw the pointer up.
        Frame(host, edges, steps: 1);
        Frame(host, edges, steps: 1);
        host.StepFrames(2);

        Assert.False(host.FindObject("TitleOverlay")!.ActiveSelf);
    }

    [Fact]
    public void Two_taps_in_one_frame_at_30_frames_a_second_both_count_and_a_recording_keeps_them()
    {
        var recording = new StringWriter();
        using (var host = GameHost.CreateFresh())
        using (var recorder = new InputRecorder(recording, 1, DateTime.UnixEpoch, 540, 960, "en"))
        {
            host.InputObserver = recorder.Record;
            host.StepFrames(2);
            var edges = new InputEdges();
            Tap(host, edges, "SettingButton");
            Frame(host, edges, steps: 2);
            host.RunSeconds(1f);

            // The music switch, then the sound switch, both within one frame of two steps.
            Tap(host, edges, "SettingPanel", "MainFrame/Music/Switch");
            Tap(host, edges, "SettingPanel", "MainFrame/Sound/Switch");
            Frame(host, edges, steps: 2);
            Frame(host, edges, steps: 2);
            host.StepFrames(2);

            Assert.Equal((true, true), Muted(host));
        }

        var replay = InputReplay.Parse(new StringReader(recording.ToString()), out var error);
        Assert.True(replay is not null, error);
        using var again = GameHost.CreateFresh();
        for (var step = 0; step < replay.Length; step++)
        {
            again.Step(replay.FrameAt(step));
        }

        Assert.Equal((true, true), Muted(again));
    }

    // The system reports a press and a release at a button's centre before the next poll.
    private static void Tap(GameHost host, InputEdges edges, string button, string? child = null)
    {
        var found = host.FindObject(button)!;
        var widget = (child is null ? found : found.Find(child)!).GetComponent<Widget>()!;
        var at = widget.Root!.ReferenceToScreen(widget.ReferencePosition);
        edges.Pointer(true, at);
        edges.Pointer(false, at);
    }

    // A frame of the window: the poll (which never sees a quick tap down) and its steps.
    private static void Frame(GameHost host, InputEdges edges, int steps)
    {
        var polled = host.CurrentInput with { PointerDown = false };
        for (var i = 0; i < steps; i++)
        {
            host.Step(edges.Next(polled));
        }
    }

    private static (bool Music, bool Sound) Muted(GameHost host) => host.With(() => (UserData.IsMuteBGM, UserData.IsMute));
}
