using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A visit to an area as the player plans it on arrival: steps taken in turn, each given the coins
/// on screen and skipped when it finds nothing to do (null).
/// </summary>
public sealed class VisitPlan
{
    private readonly Queue<Func<long, IEnumerable<InputFrame>?>> steps = new();

    public void Clear() => steps.Clear();

    public void Then(Func<long, IEnumerable<InputFrame>?> step) => steps.Enqueue(step);

    /// <summary>The next step that has something to do, planning the visit again first when every step is taken; null when none has.</summary>
    public IEnumerable<InputFrame>? Next(long coins, Action plan)
    {
        if (steps.Count == 0)
        {
            plan();
        }

        while (steps.Count > 0)
        {
            if (steps.Dequeue()(coins) is { } move)
            {
                return move;
            }
        }

        return null;
    }
}
