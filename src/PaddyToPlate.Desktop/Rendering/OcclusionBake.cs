using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Ambient occlusion baked into a model's vertex colours when it is built: walls, legs and posts
/// darken toward the ground they stand on, and a wall darkens under the eaves, awning or counter
/// top that hangs over it. Tall faces are first cut at the heights where the shading changes, so a
/// wall four units high gets a dark foot instead of a gradient from top to bottom.
/// </summary>
internal static class OcclusionBake
{
    /// <summary>How dark a wall is where it meets the ground.</summary>
    public const float AtGround = 0.6f;

    /// <summary>How dark a wall is right under an overhang.</summary>
    public const float UnderOverhang = 0.68f;

    // How far above a face an overhang still darkens it (units).
    private const float OverhangReach = 1.4f;

    // Only models whose lowest point lies this close to y = 0 stand on the ground.
    private const float StandsBelow = 0.25f;

    /// <summary>Writes <paramref name="vertices"/>, shaded and cut, into <paramref name="baked"/> (cleared first) and returns the parts over them.</summary>
    public static List<ModelPiece> Bake(List<VertexPositionNormalColor> vertices, List<ModelPiece> parts, List<VertexPositionNormalColor> baked)
    {
        baked.Clear();
        if (vertices.Count == 0)
        {
            return parts;
        }

        var (grounded, band, overhangs) = Light(vertices, parts);
        var planes = Planes(grounded, band, overhangs);

        baked.EnsureCapacity(vertices.Count + (vertices.Count / 2));
        var bakedParts = new List<ModelPiece>(parts.Count);
        var pieces = new List<Vector3>();
        foreach (var part in parts)
        {
            var start = baked.Count;
            var splits = part.Role is not (PieceRole.ArcSweep or PieceRole.FillSweep);
            for (var t = part.StartIndex; t < part.StartIndex + (part.PrimitiveCount * 3); t += 3)
            {
                var a = vertices[t];
                var n = a.Normal;
                pieces.Clear();
                pieces.Add(a.Position);
                pieces.Add(vertices[t + 1].Position);
                pieces.Add(vertices[t + 2].Position);
                if (splits && MathF.Abs(n.Y) < 0.3f && Tall(pieces))
                {
                    foreach (var y in planes)
                    {
                        Split(pieces, y);
                    }
                }

                for (var i = 0; i < pieces.Count; i += 3)
                {
                    for (var k = 0; k < 3; k++)
                    {
                        var p = pieces[i + k];
                        var shade = Shade(p, n, grounded, band, overhangs);

                        // An uncut face keeps each corner's colour (painted gradients); cut pieces take the first's.
                        var colour = pieces.Count == 3 ? vertices[t + k].Color : a.Color;
                        baked.Add(new VertexPositionNormalColor(p, n, shade >= 0.999f ? colour : Darken(colour, shade)));
                    }
                }
            }

            bakedParts.Add(part with { StartIndex = start, PrimitiveCount = (baked.Count - start) / 3 });
        }

        return bakedParts;
    }

    /// <summary>
    /// <paramref name="vertices"/> shaded, in an array of their own size, when no face of them is cut
    /// (the parts over them stay as they are); null when one is, for <see cref="Bake"/>. Most models
    /// cut nothing, and a list that grows to their size costs twice its size or more.
    /// </summary>
    public static VertexPositionNormalColor[]? BakeUncut(List<VertexPositionNormalColor> vertices, List<ModelPiece> parts)
    {
        if (vertices.Count == 0)
        {
            return [];
        }

        var (grounded, band, overhangs) = Light(vertices, parts);
        if (Planes(grounded, band, overhangs).Count > 0)
        {
            foreach (var part in parts)
            {
                if (part.Role is PieceRole.ArcSweep or PieceRole.FillSweep)
                {
                    continue;
                }

                for (var t = part.StartIndex; t < part.StartIndex + (part.PrimitiveCount * 3); t += 3)
                {
                    if (MathF.Abs(vertices[t].Normal.Y) < 0.3f && Tall(vertices[t].Position.Y, vertices[t + 1].Position.Y, vertices[t + 2].Position.Y))
                    {
                        return null;
                    }
                }
            }
        }

        var baked = new VertexPositionNormalColor[vertices.Count];
        for (var t = 0; t < baked.Length; t += 3)
        {
            var n = vertices[t].Normal;
            for (var k = 0; k < 3; k++)
            {
                var v = vertices[t + k];
                var shade = Shade(v.Position, n, grounded, band, overhangs);
                baked[t + k] = new VertexPositionNormalColor(v.Position, n, shade >= 0.999f ? v.Color : Darken(v.Color, shade));
            }
        }

        return baked;
    }

    // Whether the model stands on the ground, the height of its darkened foot and what hangs over its walls.
    private static (bool Grounded, float Band, List<Vector3> Overhangs) Light(List<VertexPositionNormalColor> vertices, List<ModelPiece> parts)
    {
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        var animated = false;
        foreach (var v in vertices)
        {
            minY = MathF.Min(minY, v.Position.Y);
            maxY = MathF.Max(maxY, v.Position.Y);
        }

        foreach (var p in parts)
        {
            animated |= p.Role is not (PieceRole.Static or PieceRole.ArcSweep or PieceRole.FillSweep);
        }

        var grounded = minY > -StandsBelow && minY < 0.05f;
        var band = Math.Clamp((maxY - MathF.Max(minY, 0f)) * 0.4f, 0.1f, 0.55f);
        return (grounded, band, animated ? new List<Vector3>() : Undersides(vertices, grounded ? band : 0f));
    }

