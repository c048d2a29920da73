/*
 * Reports two moments of the fire boss's animator, found by comparing state name hashes.
 * BossFireView draws a new random value when idle is entered and releases the shot when the attack
 * is left.
 */
using Engine;

namespace Zor.Level;

/// <summary>Tells of the fire boss entering "Idle" and leaving "Attack".</summary>
public class BossFireSmb : StateMachineBehaviour
{
    public const string IdleState = "Idle";
    public const string AttackState = "Attack";

    private static readonly int IdleHash = Animator.StringToHash(IdleState);
    private static readonly int AttackHash = Animator.StringToHash(AttackState);

    public event Action? OnIdleStarted;

    public event Action? OnAttackFinished;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == IdleHash)
        {
            OnIdleStarted?.Invoke();
        }
    }

    /// <summary>
    /// Runs however the attack ends, also when death interrupts it, so a listener cannot take it as
    /// proof that the clip played out.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == AttackHash)
        {
            OnAttackFinished?.Invoke();
        }
    }
}
