/*
 * Turns an animator's entering and leaving of the two transition states into start and finish
 * events, which SpikesView uses to hold a model action and then play the next queued change.
 */
using Engine;

namespace Zor.Level;

/// <summary>Tells of the rise and sink transitions ("ToActive", "ToPassive") of spikes and switch obstacles.</summary>
public class SpikesSmb : StateMachineBehaviour
{
    public const string ToActive = "ToActive";
    public const string ToPassive = "ToPassive";

    private static readonly int ToActiveHash = Animator.StringToHash(ToActive);
    private static readonly int ToPassiveHash = Animator.StringToHash(ToPassive);

    public event Action? OnTransitionStart;

    public event Action? OnTransitionFinish;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (IsTransition(stateInfo.ShortNameHash))
        {
            OnTransitionStart?.Invoke();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (IsTransition(stateInfo.ShortNameHash))
        {
            OnTransitionFinish?.Invoke();
        }
    }

    /// <summary>
    /// Resting states such as "Active" and "Passive" fail this test, so entering or leaving them
    /// raises neither event.
    /// </summary>
    private static bool IsTransition(int hash) => hash == ToActiveHash || hash == ToPassiveHash;
}
