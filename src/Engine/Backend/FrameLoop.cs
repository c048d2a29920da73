namespace Engine;

/// <summary>
/// The loop of a windowed run: each frame polls input, reports focus and pause, steps the world,
/// draws, and ends the frame; it stops when the window closes or the app quits.
/// </summary>
public sealed class FrameLoop
{
    private readonly World _world;
    private readonly IWindowBackend _window;
    private readonly IRenderer _renderer;

    public FrameLoop(World world, IWindowBackend window, IRenderer renderer)
    {
        _world = world;
        _window = window;
        _renderer = renderer;
    }

    /// <summary>Runs after each drawn frame, with the number of frames drawn so far.</summary>
    public event Action<int>? OnFrameDrawn;

    public int FramesDrawn { get; private set; }

    /// <summary>
    /// A length in seconds that every frame counts instead of the window's measured one (null:
    /// measured), so a run of a number of frames covers the same game time however fast it draws.
    /// </summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>Runs until the window closes, the app quits, or the frame limit is reached (0: none).</summary>
    public void Run(int frameLimit = 0)
    {
        while (!_window.ShouldClose && !App.QuitRequested && (frameLimit <= 0 || FramesDrawn < frameLimit))
        {
            RunFrame();
        }

        _world.BroadcastQuit();
    }

    public void RunFrame()
    {
        float measured = _window.BeginFrame();
        float dt = FixedFrameTime ?? measured;
        _window.PollInput(_world.Input);
        App.ReportFocus(_window.IsFocused);
        App.ReportPause(_window.IsMinimized);
        _world.Step(dt);
        _renderer.Render(_world);
        _window.EndFrame();
        FramesDrawn++;
        OnFrameDrawn?.Invoke(FramesDrawn);
    }
}
