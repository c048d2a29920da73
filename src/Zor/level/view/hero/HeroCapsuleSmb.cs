using Engine;

namespace Zor.Level;

/// <summary>The capsule layer's relay: the hero is hidden inside the capsule, and the capsule is gone again.</summary>
public class HeroCapsuleSmb : StateMachineBehaviour
{
    public Action? OnTeleportationHidden;
    public Action? OnTeleportationFinished;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == DefaultHeroStrategy.State.PortalCapsuleDisappearHash)
        {
            OnTeleportationHidden?.Invoke();
        }
        else if (stateInfo.ShortNameHash == DefaultHeroStrategy.State.PortalCapsuleAppearHash)
        {
            OnTeleportationFinished?.Invoke();
        }
    }
}
