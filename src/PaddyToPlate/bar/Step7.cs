/*
 * Plays the serving as two timed sequences that run side by side from OnEnable. Serve drives the
 * diner's animation and opens the review, while Eat empties the plate and plays the sounds. Both
 * are stage functions: StagedRoutine calls them with a rising stage number, waits for what they
 * return, goes straight on at Skip and ends at null. They do not signal each other, so their waits
 * must be kept in step by hand.
 */
using PaddyToPlate.Store;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// Serving: the diners come into view, the judging one eats the plate piece by piece, and the
/// review opens 4.3 s (two pieces) or 5.3 s (three) after serving. There is no way back from here.
/// </summary>
public sealed class Step7 : Component
{
    public GameObject? buttonQuitBar;
    public DecorManager? decorManager;
    public GameObject? customerGroup;
    public TheCustomer? theCustomer;
    public SushiFinish? sushiFinish;
    public FoodReview? foodReview;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds ServeWait = new(0.3f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private static readonly WaitForSeconds ThreeSeconds = new(3f);
    private static readonly WaitForSeconds FourSeconds = new(4f);

    // Made once; every order restarts them.
    private StagedRoutine? serving;
    /// <summary>
    /// Holds the stage counter between calls, so OnEnable must stop the old coroutines before it
    /// restarts this.
    /// </summary>
    private StagedRoutine? eating;
    private SEManager? eatingSounds;
    /// <summary>
    /// Piece count as read at Eat's stage 0, so a meal keeps one path to its end even if the order
    /// list changes.
    /// </summary>
    private bool eatingThree;

    protected override void OnEnable()
    {
        if (customerGroup is not null)
        {
            // Parent, position and scale are all set, so the group's placement under an earlier
            // step does not carry over.
            customerGroup.Transform.SetParent(Transform, false);
            customerGroup.Transform.LocalPosition = new Vector3(0f, 2f, -1f);
            customerGroup.Transform.LocalScale = new Vector3(1.5f);
        }

        buttonQuitBar?.SetActive(false);
        RamenBar.InstanceOrNull?.ShowRecipeUI(false);
        StopAllCoroutines();
        StartCoroutine((serving ??= new StagedRoutine(Serve)).Restart());
        StartCoroutine((eating ??= new StagedRoutine(Eat)).Restart());
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        foodReview?.Hide();
    }

    /// <summary>
    /// No bar, or a count other than 3, takes the two-piece path.
    /// </summary>
    private bool ThreePieces => RamenBar.InstanceOrNull?.SushiTypeListOrder.Count == 3;

    // The judging diner eats, and the review opens when the plate is empty.
    private object? Serve(int stage)
    {
        // The waits add up to 1 + 0.3 + 4 = 5.3 s for three pieces and 1 + 0.3 + 3 = 4.3 s
        // otherwise. A change here needs a matching change in Eat.
        switch (stage)
        {
            case 0:
                return OneSecond;
            case 1:
                return ServeWait;
            case 2:
                if (ThreePieces)
                {
                    theCustomer?.Eating();
                    return FourSeconds;
                }

                theCustomer?.Eating22();
                return ThreeSeconds;
            default:
                foodReview?.ShowReview();
                return null;
        }
    }

    // The plate emptied piece by piece, with the eating sounds; the flavour bottles go back to their shelf.
    private object? Eat(int stage)
    {
        // With three pieces they go at 2, 3 and 4 s and the last sound comes at 5 s. With two,
        // stages 3 and 4 are skipped, the pieces go at 2 and 3 s and the last sound comes at 4 s.
        // Either way the plate is finished 0.3 s before the review.
        switch (stage)
        {
            case 0:
                eatingSounds = SEManager.Instance;
                eatingThree = ThreePieces;
                return TwoSeconds;
            case 1:
                sushiFinish?.EatStep1();
                eatingSounds?.PlaySE("eat02");
                return HalfSecond;
            case 2:
                eatingSounds?.PlaySE("eat04");
                return HalfSecond;
            case 3:
                if (!eatingThree)
                {
                    return StagedRoutine.Skip;
                }

                sushiFinish?.EatStep2();
                eatingSounds?.PlaySE("eat02");
                return HalfSecond;
            case 4:
                if (!eatingThree)
                {
                    return StagedRoutine.Skip;
                }

                eatingSounds?.PlaySE("eat04");
                return HalfSecond;
            case 5:
                // Both paths end with this step, so with two pieces EatStep1 is followed directly
                // by EatStep3.
                sushiFinish?.EatStep3();
                eatingSounds?.PlaySE("eat02");
                decorManager?.ResetInit();
                return HalfSecond;
            case 6:
                eatingSounds?.PlaySE("eat04");
                return HalfSecond;
            default:
                eatingSounds?.PlaySE("eat05");
                eatingSounds = null;
                return null;
        }
    }
}
