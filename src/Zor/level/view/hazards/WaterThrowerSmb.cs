using Engine;

namespace Zor.Level;

/// <summary>Tells of a water thrower's "Idle1" state and of its "Attack", with that state's length.</summary>
public class WaterThrowerSmb : StateMachineBehaviour
{
    public const string IdleState = "Idle1";
    public const string AttackState = "Attack";

    private static readonly int IdleHash = Animator.StringToHash(IdleState);
    private static readonly int AttackHash = Animator.StringToHash(AttackState);

    public event Action? OnIdleStart;

    /// <summary>The entered state's length in seconds.</summary>
    public event Action<float>? OnAttackStart;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == IdleHash)
        {
            OnIdleStart?.Invoke();
        }
        else if (stateInfo.ShortNameHash == AttackHash)
        {
            OnAttackStart?.Invoke(stateInfo.Length);
        }
    }
}
