namespace Engine.Raylib;

/// <summary>
/// The desktop back end put together for a world: the window, the renderer, sound (raylib's
/// device, or silence where there is none) and the frame loop. Throws
/// <see cref="DisplayUnavailableException"/> where there is no display, before touching raylib.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibAudio? _audio;
    private bool _disposed;

    public RaylibHost(World world, string title = "Zor")
    {
        World = world;
        Window = new RaylibWindow(title);
        try
        {
            Renderer = new RaylibRenderer(Window);
        }
        catch
        {
            Window.Dispose();
            throw;
        }

        Log.Info("[INIT] Window open");
        _audio = RaylibAudio.TryOpen();
        if (_audio == null)
        {
            Log.Warning("No sound device: sound is silent");
        }

        world.Audio = _audio ?? (IAudioBackend)new SilentAudio();
        Log.Info("[INIT] Sound ready");
        App.Environment = AppEnvironment.Desktop;
        Device.ScreenWidth = RaylibWindow.VirtualWidth;
        Device.ScreenHeight = RaylibWindow.VirtualHeight;

        // The virtual screen has no physical size of its own, so no density is reported.
        Device.ReportedDpi = 0;
        ScreenCapture.Backend = Window;
        Loop = new FrameLoop(world, Window, Renderer);
        Loop.OnFrameDrawn += _ => _audio?.Update();
    }

    public World World { get; }

    public RaylibWindow Window { get; }

    public RaylibRenderer Renderer { get; }

    public FrameLoop Loop { get; }

    /// <summary>Runs frames until the window closes or the app quits, or for a number of frames (0: no limit).</summary>
    public void Run(int frameLimit = 0) => Loop.Run(frameLimit);

    public void RunFrame() => Loop.RunFrame();

    /// <summary>Writes the last drawn frame (the 1080 x 1920 virtual screen) as a PNG.</summary>
    public void SaveScreenshot(string path) => Window.SaveScreenshot(path);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (ScreenCapture.Backend == Window)
        {
            ScreenCapture.Backend = null;
        }

        if (World.Audio == _audio)
        {
            World.Audio = new SilentAudio();
        }

        _audio?.Dispose();
        Renderer.Dispose();
        Window.Dispose();
    }
}
