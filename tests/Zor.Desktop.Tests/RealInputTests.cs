/*
 * Drives the game window from outside with the xdotool program and checks what the game's input
 * reports. Each test finds the window by its title, sends events through Xdotool, and then steps
 * frames with RunUntil until they show up or the frames run out. Events reach the input state only
 * while frames run, so nothing is read straight after sending.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>Real X input sent with xdotool reaches the game as the one touch and as keys.</summary>
public sealed class RealInputTests : WindowTest
{
    [Fact]
    public void A_mouse_press_in_the_window_arrives_in_virtual_screen_pixels_with_y_up()
    {
        string window = FindWindow();
        Host.RunFrame();

        // The window is 540 x 960 showing 1080 x 1920: a point a quarter down is three quarters up.
        Xdotool("mousemove", "--window", window, "270", "240");
        Xdotool("mousedown", "1");
        Assert.True(RunUntil(() => World.Input.PointerHeld), "the press never arrived");
        // Window pixels are doubled and y is flipped: x = 270 * 2 = 540 and y = (960 - 240) * 2 =
        // 1440, with 2 pixels of leeway.
        Vector2 at = World.Input.PointerPosition;
        Assert.InRange(at.X, 538, 542);
        Assert.InRange(at.Y, 1438, 1442);

        Xdotool("mousemove", "--window", window, "54", "864");
        Xdotool("mouseup", "1");
        Assert.True(RunUntil(() => !World.Input.PointerHeld), "the release never arrived");
        // The pointer moved while held, so the release must report the new place: 54 * 2 = 108 and
        // (960 - 864) * 2 = 192.
        Assert.InRange(World.Input.PointerPosition.X, 106, 110);
        Assert.InRange(World.Input.PointerPosition.Y, 190, 194);
    }

    [Fact]
    public void A_key_typed_in_the_window_is_held_then_released()
    {
        string window = FindWindow();
        var seen = new List<Key>();
        // Xdotool returns only after both press and release are sent, so the key may be down very
        // briefly. The watcher records the press from inside the frame, where a check between
        // frames could miss it.
        new SceneObject("Keys").AddComponent(new KeyWatcher(seen));
        Host.RunFrame();

        // The key is sent without naming a window, so it goes wherever X directs the keyboard.
        // Having the pointer over the window settles that where focus follows the pointer.
        Xdotool("mousemove", "--window", window, "100", "100");
        Xdotool("key", "space");

        Assert.True(RunUntil(() => seen.Contains(Key.Space)), "the key never arrived");
        Assert.True(RunUntil(() => !World.Input.IsKeyHeld(Key.Space)), "the key never came up");
    }

    private static string FindWindow()
    {
        string output = Xdotool("search", "--name", "Zor window test");
        // The search prints one window id per line; if several match, the last is used.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last().Trim();
    }

    /// <summary>
    /// Runs at most 60 frames and tests the condition after each, so at least one frame has passed
    /// before it can succeed.
    /// </summary>
    private bool RunUntil(Func<bool> condition)
    {
        for (int i = 0; i < 60; i++)
        {
            Host.RunFrame();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        // Output is read to its end before waiting for the exit, since a child blocked on a full
        // pipe would never finish.
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(10_000), "xdotool hung");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output;
    }

    /// <summary>
    /// Shares its list with the test, which reads it between frames while Update adds to it during
    /// them.
    /// </summary>
    private sealed class KeyWatcher : Component
    {
        private readonly List<Key> _seen;

        public KeyWatcher(List<Key> seen)
        {
            _seen = seen;
        }

        protected override void Update()
        {
            if (Input.IsKeyPressed(Key.Space))
            {
                _seen.Add(Key.Space);
            }
        }
    }
}
