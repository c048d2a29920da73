using Xunit.Abstractions;
using Zor.Tests.Dev;
using Zor.Tests.Support;

namespace Zor.Tests.Game;

/// <summary>
/// Steady play makes (next to) no garbage: the whole game headless, each case warmed up and then
/// counted over 600 frames. On the farm the bound is less than the smallest object a frame (24 bytes):
/// room for what happens now and then (a sound starting and ending, a new frame-rate text), not for a
/// string, a list or a closure made every frame.
/// </summary>
[Collection(LevelStarterDevMemoryTests.Isolated)]
public sealed class SteadyPlayGarbageTests : GameTest
{
    // The level's window holds one combo, whose splash is made from its template (about 10 KB), and a
    // sound or two: room for those, not for anything made every frame.
    private const double LevelBound = 48;
    private const double FarmAtRestBound = 16;
    private const double FarmDragBound = 16;

    private readonly ITestOutputHelper _output;

    public SteadyPlayGarbageTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_level_being_played_the_farm_at_rest_and_a_drag_on_the_farm_allocate_almost_nothing_per_frame()
    {
        using SteadyPlay play = SteadyPlay.Start(Path.Combine(DataFolder, "road"));

        double level = play.LevelBytesPerFrame();
        double rest = play.FarmAtRestBytesPerFrame();
        double drag = play.FarmDragBytesPerFrame();

        string figures = $"bytes per frame: level {level:F0}, farm at rest {rest:F0}, farm while dragging {drag:F0}";
        _output.WriteLine(figures);
        Assert.True(level < LevelBound && rest < FarmAtRestBound && drag < FarmDragBound, figures);
    }
}
