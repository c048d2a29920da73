using System.Numerics;

namespace Engine;

/// <summary>
/// The back end without a window: a fresh current world, a clock the caller steps frame by
/// frame, input the caller injects, and silent sound. Every game test runs on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameTime = 1f / 60f, bool rethrowExceptions = true)
    {
        FrameTime = frameTime;
        World = World.CreateCurrent();
        World.RethrowExceptions = rethrowExceptions;
        App.Environment = AppEnvironment.Headless;
    }

    public World World { get; }

    /// <summary>The frame length used by <see cref="Step()"/>.</summary>
    public float FrameTime { get; set; }

    public InputState Input => World.Input;

    /// <summary>Whether every frame ends with a GUI pass, as a window's drawn frame does.</summary>
    public bool RunsGuiPasses { get; set; }

    /// <summary>Runs one frame of the host's frame time.</summary>
    public void Step() => Step(FrameTime);

    public void Step(float frameTime)
    {
        World.Step(frameTime);
        if (RunsGuiPasses)
        {
            World.RunGuiPass();
        }
    }

    /// <summary>Runs a number of frames of the host's frame time.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs enough frames of the host's frame time to cover this many seconds.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling((seconds / FrameTime) - 1e-4f);
        StepFrames(Math.Max(frames, 0));
    }

    public void Focus(bool focused) => App.ReportFocus(focused);

    /// <summary>What closing a window does: the app quits and every live component hears it.</summary>
    public void Close()
    {
        App.Quit();
        World.BroadcastQuit();
    }

    public void Pause(bool paused) => App.ReportPause(paused);

    /// <summary>Presses the pointer at a screen point and runs a frame.</summary>
    public void PointerDown(Vector2 at)
    {
        Input.PointerDown(at);
        Step();
    }

    public void PointerMove(Vector2 to)
    {
        Input.MovePointer(to);
        Step();
    }

    public void PointerUp(Vector2 at)
    {
        Input.PointerUp(at);
        Step();
    }

    public void Dispose()
    {
        if (World.CurrentOrNull == World)
        {
            World.ClearCurrent();
        }
    }
}
