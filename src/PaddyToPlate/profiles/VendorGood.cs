using PaddyToPlate.Core;

namespace PaddyToPlate.Profiles;

/// <summary>One kind a vendor buys, and its price per unit before the game level's share.</summary>
public sealed record VendorGood(FieldType Kind, int PriceBase);
