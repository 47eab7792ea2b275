using System.Numerics;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>A farming area's vendor as scene data: its objects' name, where its cart and zone stand (world), what it wears, the area it buys from.</summary>
public sealed record VendorSite(string Name, Vector3 CartAt, Vector3 ZoneAt, string FigureModel, string CartModel, AreaProfile Profile);
