using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>A model's finished vertices and parts in memory, waiting to be put on the GPU.</summary>
internal sealed record BakedMesh(VertexPositionNormalColor[] Vertices, ModelPiece[] Pieces, BoundingSphere Bounds, BoundingBox Box)
{
    public Model Upload(GraphicsDevice device, string name)
    {
        // Every triangle has its own three corners, in order.
        var order = new int[Vertices.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        var vb = new VertexBuffer(device, VertexPositionNormalColor.Declaration, Math.Max(1, Vertices.Length), BufferUsage.WriteOnly);
        if (Vertices.Length > 0)
        {
            vb.SetData(Vertices);
        }

        var ib = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, Math.Max(3, order.Length), BufferUsage.WriteOnly);
        if (order.Length > 0)
        {
            ib.SetData(order);
        }

        return new Model(name, vb, ib, Pieces, Bounds, Box);
    }
}
