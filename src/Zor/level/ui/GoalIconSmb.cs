using Engine;

namespace Zor.Level.UI;

/// <summary>Tells its goal icon each time the icon's animator enters "Completed".</summary>
public class GoalIconSmb : StateMachineBehaviour
{
    public static readonly int Completed = Animator.StringToHash("Completed");

    public event Action OnCompletedEnter = () => { };

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == Completed)
        {
            OnCompletedEnter();
        }
    }
}
