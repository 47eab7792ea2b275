/*
 * Pairs a 28-byte vertex with the declaration that tells the graphics device how to read it.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>A lit, vertex-coloured vertex: our low-poly models carry their colours per face.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct VertexPositionNormalColor : IVertexType
{
    /// <summary>
    /// The offsets mirror the field order below: 12 bytes of position, 12 of normal, then 4 of
    /// colour. Reordering or adding a field without changing them would make the device read the
    /// wrong bytes.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    public readonly Vector3 Position;
    public readonly Vector3 Normal;
    public readonly Color Color;

    public VertexPositionNormalColor(Vector3 position, Vector3 normal, Color color)
    {
        Position = position;
        Normal = normal;
        Color = color;
    }

    VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
