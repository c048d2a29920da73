/*
 * Mirrors a switch model on an animator: the push parameter follows the model's activity,
 * inverted, while the colour is set once during Initialize.
 */
using Engine;

namespace Zor.Level;

/// <summary>A coloured push button, pushed down while its switch is down.</summary>
public class SwitchView : ObjectView
{
    public Animator? _animator;

    public IDisplayingSwitch? DisplayingSwitchObstacle { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var model = (IDisplayingSwitch)obj;
        DisplayingSwitchObstacle = model;
        // Shows the current value directly, because the subscription below only brings later
        // changes.
        SetPushed(model.IsActive);
        model.OnActiveChanged += SetPushed;
        _animator?.SetInteger(Parameter.Color, (int)model.Color);
    }

    /// <summary>
    /// The values are opposite: an active switch sets PushButton to false, an inactive one to true.
    /// </summary>
    private void SetPushed(bool active) => _animator?.SetBool(Parameter.IsPushedDown, !active);

    public static class Parameter
    {
        public const string ColorName = "Color";
        public const string PushButtonName = "PushButton";

        public static readonly int Color = Animator.StringToHash(ColorName);
        public static readonly int IsPushedDown = Animator.StringToHash(PushButtonName);
    }
}
