/*
 * Pins down the numeric results of the easing functions and animation curves, then shows a tween
 * using a curve as its ease. Most checks call Evaluate directly and need no engine. The last test
 * steps a TweenWorld, where sixty steps make one second.
 */
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so an ease added later is put through the end point test without
    /// editing this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // No precision is given, so the ends must be exact and not merely close. Progress outside
        // 0 to 1 is clamped, even for eases that overshoot in between.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Expected values follow from the formulas: OutQuint at 0.5 is 1 - 0.5^5 = 0.96875, and InExpo
    /// is 2^-5 = 0.03125. OutBounce first touches 1 at 1/2.75, and InBounce mirrors it: 1 -
    /// 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.075f, 1f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Eases_have_their_textbook_shape(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Back_overshoot_is_adjustable()
    {
        // Without overshoot the formula shrinks to 1 + (t - 1)^3, which is OutCubic. At t = 0.5 an
        // overshoot of 3 gives 1.25, against about 1.0877 by default.
        Assert.Equal(Easing.Evaluate(Ease.OutCubic, 0.5f), Easing.Evaluate(Ease.OutBack, 0.5f, 0f), 5);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, 3f) > Easing.Evaluate(Ease.OutBack, 0.5f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void Ease_in_out_curve_is_a_flat_ended_s(float time, float expected)
    {
        // The curve equals 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Times beyond the
        // keys hold the nearest end value.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void Curve_segments_follow_their_hermite_tangents()
    {
        // Leaves the first key with slope 2 and arrives flat: h10·2 + h01 at s = 0.5 gives 0.75.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 5);

        var linear = AnimationCurve.Linear(2f, 10f, 4f, 20f);
        // The slope is 10 / 2 = 5, so half a second after the first key adds 2.5 to 10.
        Assert.Equal(12.5f, linear.Evaluate(2.5f), 4);

        // An infinite outgoing tangent turns the segment into a step: it holds 3 until the next
        // key instead of blending.
        var stepped = new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(3f, stepped.Evaluate(0.99f));

        // Keys may be given in any order; evaluation and the Keys list both see them sorted by
        // time.
        var unordered = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f), new Keyframe(0.5f, 0.8f));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, unordered.Keys.Select(k => k.Time));
        Assert.Equal(0.8f, unordered.Evaluate(0.5f));
    }

    [Fact]
    public void A_tween_eased_by_a_curve_maps_progress_onto_the_curve_span()
    {
        var w = new TweenWorld();
        var value = 0f;
        // A curve over 0 … 2 s that rises to 1 and comes back: the tween ends where it began.
        var bump = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 0f));
        var completed = false;
        // The one second tween is stretched over the curve's two seconds: step 30 reads the curve
        // at time 1 and gives 20, step 60 reads it at time 2 and gives 10. Completion must
        // therefore apply the curve's last value, not the tween's nominal end of 20.
        w.Tweens.Float(10f, 20f, 1f, v => value = v).SetEase(bump).OnComplete(() => completed = true);

        w.Step(30);
        Assert.Equal(20f, value, 4);
        w.Step(30);
        Assert.True(completed);
        Assert.Equal(10f, value);
    }
}