    /// <summary>How much light reaches a point of a face: 1 in the open, less by the ground and under overhangs.</summary>
    public static float Shade(Vector3 p, Vector3 normal, bool grounded, float band, List<Vector3> overhangs)
    {
        if (normal.Y > 0.6f)
        {
            return 1f;
        }

        var shade = 1f;
        if (grounded)
        {
            var t = Math.Clamp(p.Y / band, 0f, 1f);
            shade = MathHelper.Lerp(AtGround, 1f, t * t * (3f - (2f * t)));
        }

        if (overhangs.Count > 0)
        {
            var from = p + (normal * 0.04f);
            var d = DistanceUp(from, overhangs);
            if (d < OverhangReach)
            {
                shade *= MathHelper.Lerp(UnderOverhang, 1f, d / OverhangReach);
            }
        }

        return shade;
    }

    private static Color Darken(Color c, float f) =>
        new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    // Flat triangles that face down and stand above the ground band: what can hang over a wall.
    private static List<Vector3> Undersides(List<VertexPositionNormalColor> vertices, float above)
    {
        var found = new List<Vector3>();
        for (var t = 0; t + 2 < vertices.Count; t += 3)
        {
            var a = vertices[t];
            if (a.Normal.Y < -0.7f && MathF.Min(a.Position.Y, MathF.Min(vertices[t + 1].Position.Y, vertices[t + 2].Position.Y)) > above + 0.05f)
            {
                found.Add(a.Position);
                found.Add(vertices[t + 1].Position);
                found.Add(vertices[t + 2].Position);
            }
        }

        return found;
    }

    // The heights tall faces are cut at: the top of the ground band (and its middle), and a little
    // under the lowest edge of each distinct overhang, so its shade fades out down the wall.
    private static List<float> Planes(bool grounded, float band, List<Vector3> overhangs)
    {
        var planes = new List<float>();
        if (grounded)
        {
            planes.Add(band * 0.4f);
            planes.Add(band);
        }

        var eaves = new SortedSet<float>();
        for (var i = 0; i < overhangs.Count; i += 3)
        {
            var low = MathF.Min(overhangs[i].Y, MathF.Min(overhangs[i + 1].Y, overhangs[i + 2].Y));
            eaves.Add(MathF.Round(low * 10f) / 10f);
        }

        foreach (var y in eaves.Reverse().Take(4))
        {
            var cut = y - (OverhangReach * 0.6f);
            if (cut > band + 0.05f)
            {
                planes.Add(cut);
            }
        }

        return planes;
    }

    // Replaces every triangle of the list that crosses y = h by three that do not, keeping each
    // triangle's winding.
    private static void Split(List<Vector3> tris, float h)
    {
        var count = tris.Count;
        for (var i = 0; i < count; i += 3)
        {
            var a = tris[i];
            var b = tris[i + 1];
            var c = tris[i + 2];
            var above = (a.Y > h ? 1 : 0) + (b.Y > h ? 1 : 0) + (c.Y > h ? 1 : 0);
            var below = (a.Y < h ? 1 : 0) + (b.Y < h ? 1 : 0) + (c.Y < h ? 1 : 0);
            if (above == 0 || below == 0)
            {
                continue;
            }

            // Rotate so that a is the corner alone on its side of the plane.
            var aloneAbove = above == 1;
            for (var r = 0; r < 3 && !((a.Y > h) == aloneAbove && (b.Y > h) != aloneAbove && (c.Y > h) != aloneAbove); r++)
            {
                (a, b, c) = (b, c, a);
            }

            var ab = Cut(a, b, h);
            var ac = Cut(a, c, h);
            tris[i] = a;
            tris[i + 1] = ab;
            tris[i + 2] = ac;
            tris.Add(ab);
            tris.Add(b);
            tris.Add(c);
            tris.Add(ab);
            tris.Add(c);
            tris.Add(ac);
        }
    }

    // Small faces are shaded finely enough by their corners; only tall ones are worth cutting.
    private static bool Tall(List<Vector3> tri) => Tall(tri[0].Y, tri[1].Y, tri[2].Y);

    private static bool Tall(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c)) - MathF.Min(a, MathF.Min(b, c)) > 0.3f;

    private static Vector3 Cut(Vector3 p, Vector3 q, float h)
    {
        var t = Math.Clamp((h - p.Y) / (q.Y - p.Y), 0f, 1f);
        return Vector3.Lerp(p, q, t);
    }

    // Distance straight up from a point to the nearest of the triangles, or infinity.
    private static float DistanceUp(Vector3 p, List<Vector3> tris)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var a = tris[i];
            var b = tris[i + 1];
            var c = tris[i + 2];
            var det = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
            if (MathF.Abs(det) < 1e-9f)
            {
                continue;
            }

            var u = (((b.Z - c.Z) * (p.X - c.X)) + ((c.X - b.X) * (p.Z - c.Z))) / det;
            var v = (((c.Z - a.Z) * (p.X - c.X)) + ((a.X - c.X) * (p.Z - c.Z))) / det;
            var w = 1f - u - v;
            if (u < 0f || v < 0f || w < 0f)
            {
                continue;
            }

            var d = ((u * a.Y) + (v * b.Y) + (w * c.Y)) - p.Y;
            if (d > 0f && d < best)
            {
                best = d;
            }
        }

        return best;
    }
}
