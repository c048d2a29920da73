using Engine;

namespace Zor.Game.UI;

/// <summary>Reports the enter, every update and the exit of the states it sits on, by short-name id.</summary>
public class SimpleLayerSmb : StateMachineBehaviour
{
    public Action<int>? OnEnterState { get; set; }

    public Action<int>? OnExitState { get; set; }

    public Action<int>? OnUpdateState { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnEnterState?.Invoke(stateInfo.ShortNameHash);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnUpdateState?.Invoke(stateInfo.ShortNameHash);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnExitState?.Invoke(stateInfo.ShortNameHash);
}
