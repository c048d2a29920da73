namespace Engine;

/// <summary>
/// Code attached to an animator state (or to a layer's state machine, then for all its states):
/// told when the state is entered, on each later animator update while it runs, and when it is left.
/// On a change of state the old state's exit comes before the new state's enter. Each animator has
/// its own instances, made from the factories in the controller when the controller is set.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
