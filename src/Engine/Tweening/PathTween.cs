/*
 * Moves a position along a path at a pace set by distance, not by waypoint count. OnStart turns
 * the start position and waypoints into a polyline with running distances; Render then maps
 * progress to a distance and hands the interpolated point to the setter. Both arrays must be built
 * before Render runs.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A tween of a position from where it is through waypoints, at an even speed along the path:
/// straight lines, or a Catmull-Rom spline sampled a number of times per segment.
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _distances = Array.Empty<float>();

    public PathTween(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType type, int resolution)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _waypoints = waypoints.ToArray();
        _type = type;
        // At least one sample per segment, since the sampler divides by this.
        _resolution = Math.Max(1, resolution);
    }

    public PathTween Bind(object target)
    {
        SetTarget(target);
        return this;
    }

    private protected override void OnStart()
    {
        var controls = new Vector3[_waypoints.Length + 1];
        // The start is read here, not in the constructor, so the path begins where the target is
        // when the tween starts.
        controls[0] = _getter();
        _waypoints.CopyTo(controls, 1);
        _points = _type == PathType.CatmullRom ? SampleCatmullRom(controls, _resolution) : controls;
        _distances = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
        {
            // Running length up to each point, never decreasing, which the binary search in
            // PointAt relies on.
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }
    }

    private protected override void Render(int loop, float fraction) => _setter(PointAt(Progress(loop, fraction)));

    private static Vector3[] SampleCatmullRom(Vector3[] controls, int perSegment)
    {
        if (controls.Length < 2)
        {
            return controls;
        }

        int segments = controls.Length - 1;
        // Each segment writes its start but not its end, which the next one supplies; three
        // controls at 4 per segment make 2 * 4 + 1 = 9 points.
        var points = new Vector3[(segments * perSegment) + 1];
        for (int s = 0; s < segments; s++)
        {
            // The ends are doubled so the spline passes through the first and last points.
            Vector3 p0 = controls[Math.Max(s - 1, 0)];
            Vector3 p1 = controls[s];
            Vector3 p2 = controls[s + 1];
            Vector3 p3 = controls[Math.Min(s + 2, segments)];
            for (int j = 0; j < perSegment; j++)
            {
                points[(s * perSegment) + j] = CatmullRom(p0, p1, p2, p3, j / (float)perSegment);
            }
        }

        // No segment writes the final point, so it is set exactly here.
        points[^1] = controls[^1];
        return points;
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the tangents.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    private Vector3 PointAt(float progress)
    {
        if (_points.Length == 1)
        {
            return _points[0];
        }

        float total = _distances[^1];
        // A path of no length would divide zero by zero below, so it stays at its first point.
        if (total <= 0f || progress <= 0f)
        {
            return _points[0];
        }

        if (progress >= 1f)
        {
            return _points[^1];
        }

        // Finds the span holding this distance, keeping _distances[lo] <= distance <
        // _distances[hi]. With distances 0, 3, 10 and progress 0.5, distance is 5, lo ends at 1
        // and hi at 2, and t is 2 / 7.
        float distance = progress * total;
        int lo = 0;
        int hi = _distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_distances[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float span = _distances[hi] - _distances[lo];
        float t = span <= 0f ? 0f : (distance - _distances[lo]) / span;
        return Vector3.Lerp(_points[lo], _points[hi], t);
    }
}
