/*
 * Keeps two lists matched by index: control points as offsets from the node, and their canvas
 * points as offsets from the node's canvas point. The editing methods call Init first, which
 * creates both lists on first use; until then the read-only views are empty. Smoothing takes the
 * points as controls of a single Bézier curve, so the result starts at the first point and ends at
 * the last but generally passes beside the inner ones.
 */
using System.Numerics;
using Engine;

namespace Zor;

/// <summary>
/// An editable path: control points kept as offsets from the node, with their canvas points, and a
/// Bézier smoothing of them.
/// </summary>
public class Curve : Component
{
    public Vector3 _startPoint;
    public Vector3 _targetPoint;
    public int _smoothness = 1;
    public List<Vector3>? _points;
    public List<Vector2>? _canvasPoints;
    private bool _showEditor = true;

    public int IndexFirst => 0;

    /// <summary>
    /// Is -1 while there are no points.
    /// </summary>
    public int IndexLast => (_points?.Count ?? 0) - 1;

    public IReadOnlyList<Vector3> Points => _points ?? new List<Vector3>();

    public IReadOnlyList<Vector2> CanvasPoints => _canvasPoints ?? new List<Vector2>();

    public bool ShowEditor => _showEditor;

    public void Init()
    {
        if (_points != null)
        {
            return;
        }

        _points = new List<Vector3> { _startPoint, _targetPoint };
        _canvasPoints = new List<Vector2> { Vector2.Zero, Vector2.Zero };
    }

    /// <summary>
    /// Rewrites only the two ends; inner points keep their offsets and don't follow a moved end.
    /// </summary>
    public void UpdateEndpoints()
    {
        Init();
        _points![0] = _startPoint;
        _points[^1] = _targetPoint;
    }

    public void ChangePoint(int index, Vector3 worldPosition)
    {
        Init();
        if (index >= _points!.Count)
        {
            return;
        }

        _points[index] = worldPosition - Transform.Position;
        UpdateCanvasPoint(index, worldPosition);
    }

    public void UpdateCanvasPoint(int index, Vector3 worldPosition)
    {
        Init();
        // Grows the list by one entry at most, so the index may be no more than one past the last
        // canvas point.
        if (_canvasPoints!.Count < index + 1)
        {
            _canvasPoints.Insert(Math.Min(index, _canvasPoints.Count), Vector2.Zero);
        }

        _canvasPoints[index] = CameraUtils.GetCanvasPointByWorldPos(worldPosition) - CameraUtils.GetCanvasPointByWorldPos(Transform.Position);
    }

    /// <summary>Inserts the midpoint of the last two points before the last one.</summary>
    public void AddPoint()
    {
        Init();
        if (_points!.Count < 2)
        {
            return;
        }

        Vector3 middle = (_points[^2] + _points[^1]) / 2f;
        _points.Insert(_points.Count - 1, middle);
        // The insert has pushed the target up to the new last index, so its canvas point is
        // written there.
        UpdateCanvasPoint(IndexLast, Transform.Position + _points[^1]);
    }

    /// <summary>Removes an inner point while more than two remain.</summary>
    public void RemovePoint(int index)
    {
        Init();
        if (index <= 0 || index >= IndexLast || _points!.Count <= 2)
        {
            return;
        }

        _points.RemoveAt(index);
        // The canvas list can be shorter than the point list, so its entry is removed only if
        // present.
        if (index < _canvasPoints!.Count)
        {
            _canvasPoints.RemoveAt(index);
        }
    }

    /// <summary>n x s samples of the Bézier curve of the points (s the smoothness, at least 1).</summary>
    public List<Vector3> ToSmooth(IReadOnlyList<Vector3> points)
    {
        // The raised value is stored, so GetSuitableSmoothPoint, which multiplies after this call,
        // uses the same smoothness.
        _smoothness = Math.Max(1, _smoothness);
        int samples = points.Count * _smoothness;
        var result = new List<Vector3>(samples);
        for (int j = 0; j < samples; j++)
        {
            // Dividing by samples - 1 puts the last sample exactly on t = 1: 3 points at
            // smoothness 2 give 6 samples at 0, 0.2 up to 1. A single sample would divide zero by
            // zero.
            float t = samples == 1 ? 0f : (float)j / (samples - 1);
            result.Add(DeCasteljau(points, t));
        }

        return result;
    }

    public List<Vector3> GetSmoothPoints() => ToSmooth(Points.ToList());

    public Vector3 GetSuitableSmoothPoint(int index) => ToSmooth(Points)[index * _smoothness];

    /// <summary>The canvas points but the last, then the target, smoothed.</summary>
    public List<Vector2> GetSmoothCanvasPoints(Vector2 target)
    {
        var control = CanvasPoints.Take(Math.Max(0, CanvasPoints.Count - 1)).Select(p => new Vector3(p, 0)).ToList();
        control.Add(new Vector3(target, 0));
        return ToSmooth(control).Select(p => new Vector2(p.X, p.Y)).ToList();
    }

    protected override void Awake() => _showEditor = false;

    private static Vector3 DeCasteljau(IReadOnlyList<Vector3> points, float t)
    {
        if (points.Count == 0)
        {
            return Vector3.Zero;
        }

        // Works on a copy, since each level overwrites it; values 0, 10, 0 at t = 0.5 become 5, 5
        // and then 5.
        Vector3[] work = points.ToArray();
        for (int level = work.Length - 1; level > 0; level--)
        {
            for (int i = 0; i < level; i++)
            {
                work[i] = Vector3.Lerp(work[i], work[i + 1], t);
            }
        }

        return work[0];
    }
}
