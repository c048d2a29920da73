/*
 * Turns the animator's entering and leaving of "Open" and "Close" into four callbacks, matched by
 * short-name hash. AppearingInterface.BindStateRelay assigns them; an unset callback is skipped,
 * and other states report nothing.
 */
using Engine;

namespace Zor.Game.UI;

/// <summary>Reports the enter and exit of the "Open" and "Close" states to the element that bound it.</summary>
public class AppearingInterfaceSmb : StateMachineBehaviour
{
    public Action? OnOpenStart { get; set; }

    public Action? OnOpenFinish { get; set; }

    public Action? OnCloseStart { get; set; }

    public Action? OnCloseFinish { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == AppearingInterface.State.Open)
        {
            OnOpenStart?.Invoke();
        }
        else if (stateInfo.ShortNameHash == AppearingInterface.State.Close)
        {
            OnCloseStart?.Invoke();
        }
    }

    /// <summary>
    /// Leaving "Open" counts as open finished whichever state follows, so an opening cut short by a
    /// close reports its finish too.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == AppearingInterface.State.Open)
        {
            OnOpenFinish?.Invoke();
        }
        else if (stateInfo.ShortNameHash == AppearingInterface.State.Close)
        {
            OnCloseFinish?.Invoke();
        }
    }
}
