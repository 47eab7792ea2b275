using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles in the game's own coordinates (y up, z forward),
/// with each model's origin at its base. Faces are ordered from their intended outward normal, so
/// shapes never come out inside-out whatever order the corners were given in.
/// </summary>
internal sealed class MeshBuilder
{
    // Board-to-board shades of wood, in an order that never repeats a neighbour.
    private static readonly float[] GrainShades = { 1f, 0.9f, 1.06f, 0.95f, 0.86f, 1.02f, 0.93f };
    // The vertex lists grow to the biggest model a thread has built and are kept for its next one
    // (models are built on several workers at start): only each finished mesh is a new array.
    [ThreadStatic]
    private static List<VertexPositionNormalColor>? spareVertices;
    [ThreadStatic]
    private static List<VertexPositionNormalColor>? spareShaded;
    private readonly List<ModelPiece> parts = new();
    private readonly List<ModelLamp> lamps = new();
    private List<VertexPositionNormalColor>? vertices = TakeSpare(ref spareVertices);
    private PieceRole role = PieceRole.Static;
    private Vector3 pivot;
    private string toolName = string.Empty;
    private int partStart;

    /// <summary>Applied to every point added until changed (places a shape inside the model).</summary>
    public Matrix Transform { get; set; } = Matrix.Identity;

    public int VertexCount => Vertices.Count;

    private List<VertexPositionNormalColor> Vertices => vertices ?? throw new InvalidOperationException("This mesh has been baked; start a new builder.");

    /// <summary>
    /// A lamp at <paramref name="at"/> (placed by <see cref="Transform"/> as the shapes are): where
    /// it hangs, the halo round it and the pool of light it leaves on the ground, in model units.
    /// Merged scenery keeps the lamps of every piece it is made of.
    /// </summary>
    public void Lamp(Vector3 at, float halo, float pool, Color colour)
    {
        var scale = Transform.Right.Length();
        lamps.Add(new ModelLamp(Vector3.Transform(at, Transform), halo * scale, pool * scale, colour));
    }

    /// <summary>Starts a new limb; everything added afterwards moves with it.</summary>
    public void BeginPart(PieceRole partRole, Vector3 partPivot, string tool = "")
    {
        ClosePart();
        role = partRole;
        pivot = partPivot;
        toolName = tool;
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Triangle(a, b, c, color, color, color);

    /// <summary>A triangle whose colour blends across it from each corner's own.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f)
        {
            return;
        }

        n.Normalize();
        var list = Vertices;
        list.Add(new VertexPositionNormalColor(a, n, ca));
        list.Add(new VertexPositionNormalColor(b, n, cb));
        list.Add(new VertexPositionNormalColor(c, n, cc));
    }

    /// <summary>A triangle facing along <paramref name="outward"/> (given in the same space as the corners).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
        {
            (b, c) = (c, b);
        }

