using System.Collections;
using Engine;

namespace Zor.Level;

/// <summary>A particle effect that removes itself: after its duration, or once it has run out after <see cref="Destroy"/>.</summary>
public class DestroyParticles : Component
{
    public bool _autoDestroy = true;
    private ParticleSystem? _particleSystem;
    private bool _destroy;

    public void Destroy()
    {
        _destroy = true;
        _particleSystem?.Stop(withChildren: true);
    }

    protected override void Awake() => _particleSystem = SceneObject.GetComponentInChildren<ParticleSystem>();

    protected override void Start()
    {
        if (_autoDestroy)
        {
            StartRoutine(RemoveAfterDuration());
        }
    }

    protected override void Update()
    {
        if (_destroy && (_particleSystem == null || !_particleSystem.IsAlive()))
        {
            SceneObject.Destroy();
        }
    }

    private IEnumerator RemoveAfterDuration()
    {
        yield return Wait.Seconds(_particleSystem?.Duration ?? 0f);
        SceneObject.Destroy();
    }
}
