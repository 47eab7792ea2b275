namespace PaddyToPlate.Store;

/// <summary>The Bar diner's reactions: it stands at the counter, changes its look per order and reacts to the sushi.</summary>
public sealed partial class TheCustomer
{
    public const string BAR_EATING = "bar_eating";

    /// <summary>Eats a three-piece order: "bar_eating", then idle 3 s later.</summary>
    public void Eating()
    {
        SetAnim(BAR_EATING);
        DelayedCall(3f, SetAnim, "idle");
    }

    /// <summary>Eats a shorter order: idle again after 2 s.</summary>
    public void Eating22()
    {
        SetAnim(BAR_EATING);
        DelayedCall(2f, SetAnim, "idle");
    }

    public void NotGood() => SetAnim("notgood");

    public void Good() => SetAnim("good");

    public void Perfect() => SetAnim("perfect");

    /// <summary>A new look for the next order: <paramref name="forceIdx"/> when it is a look number, otherwise a drawn one unlike the last.</summary>
    public void BarChangeModel(int forceIdx)
    {
        var index = forceIdx;
        if (forceIdx < FIRST_LOOK)
        {
            do
            {
                index = World.Random.Range(FIRST_LOOK, LAST_LOOK + 1);
            }
            while (index == myModelIndex);
        }

        UseLook(Math.Min(index, LAST_LOOK));
    }
}
