using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>A model's finished vertices and parts in memory, waiting to be put on the GPU.</summary>
internal sealed record BakedMesh(VertexPositionNormalColor[] Vertices, ModelPiece[] Pieces, BoundingSphere Bounds, BoundingBox Box, ModelLamp[] Lamps)
{
    public Model Upload(GraphicsDevice device, string name)
    {
        // Every triangle has its own three corners, in order: no index buffer is needed.
        var vb = new VertexBuffer(device, VertexPositionNormalColor.Declaration, Math.Max(1, Vertices.Length), BufferUsage.WriteOnly);
        if (Vertices.Length > 0)
        {
            vb.SetData(Vertices);
        }

        return new Model(name, vb, Pieces, Bounds, Box, Lamps);
    }
}
