namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Smooth value noise from a fixed seed, for painting grounds: the same point always gets the same
/// value, so a ground looks the same every run and on every machine.
/// </summary>
internal static class GroundNoise
{
    /// <summary>Two octaves of value noise at (<paramref name="x"/>, <paramref name="z"/>), in 0 … 1.</summary>
    public static float Patches(float x, float z, float scale, int seed) =>
        (0.7f * Value(x / scale, z / scale, seed)) + (0.3f * Value(x / (scale * 0.4f), z / (scale * 0.4f), seed + 17));

    /// <summary>A repeatable number in 0 … 1 for a whole cell (i, j).</summary>
    public static float Hash(int i, int j, int seed)
    {
        unchecked
        {
            var h = (uint)((i * 374761393) + (j * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Value(float x, float z, int seed)
    {
        var i = (int)MathF.Floor(x);
        var j = (int)MathF.Floor(z);
        var fx = SmoothStep(0f, 1f, x - i);
        var fz = SmoothStep(0f, 1f, z - j);
        var a = Lerp(Hash(i, j, seed), Hash(i + 1, j, seed), fx);
        var b = Lerp(Hash(i, j + 1, seed), Hash(i + 1, j + 1, seed), fx);
        return Lerp(a, b, fz);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
