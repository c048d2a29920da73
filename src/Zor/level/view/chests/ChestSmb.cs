using Engine;

namespace Zor.Level;

/// <summary>Calls its one-shot action, when one is set, as the chest's animator enters "Opened".</summary>
public class ChestSmb : StateMachineBehaviour
{
    public Action? OnOpened { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash != ChestView.State.Opened || OnOpened == null)
        {
            return;
        }

        Action opened = OnOpened;
        OnOpened = null;
        opened();
    }
}
