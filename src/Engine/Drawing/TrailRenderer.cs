using System.Numerics;

namespace Engine;

/// <summary>A ribbon left behind a moving object: points live for <see cref="Time"/> seconds and narrow and fade with age.</summary>
public class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, float Born)> _points = new();
    private float _clock;

    /// <summary>How long a point lives, in seconds.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public bool Emitting { get; set; } = true;

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public int PositionCount => _points.Count;

    /// <summary>Points from oldest to newest with their age from 0 (new) to 1 (about to vanish).</summary>
    public IEnumerable<(Vector3 Position, float Age)> Points => _points.Select(p => (p.Position, Math.Clamp((_clock - p.Born) / Time, 0f, 1f)));

    public void Clear() => _points.Clear();

    protected override void LateUpdate()
    {
        _clock += Engine.Time.DeltaTime;
        _points.RemoveAll(p => _clock - p.Born > Time);
        if (!Emitting)
        {
            return;
        }

        Vector3 here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance)
        {
            _points.Add((here, _clock));
        }
    }
}
