namespace PaddyToPlate.Store;

/// <summary>The Bar diner's reactions: it stands at the counter, changes its look per order and reacts to the sushi.</summary>
public sealed partial class TheCustomer
{
    public const string BAR_EATING = "bar_eating";

    // The pending return to "idle" after a meal at the counter; a new meal or look restarts it.
    private Engine.Timing.CoroutineHandle barBackToIdle;

    // Made once: a method group handed over makes a new delegate every meal.
    private Action<string>? setAnimLater;

    /// <summary>Eats a three-piece order: "bar_eating", then idle 3 s later.</summary>
    public void Eating() => EatAtBar(3f);

    /// <summary>Eats a shorter order: idle again after 2 s.</summary>
    public void Eating22() => EatAtBar(2f);

    public void NotGood() => SetAnim("notgood");

    public void Good() => SetAnim("good");

    public void Perfect() => SetAnim("perfect");

    /// <summary>A new look for the next order: <paramref name="forceIdx"/> when it is a look number, otherwise a drawn one unlike the last.</summary>
    /// <remarks>
    /// The draw uses the cosmetic stream: a diner's look is decoration, so it must not shift the
    /// Bar's order draws from the game's seeded stream.
    /// </remarks>
    public void BarChangeModel(int forceIdx)
    {
        var index = forceIdx;
        if (forceIdx < FIRST_LOOK)
        {
            do
            {
                index = World.Cosmetic.Range(FIRST_LOOK, LAST_LOOK + 1);
            }
            while (index == myModelIndex);
        }

        StopCoroutine(barBackToIdle);
        barBackToIdle = default;
        UseLook(Math.Min(index, LAST_LOOK));
    }

    private void EatAtBar(float seconds)
    {
        SetAnim(BAR_EATING);
        StopCoroutine(barBackToIdle);
        barBackToIdle = DelayedCall(seconds, setAnimLater ??= SetAnim, "idle");
    }
}
