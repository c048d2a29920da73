/*
 * Passes the animator's state callbacks on to delegates that TransitionBoss assigns in its
 * OnEnable. Callbacks for states other than "Moving" are dropped by comparing name hashes. A
 * delegate that is still null is skipped.
 */
using Engine;

namespace Zor.Game.View;

/// <summary>The capsule animator's relay: the flight's start, every update of it, and its end.</summary>
public class TransitionBossSmb : StateMachineBehaviour
{
    public const string MovingState = "Moving";

    private static readonly int MovingHash = Animator.StringToHash(MovingState);

    public Action? UpdatePosition;
    public Action? OnMovingStarted;
    public Action? OnMovingFinished;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == MovingHash)
        {
            OnMovingStarted?.Invoke();
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == MovingHash)
        {
            UpdatePosition?.Invoke();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The capsule's controller leaves "Moving" for "Idle" at exit time 1, and this exit leads
        // to the boss's stage change.
        if (stateInfo.ShortNameHash == MovingHash)
        {
            OnMovingFinished?.Invoke();
        }
    }
}
