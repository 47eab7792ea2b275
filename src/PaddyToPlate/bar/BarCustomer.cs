using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Bar;

/// <summary>
/// One diner at the Bar counter. It never walks: the Bar gives it a new look for every order and
/// plays its eating and judging reactions.
/// </summary>
public sealed class BarCustomer : Component
{
    public const string SKIN_PATH = "Prefabs/STORE/skin_{0}";
    public const int FIRST_MODEL = 2;
    public const int LAST_MODEL = 21;

    /// <summary>A Bar diner loads no look at start; the Bar dresses it.</summary>
    public bool WaitingRamenBarCall = true;
    public int myModelIndex = FIRST_MODEL;

    private Animator? animator;
    private CoroutineHandle backToIdle;

    /// <summary>The reaction the diner shows now ("idle", "bar_eating", "good" …).</summary>
    public string Reaction { get; private set; } = "idle";

    public static string SkinPath(int model) => string.Format(System.Globalization.CultureInfo.InvariantCulture, SKIN_PATH, model);

    /// <summary>A new look: <paramref name="forceIdx"/> when it is a model number, otherwise any model other than the one worn.</summary>
    public void BarChangeModel(int forceIdx)
    {
        var children = new List<Transform>(Transform.Children);
        foreach (var child in children)
        {
            World.Destroy(child.GameObject);
        }

        animator = null;
        var next = forceIdx;
        if (forceIdx < FIRST_MODEL)
        {
            do
            {
                next = World.Cosmetic.Range(FIRST_MODEL, LAST_MODEL + 1);
            }
            while (next == myModelIndex);
        }

        myModelIndex = next;
        var model = World.Instantiate(SkinPath(next), GameObject);
        if (model is not null)
        {
            model.Transform.LocalScale = new Vector3(6f);
            model.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        }
    }

    /// <summary>Eats the three-piece order, then idles.</summary>
    public void Eating() => EatFor(3f);

    /// <summary>Eats the two-piece order, then idles.</summary>
    public void Eating22() => EatFor(2f);

    public void NotGood() => SetAnim("notgood");

    public void Good() => SetAnim("good");

    public void Perfect() => SetAnim("perfect");

    public void SetAnim(string trigger)
    {
        Reaction = trigger;
        FindAnimator()?.SetTrigger(trigger);
    }

    private void EatFor(float seconds)
    {
        SetAnim("bar_eating");
        StopCoroutine(backToIdle);
        backToIdle = DelayedCall(seconds, () => SetAnim("idle"));
    }

    private Animator? FindAnimator()
    {
        if (animator is null || animator.IsDestroyed)
        {
            animator = GetComponentInChildren<Animator>(includeInactive: true);
        }

        return animator;
    }
}
