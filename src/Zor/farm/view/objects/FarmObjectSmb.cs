using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// The object animator's relay: while the relocation or attraction state plays it asks the view to
/// follow the animated blend, and when the feed state is left it reports the feed's end.
/// </summary>
public class FarmObjectSmb : StateMachineBehaviour
{
    public Action? UpdatePosition;
    public Action? OnRelocated;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == FarmObjectView.State.Relocate || stateInfo.ShortNameHash == FarmObjectView.State.Attraction)
        {
            UpdatePosition?.Invoke();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == FarmObjectView.State.Feed)
        {
            OnRelocated?.Invoke();
        }
    }
}
