using System.Numerics;
using Engine;
using Zor.Extentions;

namespace Zor.Game.View;

/// <summary>
/// Plays configured shakes of its object; a running shake gives way only to a higher priority.
/// A shake is the curve cut into equal straight steps of local position and scale, each step
/// starting from where the object is when the step begins. It is played after the frame's
/// animators and tweens, with no objects made per shake.
/// </summary>
public class CameraShaker : Component
{
    public List<ShakingSettings> _settings = new();
    private Vector3 _min;
    private Vector3 _max;
    private CameraShaking _shaking = CameraShaking.None;

    // The running shake: its curve (its path measured from _min), the seconds played, and the
    // furthest point of its timeline shown so far (below zero before the first frame).
    private NormalizedCurve? _curve;
    private float _duration;
    private float _elapsed;
    private float _playhead;
    private bool _running;

    // Per step: whether it has begun, and the position and scale it began from.
    private bool[] _stepBegun = Array.Empty<bool>();
    private Vector3[] _stepPosition = Array.Empty<Vector3>();
    private Vector3[] _stepScale = Array.Empty<Vector3>();

    public bool IsShaking => _shaking != CameraShaking.None;

    public CameraShaking Shaking => _shaking;

    public void StartShaking(Vector3 direction, CameraShaking type)
    {
        if (IsShaking && !HasHigherPriority(type))
        {
            return;
        }

        ShakingSettings? settings = GetSettings(type);
        if (settings == null)
        {
            return;
        }

        _min = Transform.Position;
        _max = _min + GetDirection(direction, settings);
        _shaking = type;
        Transform.StopAllTweenAnimations();
        Begin(settings.Curve);
    }

    public bool HasHigherPriority(CameraShaking type)
    {
        ShakingSettings? asked = GetSettings(type);
        ShakingSettings? running = GetSettings(_shaking);
        return asked != null && running != null && asked.Priority > running.Priority;
    }

    public ShakingSettings? GetSettings(CameraShaking type)
    {
        foreach (ShakingSettings settings in _settings)
        {
            if (settings.Type == type)
            {
                return settings;
            }
        }

        return null;
    }

    public static Vector3 GetDirection(Vector3 direction, ShakingSettings settings) =>
        settings.DirectionMultiplier * (settings.Type is CameraShaking.ExplosionByRocket or CameraShaking.ExplosionByBomb ? settings.DefaultDirection : direction);

    private void Begin(NormalizedCurve curve)
    {
        int parts = curve.AnimPartsCount;
        if (_stepBegun.Length < parts)
        {
            _stepBegun = new bool[parts];
            _stepPosition = new Vector3[parts];
            _stepScale = new Vector3[parts];
        }

        Array.Clear(_stepBegun);
        _curve = curve;
        _duration = curve.AnimTime;
        _elapsed = 0f;
        _playhead = -1f;
        _running = true;
        ShakeSystem.For(World.Current).Add(this);
    }

    /// <summary>One frame of the running shake; answers whether it still runs.</summary>
    private bool Step(float deltaTime)
    {
        if (!_running || IsDestroyed)
        {
            _running = false;
            return false;
        }

        NormalizedCurve curve = _curve!;
        int parts = curve.AnimPartsCount;
        float stepTime = MathF.Max(0f, _duration / parts);
        // The steps' times summed one by one, as a sequence of them adds its parts' durations.
        float length = 0f;
        for (int i = 0; i < parts; i++)
        {
            length += stepTime;
        }

        _elapsed = Math.Clamp(_elapsed + deltaTime, 0f, length);
        float fraction = length <= 0f || MathF.Floor(_elapsed / length) >= 1f ? 1f : Math.Clamp(_elapsed / length, 0f, 1f);
        float from = _playhead;
        float to = fraction * length;
        _playhead = to;
        Sweep(curve, parts, stepTime, from, to);
        if (_elapsed < length)
        {
            return true;
        }

        _running = false;
        _shaking = CameraShaking.None;
        return false;
    }

    /// <summary>Shows every step the timeline passed from one point to the next, each at its own time.</summary>
    private void Sweep(NormalizedCurve curve, int parts, float stepTime, float from, float to)
    {
        float start = 0f;
        for (int i = 0; i < parts; i++)
        {
            float end = start + stepTime;
            if (start <= to && end >= from)
            {
                float t = (i + 1f) / parts;
                ShowStep(i, Math.Clamp(to - start, 0f, stepTime), stepTime, curve.GetPosition(_min, _min, _max, t), new Vector3(curve.GetScale(t)));
            }

            start = end;
        }
    }

    private void ShowStep(int step, float at, float stepTime, Vector3 position, Vector3 scale)
    {
        if (!_stepBegun[step])
        {
            _stepBegun[step] = true;
            _stepPosition[step] = Transform.LocalPosition;
            _stepScale[step] = Transform.LocalScale;
        }

        float fraction = stepTime <= 0f || MathF.Floor(at / stepTime) >= 1f ? 1f : Math.Clamp(at / stepTime, 0f, 1f);
        float progress = Easing.Evaluate(Ease.Linear, fraction);
        Transform.LocalPosition = Vector3.Lerp(_stepPosition[step], position, progress);
        Transform.LocalScale = Vector3.Lerp(_stepScale[step], scale, progress);
    }

    /// <summary>One frame of the world's running shakes, after its animators and tweens.</summary>
    private sealed class ShakeSystem : IFrameSystem
    {
        private readonly List<CameraShaker> _running = new();

        public FramePhase Phase => FramePhase.AfterLateUpdate;

        public static ShakeSystem For(World world) => world.GetSystem<ShakeSystem>() ?? world.AddSystem(new ShakeSystem());

        public void Add(CameraShaker shaker)
        {
            if (!_running.Contains(shaker))
            {
                _running.Add(shaker);
            }
        }

        public void Tick(World world, float deltaTime, float unscaledDeltaTime)
        {
            // A shake started during this tick waits for the next frame, as a tween made then would.
            int count = _running.Count;
            int write = 0;
            for (int read = 0; read < _running.Count; read++)
            {
                CameraShaker shaker = _running[read];
                if (read >= count || shaker.Step(deltaTime))
                {
                    _running[write++] = shaker;
                }
            }

            _running.RemoveRange(write, _running.Count - write);
        }
    }

    /// <summary>One shake kind: its motion, direction, strength and priority.</summary>
    public sealed class ShakingSettings
    {
        public CameraShaking Type;
        public NormalizedCurve Curve = new();
        public Vector3 DefaultDirection;
        public float DirectionMultiplier = 1f;
        public float Priority;
    }
}
