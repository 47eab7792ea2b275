using PaddyToPlate.Store;
using System.Collections;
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

    protected override void OnEnable()
    {
        if (customerGroup is not null)
        {
            customerGroup.Transform.SetParent(Transform, false);
            customerGroup.Transform.LocalPosition = new Vector3(0f, 2f, -1f);
            customerGroup.Transform.LocalScale = new Vector3(1.5f);
        }

        buttonQuitBar?.SetActive(false);
        RamenBar.InstanceOrNull?.ShowRecipeUI(false);
        StopAllCoroutines();
        StartCoroutine(DelayToEat());
        StartCoroutine(DelayDestroyRamen());
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        foodReview?.Hide();
    }

    private bool ThreePieces => RamenBar.InstanceOrNull?.SushiTypeListOrder.Count == 3;

    private IEnumerator DelayToEat()
    {
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(0.3f);
        if (ThreePieces)
        {
            theCustomer?.Eating();
            yield return new WaitForSeconds(4f);
        }
        else
        {
            theCustomer?.Eating22();
            yield return new WaitForSeconds(3f);
        }

        foodReview?.ShowReview();
    }

    private IEnumerator DelayDestroyRamen()
    {
        var se = SEManager.Instance;
        var three = ThreePieces;
        yield return new WaitForSeconds(2f);
        sushiFinish?.EatStep1();
        se?.PlaySE("eat02");
        yield return new WaitForSeconds(0.5f);
        se?.PlaySE("eat04");
        yield return new WaitForSeconds(0.5f);
        if (three)
        {
            sushiFinish?.EatStep2();
            se?.PlaySE("eat02");
            yield return new WaitForSeconds(0.5f);
            se?.PlaySE("eat04");
            yield return new WaitForSeconds(0.5f);
        }

        sushiFinish?.EatStep3();
        se?.PlaySE("eat02");
        decorManager?.ResetInit();
        yield return new WaitForSeconds(0.5f);
        se?.PlaySE("eat04");
        yield return new WaitForSeconds(0.5f);
        se?.PlaySE("eat05");
    }
}
