/*
 * Hands a one-shot handler to each LayerReporter of the animator, which runs it at the next
 * matching entry or exit; a state already entered does not count.
 */
using Engine;

namespace Zor;

/// <summary>One-shot handlers for the next time an animator enters or leaves a state.</summary>
public static class AnimatorExtension
{
    /// <summary>
    /// The state is given as the hash of its short name, and the layer is taken to be 0.
    /// </summary>
    public static void OnStateEnter(this Animator animator, int state, Action handler) => animator.OnStateEnter(state, 0, handler);

    public static void OnStateEnter(this Animator animator, int state, int layer, Action handler)
    {
        // Each reporter gets its own copy; one serving another layer drops it at its next dispatch
        // of that kind.
        foreach (LayerReporter reporter in Reporters(animator))
        {
            reporter.AddEnterListener(state, layer, handler);
        }
    }

    public static void OnStateExit(this Animator animator, int state, Action handler) => animator.OnStateExit(state, 0, handler);

    public static void OnStateExit(this Animator animator, int state, int layer, Action handler)
    {
        foreach (LayerReporter reporter in Reporters(animator))
        {
            reporter.AddExitListener(state, layer, handler);
        }
    }

    private static List<LayerReporter> Reporters(Animator animator)
    {
        // Throwing here keeps a handler from being silently lost.
        List<LayerReporter> reporters = animator.GetBehaviours<LayerReporter>();
        return reporters.Count > 0 ? reporters : throw new InvalidOperationException("Animator does not have LayerReporter!");
    }
}
