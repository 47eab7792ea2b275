using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Balance;

/// <summary>
/// Takes a balance row at the end of one world's next step, then of every step that is a multiple
/// of <see cref="BalanceSamples.Interval"/>, and one more at <see cref="Finish"/>. A row is read into the
/// samples' own arrays, so a step that samples allocates nothing.
/// </summary>
public sealed class BalanceSampler
{
    private World world;
    private BalanceProbe probe;
    private long before;
    private long next;

    public BalanceSampler(World world, int stepsPerRow = 60, int capacity = BalanceSamples.DefaultCapacity)
    {
        this.world = world;
        probe = new BalanceProbe(world);
        Samples = new BalanceSamples(stepsPerRow, capacity);
        next = world.Time.FrameCount + 1;
        world.AddStepListener(Step);
    }

    public BalanceSamples Samples { get; }

    /// <summary>
    /// Goes on with the world of a start again, whose steps count on from <paramref name="stepsBefore"/>
    /// (the steps played before it): one report over every start.
    /// </summary>
    public void Continue(World again, long stepsBefore)
    {
        world = again;
        probe = new BalanceProbe(again);
        before = stepsBefore;
        next = stepsBefore + again.Time.FrameCount;
        again.AddStepListener(Step);
    }

    /// <summary>Takes the row of the current step, unless the last row is of it already.</summary>
    public void Finish()
    {
        var step = before + world.Time.FrameCount;
        if (Samples.Count == 0 || Samples.StepAt(Samples.Count - 1) != step)
        {
            using var scope = world.Enter();
            Take(step);
        }
    }

    private void Step()
    {
        var step = before + world.Time.FrameCount;
        if (step >= next)
        {
            Take(step);
        }
    }

    private void Take(long step)
    {
        probe.Read(Samples.Add(step));
        // On whole multiples of the interval, so rows stay evenly spaced when every other one goes.
        next = ((step / Samples.Interval) + 1) * Samples.Interval;
    }
}
