using Engine;
using Hobrel;

namespace Zor.Level;

public partial class ObjectView
{
    /// <summary>
    /// Runs the action after the delay unless the view has gone with its stage by then; a view that
    /// removed itself at the end of its own animation still gets the call.
    /// </summary>
    protected void DoAfterDelay(float delay, Action action)
    {
        void Run()
        {
            if (!SceneObject.IsDestroyed || IsRemoved)
            {
                action();
            }
        }

        if (Kit.Helper.IsStub)
        {
            // Before the kit is up its helper runs nothing; the view times the call itself.
            StartRoutine(Delayed(delay, Run));
        }
        else
        {
            Kit.Helper.DoAfterDelay(delay, Run);
        }
    }

    private static System.Collections.IEnumerator Delayed(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
