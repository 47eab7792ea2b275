using System.Collections;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Farm;

/// <summary>
/// A factory's production loop as a timed sequence: wait one tick of the factory's current length,
/// then a vat (or the "max" sign when the pile is full), for ever. One is kept per factory and
/// started again each time the factory is shown, so coming back to the Farm makes nothing; the
/// wait is made again only when the tick length has changed.
/// </summary>
public sealed class ProductionLoop : IEnumerator
{
    private readonly NhaMayBase factory;
    private WaitForSeconds? tick;
    private bool waited;

    public ProductionLoop(NhaMayBase factory) => this.factory = factory;

    public object? Current => tick;

    /// <summary>Ready for a new pass, from its first wait.</summary>
    public ProductionLoop Restart()
    {
        waited = false;
        return this;
    }

    public bool MoveNext()
    {
        if (waited)
        {
            factory.ProductionTick();
        }

        waited = true;
        var seconds = factory.waitingTime;
        if (tick is null || tick.Seconds != seconds)
        {
            tick = new WaitForSeconds(seconds);
        }

        return true;
    }

    public void Reset() => Restart();
}
