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
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        string? problem = DisplayProbe.Problem(name => environment[name], _ => answers);

        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_display_that_answers_is_no_problem()
    {
        Assert.Null(DisplayProbe.Problem(name => name == "DISPLAY" ? ":1" : null, _ => true));
    }
}
