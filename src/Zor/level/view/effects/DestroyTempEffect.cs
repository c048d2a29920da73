using Engine;

namespace Zor.Level;

/// <summary>An animated effect that removes itself when its animator leaves the state "Effect".</summary>
public class DestroyTempEffect : Component
{
    public Animator? _animator;
    public bool _autoDestroy = true;

    protected override void Start()
    {
        TempEffectSmb? relay = _animator?.GetBehaviour<TempEffectSmb>();
        if (relay != null)
        {
            relay.OnComplete = () =>
            {
                if (_autoDestroy)
                {
                    SceneObject.Destroy();
                }
            };
        }
    }
}
