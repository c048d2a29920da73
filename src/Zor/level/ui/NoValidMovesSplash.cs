using Engine;

namespace Zor.Level.UI;

/// <summary>Shown when the hero had no valid move and was moved; it goes when its animator leaves "Close".</summary>
public class NoValidMovesSplash : Component
{
    internal Animator? _animator;

    protected override void OnEnable()
    {
        MovesNotificationSplashSmb? relay = _animator?.GetBehaviour<MovesNotificationSplashSmb>();
        if (relay != null)
        {
            relay.OnHide += () => SceneObject.Destroy();
        }
    }
}
