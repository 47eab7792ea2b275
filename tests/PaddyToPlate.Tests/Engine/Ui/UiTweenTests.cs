/*
 * Runs the UI tweens on widgets in a UiHarness and checks the value that reaches the widget after
 * a counted number of idle steps. Sixty steps make one second, so the expected values follow from
 * steps / 60 / Duration. A tween test sets the ends and the duration, starts the tween with a Play
 * call or by activating its object, and then lets Idle move it on. The fill tests cover the limit
 * that the sprite itself puts on whatever value it is given.
 */
using System.Numerics;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

public sealed class UiTweenTests
{
    [Fact]
    public void A_scale_in_reaches_its_end_on_the_last_step_and_plays_back_to_the_start()
    {
        var ui = new UiHarness();
        var frame = ui.Add<SpriteWidget>("frame");
        var tween = frame.GameObject.AddComponent<UiTweenScale>();
        tween.From = Vector3.Zero;
        tween.To = Vector3.One;
        tween.Duration = 0.5f;
        var finished = 0;
        tween.OnFinished += () => finished++;

        tween.ResetToBeginning();
        Assert.Equal(Vector3.Zero, frame.Transform.LocalScale);
        tween.PlayForward();
        ui.Idle(15);
        // Half a second is 30 steps, so 15 of them give 0.5. The next 14 stop one step short,
        // which pins the finish to step 30 exactly.
        Assert.Equal(0.5f, frame.Transform.LocalScale.X, 3);
        ui.Idle(14);
        Assert.Equal(0, finished);
        ui.Idle(1);
        Assert.Equal((Vector3.One, 1, false), (frame.Transform.LocalScale, finished, tween.IsPlaying));

        // OnFinished is raised at the From end as well, hence the count of 2. The ten extra steps
        // show that a tween at rest does not raise it again.
        tween.PlayReverse();
        ui.Idle(30);
        Assert.Equal((Vector3.Zero, 2), (frame.Transform.LocalScale, finished));
        ui.Idle(10);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Reversing_midway_turns_round_where_it_stands()
    {
        var ui = new UiHarness();
        var card = ui.Add<SpriteWidget>("card");
        var slide = card.GameObject.AddComponent<UiTweenPosition>();
        slide.From = new Vector3(116f, -160f, 0f);
        slide.To = new Vector3(116f, 40f, 0f);
        slide.Duration = 1f;

        slide.PlayForward();
        ui.Idle(30);
        slide.PlayReverse();
        ui.Idle(15);

        // Step 30 is halfway from -160 to 40, at -60. Fifteen steps back undo a quarter of the 200
        // units, 50, which gives -110.
        Assert.Equal(-110f, card.Transform.LocalPosition.Y, 2);
        ui.Idle(15);
        Assert.Equal(-160f, card.Transform.LocalPosition.Y, 3);
        Assert.False(slide.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0.25f, false)]
    [InlineData(true, 0f, true)]
    public void Delay_and_time_scale_follow_the_ignore_time_scale_flag(bool ignoreTimeScale, float expectedAlpha, bool expectFinished)
    {
        var ui = new UiHarness();
        var panel = ui.Add<UiPanel>("panel");
        var fade = panel.GameObject.AddComponent<UiTweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Delay = 0.25f;
        fade.Duration = 1f;
        fade.IgnoreTimeScale = ignoreTimeScale;
        var finished = false;
        fade.OnFinished += () => finished = true;

        fade.PlayForward();
        ui.Idle(15);
        // The delay of 0.25 s uses up these 15 steps. The next 45 cover 0.75 of the fade and leave
        // alpha at 0.25.
        Assert.Equal(1f, panel.Alpha);
        ui.Idle(45);
        Assert.Equal(0.25f, panel.Alpha, 3);
        // With scaled time stopped, the last quarter of the fade runs only when the flag is set.
        ui.World.Time.TimeScale = 0f;
        ui.Idle(60);

        Assert.Equal(expectedAlpha, panel.Alpha, 3);
        Assert.Equal(expectFinished, finished);
    }

    [Fact]
    public void Rotation_ease_and_pingpong_shape_the_run()
    {
        var ui = new UiHarness();
        var spinner = ui.Add<SpriteWidget>("spinner");
        var turn = spinner.GameObject.AddComponent<UiTweenRotation>();
        turn.To = new Vector3(0f, 0f, 90f);
        turn.Duration = 1f;
        turn.Ease = t => t * t;
        turn.Style = UiTweenStyle.PingPong;

        turn.PlayForward();
        ui.Idle(30);
        // The ease squares the progress: 0.5 becomes 0.25, and 0.25 * 90 is 22.5.
        Assert.Equal(22.5f, spinner.Transform.LocalEulerAngles.Z, 2);
        ui.Idle(45);
        // After 75 steps the run is 1.25 long and has bounced back to 0.75; 0.75 squared times 90
        // is 50.625.
        Assert.Equal(50.625f, spinner.Transform.LocalEulerAngles.Z, 1);
        Assert.False(turn.IsForward);
        Assert.True(turn.IsPlaying);
    }

    /// <summary>
    /// NaN needs a case of its own, because each ordered comparison with it is false and a plain
    /// range check lets it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_stay_within_zero_and_one(float set, float expected)
    {
        var ui = new UiHarness();
        var gauge = ui.Add<SpriteWidget>("gauge");

        gauge.FillAmount = set;

        Assert.Equal(expected, gauge.FillAmount);
    }

    [Fact]
    public void A_fill_tween_overshooting_one_is_clamped_by_its_sprite()
    {
        var ui = new UiHarness();
        var gauge = ui.Add<SpriteWidget>("gauge");
        gauge.FillMethod = SpriteFillMethod.Radial360;
        var fill = gauge.GameObject.AddComponent<UiTweenFill>();
        fill.From = 0.5f;
        fill.To = 2f;
        fill.Duration = 0.1f;

        fill.ResetToBeginning();
        Assert.Equal(0.5f, gauge.FillAmount);
        fill.PlayForward();
        ui.Idle(6);

        Assert.Equal(1f, gauge.FillAmount);
        Assert.Equal(SpriteFillOrigin.Top, gauge.ResolvedFillOrigin);
    }

    [Fact]
    public void Play_on_enable_restarts_each_time_the_popup_is_shown()
    {
        var ui = new UiHarness();
        var popup = ui.Add<UiPanel>("popup");
        // The object is inactive while the tween is added, so From and PlayOnEnable are set before
        // the first enable.
        popup.GameObject.SetActive(false);
        var scale = popup.GameObject.AddComponent<UiTweenScale>();
        scale.From = Vector3.Zero;
        scale.Duration = 0.2f;
        scale.PlayOnEnable = true;

        popup.GameObject.SetActive(true);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
        ui.Idle(12);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);

        popup.GameObject.SetActive(false);
        popup.GameObject.SetActive(true);
        // No idle step comes before this check: enabling alone must put the scale back to From, or
        // the popup would flash at full size.
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
    }
}
