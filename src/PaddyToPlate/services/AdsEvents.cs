using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Services;

/// <summary>
/// The advert events of one world. <see cref="AdsManager"/>'s static events forward here through
/// the running world, so two worlds in one process never hear each other's adverts. Raising one
/// nobody listens to does nothing.
/// </summary>
internal sealed class AdsEvents
{
    public readonly HandlerList<Action<bool>> RewardVideoComplete = new();

    public readonly HandlerList<Action> InterAdClose = new();

    public readonly HandlerList<Action> RewardVideoLoaded = new();

    public static AdsEvents Of(World world)
    {
        var events = world.GetService<AdsEvents>();
        if (events is null)
        {
            events = new AdsEvents();
            world.SetService(events);
        }

        return events;
    }
}
