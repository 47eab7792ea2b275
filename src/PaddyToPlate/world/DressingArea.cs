using System.Numerics;

namespace PaddyToPlate.SceneData;

/// <summary>
/// One area's scenery as the scene builds it and the renderer draws it: the ground round the area
/// (<see cref="GroundModel"/>, <see cref="GroundSize"/> round <see cref="Centre"/>, with a hole of
/// <see cref="FloorSize"/> where the area's own floor lies; none when the model's name is empty, for an
/// area whose own ground reaches as far as the camera does) and the pieces, the still ones merged
/// into one model per square of <see cref="CHUNK"/> units, so the camera draws only the squares it sees.
/// </summary>
public sealed record DressingArea(string Name, Vector3 Centre, string GroundModel, Vector3 GroundSize, Vector2 FloorSize, IReadOnlyList<DressingItem> Items)
{
    public const float CHUNK = 20f;

    /// <summary>The squares that hold still pieces, west to east, front to back.</summary>
    public IReadOnlyList<(int X, int Z)> StillChunks { get; } = Items
        .Where(i => !i.Sways)
        .Select(i => Chunk(i, Centre))
        .Distinct()
        .OrderBy(c => c.Z)
        .ThenBy(c => c.X)
        .ToList();

    /// <summary>The merged model of the still pieces of one square.</summary>
    public string StillModel((int X, int Z) chunk) => "Dress_" + Name + "Still_" + chunk.X + "_" + chunk.Z;

    public IEnumerable<DressingItem> StillPieces((int X, int Z) chunk) => Items.Where(i => !i.Sways && Chunk(i, Centre) == chunk);

    private static (int X, int Z) Chunk(DressingItem item, Vector3 centre) =>
        ((int)MathF.Floor((item.Position.X - centre.X) / CHUNK), (int)MathF.Floor((item.Position.Z - centre.Z) / CHUNK));
}
