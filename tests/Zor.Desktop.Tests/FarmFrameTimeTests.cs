using Engine;
using Engine.Raylib;
using Xunit.Abstractions;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>
/// Frame time of the first farm at its fullest (the largest field full, four open zones, the story
/// characters) in the real window at 540 x 960, against the same meshes drawn by raylib directly
/// in the same run. Only the ratio is checked; the benchmarks print the frames a second.
/// </summary>
public sealed class FarmFrameTimeTests : WindowTest
{
    private const int WarmUpFrames = 120;
    private const int RoundFrames = 30;
    private const int Rounds = 10;
    private const double MaxRatio = 2.0;

    private readonly ITestOutputHelper _output;

    public FarmFrameTimeTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void The_full_farm_draws_within_twice_the_direct_drawing()
    {
        FarmStage stage = FarmStage.Build(World);
        App.TargetFrameRate = 0;
        Capture("farm-frame-time", frames: WarmUpFrames);
        Assert.Equal((RaylibWindow.StartWidth, RaylibWindow.StartHeight), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));

        (double ratio, string report) = FrameTimes.AgainstDirectDrawing(
            World, stage.Camera, Host.RunFrame, $"the first farm: {stage.Objects.Count} objects", "farm-frame-time", WarmUpFrames, Rounds, RoundFrames);
        _output.WriteLine(report);

        Assert.True(ratio <= MaxRatio, report);
    }
}
