using System.Numerics;
using Engine;
using Zor.Extentions;

namespace Zor.Game.View;

/// <summary>Plays configured shakes of its object; a running shake gives way only to a higher priority.</summary>
public class CameraShaker : Component
{
    public List<ShakingSettings> _settings = new();
    private Vector3 _min;
    private Vector3 _max;
    private CameraShaking _shaking = CameraShaking.None;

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
        Transform.AnimateByCurve(settings.Curve, _min, _max, () => _shaking = CameraShaking.None);
    }

    public bool HasHigherPriority(CameraShaking type)
    {
        ShakingSettings? asked = GetSettings(type);
        ShakingSettings? running = GetSettings(_shaking);
        return asked != null && running != null && asked.Priority > running.Priority;
    }

    public ShakingSettings? GetSettings(CameraShaking type) => _settings.FirstOrDefault(s => s.Type == type);

    public static Vector3 GetDirection(Vector3 direction, ShakingSettings settings) =>
        settings.DirectionMultiplier * (settings.Type is CameraShaking.ExplosionByRocket or CameraShaking.ExplosionByBomb ? settings.DefaultDirection : direction);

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
