/*
 * Turns the animator's exit from the "Close" state into a one-time event.
 */
using Engine;

namespace Zor.Level.UI;

/// <summary>Tells its splash, once, that the animator has left "Close".</summary>
public class MovesNotificationSplashSmb : StateMachineBehaviour
{
    public static readonly int Close = Animator.StringToHash("Close");

    public event Action? OnHide;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash != Close)
        {
            return;
        }

        // The list is emptied before the call, so a handler that subscribes again waits for the
        // next exit.
        Action? subscribers = OnHide;
        OnHide = null;
        subscribers?.Invoke();
    }
}
