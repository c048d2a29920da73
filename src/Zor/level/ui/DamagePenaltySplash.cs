using System.Globalization;
using Engine;
using Zor.Localisation;

namespace Zor.Level.UI;

/// <summary>The moves (or seconds) lost when the hero was damaged; it goes when its animator leaves "Close".</summary>
public class DamagePenaltySplash : Component
{
    internal Animator? _animator;
    internal Text? _penalty;
    internal Text? _type;

    public void Initialize(bool movesOrTime, int penalty)
    {
        if (_penalty != null)
        {
            _penalty.Value = penalty.ToString(CultureInfo.InvariantCulture);
        }

        if (_type != null)
        {
            _type.Value = Strings.Get(movesOrTime ? "level_moves" : "level_seconds");
        }
    }

    protected override void OnEnable()
    {
        MovesNotificationSplashSmb? relay = _animator?.GetBehaviour<MovesNotificationSplashSmb>();
        if (relay != null)
        {
            relay.OnHide += () => SceneObject.Destroy();
        }
    }
}
