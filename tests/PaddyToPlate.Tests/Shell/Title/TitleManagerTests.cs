/*
 * Tests the title screen and its settings panel as TitleScreenBuilder builds them, with a fake
 * farmer that records whether its touch is locked. Scene sets up the GameManager, the UI root and
 * the title; the tests then call TitleManager directly or press widgets through Tap, which feeds a
 * press and a release to the world. Opening the panel locks the farmer and closing it unlocks him
 * at once, while the panel itself stays until its scale-out ends. Timing is counted in steps, so a
 * test must let the scaling run before it checks size or visibility.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Services;

namespace PaddyToPlate.Tests.Shell.Title;

public sealed class TitleManagerTests
{
    [Fact]
    public void Closing_the_panel_releases_the_farmer_at_once_and_hides_the_panel_after_the_scale_out()
    {
        using var h = new ShellHarness();
        var farmer = new FakeAreaCharacter();
        var title = Scene(h, farmer);

        h.Do(() => title.ShowSetting(true));
        Assert.True(farmer.IsOtherPopUp);
        Assert.True(title.settingPanel!.ActiveSelf);
        // A quarter of a second is enough for the frame to reach full size, which the scale-out
        // then starts from.
        h.RunSeconds(0.25);
        Assert.Equal(Vector3.One, title.mainFrameScale!.Transform.LocalScale);

        h.Do(() => title.ShowSetting(false));
        Assert.False(farmer.IsOtherPopUp);
        // The scale-out lasts 15 steps, 0.25 s at 60 steps a second: after 14 the panel is still
        // active, and the next one hides it.
        h.Step(14);
        Assert.True(title.settingPanel.ActiveSelf);
        h.Step(1);
        Assert.False(title.settingPanel.ActiveSelf);
    }

    [Fact]
    public void Reopening_while_it_scales_out_keeps_the_panel()
    {
        using var h = new ShellHarness();
        var title = Scene(h, new FakeAreaCharacter());
        h.Do(() => title.ShowSetting(true));
        h.RunSeconds(0.25);

        h.Do(() => title.ShowSetting(false));
        // Five steps are a third of the way through the scale-out, so the hide is still pending
        // when the panel is opened again.
        h.Step(5);
        h.Do(() => title.ShowSetting(true));
        // A full second is far longer than the scale-out, so a hide that had not been called off
        // would show up here.
        h.RunSeconds(1);

        Assert.True(title.settingPanel!.ActiveSelf);
        Assert.Equal(Vector3.One, title.mainFrameScale!.Transform.LocalScale);
    }

    [Fact]
    public void In_the_Bar_no_character_is_locked()
    {
        using var h = new ShellHarness();
        var farmer = new FakeAreaCharacter();
        var title = Scene(h, farmer);
        // The game must be in the Bar before the lock is asked for; the same request then leaves
        // the farmer's flag false.
        h.Do(() => GameManager.Instance!.OnButtonBarClick());

        h.Do(() => title.LockOtherTouch(true));
        Assert.False(farmer.IsOtherPopUp);
    }

    [Fact]
    public void Play_on_the_built_title_lifts_it_for_good()
    {
        using var h = new ShellHarness();
        var title = Scene(h, new FakeAreaCharacter());
        // The title hangs under the UI object, so the root that converts positions is found on its
        // parent.
        var root = title.GameObject.Parent!.GetComponent<UiRoot>()!;
        h.Do(() => title.ShowTitleMenu(true));

        Tap(h, root, Find<TitleButtonPlay>(title));
        Assert.False(title.GameObject.ActiveSelf);
        Assert.False(title.settingButton!.ActiveSelf);
        Assert.Single(TitleButtonTests.Clicks(h));
    }

    [Fact]
    public void Built_settings_open_from_the_gear_and_close_from_the_cross_by_touch()
    {
        using var h = new ShellHarness();
        var farmer = new FakeAreaCharacter();
        var title = Scene(h, farmer);
        var root = title.GameObject.Parent!.GetComponent<UiRoot>()!;

        Tap(h, root, title.settingButton!);
        Assert.True(title.settingPanel!.ActiveSelf);
        Assert.True(farmer.IsOtherPopUp);
        // Gives the panel time to scale up, so the buttons are in their final places when they are
        // tapped.
        h.RunSeconds(0.5);

        // Sound off through the panel: the press itself is silent.
        var sound = Find<TitleButtonSound>(title);
        Tap(h, root, sound);
        // UserData belongs to the world, so it is read inside Do like the calls that change it.
        Assert.True(h.Do(() => UserData.IsMute));
        Assert.Equal("popup_off", sound.GetComponent<SpriteWidget>()!.SpriteName);

        var close = title.settingPanel.Find("MainFrame/CloseButton")!;
        Tap(h, root, close);
        // The lock is gone right after the tap, while the panel needs the wait below to disappear.
        Assert.False(farmer.IsOtherPopUp);
        h.RunSeconds(0.5);
        Assert.False(title.settingPanel.ActiveSelf);
        Assert.True(title.GameObject.ActiveSelf);
        Assert.Single(TitleButtonTests.Clicks(h)); // the gear; the close came after sound went off
    }

    [Theory]
    [InlineData("en", "Paddy to Plate", UiFont.Default, new[] { "Music", "Sound", "Vibration", "Help" })]
    [InlineData("ja", "パディ・トゥ・プレート", UiFont.Japanese, new[] { "ミュージック", "サウンド", "バイブ", "ヘルプ" })]
    public void Built_title_speaks_the_device_language(string language, string name, UiFont font, string[] rows)
    {
        // The language is set in the prepare step, before Scene builds the labels and picks their
        // texts and fonts.
        using var h = new ShellHarness(prepare: x => x.Do(() => UserDataState.Current.Device.Language = language));
        var title = Scene(h, new FakeAreaCharacter());

        var logo = title.GameObject.Find("Logo/Name")!.GetComponent<Label>()!;
        Assert.Equal(name, logo.Text);
        Assert.Equal(font, logo.Font);
        var frame = title.settingPanel!.Find("MainFrame")!;
        // The rows are looked up in the same order as the expected texts, because the comparison
        // below goes by position.
        var labels = new[] { "Music", "Sound", "Vibration", "Help" }.Select(r => frame.Find(r + "/Label")!.GetComponent<Label>()!).ToList();
        Assert.Equal(rows, labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.Equal(font, l.Font));
    }

    /// <summary>
    /// Builds the scene the tests share. The farmer is handed to the GameManager before the title
    /// is built, and one more step runs afterwards so the new objects have had a frame before a
    /// test touches them.
    /// </summary>
    private static TitleManager Scene(ShellHarness h, IAreaCharacter farmer)
    {
        h.Step();
        var title = h.Do(() =>
        {
            var gm = h.World.CreateObject("GameManager").AddComponent<GameManager>();
            gm.FarmCharacter = farmer;
            var ui = h.World.CreateObject("UI");
            ui.AddComponent<UiRoot>();
            return TitleScreenBuilder.Build(h.World, ui);
        });
        h.Step();
        return title;
    }

    // On the overlay, or in the settings panel beside it.
    private static GameObject Find<T>(TitleManager title)
        where T : Component =>
        (title.GameObject.GetComponentInChildren<T>(includeInactive: true) ?? title.settingPanel!.GetComponentInChildren<T>(includeInactive: true))!.GameObject;

    /// <summary>
    /// Presses and releases at the centre point of the target. The two go in separate steps because
    /// a frame holds one pointer state, and a click needs to be seen going down and then up.
    /// </summary>
    private static void Tap(ShellHarness h, UiRoot root, GameObject target)
    {
        // Input frames are in screen pixels, so the widget's reference position is converted
        // first.
        var at = root.ReferenceToScreen(target.GetComponent<Widget>()!.ReferencePosition);
        h.Do(() => h.World.Step(new InputFrame(at, true, GameKeys.None, Vector2.Zero)));
        h.Do(() => h.World.Step(new InputFrame(at, false, GameKeys.None, Vector2.Zero)));
    }
}
