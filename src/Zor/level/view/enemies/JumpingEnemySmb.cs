/*
 * Relays the animator callbacks for one state to two settable delegates: each update passes on the
 * state's normalised time, and the exit reports the end. Both stay silent until a view assigns
 * them.
 */
using Engine;

namespace Zor.Level;

/// <summary>Reports the jumping enemy's "Jump" state to its view.</summary>
public class JumpingEnemySmb : StateMachineBehaviour
{
    public const string JumpName = "Jump";

    private static readonly int Jump = Animator.StringToHash(JumpName);

    public Action<float>? OnJumpProcess { get; set; }

    public Action? OnJumpFinished { get; set; }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Callbacks for any other state fail this hash test and do nothing.
        if (stateInfo.ShortNameHash == Jump)
        {
            OnJumpProcess?.Invoke(stateInfo.NormalizedTime);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == Jump)
        {
            OnJumpFinished?.Invoke();
        }
    }
}
