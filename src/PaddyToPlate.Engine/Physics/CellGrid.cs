namespace PaddyToPlate.Engine.Physics;

/// <summary>
/// The collider grid's cells: one list of colliders per cell, held in a flat array over the
/// rectangle of cells filed so far (grown when a collider is filed outside it), so a query finds a
/// cell's list by its index rather than by hashing its key. A cell far past a world's extent (a
/// shape thrown somewhere absurd) goes to a few hashed cells on the side instead of stretching the array.
/// </summary>
internal sealed class CellGrid
{
    // 1,024 × 1,024 cells of 4 units: four kilometres a side, far more than any world's areas span.
    private const long MaxCells = 1 << 20;

    private readonly Dictionary<long, List<Collider>> far = new();
    private List<Collider>?[] lists = [];
    private int minX;
    private int minZ;
    private int width;
    private int height;

    /// <summary>The colliders filed in cell (<paramref name="x"/>, <paramref name="z"/>), or null when none ever was.</summary>
    public List<Collider>? At(int x, int z)
    {
        var ix = x - minX;
        var iz = z - minZ;
        if ((uint)ix < (uint)width && (uint)iz < (uint)height)
        {
            return lists[(iz * width) + ix];
        }

        return far.Count > 0 && far.TryGetValue(Key(x, z), out var list) ? list : null;
    }

    /// <summary>The list of cell (<paramref name="x"/>, <paramref name="z"/>), made when it has none.</summary>
    public List<Collider> Of(int x, int z)
    {
        if (!Holds(x, z) && !Grow(x, z))
        {
            var key = Key(x, z);
            if (!far.TryGetValue(key, out var list))
            {
                list = new List<Collider>();
                far[key] = list;
            }

            return list;
        }

        ref var slot = ref lists[((z - minZ) * width) + (x - minX)];
        return slot ??= new List<Collider>();
    }

    private bool Holds(int x, int z) => (uint)(x - minX) < (uint)width && (uint)(z - minZ) < (uint)height;

    // Grows the rectangle to take in the cell, with room around it for the next ones; false when it
    // would pass MaxCells.
    private bool Grow(int x, int z)
    {
        long x0 = width == 0 ? x : Math.Min(minX, x);
        long z0 = height == 0 ? z : Math.Min(minZ, z);
        long x1 = width == 0 ? x : Math.Max(minX + width - 1L, x);
        long z1 = height == 0 ? z : Math.Max(minZ + height - 1L, z);
        const long margin = 8;
        x0 -= margin;
        z0 -= margin;
        x1 += margin;
        z1 += margin;
        var w = x1 - x0 + 1;
        var h = z1 - z0 + 1;
        if (w * h > MaxCells || x0 < int.MinValue || z0 < int.MinValue || x1 > int.MaxValue || z1 > int.MaxValue)
        {
            return false;
        }

        var grown = new List<Collider>?[w * h];
        for (var iz = 0; iz < height; iz++)
        {
            for (var ix = 0; ix < width; ix++)
            {
                grown[((minZ + iz - z0) * w) + (minX + ix - x0)] = lists[(iz * width) + ix];
            }
        }

        lists = grown;
        minX = (int)x0;
        minZ = (int)z0;
        width = (int)w;
        height = (int)h;
        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
