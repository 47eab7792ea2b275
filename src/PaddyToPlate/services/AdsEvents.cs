using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Services;

/// <summary>
/// The advert events of one world. <see cref="AdsManager"/>'s static events forward here through
/// the running world, so two worlds in one process never hear each other's adverts. Each starts
/// with an empty handler, so raising never needs a null check.
/// </summary>
internal sealed class AdsEvents
{
    public Action<bool> RewardVideoComplete = delegate { };

    public Action InterAdClose = delegate { };

    public Action RewardVideoLoaded = delegate { };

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
