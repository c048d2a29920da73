using Engine;

namespace Zor.MergeFarm;

/// <summary>On a story character's animation states: reports when the animator leaves one.</summary>
public class ExitReporterSmb : StateMachineBehaviour
{
    public Action? OnAnimationFinished;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnAnimationFinished?.Invoke();
}
