/*
 * Passes animator events on to TransitionHero, which fills in the callbacks each time it is
 * enabled; a callback left null is skipped.
 */
using Engine;

namespace Zor.Game;

/// <summary>The transition hero's animator relay: jump starts, every update of a state, and the end of each jump state.</summary>
public class TransitionHeroSmb : StateMachineBehaviour
{
    public Action? UpdatePosition;
    public Action<int>? OnJumpFinish;
    public Action? OnToLevelJumpingStart;
    public Action? OnToStageUpJumpingStart;

    /// <summary>
    /// Only the jumps into a level and up a stage announce their start; the other two enter
    /// silently.
    /// </summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == TransitionHero.State.ToLevel)
        {
            OnToLevelJumpingStart?.Invoke();
        }
        else if (stateInfo.ShortNameHash == TransitionHero.State.ToStageUp)
        {
            OnToStageUpJumpingStart?.Invoke();
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => UpdatePosition?.Invoke();

    /// <summary>
    /// Leaving "Idle" is filtered out, because TransitionHero.OnJumpFinish throws for a state that
    /// isn't the current jump's.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (TransitionHero.State.IsJump(stateInfo.ShortNameHash))
        {
            OnJumpFinish?.Invoke(stateInfo.ShortNameHash);
        }
    }
}
