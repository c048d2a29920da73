using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a portrait virtual screen of 1080 x 1920 drawn into a render texture and
/// shown scaled to fit the resizable window, with bars. It reads the mouse as the one touch and
/// the keys, reports focus and minimising, and saves the virtual screen as a PNG.
/// Only one window can be open at a time (raylib keeps one).
/// </summary>
public sealed class RaylibWindow : IWindowBackend, IScreenshotBackend
{
    public const int VirtualWidth = 1080;
    public const int VirtualHeight = 1920;
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    private static bool _open;
    private static IntPtr _glLibrary;

    private readonly HashSet<KeyboardKey> _tapped = new();

    private int _targetFrameRate = int.MinValue;
    private bool _firstFrame = true;
    private bool _disposed;

    public RaylibWindow(string title)
    {
        if (_open)
        {
            throw new InvalidOperationException("A window is already open");
        }

        // raylib crashes the process when it opens a window with no display; refuse first, and
        // hold the connection so the X server can't reset under the window while it opens.
        if (DisplayProbe.Hold(out DisplayConnection? connection) is { } problem)
        {
            throw new DisplayUnavailableException(problem);
        }

        using (connection)
        {
            KeepGlLoaded();
            RaylibLog.Install();
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.ResizableWindow);
            Open(title);
        }

        _open = true;

        // Escape belongs to the game (back), not to raylib's close shortcut.
        SetExitKey(KeyboardKey.Null);
        Target = LoadRenderTexture(VirtualWidth, VirtualHeight);
        SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Opens the window; a failure raylib could not come back from ends the process (see <see cref="RaylibLog"/>).</summary>
    private static void Open(string title)
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        RaylibLog.Opening(display, () => InitWindow(StartWidth, StartHeight, title));
        if (!IsWindowReady())
        {
            throw new DisplayUnavailableException($"The window can't be opened on display '{display}'");
        }
    }

    /// <summary>The virtual screen the renderer draws into.</summary>
    public RenderTexture2D Target { get; }

    public bool ShouldClose => WindowShouldClose();

    public bool IsFocused => IsWindowFocused();

    public bool IsMinimized => IsWindowMinimized();

    /// <summary>Where the virtual screen sits in the window as it is now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), VirtualWidth, VirtualHeight);

    /// <summary>
    /// Holds the system's OpenGL library for the life of the process. Closing a window unloads
    /// it, and a window opened after that (tests open many) could call GL through pointers into
    /// the old copy and crash; held open, it stays where it was.
    /// </summary>
    private static void KeepGlLoaded()
    {
        if (_glLibrary == IntPtr.Zero)
        {
            System.Runtime.InteropServices.NativeLibrary.TryLoad("libGL.so.1", out _glLibrary);
        }
    }

    public float BeginFrame()
    {
        if (_targetFrameRate != App.TargetFrameRate)
        {
            _targetFrameRate = App.TargetFrameRate;
            SetTargetFPS(Math.Max(0, _targetFrameRate));
        }

        // The first frame has no previous one to measure.
        float dt = _firstFrame ? 0f : GetFrameTime();
        _firstFrame = false;
        return dt;
    }

    public void PollInput(InputState input)
    {
        Vector2 pointer = Letterbox.WindowToVirtual(GetMousePosition());
        input.MovePointer(pointer);
        if (IsMouseButtonPressed(MouseButton.Left) || IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerDown(pointer);
        }

        // A click shorter than a frame still shows as a press and a release.
        if (IsMouseButtonReleased(MouseButton.Left) || !IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerUp(pointer);
        }

        // A tap shorter than a frame is up again by now; raylib's queue of presses still has it.
        _tapped.Clear();
        for (KeyboardKey k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
        {
            _tapped.Add(k);
        }

        foreach ((Key key, KeyboardKey raylibKey) in KeyMap.Pairs)
        {
            if (_tapped.Contains(raylibKey) || IsKeyDown(raylibKey))
            {
                input.KeyDown(key);
            }

            if (!IsKeyDown(raylibKey))
            {
                input.KeyUp(key);
            }
        }

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                input.Type((char)c);
            }
        }

        float wheel = GetMouseWheelMove();
        if (wheel != 0)
        {
            input.AddScroll(wheel);
        }
    }

    /// <summary>Shows the virtual screen scaled into the window and presents the frame.</summary>
    public void EndFrame()
    {
        Letterbox box = Letterbox;
        BeginDrawing();
        ClearBackground(Rl.Color.Black);

        // Render textures are stored bottom-up; a negative source height turns them upright.
        var source = new Rectangle(0, 0, VirtualWidth, -VirtualHeight);
        var dest = new Rectangle(box.Offset.X, box.Offset.Y, box.ShownSize.X, box.ShownSize.Y);
        DrawTexturePro(Target.Texture, source, dest, Vector2.Zero, 0f, Rl.Color.White);
        EndDrawing();
    }

    /// <summary>Writes the virtual screen as last drawn (1080 x 1920, upright) to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Screenshot {full} can't be written: {e.Message}", e);
        }

        Rl.Image image = LoadImageFromTexture(Target.Texture);
        try
        {
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, full))
            {
                throw new IOException($"Screenshot {full} can't be written");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        UnloadRenderTexture(Target);
        CloseWindow();
        _open = false;
    }
}
