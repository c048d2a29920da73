using BenchmarkDotNet.Attributes;
using Engine;
using Zor.Desktop.Tests.Support;

namespace Bench;

/// <summary>Level 10 on the first farm's level reel, with the reel's decorations around it.</summary>
[Config(typeof(FramesPerSecondConfig))]
public class FarmReelFrameBenchmarks : StageFrameBenchmarks
{
    private const int Level = 10;

    protected override (Camera Camera, string What) Build(World world)
    {
        LevelStage stage = LevelStage.BuildOnFarmReel(world, Level, 1);
        return (stage.Camera, $"Level {Level} on the farm's reel: {stage.Model.CreatedObjects.Count} objects");
    }
}