        Triangle(a, b, c, color);
    }

    /// <summary>A four-cornered face; the corners go round its edge in either direction.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        Triangle(a, b, c, outward, color);
        Triangle(a, c, d, outward, color);
    }

    public void Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color);

    /// <summary>An axis-aligned box with its own colour on the top face.</summary>
    public void Box(Vector3 center, Vector3 size, Color sides, Color top)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), Vector3.Up, top);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), Vector3.Down, Shade(sides, 0.6f));
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.Backward, sides);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), Vector3.Forward, sides);
        Quad(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.Right, sides);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), Vector3.Left, sides);
    }

    /// <summary>
    /// A box of boards: <paramref name="boards"/> slices side by side along x (upright boards) or
    /// stacked along y (planks), each a shade lighter or darker, so wood reads by its grain.
    /// </summary>
    public void Planks(Vector3 center, Vector3 size, Color color, int boards, bool upright)
    {
        var n = Math.Max(1, boards);
        for (var i = 0; i < n; i++)
        {
            var u = ((i + 0.5f) / n) - 0.5f;
            var shade = Shade(color, GrainShades[i % GrainShades.Length]);
            if (upright)
            {
                b(new Vector3(center.X + (u * size.X), center.Y, center.Z), new Vector3(size.X / n, size.Y, size.Z), shade);
            }
            else
            {
                b(new Vector3(center.X, center.Y + (u * size.Y), center.Z), new Vector3(size.X, size.Y / n, size.Z), shade);
            }
        }

        void b(Vector3 c, Vector3 s, Color shade) => Box(c, s, shade, shade);
    }

    /// <summary>
    /// One slope of a tiled roof from its eave edge (<paramref name="eaveA"/>, <paramref name="eaveB"/>)
    /// up to its ridge: rows of tiles in two shades, each row's lower lip standing a little proud.
    /// </summary>
    public void TiledSlope(Vector3 eaveA, Vector3 eaveB, Vector3 ridgeA, Vector3 ridgeB, Vector3 outward, Color color, int rows)
    {
        var up = Vector3.Normalize(outward);
        var columns = Math.Max(1, (int)MathF.Round(Vector3.Distance(eaveA, eaveB) / 0.55f));
        for (var r = 0; r < rows; r++)
        {
            var t0 = (float)r / rows;
            var t1 = (float)(r + 1) / rows;
            var a0 = Vector3.Lerp(eaveA, ridgeA, t0);
            var b0 = Vector3.Lerp(eaveB, ridgeB, t0);
            var a1 = Vector3.Lerp(eaveA, ridgeA, t1);
            var b1 = Vector3.Lerp(eaveB, ridgeB, t1);
            var row = r % 2 == 0 ? 1f : 0.9f;
            for (var c = 0; c < columns; c++)
            {
                // Tiles laid like bricks: every other tile of a row a shade darker, the next row offset.
                var u0 = (float)c / columns;
                var u1 = (float)(c + 1) / columns;
                var tile = Shade(color, row * (((c + r) % 2) == 0 ? 1f : 0.94f));
                Quad(Vector3.Lerp(a0, b0, u0), Vector3.Lerp(a0, b0, u1), Vector3.Lerp(a1, b1, u1), Vector3.Lerp(a1, b1, u0), up, tile);
            }

            // The lip: a thin strip along the row's low edge, lifted off the slope.
            var lip = up * 0.05f;
            var inward = (a1 - a0) * 0.18f;
            Quad(a0 + lip, b0 + lip, b0 + lip + inward, a0 + lip + inward, up, Shade(color, 1.12f));
            Quad(a0, b0, b0 + lip, a0 + lip, a0 - a1, Shade(color, 0.7f));
        }
    }

    /// <summary>An upright cylinder (or a cone when the radii differ) standing on <paramref name="basePoint"/>.</summary>
    public void Cylinder(Vector3 basePoint, float bottomRadius, float topRadius, float height, int segments, Color sides, Color caps) =>
        Cylinder(basePoint, bottomRadius, topRadius, height, segments, sides, caps, sides);

    /// <summary>An upright cylinder whose side segments alternate between two colours (a barrel's staves).</summary>
    public void Cylinder(Vector3 basePoint, float bottomRadius, float topRadius, float height, int segments, Color sides, Color caps, Color alternate)
    {
        var topCenter = basePoint + new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathHelper.TwoPi * i / segments;
            var a1 = MathHelper.TwoPi * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = basePoint + (d0 * bottomRadius);
            var b1 = basePoint + (d1 * bottomRadius);
            var t0 = topCenter + (d0 * topRadius);
            var t1 = topCenter + (d1 * topRadius);
            var outward = d0 + d1;
            if (topRadius > 1e-4f)
            {
                Quad(b0, b1, t1, t0, outward, i % 2 == 0 ? sides : alternate);
                Triangle(topCenter, t0, t1, Vector3.Up, caps);
            }
            else
            {
                Triangle(b0, b1, topCenter, outward + new Vector3(0, bottomRadius / MathF.Max(height, 1e-3f), 0), i % 2 == 0 ? sides : alternate);
            }

            if (bottomRadius > 1e-4f)
            {
                Triangle(basePoint, b0, b1, Vector3.Down, Shade(caps, 0.6f));
            }
        }
    }

    /// <summary>A faceted sphere centred on <paramref name="center"/>, optionally squashed per axis.</summary>
    public void Sphere(Vector3 center, Vector3 radii, int segments, int rings, Color color)
    {
        Vector3 P(int ring, int seg)
        {
            var theta = MathHelper.Pi * ring / rings;
            var phi = MathHelper.TwoPi * seg / segments;
            return center + new Vector3(MathF.Sin(theta) * MathF.Cos(phi) * radii.X, MathF.Cos(theta) * radii.Y, MathF.Sin(theta) * MathF.Sin(phi) * radii.Z);
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = P(r, s);
                var b = P(r, s + 1);
                var c = P(r + 1, s + 1);
                var d = P(r + 1, s);
                var outward = ((a + b + c + d) * 0.25f) - center;
                if (r == 0)
                {
                    Triangle(a, c, d, outward, color);
                }
                else if (r == rings - 1)
                {
                    Triangle(a, b, c, outward, color);
                }
                else
                {
                    Quad(a, b, c, d, outward, color);
                }
            }
        }
    }

    public void Sphere(Vector3 center, float radius, int segments, int rings, Color color) =>
        Sphere(center, new Vector3(radius), segments, rings, color);

    /// <summary>A flat horizontal rectangle at height <paramref name="y"/>, facing up.</summary>
    public void FlatRect(float minX, float minZ, float maxX, float maxZ, float y, Color color) =>
        Quad(new Vector3(minX, y, minZ), new Vector3(maxX, y, minZ), new Vector3(maxX, y, maxZ), new Vector3(minX, y, maxZ), Vector3.Up, color);

    /// <summary>
    /// A flat upward cell whose corners (min-x/min-z, max-x/min-z, max-x/max-z, min-x/max-z) carry
    /// their own colours, so a grid of them paints soft gradients across a ground.
    /// </summary>
    public void FlatCell(float minX, float minZ, float maxX, float maxZ, float y, Color c00, Color c10, Color c11, Color c01)
    {
        var a = new Vector3(minX, y, minZ);
        var b = new Vector3(maxX, y, minZ);
        var c = new Vector3(maxX, y, maxZ);
        var d = new Vector3(minX, y, maxZ);

        // Wound so the face points up (+y): a → d → c, a → c → b.
        Triangle(a, d, c, c00, c01, c11);
        Triangle(a, c, b, c00, c11, c10);
    }

    public Model Build(GraphicsDevice device, string name) => Bake().Upload(device, name);

    /// <summary>
    /// The finished mesh in memory, with no device needed (so any thread can make it). The builder
    /// is done with after this.
    /// </summary>
    public BakedMesh Bake()
    {
        ClosePart();
        var source = Vertices;
        BakedMesh mesh;
        if (OcclusionBake.BakeUncut(source, parts) is { } uncut)
        {
            mesh = Finish(uncut, parts);
        }
        else
        {
            var shaded = TakeSpare(ref spareShaded);
            var pieces = OcclusionBake.Bake(source, parts, shaded);
            mesh = Finish([.. shaded], pieces);
            GiveBack(ref spareShaded, shaded);
        }

        vertices = null;
        GiveBack(ref spareVertices, source);
        return mesh;
    }

    private BakedMesh Finish(VertexPositionNormalColor[] shaded, List<ModelPiece> pieces)
    {
        var radius = 0f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in shaded)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }

        var centre = shaded.Length == 0 ? Vector3.Zero : (min + max) * 0.5f;
        foreach (var v in shaded)
        {
            radius = MathF.Max(radius, Vector3.Distance(v.Position, centre));
        }

        var box = shaded.Length == 0 ? new BoundingBox(Vector3.Zero, Vector3.Zero) : new BoundingBox(min, max);
        return new BakedMesh(shaded, [.. pieces], new BoundingSphere(centre, radius), box, [.. lamps]);
    }

    public static Color Shade(Color c, float factor) =>
        new((byte)Math.Clamp(c.R * factor, 0, 255), (byte)Math.Clamp(c.G * factor, 0, 255), (byte)Math.Clamp(c.B * factor, 0, 255), c.A);

    private static List<VertexPositionNormalColor> TakeSpare(ref List<VertexPositionNormalColor>? spare)
    {
        var list = spare ?? new List<VertexPositionNormalColor>();
        spare = null;
        return list;
    }

    private static void GiveBack(ref List<VertexPositionNormalColor>? spare, List<VertexPositionNormalColor> list)
    {
        list.Clear();
        spare = list;
    }

    // Every triangle has its own three corners in order, so a part runs from its first vertex.
    private void ClosePart()
    {
        var count = Vertices.Count - partStart;
        if (count > 0)
        {
            parts.Add(new ModelPiece(role, pivot, partStart, count / 3, toolName));
        }

        partStart = Vertices.Count;
    }
}
