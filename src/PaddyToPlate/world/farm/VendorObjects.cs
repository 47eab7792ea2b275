using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>What the vendor builder hands back.</summary>
public sealed class VendorObjects
{
    public required VendorManager Vendor { get; init; }

    public required VendorPopup Popup { get; init; }

    /// <summary>The figure, cart, zone and loaded cart: one of the Farm's objects, hidden with it.</summary>
    public required GameObject Models { get; init; }
}
