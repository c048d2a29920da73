/*
 * Turns the exits of two animator states into callbacks that RewardBoxWindow assigns in
 * Initialize: the first sets the flag GetReward requires, the second hides the window.
 */
using Engine;

namespace Zor.MergeFarm.UI;

/// <summary>Tells the reward box window when its rewards have appeared and when they have gone.</summary>
public class RewardBoxWindowSmb : StateMachineBehaviour
{
    public static readonly int AppearReward = Animator.StringToHash("AppearReward");
    public static readonly int DisappearReward = Animator.StringToHash("DisappearReward");

    public Action? OnRewardAppeared { get; set; }

    public Action? OnRewardDisappeared { get; set; }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Matches the state's name without its layer path; exits from other states are ignored.
        if (stateInfo.ShortNameHash == AppearReward)
        {
            OnRewardAppeared?.Invoke();
        }
        else if (stateInfo.ShortNameHash == DisappearReward)
        {
            OnRewardDisappeared?.Invoke();
        }
    }
}
