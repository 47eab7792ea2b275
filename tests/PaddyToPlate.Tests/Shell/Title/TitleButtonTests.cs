/*
 * Checks what each title button does when clicked: the setting it flips, the sprite it shows, and
 * the click sound or buzz it causes. A test builds one button in the harness world, clicks it
 * through h.Do, then reads the recorded audio plays, the vibrator count and the sprite names. The
 * order of effects matters here, because the mute setting decides whether a press can be heard.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Platform;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Services;

namespace PaddyToPlate.Tests.Shell.Title;

public sealed class TitleButtonTests
{
    [Fact]
    public void Sound_switch_changes_before_the_click_so_switching_off_is_silent()
    {
        using var h = new ShellHarness();
        h.Step();
        var (button, sprite) = h.Do(() => Switch<TitleButtonSound>(h.World));
        Assert.Equal("popup_on", sprite.SpriteName);

        h.Do(() => button.Click());
        Assert.True(h.Do(() => UserData.IsMute));
        // An empty list shows that mute was already set when the click was requested. The other
        // order would leave one play here.
        Assert.Empty(Clicks(h));
        AssertShows(button, sprite, "popup_off");

        h.Do(() => button.Click());
        Assert.False(h.Do(() => UserData.IsMute));
        // Sound comes back before this second click, so the one play in the list belongs to this
        // press.
        Assert.Single(Clicks(h));
        AssertShows(button, sprite, "popup_on");
    }

    [Fact]
    public void Vibration_switch_buzzes_once_when_switched_on_only()
    {
        using var h = new ShellHarness();
        h.Step();
        var (button, sprite) = h.Do(() => Switch<TitleButtonVibrate>(h.World));
        Assert.Equal("popup_on", sprite.SpriteName); // on by default

        h.Do(() => button.Click());
        Assert.Equal(0, h.Vibrator.Count);
        AssertShows(button, sprite, "popup_off");

        h.Do(() => button.Click());
        Assert.Equal(1, h.Vibrator.Count);
        AssertShows(button, sprite, "popup_on");
        // Both presses click, since sound was never muted; only the second one buzzed.
        Assert.Equal(2, Clicks(h).Count);
    }

    [Fact]
    public void Music_switch_is_saved_at_once_and_clicks_either_way()
    {
        using var h = new ShellHarness();
        h.Step();
        var (button, sprite) = h.Do(() => Switch<TitleButtonBGM>(h.World));

        h.Do(() => button.Click());
        Assert.Equal("IS_MUTE_BGM_KEY", h.Store.GetString("IS_MUTE_BGM_KEY", string.Empty));
        AssertShows(button, sprite, "popup_off");
        h.Do(() => button.Click());
        // The fallback "unset" would come back if the key were gone, so this shows that an empty
        // string is stored once music is on again.
        Assert.Equal(string.Empty, h.Store.GetString("IS_MUTE_BGM_KEY", "unset"));
        AssertShows(button, sprite, "popup_on");
        Assert.Equal(2, Clicks(h).Count);
    }

    [Fact]
    public void Help_only_clicks_and_stays_off()
    {
        using var h = new ShellHarness();
        h.Step();
        var (button, sprite) = h.Do(() => Switch<TitleButtonHelp>(h.World));

        h.Do(() => button.Click());
        AssertShows(button, sprite, "popup_off");
        Assert.Single(Clicks(h));
    }

    [Fact]
    public void Plain_button_clicks_then_tells_its_listeners_even_when_its_widget_came_second()
    {
        using var h = new ShellHarness();
        h.Step();
        var (button, assistant) = h.Do(() =>
        {
            // The assistant is added before the Button it needs, so it cannot find that widget at
            // the moment it is added.
            var go = h.World.CreateObject("Plain");
            go.AddComponent<SpriteWidget>();
            var a = go.AddComponent<ButtonAssistant>();
            return (go.AddComponent<Button>(), a);
        });
        // Starts at -1 so that a listener that is never called fails the test. The listener stores
        // the number of plays seen while it runs, so 1 means the click sound came first.
        var clicksWhenTold = -1;
        assistant.onClick += () => clicksWhenTold = Clicks(h).Count;
        h.Step();

        h.Do(() => button.Click());
        Assert.Equal(1, clicksWhenTold);
        Assert.Same(button, assistant.ButtonWidget);
    }

    [Fact]
    public void Make_sure_disable_whitens_every_look()
    {
        using var h = new ShellHarness();
        h.Step();
        var (button, sprite) = h.Do(() => Switch<TitleButtonSound>(h.World));
        // Red first, so that the white found afterwards must have come from MakeSureDisable.
        sprite.Color = new Color4(1f, 0f, 0f, 1f);

        button.GameObject.GetComponent<TitleButtonSound>()!.MakeSureDisable();
        Assert.Equal(Color4.White, sprite.Color);
        Assert.Equal(Color4.White, button.PressedColor);
        Assert.Equal(Color4.White, button.HoverColor);
        Assert.Equal(Color4.White, button.NormalColor);
    }

    /// <summary>
    /// Builds a new list from the recorded plays on each call, so a result held by a test does not
    /// grow with later clicks. TitleManagerTests counts its clicks through this too.
    /// </summary>
    internal static List<AudioPlayRecord> Clicks(ShellHarness h) =>
        h.Audio.Plays.Where(p => p.Clip == Define.SE_BUTTON).ToList();

    /// <summary>
    /// Adds the sprite and the button before the switch, so both are already on the object when the
    /// switch component arrives.
    /// </summary>
    private static (Button Button, SpriteWidget Sprite) Switch<T>(World world)
        where T : TitleSwitchButton, new()
    {
        var go = world.CreateObject(typeof(T).Name);
        var sprite = go.AddComponent<SpriteWidget>();
        var button = go.AddComponent<Button>();
        go.AddComponent<T>();
        return (button, sprite);
    }

    /// <summary>
    /// The button holds a sprite name for each of its looks, so all three must follow the switch,
    /// or a hover or press would bring back the old picture.
    /// </summary>
    private static void AssertShows(Button button, SpriteWidget sprite, string name)
    {
        Assert.Equal(name, sprite.SpriteName);
        Assert.Equal(name, button.NormalSprite);
        Assert.Equal(name, button.PressedSprite);
        Assert.Equal(name, button.HoverSprite);
    }
}
