/*
 * Checks small display components one by one in a ShellWorld: the open effect, sprite animation,
 * boost gauge, debug coin button and push zone. Time moves only through Step, at 60 steps a
 * second, so durations are written as step counts: 6 steps are 0.1 s and 30 are half a second.
 * Where settings must be in place before a component wakes, the object is made inactive, filled in
 * and then activated. The gauge tests share the Gauge helper, which returns the parts they
 * inspect.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Display;

public sealed class EffectTests
{
    [Fact]
    public void Open_effect_called_twice_within_its_pop_scales_once()
    {
        using var s = new ShellWorld();
        var box = s.Object("Box");
        var particle = s.Object("Burst").AddComponent<ParticleEffect>();
        var effect = s.Object("Effect").AddComponent(new OpenEffect { MainParticle = particle });

        effect.PlayParticle(box);
        s.Step(6);
        // This call falls 0.1 s into the pop and must be ignored; if it counted, the box would end
        // at 1.35 × 1.35 = 1.8225.
        effect.PlayParticle(box);
        s.Step(16); // the 0.35 s pop is over
        Assert.Equal(1.35f, box.Transform.LocalScale.X, 4);
        // After 22 steps, about 0.37 s, the growth is done but the effect still counts as playing,
        // so the block on new calls outlasts the pop.
        Assert.True(effect.IsPlaying);
        Assert.True(particle.IsPlaying);

        s.Step(2); // 0.4 s after the first call
        Assert.False(effect.IsPlaying);
        effect.PlayParticle(box);
        s.Step(30);
        // The pop multiplies the size the box has when it starts, so a second full pop gives
        // 1.8225 and not 1.35 again.
        Assert.Equal(1.35f * 1.35f, box.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Open_effect_follows_its_curve()
    {
        using var s = new ShellWorld();
        var box = s.Object("Box");
        // Up and back down again: the pop ends where it started.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        var effect = s.Object("Effect").AddComponent(new OpenEffect { ScaleUpCurve = curve });

        effect.PlayParticle(box);
        s.Step(30);
        // The curve sets how much of the growth applies. Its last key is 0, so the factor ends at
        // 1 instead of 1.35.
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Effect_deactivated_mid_pop_can_play_again()
    {
        using var s = new ShellWorld();
        var effect = s.Object("Effect").AddComponent<OpenEffect>();
        effect.PlayParticle(s.Object("Box"));
        // Deactivating must clear the playing state; if it stayed set, later calls would be
        // ignored as repeats.
        effect.GameObject.SetActive(false);
        effect.GameObject.SetActive(true);

        Assert.False(effect.IsPlaying);
    }

    /// <summary>
    /// Each row lists the sprite after every 0.1 s. The looping row wraps from f3 to f1, while the
    /// other stays on f3.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "f2", "f3", "f1", "f2", "f3", "f1" })]
    [InlineData(false, new[] { "f2", "f3", "f3", "f3", "f3", "f3" })]
    public void Sprite_animation_frames(bool loop, string[] frames)
    {
        using var s = new ShellWorld();
        var go = s.Object("Flip", active: false);
        var sprite = go.AddComponent<SpriteWidget>();
        sprite.SpriteName = "f1";
        go.AddComponent(new CustomSpriteAnimation { NameFormat = "f{0}", Rate = 0.1f, Min = 1, Max = 3, Loop = loop });
        go.SetActive(true);
        // One step is taken first, and the 0.1 s intervals are counted from there, so each change
        // is due on the sixth step after it.
        s.Step();

        var seen = new List<string>();
        for (var i = 0; i < frames.Length; i++)
        {
            s.Step(5);
            Assert.Equal(i == 0 ? "f1" : frames[i - 1], sprite.SpriteName); // not a step early
            s.Step();
            seen.Add(sprite.SpriteName);
        }

        Assert.Equal(frames, seen);
    }

    [Fact]
    public void One_shot_sprite_animation_runs_while_the_game_is_paused()
    {
        using var s = new ShellWorld();
        var go = s.Object("Flip", active: false);
        var sprite = go.AddComponent<SpriteWidget>();
        go.AddComponent(new CustomSpriteAnimation { Min = 0, Max = 2, Rate = 0.1f });
        go.SetActive(true);
        s.World.Time.TimeScale = 0f;
        // Thirteen steps are the starting one plus two intervals of six, from 0 to 1 to 2. With a
        // time scale of 0 this works only if the animation ignores scaled time.
        s.Step(13);

        Assert.Equal("2", sprite.SpriteName);
    }

    [Fact]
    public void Gauge_pops_in_drains_pops_out_and_hides()
    {
        using var s = new ShellWorld();
        var (gauge, icon, fill, scale) = Gauge(s);

        // The 3 s include the 0.5 s pop-in, which leaves 2.5 s, or 150 steps, to drain. The
        // pop-out comes on top, so the gauge hides after 210 steps.
        gauge.CountDown(3f, 1);
        Assert.Equal("gauge_item_icon_2", icon.SpriteName);
        // The icon takes the size registered for its sprite in the Gauge helper.
        Assert.Equal(new Vector2(48f, 40f), icon.Size);
        Assert.Equal(Define.HexToColor("F95448"), fill.Color);
        s.Step(30); // the pop-in
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(Vector3.One, scale.Transform.LocalScale);
        s.Step(75); // half of the remaining 2.5 s
        Assert.Equal(0.5f, fill.FillAmount, 1);
        s.Step(75);
        Assert.Equal(0f, fill.FillAmount);
        Assert.True(gauge.GameObject.ActiveSelf);
        s.Step(30); // the pop-out
        Assert.False(gauge.GameObject.ActiveSelf);

        gauge.CountDown(3f, 0); // a second boost starts full again
        Assert.True(gauge.GameObject.ActiveSelf);
        Assert.Equal("gauge_item_icon_1", icon.SpriteName);
        Assert.Equal(Define.HexToColor("FFA21F"), fill.Color);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void Gauge_force_stop_freezes_the_fill_and_pops_out()
    {
        using var s = new ShellWorld();
        var (gauge, _, fill, scale) = Gauge(s);
        gauge.CountDown(3f, 0);
        // Ninety steps are the pop-in plus 1 s of the 2.5 s drain, so the fill stops near 0.6.
        s.Step(90);
        gauge.ForceStop();
        var left = fill.FillAmount;
        s.Step(200);

        Assert.Equal(left, fill.FillAmount);
        Assert.False(scale.IsForward);
        Assert.Equal(0f, scale.Factor);
        // Unlike a countdown that runs out, a forced stop leaves the object active, only scaled
        // down to nothing.
        Assert.True(gauge.GameObject.ActiveSelf);
    }

    [Fact]
    public void Debug_button_still_adds_coins_when_hidden()
    {
        using var s = new ShellWorld();
        UserData.HideDebug = 1;
        UserData.Coins = 100;
        var go = s.Object("Debug", active: false);
        var sprite = go.AddComponent<SpriteWidget>();
        var button = go.AddComponent<Button>();
        go.AddComponent<ButtonAssistant>();
        go.AddComponent<DebugAddCoin>();
        go.SetActive(true);

        // Hidden means almost transparent, not disabled, which is why the clicks below still work.
        Assert.Equal(1f / 255f, sprite.Color.A, 6);
        Assert.Equal(1f / 255f, button.PressedColor.A, 6);
        Assert.True(button.Click());
        Assert.True(button.Click());
        // Two clicks at 50,000 coins each on top of the 100 set above.
        Assert.Equal(100_100, UserData.Coins);

        // Only 10 below the limit, another 50,000 would wrap to a negative number; the sum must
        // stop at the maximum.
        UserData.Coins = int.MaxValue - 10;
        button.Click();
        Assert.Equal(int.MaxValue, UserData.Coins);
    }

    [Fact]
    public void Push_zone_carries_a_body_inside_it_toward_the_second_point()
    {
        using var s = new ShellWorld();
        var zone = s.Object("Zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var d0 = s.Object("d0");
        var d1 = s.Object("d1");
        // The offset (3, 0, 4) has length 5, so its direction is (0.6, 0, 0.8), and a force of 10
        // gives the velocity (6, 0, 8).
        d1.Transform.Position = new Vector3(3f, 0f, 4f);
        zone.AddComponent(new FastZone { d0 = d0, d1 = d1, forceValue = 10f });
        var player = s.Object("Player");
        var body = player.AddComponent<Rigidbody>();
        player.AddComponent<SphereCollider>();
        s.Step();

        Assert.Equal(new Vector3(6f, 0f, 8f), body.Velocity);
        // Two equal points give no direction, and the push must then be zero, not the NaN of a
        // division by zero length.
        Assert.Equal(Vector3.Zero, FastZone.PushVelocity(Vector3.One, Vector3.One, 10f));
    }

    /// <summary>
    /// Builds the gauge inactive and leaves it so; CountDown is what activates it. The 0.5 s tween
    /// from zero to one is the 30-step pop.
    /// </summary>
    private static (ItemStatus Gauge, SpriteWidget Icon, SpriteWidget Fill, UiTweenScale Scale) Gauge(ShellWorld s)
    {
        SpriteSizes.Of(s.World).Set("gauge_item_icon_2", 48f, 40f);
        var go = s.Object("Gauge", active: false);
        var scale = go.AddComponent<UiTweenScale>();
        scale.From = Vector3.Zero;
        scale.To = Vector3.One;
        scale.Duration = 0.5f;
        var icon = s.Object("Icon", go).AddComponent<SpriteWidget>();
        var fill = s.Object("Fill", go).AddComponent<SpriteWidget>();
        var gauge = go.AddComponent(new ItemStatus { icon = icon, fillSprite = fill, tweenScale = scale });
        return (gauge, icon, fill, scale);
    }
}
