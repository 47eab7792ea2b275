using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// A model that no cut touches is shaded straight into an array of its own size: it must come out
/// exactly as the cutting bake makes it, and a model with a face to cut must go the cutting way.
/// </summary>
public sealed class OcclusionBakeTests
{
    public static TheoryData<string, bool> Models => new()
    {
        // A patch of ground with a low step on it (its sides are walls, but too low to cut).
        { "ground and a low step", false },
        // A wall 3 units high standing on the ground: cut where its dark foot ends.
        { "a tall wall on the ground", true },
        // The same wall as a sweeping part (a fill bar): never cut.
        { "a tall sweeping wall", false },
        // A tall wall floating high with nothing over it: no plane to cut it at.
        { "a tall wall in the air", false },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void An_uncut_model_is_shaded_as_the_cutting_bake_shades_it_and_a_cut_one_is_left_to_it(string model, bool cut)
    {
        var (vertices, parts) = Build(model);
        var cutting = new List<VertexPositionNormalColor>();
        var cuttingParts = OcclusionBake.Bake(vertices, parts, cutting);

        var uncut = OcclusionBake.BakeUncut(vertices, parts);

        if (cut)
        {
            Assert.Null(uncut);
            Assert.True(cutting.Count > vertices.Count, "the wall should have been cut");
            return;
        }

        Assert.NotNull(uncut);
        Assert.Equal(cutting, uncut);
        Assert.Equal(cuttingParts, parts);
    }

    private static (List<VertexPositionNormalColor> Vertices, List<ModelPiece> Parts) Build(string model)
    {
        var v = new List<VertexPositionNormalColor>();
        var parts = new List<ModelPiece>();
        var colour = new Color(200, 180, 120);
        switch (model)
        {
            case "ground and a low step":
                Quad(v, new(-2, 0, -2), new(2, 0, -2), new(2, 0, 2), new(-2, 0, 2), Vector3.Up, colour);
                Quad(v, new(0, 0, 0), new(1, 0, 0), new(1, 0.2f, 0), new(0, 0.2f, 0), Vector3.Forward, colour);
                Quad(v, new(0, 0.2f, 0), new(1, 0.2f, 0), new(1, 0.2f, 1), new(0, 0.2f, 1), Vector3.Up, new Color(90, 160, 70));
                parts.Add(new ModelPiece(PieceRole.Static, Vector3.Zero, 0, v.Count / 3, string.Empty));
                break;
            case "a tall wall on the ground":
            case "a tall sweeping wall":
                Quad(v, new(0, 0, 0), new(2, 0, 0), new(2, 3, 0), new(0, 3, 0), Vector3.Forward, colour);
                var role = model == "a tall sweeping wall" ? PieceRole.FillSweep : PieceRole.Static;
                parts.Add(new ModelPiece(role, Vector3.Zero, 0, v.Count / 3, string.Empty));
                break;
            default:
                Quad(v, new(0, 5, 0), new(2, 5, 0), new(2, 8, 0), new(0, 8, 0), Vector3.Forward, colour);
                parts.Add(new ModelPiece(PieceRole.Static, Vector3.Zero, 0, v.Count / 3, string.Empty));
                break;
        }

        return (v, parts);
    }

    private static void Quad(List<VertexPositionNormalColor> v, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color colour)
    {
        foreach (var p in new[] { a, b, c, a, c, d })
        {
            v.Add(new VertexPositionNormalColor(p, normal, colour));
        }
    }
}
