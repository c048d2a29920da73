/*
 * Turns entering and leaving the "Start" and "End" states into four events, and passes over other
 * states. WaterStreamView subscribes to them, begins an action of the segment on each start event
 * and ends it on the matching end event.
 */
using Engine;

namespace Zor.Level;

/// <summary>Tells of a water segment's appearing ("Start") and disappearing ("End") states.</summary>
public class WaterStreamSmb : StateMachineBehaviour
{
    public const string StartState = "Start";
    public const string EndState = "End";

    /// <summary>
    /// Matches the hash of the bare state name, so the states must be named by these constants.
    /// </summary>
    private static readonly int StartHash = Animator.StringToHash(StartState);
    private static readonly int EndHash = Animator.StringToHash(EndState);

    public event Action? OnAppearingStart;

    public event Action? OnAppearingEnd;

    public event Action? OnDisappearingStart;

    public event Action? OnDisappearingEnd;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == StartHash)
        {
            OnAppearingStart?.Invoke();
        }
        else if (stateInfo.ShortNameHash == EndHash)
        {
            OnDisappearingStart?.Invoke();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == StartHash)
        {
            OnAppearingEnd?.Invoke();
        }
        else if (stateInfo.ShortNameHash == EndHash)
        {
            OnDisappearingEnd?.Invoke();
        }
    }
}
