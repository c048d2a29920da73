using Engine;

namespace Zor.MergeFarm;

/// <summary>The farm's field: its animator shows the ground of the unlocked zones' count, and object views stand under its objects anchor.</summary>
public class FarmFieldView : Component
{
    public Animator? _animator;
    public Transform? ObjectsAnchor;

    public Transform Objects => ObjectsAnchor ?? throw new InvalidOperationException("The farm field has no objects anchor");

    /// <summary>Animator int "State" = the number of unlocked zones.</summary>
    public void UpdateState(int state) => _animator?.SetInteger(Parameter.State, state);

    public static class Parameter
    {
        public static readonly int State = Animator.StringToHash("State");
    }
}
