using System.Globalization;
using System.Runtime;
using Engine;

namespace Zor.Desktop;

/// <summary>
/// "[INIT]" lines on the way to the first frames, each with the methods compiled so far, the time
/// spent compiling them and the garbage collections run, so a trace of the start shows what the
/// runtime cost besides the game.
/// </summary>
public static class StartTrace
{
    public const string FirstFrame = "First frame drawn";

    public const string FarmTakesInput = "Farm takes input";

    public static void Mark(string what) =>
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "[INIT] {0} (JIT: {1} methods, {2:F0} ms; GC: {3})",
            what,
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompilationTime().TotalMilliseconds,
            GC.CollectionCount(0)));

    /// <summary>Marks the first drawn frame, and the first frame drawn while the farm takes input.</summary>
    public static void Follow(FrameLoop loop, Func<Loader?> loader)
    {
        bool farmMarked = false;
        Action<int>? onFrame = null;
        onFrame = frame =>
        {
            if (frame == 1)
            {
                Mark(FirstFrame);
            }

            if (!farmMarked && loader()?.FarmTakesInput == true)
            {
                farmMarked = true;
                Mark(string.Format(CultureInfo.InvariantCulture, "{0}: frame {1}", FarmTakesInput, frame));
                loop.OnFrameDrawn -= onFrame;
            }
        };
        loop.OnFrameDrawn += onFrame;
    }
}
