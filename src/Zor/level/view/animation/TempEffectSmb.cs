/*
 * Calls OnComplete when the animator leaves the "Effect" state, whether its clip has ended or was
 * cut short.
 */
using Engine;

namespace Zor;

/// <summary>Reports the end of a temporary effect's "Effect" state.</summary>
public class TempEffectSmb : StateMachineBehaviour
{
    private static readonly int EffectHash = Animator.StringToHash(State.Effect);

    /// <summary>
    /// It is not cleared after a call, so each later exit runs it again.
    /// </summary>
    public Action? OnComplete { get; set; }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == EffectHash)
        {
            OnComplete?.Invoke();
        }
    }

    public static class State
    {
        public const string Effect = "Effect";
    }
}
