using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Lays an area's scenery from a generator of its own (never the world's): pieces placed by hand
/// or scattered over bands of ground, each kept out of every <see cref="KeepOut"/> and off the
/// pieces already laid. The same seed gives the same layout on every run and machine.
/// </summary>
public sealed class DressingScatter
{
    private const int TriesPerPiece = 24;
    private readonly GameRandom random;
    private readonly IReadOnlyList<KeepOut> keepOuts;
    private readonly List<DressingItem> items = new();

    public DressingScatter(ulong seed, IReadOnlyList<KeepOut> keepOuts)
    {
        random = new GameRandom(seed);
        this.keepOuts = keepOuts;
    }

    public List<DressingItem> Items => items;

    /// <summary>Lays one piece where asked, unless play needs the ground there; says whether it went down.</summary>
    public bool Place(string model, Vector3 at, float radius, float scale = 1f, float? yaw = null, bool sways = false, bool overlap = false)
    {
        var r = radius * scale;
        if (IsKeptOut(at, r) || (!overlap && Crowds(at, r)))
        {
            return false;
        }

        items.Add(new DressingItem(model, at, yaw ?? random.Range(0f, 360f), scale, r, sways));
        return true;
    }

    /// <summary>
    /// Scatters up to <paramref name="count"/> pieces over the band, each at a size in [minScale,
    /// maxScale], turned any way unless <paramref name="yaw"/> says.
    /// </summary>
    public void Scatter(string model, KeepOut band, int count, float radius, float minScale, float maxScale, bool sways = false, float? yaw = null)
    {
        for (var i = 0; i < count; i++)
        {
            for (var t = 0; t < TriesPerPiece; t++)
            {
                var at = new Vector3(random.Range(band.MinX, band.MaxX), 0f, random.Range(band.MinZ, band.MaxZ));
                if (Place(model, at, radius, random.Range(minScale, maxScale), yaw, sways))
                {
                    break;
                }
            }
        }
    }

    /// <summary>A row of pieces every <paramref name="step"/> from <paramref name="from"/> to <paramref name="to"/>, facing along it; gaps where play needs the ground.</summary>
    public void Row(string model, Vector3 from, Vector3 to, float step, float radius)
    {
        var along = to - from;
        var length = along.Length();
        var yaw = MathF.Atan2(along.X, along.Z) * (180f / MathF.PI) - 90f;
        for (var d = step * 0.5f; d < length; d += step)
        {
            Place(model, from + (along * (d / length)), radius, yaw: yaw, overlap: true);
        }
    }

    private bool IsKeptOut(Vector3 at, float radius)
    {
        foreach (var k in keepOuts)
        {
            if (k.Touches(at, radius))
            {
                return true;
            }
        }

        return false;
    }

    private bool Crowds(Vector3 at, float radius)
    {
        foreach (var item in items)
        {
            var gap = radius + item.Radius;
            if (Vector3.DistanceSquared(item.Position, at) < gap * gap)
            {
                return true;
            }
        }

        return false;
    }
}
