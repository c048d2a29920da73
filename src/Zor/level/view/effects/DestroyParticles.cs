using Engine;

namespace Zor.Level;

/// <summary>
/// A particle effect that removes itself: after its duration, or once it has run out after
/// <see cref="Destroy"/>. An owner that keeps finished effects to play them again sets
/// <see cref="Park"/>: a finished effect is handed to it instead of destroyed, and
/// <see cref="Replay"/> starts it afresh.
/// </summary>
public class DestroyParticles : Component
{
    public bool _autoDestroy = true;
    private ParticleSystem? _particleSystem;
    private bool _destroy;

    // The duration is counted from the first update after a start; the effect goes in the first
    // later frame at least that many seconds on, as a routine waiting for them would.
    private bool _counting;
    private double _countedFrom;
    private int _countedFromFrame;

    /// <summary>Takes the effect when its duration is over, instead of destroying it.</summary>
    internal Action<DestroyParticles>? Park { get; set; }

    /// <summary>The template the effect was made from, under which its owner parks it.</summary>
    internal string? Template { get; set; }

    public void Destroy()
    {
        _destroy = true;
        _particleSystem?.Stop(withChildren: true);
    }

    /// <summary>Plays a parked effect again as a fresh one under the parent: zero local pose, no particles, its time from now on.</summary>
    internal void Replay(SceneObject parent)
    {
        SceneObject.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Transform.LocalScale = System.Numerics.Vector3.One;
        _destroy = false;
        _counting = false;
        _particleSystem?.Stop(withChildren: false, ParticleStopBehavior.StopEmittingAndClear);
        _particleSystem?.Play(withChildren: false);
        SceneObject.SetActive(true);
    }

    protected override void Awake() => _particleSystem = SceneObject.GetComponentInChildren<ParticleSystem>();

    protected override void Update()
    {
        if (_autoDestroy && IsDurationOver())
        {
            if (Park != null)
            {
                Park(this);
            }
            else
            {
                SceneObject.Destroy();
            }

            return;
        }

        if (_destroy && (_particleSystem == null || !_particleSystem.IsAlive()))
        {
            SceneObject.Destroy();
        }
    }

    private bool IsDurationOver()
    {
        Clock clock = World.Current.Clock;
        if (!_counting)
        {
            _counting = true;
            _countedFrom = clock.Time;
            _countedFromFrame = clock.FrameCount;
        }

        float duration = _particleSystem?.Duration ?? 0f;
        if (clock.FrameCount <= _countedFromFrame || clock.Time - _countedFrom + 1e-6 < duration)
        {
            return false;
        }

        _counting = false;
        return true;
    }
}
