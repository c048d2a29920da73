using Engine;

namespace Zor;

/// <summary>
/// An animator behaviour that reports a state's entry, exit and "finished" (its clip reached its
/// last frame, at most once a loop) to the handler components of the animator's own object.
/// </summary>
public class StateReporter : StateMachineBehaviour
{
    private bool stateFinishedInThisLoop;
    private int lastFrameNumber = -1;

    public bool reportStateEnter;
    public bool reportStateExit;
    public bool reportStateFinish;

    public interface IStateEnterHandler
    {
        void OnStateEntered(int nameHash);
    }

    public interface IStateExitHandler
    {
        void OnStateExited(int nameHash);
    }

    public interface IStateFinishedHandler
    {
        void OnStateFinished(int nameHash);
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // A new state counts its loops afresh. Left over from the state before (its exit report sets
        // the flag, and a state left early leaves a small frame number), they would swallow the new
        // state's "finished" when its frames never fall below that number.
        stateFinishedInThisLoop = false;
        lastFrameNumber = -1;
        if (reportStateEnter)
        {
            Notify<IStateEnterHandler>(animator.SceneObject, h => h.OnStateEntered(stateInfo.ShortNameHash));
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!reportStateExit)
        {
            return;
        }

        Notify<IStateExitHandler>(animator.SceneObject, h => h.OnStateExited(stateInfo.ShortNameHash));
        if (reportStateFinish && !stateFinishedInThisLoop)
        {
            ReportFinished(animator, stateInfo.ShortNameHash);
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!reportStateFinish)
        {
            return;
        }

        IReadOnlyList<AnimatorClipInfo> clips = animator.GetCurrentAnimatorClipInfo(0);
        if (clips.Count == 0)
        {
            return;
        }

        // Frames counted in 32-bit floats exactly so: dividing by one frame's length, not multiplying by the rate.
        float frameDuration = 1f / clips[0].Clip.FrameRate;
        float length = stateInfo.Length;
        float time = stateInfo.NormalizedTime;
        int frameCount = (int)MathF.Floor(length / frameDuration);
        int frame = (int)MathF.Floor((time - MathF.Floor(time)) * length / frameDuration) + 1;
        if ((frame >= frameCount || frame < lastFrameNumber) && !stateFinishedInThisLoop)
        {
            ReportFinished(animator, stateInfo.ShortNameHash);
        }

        if (frame < lastFrameNumber)
        {
            stateFinishedInThisLoop = false;
        }

        lastFrameNumber = frame;
    }

    /// <summary>Every component of the object implementing the handler kind, in component order.</summary>
    internal static void Notify<T>(SceneObject target, Action<T> notice)
        where T : class
    {
        foreach (T handler in target.GetComponents<T>())
        {
            notice(handler);
        }
    }

    private void ReportFinished(Animator animator, int nameHash)
    {
        stateFinishedInThisLoop = true;
        Notify<IStateFinishedHandler>(animator.SceneObject, h => h.OnStateFinished(nameHash));
    }
}
