/*
 * Turns the bomber animator's state changes into callbacks by comparing the hash of the entered or
 * left state with four known names. BossBomberView adds its lasting handlers once per relay and
 * sets OnStunFinished anew for each stage change. Entering is reported for idle, attack and stun
 * start, leaving only for the stun's end.
 */
using Engine;

namespace Zor.Level;

/// <summary>Tells of the bomber's idle, attack and stun states; the stun's end is told once and then forgotten.</summary>
public class BossBomberSmb : StateMachineBehaviour
{
    public const string IdleState = "Idle00";
    public const string AttackState = "Attack";
    public const string StunStartState = "StunStart";
    public const string StunEndState = "StunEnd";

    private static readonly int IdleHash = Animator.StringToHash(IdleState);
    private static readonly int AttackHash = Animator.StringToHash(AttackState);
    private static readonly int StunStartHash = Animator.StringToHash(StunStartState);
    private static readonly int StunEndHash = Animator.StringToHash(StunEndState);

    /// <summary>
    /// These are plain delegate fields, not events, because the view assigns OnStunFinished
    /// outright; the other callbacks should be joined with += so that no handler is lost.
    /// </summary>
    public Action? OnIdle;
    public Action? OnStunStarted;
    public Action? OnStunFinished;
    public Action? OnAttackStarted;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == IdleHash)
        {
            OnIdle?.Invoke();
        }
        else if (stateInfo.ShortNameHash == AttackHash)
        {
            OnAttackStarted?.Invoke();
        }
        else if (stateInfo.ShortNameHash == StunStartHash)
        {
            OnStunStarted?.Invoke();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash != StunEndHash)
        {
            return;
        }

        Action? finished = OnStunFinished;
        // Cleared before the call, so a handler that sets a new OnStunFinished does not have it
        // wiped afterwards.
        OnStunFinished = null;
        finished?.Invoke();
    }
}
