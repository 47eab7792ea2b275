using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// A farming area's barn as scene data: its objects' name, its area, where it stands (world), the
/// building's and the unloading zone's models, its board's rows and the drop-off it registers.
/// </summary>
public sealed record BarnSite(string Name, SceneType Area, Vector3 At, string Model, string UnloadModel, IReadOnlyList<FieldType> Rows, DropOffRule DropOff);
