using System.Collections;
using System.Globalization;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// A flip-book on the sprite of this object: frames Min+1 … Max named by <see cref="NameFormat"/>,
/// one every <see cref="Rate"/> seconds. A looping one wraps to Min after Max and runs on game
/// time; a one-shot runs on real time and holds its last frame.
/// </summary>
public sealed class CustomSpriteAnimation : Component
{
    public string NameFormat = "{0}";
    public float Rate = 0.1f;
    public int Min;
    public int Max;
    public bool Loop;

    public int _idx;

    /// <summary>The frame after <paramref name="index"/>.</summary>
    public static int NextIndex(int index, int min, int max, bool loop)
    {
        index++;
        if (index > max)
        {
            index = loop ? min : max;
        }

        return index;
    }

    public void UpdateSprite()
    {
        _idx = NextIndex(_idx, Min, Max, Loop);
        if (GetComponent<SpriteWidget>() is { } sprite)
        {
            sprite.SpriteName = string.Format(CultureInfo.InvariantCulture, NameFormat, _idx);
        }

        if (_idx <= Max)
        {
            Schedule();
        }
    }

    protected override void Start()
    {
        _idx = Min;
        Schedule();
    }

    private void Schedule()
    {
        if (Loop)
        {
            DelayedCall(Rate, UpdateSprite);
        }
        else
        {
            StartCoroutine(AfterRealSeconds(Rate));
        }
    }

    private IEnumerator AfterRealSeconds(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        UpdateSprite();
    }
}
