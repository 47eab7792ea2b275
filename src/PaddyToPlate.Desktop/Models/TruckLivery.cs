using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// A delivery truck's colours: the cab (<paramref name="Body"/>, its shade <paramref name="BodyDark"/>
/// under the bed), the bed's sides and what stands on the roof sign (null: the farm's rice bowl).
/// </summary>
internal sealed record TruckLivery(Color Body, Color BodyDark, Color Side, Color SideDark, Action<MeshBuilder>? SignBuild);
