using Engine;
using Engine.Raylib;

namespace Zor.Desktop.Tests.Support;

/// <summary>The base of in-process window tests: fresh statics, a current world and an open window.</summary>
public abstract class WindowTest : IDisposable
{
    protected WindowTest()
    {
        ResetStatics();
        DataFolder = TestPaths.NewTempFolder("zor-window-tests");
        App.SetDataFolder(DataFolder);
        Log.ConsoleEnabled = false;
        World = World.CreateCurrent();
        World.RethrowExceptions = true;
        Host = new RaylibHost(World, "Zor window test");

        // Every frame counts a 60th of a second, so a number of frames shows the same moment of an
        // animation however fast a loaded machine draws them.
        Host.Loop.FixedFrameTime = FrameTime;
    }

    protected const float FrameTime = 1f / 60f;

    protected World World { get; }

    protected RaylibHost Host { get; }

    protected string DataFolder { get; }

    /// <summary>Draws some frames and reads the last one back, keeping it under test-output for a reader.</summary>
    protected Screenshot Capture(string name, int frames = 3)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }

        string path = Path.Combine(TestPaths.Screenshots, name + ".png");
        Host.SaveScreenshot(path);
        return Screenshot.Load(path);
    }

    /// <summary>Runs window frames until the condition holds, failing after the limit.</summary>
    protected void RunFramesUntil(Func<bool> condition, int maxFrames)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return;
            }

            Host.RunFrame();
        }

        throw new Xunit.Sdk.XunitException("The condition never held in the window");
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        Directory.Delete(DataFolder, true);
        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        Zor.GameStatics.Reset();
        EngineState.Reset();
    }
}
