using System.Numerics;

namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// The route of a path tween: the start position followed by the waypoints, either as straight
/// segments or as a uniform Catmull-Rom spline through every point. A table of sampled arc
/// lengths (resolution samples per segment) makes the tween travel at an even speed. Storage is
/// kept when the owning tween is pooled, so reusing it does not allocate.
/// </summary>
internal sealed class TweenPath
{
    private readonly List<Vector3> waypoints = new();
    private readonly List<Vector3> points = new();
    private readonly List<float> lengths = new();
    private int samplesPerSegment = 1;

    public bool Curved { get; private set; }

    public int Resolution { get; private set; } = 10;

    public float TotalLength { get; private set; }

    public int PointCount => points.Count;

    public Vector3 Start => points.Count == 0 ? Vector3.Zero : points[0];

    public Vector3 End => points.Count == 0 ? Vector3.Zero : points[^1];

    public void SetWaypoints(IReadOnlyList<Vector3> source, bool curved, int resolution)
    {
        waypoints.Clear();
        for (var i = 0; i < source.Count; i++)
        {
            waypoints.Add(source[i]);
        }

        Curved = curved;
        Resolution = resolution < 1 ? 1 : resolution;
        points.Clear();
        lengths.Clear();
        TotalLength = 0f;
    }

    /// <summary>Fixes the route from the tween's start position; relative waypoints are offsets from it.</summary>
    public void Build(Vector3 start, bool relative)
    {
        points.Clear();
        points.Add(start);
        for (var i = 0; i < waypoints.Count; i++)
        {
            var p = relative ? start + waypoints[i] : waypoints[i];
            // A waypoint on top of the previous point would make the spline stall and kink there.
            if (Vector3.DistanceSquared(p, points[^1]) > 1e-12f)
            {
                points.Add(p);
            }
        }

        samplesPerSegment = Curved ? Resolution : 1;
        lengths.Clear();
        lengths.Add(0f);
        var total = 0f;
        var segments = points.Count - 1;
        for (var seg = 0; seg < segments; seg++)
        {
            var previous = points[seg];
            for (var k = 1; k <= samplesPerSegment; k++)
            {
                var p = PointOnSegment(seg, (float)k / samplesPerSegment);
                total += Vector3.Distance(previous, p);
                lengths.Add(total);
                previous = p;
            }
        }

        TotalLength = total;
    }

    /// <summary>The position at a fraction 0 … 1 of the route's length.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (points.Count < 2 || TotalLength <= 0f || !(fraction > 0f))
        {
            return Start;
        }

        if (fraction >= 1f)
        {
            return End;
        }

        var target = fraction * TotalLength;
        int lo = 0, hi = lengths.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] <= target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = lengths[lo + 1] - lengths[lo];
        var local = span > 0f ? (target - lengths[lo]) / span : 0f;
        var seg = lo / samplesPerSegment;
        var u = ((lo % samplesPerSegment) + local) / samplesPerSegment;
        return PointOnSegment(seg, u);
    }

    /// <summary>The fraction of the route's length at which it passes route point <paramref name="index"/> (0 = start).</summary>
    public float FractionAtPoint(int index) =>
        TotalLength <= 0f ? 0f : lengths[Math.Clamp(index, 0, points.Count - 1) * samplesPerSegment] / TotalLength;

    public Vector3 PointAt(int index) => points[index];

    public void Clear()
    {
        waypoints.Clear();
        points.Clear();
        lengths.Clear();
        TotalLength = 0f;
    }

    private Vector3 PointOnSegment(int seg, float u)
    {
        var p1 = points[seg];
        var p2 = points[seg + 1];
        if (!Curved)
        {
            return u >= 1f ? p2 : (p1 * (1f - u)) + (p2 * u);
        }

        // Mirrored phantom points at the ends give the spline a natural direction there.
        var p0 = seg > 0 ? points[seg - 1] : p1 + (p1 - p2);
        var p3 = seg + 2 < points.Count ? points[seg + 2] : p2 + (p2 - p1);
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * u)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
