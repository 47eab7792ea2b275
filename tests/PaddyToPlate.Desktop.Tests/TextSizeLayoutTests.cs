/*
 * Opens each kind of screen in a hosted game, then measures every visible label at the designed
 * size and at a larger one and reports what the growth alone has spoiled. Open brings a game to
 * the wanted screen, Shown picks the labels and pictures a player can see, and the test compares
 * their rectangles in screen pixels. The larger size is only measured; the scale is really applied
 * just to save a picture when something is wrong. The helpers at the end decide what counts as
 * inside, touching or covered.
 */
using System.Drawing;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Bar;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The player's larger text sizes on every kind of screen, in both languages: each label grows
/// without leaving the screen, the panel or button it is printed on, and without running into a
/// label or picture it stood clear of at the designed size.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class TextSizeLayoutTests
{
    private const int W = 540;
    private const int H = 960;

    // Half a pixel of anti-aliasing either way is not a clash.
    private const float Slack = 1f;

    /// <summary>
    /// Cases takes every value here, so a new one is tested at once. It needs its own branch in
    /// Open, or it will show the plain Farm in play.
    /// </summary>
    public enum Screen
    {
        Title,
        TitleSettings,
        FarmFirstStep,
        FarmInPlay,
        BarnPanel,
        FactoryPanel,
        StoreFirstVisit,
        StoreInPlay,
        StallPopup,
        LevelUp,
        OfflineReward,
        Shop,
        SkinScreen,
        SettingsInPlay,
        KeyList,
        BarOrder,
        BarReview,
    }

    /// <summary>
    /// Seventeen screens, two languages and two sizes give 68 cases.
    /// </summary>
    public static TheoryData<Screen, string, int> Cases()
    {
        var data = new TheoryData<Screen, string, int>();
        foreach (var screen in Enum.GetValues<Screen>())
        {
            foreach (var lang in new[] { "en", "ja" })
            {
                foreach (var size in new[] { 125, 150 })
                {
                    data.Add(screen, lang, size);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Larger_text_stays_on_its_panel_and_clear_of_its_neighbours(Screen screen, string lang, int percent)
    {
        var gfx = SharedGraphics.Get();
        using var opened = Open(screen, lang);
        var host = opened.Host;
        var scale = percent / 100f;
        gfx.Render(host.World, W, H);
        var (labels, sprites) = Shown(host);
        // With no labels found the loops below would have nothing to check and the test would
        // pass.
        Assert.True(labels.Count >= 2, $"only {labels.Count} labels are shown");

        var ui = gfx.Renderer.Ui;
        // Both lists follow the order of labels, so at1[i] and atK[i] are the same label before
        // and after growing.
        var at1 = host.With(() => labels.Select(l => ui.TextBounds(l, 1f, H)).ToList());
        var atK = host.With(() => labels.Select(l => ui.TextBounds(l, scale, H)).ToList());
        var boxes = host.With(() => sprites.Select(s => ToRect(ImageStats.ScreenRect(s, H))).ToList());
        var screenRect = new RectangleF(0, 0, W, H);

        // A picture under the one a label is printed on (a header tucked under a panel's first
        // row) is hidden there, so the label may grow over that part of it.
        bool CoveredByHolder(int label, int picture)
        {
            // Finds the first picture, among the label's ancestors, that holds its centre at the
            // designed size. Sprites are in draw order, so a higher index is drawn later, on top.
            // With no holder the index is -1, which is never above picture, and the second test is
            // not reached.
            var holder = sprites.FindIndex(h => IsUnder(labels[label].Transform, h.Transform) && boxes[sprites.IndexOf(h)].Contains(Centre(at1[label])));
            return holder > picture && Inside(boxes[holder], atK[label]);
        }

        var faults = new List<string>();
        for (var i = 0; i < labels.Count; i++)
        {
            var name = $"'{labels[i].Text.Replace("\n", "\\n")}' ({labels[i].GameObject.Name})";
            // A label is reported only if it fitted at the designed size, so the checks here
            // measure the effect of growing and not the layout as it stood.
            if (Inside(screenRect, at1[i]) && !Inside(screenRect, atK[i]))
            {
                faults.Add($"{name} leaves the screen: {atK[i]}");
            }

            for (var s = 0; s < sprites.Count; s++)
            {
                // A picture above the label in the hierarchy is something it is printed on and
                // must stay inside; any other solid picture is a neighbour it must stay clear of.
                var holds = IsUnder(labels[i].Transform, sprites[s].Transform);
                if (holds && Inside(boxes[s], at1[i]) && !Inside(boxes[s], atK[i]))
                {
                    faults.Add($"{name} leaves {sprites[s].GameObject.Name}: {atK[i]} past {boxes[s]}");
                }
                else if (!holds && IsSolid(sprites[s]) && !Touch(boxes[s], at1[i]) && Touch(boxes[s], atK[i]) && !CoveredByHolder(i, s))
                {
                    faults.Add($"{name} runs into {sprites[s].GameObject.Name}: {atK[i]} over {boxes[s]}");
                }
            }

            // Each pair is looked at once, and both labels grow, so two that each move a little
            // can still meet.
            for (var j = i + 1; j < labels.Count; j++)
            {
                if (!Touch(at1[i], at1[j]) && Touch(atK[i], atK[j]))
                {
                    faults.Add($"{name} runs into '{labels[j].Text.Replace("\n", "\\n")}' ({labels[j].GameObject.Name}): {atK[i]} over {atK[j]}");
                }
            }
        }

        if (faults.Count > 0)
        {
            // The measuring is over by now, so changing the scale cannot alter the result; it only
            // makes the saved picture show the fault.
            host.With(() => host.Find<UiRoot>()!.TextScale = scale);
            gfx.Render(host.World, W, H);
            ShowcaseRenderTests.SaveForInspection(gfx, $"text-{percent}-{lang}-{screen}.png");
        }

        // All faults are gathered and shown together, with repeated messages dropped, so one run
        // tells the whole state of a screen.
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));
    }

    // A picture text must not print over: a button, an icon or a panel. Glows and rays behind a
    // popup, the keyboard's focus ring and the tutorial's pointing hands lie over or under text
    // by design.
    private static bool IsSolid(SpriteWidget s) =>
        !s.GameObject.Name.Contains("Glow", StringComparison.Ordinal) && !s.GameObject.Name.Contains("Hand", StringComparison.Ordinal)
        && s.GameObject.Name != "KeyFocus";

    private static PointF Centre(RectangleF r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    /// <summary>
    /// The walk begins at the parent, so a transform is not under itself.
    /// </summary>
    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An overhang of up to one pixel still counts as inside: with a right edge at 400, text ending
    /// at 400.8 fits and text ending at 401.5 does not.
    /// </summary>
    private static bool Inside(RectangleF outer, RectangleF inner) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack && inner.Top >= outer.Top - Slack && inner.Bottom <= outer.Bottom + Slack;

    /// <summary>
    /// The two must overlap by more than one pixel both across and down. A box ending at x 100 does
    /// not touch one starting at 99.5, but does touch one starting at 98.
    /// </summary>
    private static bool Touch(RectangleF a, RectangleF b) =>
        a.Left < b.Right - Slack && b.Left < a.Right - Slack && a.Top < b.Bottom - Slack && b.Top < a.Bottom - Slack;

    private static RectangleF ToRect(Microsoft.Xna.Framework.Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    // The labels and pictures a player sees: shown, opaque enough to read, not scrolled out of
    // view, and not under a picture drawn over them (a popup over the top bar).
    private static (List<Label> Labels, List<SpriteWidget> Sprites) Shown(GameHost host) => host.With(() =>
    {
        var order = new List<Widget>();
        // The list comes in draw order, which both the covering test below and CoveredByHolder
        // depend on.
        host.Find<UiRoot>()!.CollectDrawList(order);
        // Faint, unfilled, nameless or tiny pictures are left out, and so is any widget with a
        // clip rectangle, here and among the labels.
        var sprites = order.OfType<SpriteWidget>()
            .Where(s => s.FinalColor.A >= 0.3f && s.FillAmount > 0f && s.SpriteName.Length > 0 && s.Width >= 4f && s.Height >= 4f && !s.TryGetClipRect(out _))
            .ToList();
        var labels = new List<Label>();
        for (var i = 0; i < order.Count; i++)
        {
            // Only pictures later in the draw order can hide a label, and only if they are nearly
            // opaque.
            if (order[i] is Label l && l.Text.Length > 0 && l.FinalColor.A >= 0.5f && !l.TryGetClipRect(out _)
                && !order.Skip(i + 1).OfType<SpriteWidget>().Any(s => sprites.Contains(s) && s.FinalColor.A > 0.9f && Covers(s.ReferenceRect, l.ReferencePosition)))
            {
                labels.Add(l);
            }
        }

        return (labels, sprites);
    });

    /// <summary>
    /// Looks at the label's position only, not its whole text. The area must be above 40,000
    /// reference units, so a 250 by 200 panel can hide a label but a 100 by 100 icon cannot.
    /// </summary>
    private static bool Covers(UiRect r, System.Numerics.Vector2 p) => r.Contains(p) && r.Width * r.Height > 40_000f;

    /// <summary>
    /// Builds the game for a screen and steers it there, with frames run after each move so the
    /// screen can settle. The Bar screens come from a BarCook with its own host, the title screens
    /// return before play is pressed, and the rest go on from the Farm.
    /// </summary>
    private static Opened Open(Screen screen, string lang)
    {
        var device = new DeviceInfo(W, H, "Desktop", lang);
        switch (screen)
        {
            case Screen.BarOrder:
            case Screen.BarReview:
                var cook = new BarCook(BarCook.PastTutorials(level: 6), seed: 5, device: device);
                cook.Enter();
                cook.Host.RunSeconds(1f);
                if (screen == Screen.BarReview)
                {
                    // The review comes only at the end of a served order, so the steps must run in
                    // this sequence, with the wasabi the customer wants.
                    cook.CookOrder();
                    cook.ChooseWasabi(cook.Bar.WasabiWantId);
                    cook.Done();
                    cook.WaitForReview();
                    cook.Host.RunSeconds(1f);
                }

                return new Opened(cook.Host, cook);
        }

        // The save decides what is on show: an untouched one for the title and the first step, set
        // values for the first Store visit, a busy store for the later ones, and a Farm in play
        // for everything else.
        var save = screen switch
        {
            Screen.FarmFirstStep or Screen.Title or Screen.TitleSettings => PreparedSaves.Write(() => { }),
            Screen.StoreFirstVisit => PreparedSaves.Write(() =>
            {
                UserData.TutorialIndex = 6;
                UserData.Coins = 300;
                UserData.GaoKho = 21;
                UserData.GaoCuaHang = 60;
            }),
            Screen.StoreInPlay or Screen.StallPopup => FarmSaves.BusyStore(),
            _ => FarmSaves.InPlay(),
        };
        // The clock is kept in a variable because the offline reward has to move it by hand.
        var clock = new ManualClock();
        var host = GameHost.Create(new GameHostConfig { Seed = 3, Clock = clock, Store = save, Device = device });
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.StepFrames(60);
        if (screen == Screen.TitleSettings)
        {
            host.With(() => host.Find<TitleManager>()!.ShowSetting(true));
            host.StepFrames(40);
        }

        if (screen is Screen.Title or Screen.TitleSettings)
        {
            return new Opened(host, host);
        }

        host.PressPlay();
        host.Idle(30);
        // FarmFirstStep and FarmInPlay have no case, since pressing play has already brought them
        // up.
        switch (screen)
        {
            case Screen.BarnPanel:
                host.With(() => host.Find<UIBarnManager>()!.GameObject.SetActive(true));
                host.StepFrames(40);
                break;
            case Screen.FactoryPanel:
                host.With(() => host.Find<UIFactoryManager>()!.GameObject.SetActive(true));
                host.StepFrames(40);
                break;
            // All three go to the Store by its button's handler and wait there; the stall popup is
            // then opened on top.
            case Screen.StoreFirstVisit or Screen.StoreInPlay or Screen.StallPopup:
                host.With(host.Find<GameManager>()!.OnButtonStoreClick);
                host.Idle(400);
                if (screen == Screen.StallPopup)
                {
                    host.With(() => host.Find<StoreManager>()!.ShowStoreInfo(2, 3, 1, needUpgradeByAd: false));
                    host.StepFrames(40);
                }

                break;
            case Screen.LevelUp:
                // The level is set before the popup is shown, so that the popup opens with the new
                // level in place.
                host.With(() => UserData.GameLevel = 4);
                host.With(() => host.Find<GameManager>()!.ShowLevelUpPopUp());
                host.StepFrames(60);
                break;
            case Screen.OfflineReward:
                // The ten minutes must pass between pausing and resuming, so that the game comes
                // back to find time gone by while it was away.
                host.SetPause(true);
                clock.Advance(TimeSpan.FromMinutes(10));
                host.SetPause(false);
                host.RunSeconds(1f);
                break;
            // The skin screen is reached only through the shop, so both share the first tap.
            case Screen.Shop or Screen.SkinScreen:
                host.Tap(host.FindObject("ButtonShop")!.GetComponent<Button>()!);
                host.StepFrames(30);
                if (screen == Screen.SkinScreen)
                {
                    host.Tap(host.FindObject("ButtonOpenSkin")!.GetComponent<Button>()!);
                    host.StepFrames(30);
                }

                break;
            case Screen.SettingsInPlay or Screen.KeyList:
                var title = host.Find<TitleManager>()!;
                host.With(() => title.ShowSetting(true));
                host.StepFrames(40);
                // The key list opens from the settings, which must therefore be up first.
                if (screen == Screen.KeyList)
                {
                    host.With(() => title.settings!.OpenKeys());
                    host.StepFrames(5);
                }

                break;
        }

        return new Opened(host, host);
    }

    /// <summary>
    /// Pairs the host with the object that must be disposed: the BarCook for the Bar screens,
    /// otherwise the host itself. The test can then close either kind with one using.
    /// </summary>
    private sealed record Opened(GameHost Host, IDisposable Owner) : IDisposable
    {
        public void Dispose() => Owner.Dispose();
    }
}
