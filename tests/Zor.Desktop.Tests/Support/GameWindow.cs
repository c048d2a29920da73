using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// The desktop program running in a process of its own on a virtual screen: its window is found by
/// title, read back from the screen file and driven with xdotool, all in virtual-screen points
/// (1080 x 1920, y up) mapped through the window's letterboxed picture.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int VirtualWidth = 1080;
    public const int VirtualHeight = 1920;

    private readonly XvfbScreen _screen;
    private readonly Process _game;
    private readonly StringWriterSink _output = new();
    private string _window = string.Empty;
    private (int X, int Y, int Width, int Height) _geometry;

    private GameWindow(XvfbScreen screen, Process game)
    {
        _screen = screen;
        _game = game;
    }

    /// <summary>What the program printed, for failure messages.</summary>
    public string Output => _output.Text;

    public bool HasExited => _game.HasExited;

    /// <summary>Starts the program on the screen and waits for its window.</summary>
    public static GameWindow Start(XvfbScreen screen, string title, params string[] args) =>
        Start(screen, title, new Dictionary<string, string>(), args);

    /// <summary>Starts the program with extra environment variables (a content folder of the test's own, say).</summary>
    public static GameWindow Start(XvfbScreen screen, string title, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(TestPaths.DesktopDll);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = screen.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }

        var window = new GameWindow(screen, Process.Start(start)!);
        window._game.OutputDataReceived += (_, e) => window._output.Add(e.Data);
        window._game.ErrorDataReceived += (_, e) => window._output.Add(e.Data);
        window._game.BeginOutputReadLine();
        window._game.BeginErrorReadLine();
        window.FindWindow(title);
        return window;
    }

    /// <summary>The window's picture now.</summary>
    public View Capture() => new(_screen.Read(), this);

    /// <summary>
    /// Reads the window until the picture passes the test, and keeps that picture as name.png under
    /// the test output; a picture that never passes is kept as name-timeout.png and fails the test.
    /// </summary>
    public View WaitFor(string name, Func<View, bool> test, float seconds)
    {
        var clock = Stopwatch.StartNew();
        View view = Capture();
        while (!test(view))
        {
            if (clock.Elapsed.TotalSeconds > seconds || _game.HasExited)
            {
                view.Save(name + "-timeout");
                Assert.Fail($"The window never showed {name} within {seconds} s{(_game.HasExited ? " (the program exited)" : string.Empty)}\n{Output}");
            }

            Thread.Sleep(40);
            view = Capture();
        }

        view.Save(name);
        return view;
    }

    /// <summary>A press, a drag in small steps and a release, from one virtual point to another.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var args = new List<string>();
        args.AddRange(Move(from));
        args.AddRange(new[] { "mousedown", "1" });
        const int steps = 6;
        for (int i = 1; i <= steps; i++)
        {
            args.AddRange(new[] { "sleep", "0.03" });
            args.AddRange(Move(Vector2.Lerp(from, to, i / (float)steps)));
        }

        args.AddRange(new[] { "sleep", "0.03", "mouseup", "1" });
        _screen.Xdotool(args.ToArray());
    }

    /// <summary>A press held at a virtual point, for a drag that a test looks at half way (<see cref="MoveHeld"/>, <see cref="Release"/>).</summary>
    public void Press(Vector2 at)
    {
        var args = new List<string>(Move(at)) { "sleep", "0.05", "mousedown", "1" };
        _screen.Xdotool(args.ToArray());
    }

    /// <summary>Moves the held pointer in small steps.</summary>
    public void MoveHeld(Vector2 from, Vector2 to, int steps = 12)
    {
        var args = new List<string>();
        for (int i = 1; i <= steps; i++)
        {
            args.AddRange(new[] { "sleep", "0.04" });
            args.AddRange(Move(Vector2.Lerp(from, to, i / (float)steps)));
        }

        _screen.Xdotool(args.ToArray());
    }

    public void Release() => _screen.Xdotool("sleep", "0.05", "mouseup", "1");

    /// <summary>A press and a release a few frames apart, so the game sees both.</summary>
    public void Click(Vector2 at)
    {
        var args = new List<string>(Move(at)) { "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1" };
        _screen.Xdotool(args.ToArray());
    }

    /// <summary>A key pressed and released, sent to the window under the pointer (the screen has no window manager to focus one).</summary>
    public void Press(string key) => _screen.Xdotool("keydown", key, "sleep", "0.1", "keyup", key);

    /// <summary>Presses a key again and again in one go, each press held 50 ms and 50 ms apart, so every one is seen.</summary>
    public void PressRepeatedly(string key, int times)
    {
        var args = new List<string>();
        for (int i = 0; i < times; i++)
        {
            args.AddRange(new[] { "keydown", key, "sleep", "0.05", "keyup", key, "sleep", "0.05" });
        }

        _screen.Xdotool(args.ToArray());
    }

    /// <summary>The X screen point showing a virtual point: the picture is scaled to fit and centred.</summary>
    public (int X, int Y) ToScreen(Vector2 point)
    {
        float scale = Math.Min(_geometry.Width / (float)VirtualWidth, _geometry.Height / (float)VirtualHeight);
        float left = _geometry.X + ((_geometry.Width - (VirtualWidth * scale)) / 2f);
        float top = _geometry.Y + ((_geometry.Height - (VirtualHeight * scale)) / 2f);
        return ((int)MathF.Round(left + (point.X * scale)), (int)MathF.Round(top + ((VirtualHeight - point.Y) * scale)));
    }

    /// <summary>Presses the window's close button, as it were, and waits for the program to end; its exit status.</summary>
    public int CloseAndWait(int seconds = 20)
    {
        WindowCloseRequest.Send(_screen.Display, ulong.Parse(_window, CultureInfo.InvariantCulture));
        Assert.True(_game.WaitForExit(seconds * 1000), $"The program did not end within {seconds} s of closing its window\n{Output}");
        _game.WaitForExit();
        return _game.ExitCode;
    }

    public void Dispose()
    {
        if (!_game.HasExited)
        {
            _game.Kill(entireProcessTree: true);
            _game.WaitForExit(5000);
        }

        _game.Dispose();
    }

    private IEnumerable<string> Move((int X, int Y) at) =>
        new[] { "mousemove", at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture) };

    private IEnumerable<string> Move(Vector2 at) => Move(ToScreen(at));

    private void FindWindow(string title)
    {
        try
        {
            string found = _screen.Xdotool(30, "search", "--sync", "--onlyvisible", "--name", "^" + title + "$");
            _window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].Trim();
        }
        catch (TimeoutException)
        {
            Assert.Fail($"No window named {title} appeared\n{Output}");
        }

        var values = new Dictionary<string, int>();
        foreach (string line in _screen.Xdotool("getwindowgeometry", "--shell", _window).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = line.Split('=');
            if (pair.Length == 2 && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                values[pair[0]] = value;
            }
        }

        _geometry = (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>One picture of the window, looked up in virtual-screen points.</summary>
    public sealed class View
    {
        private readonly XwdImage _image;
        private readonly GameWindow _window;

        internal View(XwdImage image, GameWindow window)
        {
            _image = image;
            _window = window;
        }

        public Color At(float x, float y)
        {
            (int sx, int sy) = _window.ToScreen(new Vector2(x, y));
            return _image.At(Math.Clamp(sx, 0, _image.Width - 1), Math.Clamp(sy, 0, _image.Height - 1));
        }

        public void Save(string name)
        {
            (int x, int y, int width, int height) = _window._geometry;
            _image.SavePng(Path.Combine(TestPaths.Screenshots, name + ".png"), x, y, width, height);
        }
    }

    /// <summary>Lines printed by the program, kept from its output threads.</summary>
    private sealed class StringWriterSink
    {
        private readonly List<string> _lines = new();

        public string Text
        {
            get
            {
                lock (_lines)
                {
                    return string.Join('\n', _lines.TakeLast(40));
                }
            }
        }

        public void Add(string? line)
        {
            if (line == null)
            {
                return;
            }

            lock (_lines)
            {
                _lines.Add(line);
            }
        }
    }
}
