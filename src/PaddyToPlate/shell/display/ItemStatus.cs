using System.Collections;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The gauge of a timed boost: pops in, drains over the boost's length, pops out and hides.
/// </summary>
public sealed class ItemStatus : Component
{
    public const string ICON_TYPE_0 = "gauge_item_icon_1";
    public const string ICON_OTHER = "gauge_item_icon_2";
    public const string COLOR_TYPE_0 = "FFA21F";
    public const string COLOR_OTHER = "F95448";

    public SpriteWidget? icon;
    public SpriteWidget? fillSprite;
    public UiTweenScale? tweenScale;

    private CoroutineHandle sequence;
    private Tween drain;

    /// <summary>Runs the gauge for <paramref name="duration"/> seconds of game time; type 0 and any other type differ in icon and colour.</summary>
    public void CountDown(float duration, int type)
    {
        var first = type == 0;
        if (icon is not null)
        {
            icon.SpriteName = first ? ICON_TYPE_0 : ICON_OTHER;
            icon.MakePixelPerfect();
        }

        if (fillSprite is not null)
        {
            fillSprite.Color = Define.HexToColor(first ? COLOR_TYPE_0 : COLOR_OTHER);
            // A gauge used before would otherwise start empty.
            fillSprite.FillAmount = 1f;
        }

        Cancel();
        GameObject.SetActive(true);
        sequence = StartCoroutine(Run(duration));
    }

    /// <summary>Ends the gauge early: the drain stops and the gauge pops out.</summary>
    public void ForceStop()
    {
        Cancel();
        tweenScale?.PlayReverse();
    }

    private void Cancel()
    {
        StopCoroutine(sequence);
        sequence = default;
        drain.Kill();
    }

    private IEnumerator Run(float duration)
    {
        var s = tweenScale?.Duration ?? 0f;
        tweenScale?.ResetToBeginning();
        tweenScale?.PlayForward();
        yield return new WaitForSeconds(s);

        var drainSeconds = MathF.Max(0f, duration - s);
        if (fillSprite is not null)
        {
            drain = World.Tweens.Fill(fillSprite, 0f, drainSeconds).SetEase(Ease.Linear);
        }

        yield return new WaitForSeconds(drainSeconds);
        tweenScale?.PlayReverse();
        yield return new WaitForSeconds(s);
        sequence = default;
        GameObject.SetActive(false);
    }
}
