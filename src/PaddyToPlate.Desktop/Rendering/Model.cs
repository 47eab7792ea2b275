using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// A built model on the GPU: one vertex buffer shared by its parts, every triangle three corners of
/// its own in order (so it draws with no index buffer; a part's first index is its first vertex).
/// </summary>
internal sealed class Model : IDisposable
{
    public Model(string name, VertexBuffer vertices, ModelPiece[] parts, BoundingSphere bounds, BoundingBox box, ModelLamp[]? lamps = null)
    {
        Name = name;
        Vertices = vertices;
        Parts = parts;
        Bounds = bounds;
        Box = box;
        Lamps = lamps ?? [];
        foreach (var p in parts)
        {
            if (p.Role is not (PieceRole.Static or PieceRole.ArcSweep or PieceRole.FillSweep))
            {
                IsAnimated = true;
            }
        }

        CastsShadow = IsAnimated || ModelTraits.CastsShadow(name);
        Sways = !IsAnimated && ModelTraits.Sways(name);
        Motion = IsAnimated ? null : ModelTraits.MotionOf(name);
    }

    public string Name { get; }

    public VertexBuffer Vertices { get; }

    public ModelPiece[] Parts { get; }

    /// <summary>Bounds in model space, for culling.</summary>
    public BoundingSphere Bounds { get; }

    /// <summary>The box round every vertex in model space: the footprint of its contact shadow.</summary>
    public BoundingBox Box { get; }

    /// <summary>The lamps it carries (model space), lit by the area's glow.</summary>
    public ModelLamp[] Lamps { get; }

    /// <summary>Leaves a contact shadow on the ground whether or not its scene object asks for one.</summary>
    public bool CastsShadow { get; }

    /// <summary>Bends in the wind, leaning more the higher a vertex stands.</summary>
    public bool Sways { get; }

    /// <summary>Slides as water does with the frame's time, or null for a model that keeps still.</summary>
    public WaterMotion? Motion { get; }

    /// <summary>Has limbs that a pose moves; static models draw in one call.</summary>
    public bool IsAnimated { get; }

    public int PrimitiveCount
    {
        get
        {
            var n = 0;
            foreach (var p in Parts)
            {
                n += p.PrimitiveCount;
            }

            return n;
        }
    }

    public void Dispose() => Vertices.Dispose();
}
