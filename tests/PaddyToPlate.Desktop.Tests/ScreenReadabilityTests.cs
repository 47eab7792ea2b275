/*
 * Plays the game to a chosen moment from a prepared save, renders it offscreen and measures what
 * can be read. Open starts the host and brings it to the moment; the test then sets the text size,
 * renders one full frame and, for each label from VisibleLabels, a second frame with that label
 * blanked, so that the two can be compared. AreaCamera and TutorialTargets then place the current
 * tutorial target on the screen, to hold it against the top bar. The test does not step the world
 * after Open and puts each blanked label back, so its frames all show the same instant.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The Farm and the Store as a player sees them at 540 × 960: every label on the screen reads
/// against what is drawn around it, and the top bar covers neither a sign nor the place the
/// tutorial sends the player to.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class ScreenReadabilityTests
{
    private const int W = 540;
    private const int H = 960;
    /// <summary>
    /// The lowest ratio that passes: the test compares with a strict less-than, so exactly 4.5 is
    /// accepted.
    /// </summary>
    private const double MinContrast = 4.5;

    public enum Moment
    {
        FarmFirstStep,
        FarmInPlay,
        FarmAtTheBarnBoard,
        StoreFirstVisit,
        StoreInPlay,
    }

    /// <summary>
    /// Five moments, two languages and three text sizes make 30 cases. A new Moment joins by
    /// itself, but it gets the last save in Open, the Farm's camera and the Farm's targets until it
    /// is given branches of its own.
    /// </summary>
    public static TheoryData<Moment, string, int> Cases()
    {
        var data = new TheoryData<Moment, string, int>();
        foreach (var moment in Enum.GetValues<Moment>())
        {
            foreach (var lang in new[] { "en", "ja" })
            {
                foreach (var percent in new[] { 100, 125, 150 })
                {
                    data.Add(moment, lang, percent);
                }
            }
        }

        return data;
    }

    /// <summary>At every text size the player may choose, in both languages.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_label_reads_at_four_and_a_half_to_one_and_the_top_bar_hides_no_sign_or_target(Moment moment, string lang, int percent)
    {
        var gfx = SharedGraphics.Get();
        using var host = Open(moment, lang);
        // 125 percent becomes a TextScale of 1.25, set before the first render so that the labels
        // and the bar are measured at the same size.
        host.With(() => host.Find<UiRoot>()!.TextScale = percent / 100f);
        var frame = Render(gfx, host);
        ShowcaseRenderTests.SaveForInspection(gfx, $"readable-{moment}-{lang}-{percent}.png");
        var bar = ImageStats.ScreenRect(host.FindObject("TopBar")!.GetComponent<UiPanel>()!, H);

        // Faults are gathered and asserted once at the end, so a failing case names every label
        // and target at fault in one run.
        var faults = new List<string>();
        var measured = 0;
        foreach (var label in VisibleLabels(host))
        {
            // Only this label's text differs between the two frames, so the pixels that changed
            // are its glyphs and the second frame holds what lies behind them.
            var without = RenderWithout(gfx, host, label);
            var fill = label.Fill;
            var c = GlyphContrast.Measure(frame, without, W, new Color(fill.R, fill.G, fill.B));
            // No measurement, or a box under 8 pixels either way, is passed over: 7 by 30 is
            // skipped, 8 by 8 is measured. Skipped labels do not add to the count checked below.
            if (c is not { } m || m.Box.Width * m.Box.Height < 20 || m.Box.Width < 8 || m.Box.Height < 8)
            {
                continue; // covered, or off the screen but for a sliver at its edge
            }

            measured++;
            if (m.Ratio < MinContrast)
            {
                faults.Add($"'{label.Text}' ({label.Name}) reads at {m.Ratio:F2}:1 at {m.Box}");
            }

            if (label.IsSign && m.Box.Intersects(bar))
            {
                faults.Add($"the sign '{label.Text}' ({label.Name}) is under the top bar at {m.Box}");
            }
        }

        var camera = AreaCamera(host, moment);
        foreach (var target in TutorialTargets(host, moment))
        {
            var p = host.With(() => camera.WorldToScreenPoint(target.Position));
            // The camera's screen point has y running up, while the image and the bar's rectangle
            // have it running down: a point at y 900 lands on row 60.
            var at = new Point((int)p.X, H - (int)p.Y);
            // A target behind the camera or outside the frame is no fault here; only one that
            // would be on screen but for the bar counts.
            if (p.Z > 0 && at.X >= 0 && at.X < W && at.Y >= 0 && at.Y < H && bar.Contains(at))
            {
                faults.Add($"the tutorial target {target.GameObject.Name} is under the top bar at {at}");
            }
        }

        // Guards against an empty pass: were nearly all labels skipped, the fault list would be
        // empty without anything having been checked.
        Assert.True(measured >= 3, $"only {measured} labels were measured");
        if (moment == Moment.FarmAtTheBarnBoard)
        {
            // The young board fills its empty rows with the kinds to come, each with its icon.
            var board = host.Find<StoreOfFarm>()!;
            Assert.Equal(2, board.previewRows.Count(r => r!.ActiveSelf));
            Assert.All(board.previewIcons.Take(2), i => Assert.True(gfx.Renderer.Models.Has(i!.ModelName), i!.ModelName));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Writes the save for the moment, starts a host on it with a fixed seed, presses Play and
    /// moves on to the place the moment needs. The caller owns the host and must dispose it.
    /// </summary>
    private static GameHost Open(Moment moment, string lang)
    {
        var save = moment switch
        {
            Moment.FarmFirstStep => PreparedSaves.Write(() => { }),
            Moment.FarmInPlay => FarmSaves.InPlay(),
            Moment.FarmAtTheBarnBoard => PreparedSaves.Write(() =>
            {
                UserData.TutorialIndex = 12;
                UserData.GaoKho = 30;
                PreparedSaves.Unlock(FieldType.Lua, 0);
            }),
            Moment.StoreFirstVisit => PreparedSaves.Write(() =>
            {
                UserData.TutorialIndex = 6;
                UserData.Coins = 300;
                UserData.GaoKho = 21;
                UserData.GaoCuaHang = 60;
                UserData.NuocTuongCuaHang = 30;
                UserData.DuaChuotCuaHang = 30;
            }),
            _ => PreparedSaves.Write(() =>
            {
                UserData.TutorialIndex = 12;
                UserData.IsBarTutorial = 0;
                UserData.Coins = 5000;
                UserData.GameLevel = 3;
                UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(0, 1);
                // GameLevel is 3, so the loop covers the two levels below it: 1 and 2 pass the
                // unlocked id along in turn and are saved as stores 0 and 1.
                for (var level = 1; level <= 2; level++)
                {
                    UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, level);
                    UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = 1, currentPrice = 0, speedLevel = 1 });
                }

                UserData.GaoCuaHang = 50;
                UserData.NuocTuongCuaHang = 30;
                UserData.DuaChuotCuaHang = 30;
            }),
        };
        var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save, Device = new DeviceInfo(W, H, "Desktop", lang) });
        host.StepFrames(60);
        host.PressPlay();
        host.Idle(30);
        if (moment == Moment.FarmAtTheBarnBoard)
        {
            // Set down in front of the board, one rice row bought and the next kinds still to come.
            var board = host.FindObject("BarnBoard")!.Transform;
            var farmer = host.Find<Player>()!.Transform;
            // The board gives only X and Z; its height is replaced by 0, so the farmer stands at
            // ground height, 2 along X and 4 back along Z.
            host.With(() => farmer.Position = board.Position with { Y = 0f } + new System.Numerics.Vector3(2f, 0f, -4f));
            host.Idle(120);
        }

        if (moment is Moment.StoreFirstVisit or Moment.StoreInPlay)
        {
            host.With(host.Find<GameManager>()!.OnButtonStoreClick);
            // The long idle leaves time for the change of area before the test renders with the
            // Store's camera.
            host.Idle(400);
        }

        return host;
    }

    private static Color[] Render(OffscreenGraphics gfx, GameHost host)
    {
        gfx.Render(host.World, W, H);
        return gfx.Pixels();
    }

    private static Color[] RenderWithout(OffscreenGraphics gfx, GameHost host, Shown label)
    {
        label.SetText(string.Empty);
        try
        {
            return Render(gfx, host);
        }
        finally
        {
            // Restored even when the render throws; otherwise this label would be missing from the
            // frames that measure the labels after it.
            label.SetText(label.Text);
        }
    }

    private static List<Shown> VisibleLabels(GameHost host) => host.With(() =>
    {
        var list = new List<Shown>();
        var labels = new List<Label>();
        host.World.FindObjectsOfType(labels);
        foreach (var l in labels)
        {
            // Empty texts have no glyphs to measure, and a label still fading is left out because
            // the contrast is worked out from its fill colour without the alpha.
            if (l.Text.Length > 0 && l.FinalColor.A > 0.9f)
            {
                list.Add(new Shown(l.GameObject.Name, l.Text, l.FinalColor, false, t => l.Text = t));
            }
        }

        var texts = new List<TextMesh3D>();
        host.World.FindObjectsOfType(texts);
        foreach (var t in texts)
        {
            if (t.Text.Length > 0 && t.Color.A > 0.9f)
            {
                // World texts are marked as signs, which adds the top bar check; interface labels,
                // some of which may belong near the bar, are tested for contrast alone.
                list.Add(new Shown(t.GameObject.Name, t.Text, t.Color, true, s => t.Text = s));
            }
        }

        return list;
    });

    private static Camera AreaCamera(GameHost host, Moment moment) =>
        host.FindObject(moment is Moment.StoreFirstVisit or Moment.StoreInPlay ? "StoreCamera" : "FarmCamera")!.GetComponent<Camera>()!;

    // The target the current tutorial step points at, if the step has one in this area.
    private static IEnumerable<Transform> TutorialTargets(GameHost host, Moment moment)
    {
        // Read from the running game rather than the save, since the frames played in Open may
        // have moved the tutorial on: in the Store, step 6 has no target but step 7 has the first.
        var step = host.With(() => UserData.TutorialIndex);
        var inStore = moment is Moment.StoreFirstVisit or Moment.StoreInPlay;
        var list = inStore ? host.Find<PlayerStore>()!.TargetTutorial : host.Find<Player>()!.Tutorial.Targets;
        int? index = inStore
            ? step switch { 7 or 8 => 0, 9 => 1, 10 => 2, _ => null }
            : step switch { 1 or 2 => 0, 3 => 1, 4 => 2, 5 or 11 => 3, _ => null };
        // A step without a target, an index past the list, an empty slot or an inactive target
        // yields nothing, so the bar check is skipped.
        if (index is { } i && i < list.Count && list[i] is { } t && t.GameObject.ActiveInHierarchy)
        {
            yield return t;
        }
    }

    /// <summary>A label on the screen: an interface one, or one standing in the world on a sign or marker.</summary>
    private sealed record Shown(string Name, string Text, Color4 Fill, bool IsSign, Action<string> Set)
    {
        public void SetText(string text) => Set(text);
    }
}
