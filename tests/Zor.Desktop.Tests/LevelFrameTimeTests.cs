using Engine;
using Engine.Raylib;
using Xunit.Abstractions;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>
/// Frame time of the biggest shipped stage and of the object gallery in the real window at 540 x 960,
/// measured against the same meshes drawn by raylib directly in the same run. Only the ratio is
/// checked: how many frames a second the machine draws depends on its load (the benchmarks print them).
/// </summary>
public sealed class LevelFrameTimeTests : WindowTest
{
    private const int WarmUpFrames = 60;
    private const int RoundFrames = 30;
    private const int Rounds = 10;
    private const double MaxRatio = 2.0;
    private const int FarmReelLevel = 10;

    private readonly ITestOutputHelper _output;

    public LevelFrameTimeTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void The_biggest_stage_draws_within_twice_the_direct_drawing()
    {
        int level = Enumerable.Range(1, 10).MaxBy(LevelStage.ObjectCount);
        (double ratio, string report) = Measure(LevelStage.Build(World, level), $"level {level}", $"level-{level}-frame-time", "level-frame-time");

        Assert.True(ratio <= MaxRatio, report);
    }

    [Fact]
    public void Level_10_on_the_farms_reel_draws_within_twice_the_direct_drawing()
    {
        LevelStage stage = LevelStage.BuildOnFarmReel(World, FarmReelLevel, 1);

        (double ratio, string report) = Measure(stage, $"level {FarmReelLevel} on the farm's reel", "farm-reel-frame-time", "farm-reel-frame-time");

        Assert.True(ratio <= MaxRatio, report);
    }

    [Theory]
    [InlineData("object-gallery")]
    [InlineData("enemy-gallery")]
    [InlineData("rocket-gallery")]
    [InlineData("hazard-gallery")]
    [InlineData("ice-gallery")]
    [InlineData("boss-gallery")]
    [InlineData("box-gallery")]
    public void A_gallery_draws_within_twice_the_direct_drawing(string name)
    {
        LevelStage stage = LevelStage.Build(World, KindGallery.Named(name).Stage(withObjects: true));

        (double ratio, string report) = Measure(stage, name, name + "-frame-time", name + "-frame-time");

        Assert.True(ratio <= MaxRatio, report);
    }

    /// <summary>The ratio of the medians and the report, which is also written under test-output.</summary>
    private (double Ratio, string Report) Measure(LevelStage stage, string what, string screenshot, string reportFile)
    {
        // Uncapped, so the times are the frames' own and not the wait for the next 60th of a second.
        App.TargetFrameRate = 0;
        for (int i = 0; i < WarmUpFrames && !stage.Model.CanControlHero(); i++)
        {
            Host.RunFrame();
        }

        Capture(screenshot, frames: WarmUpFrames);
        Assert.Equal((RaylibWindow.StartWidth, RaylibWindow.StartHeight), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));

        (double ratio, string report) = FrameTimes.AgainstDirectDrawing(
            World, stage.Camera, Host.RunFrame, $"{what}: {stage.Model.CreatedObjects.Count} objects", reportFile, WarmUpFrames, Rounds, RoundFrames);
        _output.WriteLine(report);
        return (ratio, report);
    }
}
