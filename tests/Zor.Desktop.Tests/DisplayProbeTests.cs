/*
 * Checks the start-up handling of the X display without needing a real one: the environment, the
 * open and close calls and the waiting are handed in as delegates. DisplayProbe turns the
 * variables and the answer into a problem text or null, and DisplayConnection retries a refused
 * open before giving up.
 */
using Engine.Raylib;

namespace Zor.Desktop.Tests;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, true, "No display")]
    [InlineData("", "", true, "No display")]
    [InlineData(null, "wayland-0", true, "No X display")]
    [InlineData(":99", null, false, "':99' can't be opened")]
    [InlineData(":99", "wayland-0", false, "':99' can't be opened")]
    public void A_missing_or_silent_display_is_named_before_any_window_opens(string? display, string? wayland, bool answers, string expected)
    {
        // The lookup below uses the indexer, which throws for a name that is not a key, so the
        // probe may ask for these two variables only.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        string? problem = DisplayProbe.Problem(name => environment[name], _ => answers);

        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_display_that_answers_is_no_problem()
    {
        Assert.Null(DisplayProbe.Problem(name => name == "DISPLAY" ? ":1" : null, _ => true));
    }

    public static TheoryData<int, bool> Refusals => new()
    {
        { 0, true },
        { 3, true },
        { DisplayConnection.Attempts - 1, true },
        { DisplayConnection.Attempts, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_display_that_refuses_for_a_moment_is_tried_again_for_a_few_seconds(int refusals, bool opens)
    {
        var handle = new IntPtr(42);
        int opened = 0;
        int closed = 0;
        var waits = new List<int>();

        // The first refusals calls return zero and later ones the handle. Closing a wrong handle
        // adds 100, so a total of 1 proves one close of the right handle despite two Dispose
        // calls.
        DisplayConnection? connection = DisplayConnection.TryOpen(":5", _ => opened++ < refusals ? IntPtr.Zero : handle, h => closed += h == handle ? 1 : 100, waits.Add);
        connection?.Dispose();
        connection?.Dispose();

        Assert.Equal(opens, connection != null);
        Assert.Equal(opens ? 1 : 0, closed);
        // Waits fall between attempts, with none after the last: three refusals give three waits,
        // but Attempts refusals give Attempts - 1.
        Assert.Equal(Math.Min(refusals, DisplayConnection.Attempts - 1), waits.Count);
        if (!opens)
        {
            // Longer than a server's reset under load, short enough to tell a missing server soon.
            Assert.InRange(waits.Sum(), 2000, 5000);
        }
    }
}
