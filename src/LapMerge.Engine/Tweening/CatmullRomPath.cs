using System.Numerics;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// A smooth curve through waypoints (centripetal Catmull-Rom), closed or open, with an arc-length table
/// so a point can be found by distance along the curve: moving by equal distances moves at an even
/// speed however unevenly the waypoints are spaced.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly int _subdivisions;

    private const float MinKnot = 1e-4f;
    private const float DerivativeStep = 1e-3f;
    private const int RefineSteps = 2;

    public CatmullRomPath(IReadOnlyList<Vector3> waypoints, bool closed, int subdivisions = TweenDefaults.PathSubdivisions)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count < 2)
            throw new ArgumentException("a path needs at least two waypoints", nameof(waypoints));
        _points = new Vector3[waypoints.Count];
        for (int i = 0; i < _points.Length; i++)
            _points[i] = waypoints[i];
        IsClosed = closed;
        _subdivisions = Math.Max(1, subdivisions);
        SegmentCount = closed ? _points.Length : _points.Length - 1;
        _lengths = new float[SegmentCount * _subdivisions + 1];
        var previous = PointAt(0f);
        for (int i = 1; i < _lengths.Length; i++)
        {
            var p = PointAt(i / (float)_subdivisions);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public bool IsClosed { get; }

    public int WaypointCount => _points.Length;

    public int SegmentCount { get; }

    public float Length => _lengths[^1];

    public Vector3 Waypoint(int index) => _points[index];

    /// <summary>Distance along the curve from the first waypoint to waypoint <paramref name="index"/>.</summary>
    public float DistanceAtWaypoint(int index)
    {
        if (index < 0 || index >= _points.Length)
            throw new ArgumentOutOfRangeException(nameof(index));
        return _lengths[index * _subdivisions];
    }

    /// <summary>Fraction of the whole curve at which waypoint <paramref name="index"/> lies.</summary>
    public float FractionAtWaypoint(int index) => Length > 0 ? DistanceAtWaypoint(index) / Length : 0f;

    /// <summary>The point at <paramref name="distance"/> along the curve and the unit direction there.</summary>
    public Vector3 Sample(float distance, out Vector3 direction)
    {
        float u = ParameterAt(distance);
        var p = PointAt(u);
        var d = DerivativeAt(u);
        float len = d.Length();
        if (len > 1e-6f)
        {
            direction = d / len;
        }
        else
        {
            // A cusp: fall back to the chord across it.
            var chord = PointAt(Math.Min(u + 1f / _subdivisions, SegmentCount)) - PointAt(Math.Max(u - 1f / _subdivisions, 0f));
            float cl = chord.Length();
            direction = cl > 1e-6f ? chord / cl : Vector3.UnitX;
        }
        return p;
    }

    public Vector3 PointAtFraction(float fraction) => Sample(fraction * Length, out _);

    /// <summary>Curve parameter (segment index plus fraction) at a distance, through the length table.</summary>
    private float ParameterAt(float distance)
    {
        float total = Length;
        if (!(distance > 0f) || total <= 0f)
            return 0f;
        if (distance >= total)
            return SegmentCount;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance)
                lo = mid;
            else
                hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        if (span <= 0f)
            return lo / (float)_subdivisions;
        // The table is straight between samples; a few Newton steps put the point on the curve itself.
        float u0 = lo / (float)_subdivisions, u1 = hi / (float)_subdivisions;
        float want = distance - _lengths[lo];
        float u = u0 + (u1 - u0) * (want / span);
        var start = PointAt(u0);
        for (int i = 0; i < RefineSteps; i++)
        {
            float speed = DerivativeAt(u).Length();
            if (speed <= 1e-6f)
                break;
            u = Math.Clamp(u - (Vector3.Distance(start, PointAt(u)) - want) / speed, u0, u1);
        }
        return u;
    }

    private Vector3 PointAt(float u)
    {
        int seg = Math.Clamp((int)MathF.Floor(u), 0, SegmentCount - 1);
        float t = Math.Clamp(u - seg, 0f, 1f);
        var p0 = Control(seg - 1);
        var p1 = Control(seg);
        var p2 = Control(seg + 1);
        var p3 = Control(seg + 2);
        // Centripetal knots: with unevenly spaced waypoints the curve neither hooks nor loops.
        float k1 = Knot(p0, p1);
        float k2 = k1 + Knot(p1, p2);
        float k3 = k2 + Knot(p2, p3);
        float k = k1 + (k2 - k1) * t;
        var a1 = Mix(p0, p1, 0f, k1, k);
        var a2 = Mix(p1, p2, k1, k2, k);
        var a3 = Mix(p2, p3, k2, k3, k);
        var b1 = Mix(a1, a2, 0f, k2, k);
        var b2 = Mix(a2, a3, k1, k3, k);
        return Mix(b1, b2, k1, k2, k);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), MinKnot);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ka, float kb, float k) => a + (b - a) * ((k - ka) / (kb - ka));

    private Vector3 DerivativeAt(float u)
    {
        float lo = Math.Max(u - DerivativeStep, 0f), hi = Math.Min(u + DerivativeStep, SegmentCount);
        return (PointAt(hi) - PointAt(lo)) / (hi - lo);
    }

    private Vector3 Control(int i)
    {
        int n = _points.Length;
        if (IsClosed)
            return _points[((i % n) + n) % n];
        return _points[Math.Clamp(i, 0, n - 1)];
    }
}
