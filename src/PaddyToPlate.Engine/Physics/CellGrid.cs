using System.Runtime.InteropServices;

namespace PaddyToPlate.Engine.Physics;

/// <summary>
/// The collider grid's cells: each cell a chain of entries (a collider and the next entry) in shared
/// arrays, the chains' first entries held in a flat array over the rectangle of cells filed so
/// far (grown when a collider is filed outside it), so a query finds a cell by its index rather than
/// by hashing its key. Entries let go of are kept for the next filing, so a collider walking into a
/// cell where none stood before, or more colliders in one cell than ever, build nothing: the
/// entries only grow when more filings stand at once than ever before. A cell far past a world's
/// extent (a shape thrown somewhere absurd) goes to a few hashed cells on the side instead of
/// stretching the array. Entry 0 is never used: it stands for the end of a chain.
/// </summary>
internal sealed class CellGrid
{
    // 1,024 × 1,024 cells of 4 units: four kilometres a side, far more than any world's areas span.
    private const long MaxCells = 1 << 20;

    // Room for a busy world's filings from the start: the whole world, every area built, files
    // between one and two thousand at once.
    private const int StartEntries = 4096;

    private readonly Dictionary<long, int> far = new();
    private Collider?[] entries = new Collider?[StartEntries];
    private int[] nexts = new int[StartEntries];
    private int[] firsts = [];
    private int used = 1;
    private int free;
    private int minX;
    private int minZ;
    private int width;
    private int height;

    /// <summary>The first entry of cell (<paramref name="x"/>, <paramref name="z"/>), 0 when it holds none.</summary>
    public int First(int x, int z)
    {
        var ix = x - minX;
        var iz = z - minZ;
        if ((uint)ix < (uint)width && (uint)iz < (uint)height)
        {
            return firsts[(iz * width) + ix];
        }

        return far.Count > 0 && far.TryGetValue(Key(x, z), out var first) ? first : 0;
    }

    /// <summary>The entry after <paramref name="entry"/> in its cell, 0 at the end.</summary>
    public int Next(int entry) => nexts[entry];

    /// <summary>The collider of <paramref name="entry"/>.</summary>
    public Collider ColliderOf(int entry) => entries[entry]!;

    /// <summary>Files <paramref name="c"/> last in cell (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public void Add(int x, int z, Collider c)
    {
        var entry = Take(c);
        ref var first = ref FirstOf(x, z);
        if (first == 0)
        {
            first = entry;
            return;
        }

        var last = first;
        while (nexts[last] != 0)
        {
            last = nexts[last];
        }

        nexts[last] = entry;
    }

    /// <summary>Takes <paramref name="c"/> out of cell (<paramref name="x"/>, <paramref name="z"/>), the others keeping their order.</summary>
    public void Remove(int x, int z, Collider c)
    {
        if (First(x, z) == 0)
        {
            return;
        }

        ref var link = ref FirstOf(x, z);
        while (link != 0)
        {
            var entry = link;
            if (entries[entry] == c)
            {
                link = nexts[entry];
                entries[entry] = null;
                nexts[entry] = free;
                free = entry;
                return;
            }

            link = ref nexts[entry];
        }
    }

    private int Take(Collider c)
    {
        int entry;
        if (free != 0)
        {
            entry = free;
            free = nexts[entry];
        }
        else
        {
            if (used == entries.Length)
            {
                Array.Resize(ref entries, entries.Length * 2);
                Array.Resize(ref nexts, nexts.Length * 2);
            }

            entry = used++;
        }

        entries[entry] = c;
        nexts[entry] = 0;
        return entry;
    }

    // The slot holding the cell's first entry, the rectangle grown (or a far cell made) to take it in.
    private ref int FirstOf(int x, int z)
    {
        if (!Holds(x, z) && !Grow(x, z))
        {
            return ref CollectionsMarshal.GetValueRefOrAddDefault(far, Key(x, z), out _);
        }

        return ref firsts[((z - minZ) * width) + (x - minX)];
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

        var grown = new int[w * h];
        for (var iz = 0; iz < height; iz++)
        {
            for (var ix = 0; ix < width; ix++)
            {
                grown[((minZ + iz - z0) * w) + (minX + ix - x0)] = firsts[(iz * width) + ix];
            }
        }

        firsts = grown;
        minX = (int)x0;
        minZ = (int)z0;
        width = (int)w;
        height = (int)h;

        // A far cell the rectangle now takes in moves into it: First looks only there for such a cell.
        foreach (var (key, first) in far)
        {
            var (fx, fz) = ((int)(key >> 32), unchecked((int)key));
            if (Holds(fx, fz))
            {
                firsts[((fz - minZ) * width) + (fx - minX)] = first;
                far.Remove(key);
            }
        }

        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
