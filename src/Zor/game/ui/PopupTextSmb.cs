using Engine;

namespace Zor.Game.UI;

/// <summary>On the popup's "Open" state: reports once near the middle and once when the state is left.</summary>
public class PopupTextSmb : StateMachineBehaviour
{
    /// <summary>How close to the middle of "Open" counts as half way.</summary>
    public const float MiddleTolerance = 0.1f;

    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (MathF.Abs(stateInfo.NormalizedTime - 0.5f) < MiddleTolerance && OnShown != null)
        {
            Action shown = OnShown;
            OnShown = null;
            shown();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Action? hidden = OnHidden;
        OnHidden = null;
        hidden?.Invoke();
    }
}
