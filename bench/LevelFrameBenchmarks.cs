using BenchmarkDotNet.Attributes;
using Engine;
using Zor.Desktop.Tests.Support;

namespace Bench;

/// <summary>The biggest of levels 1 to 10, standing on an anchor of its own.</summary>
[Config(typeof(FramesPerSecondConfig))]
public class LevelFrameBenchmarks : StageFrameBenchmarks
{
    protected override (Camera Camera, string What) Build(World world)
    {
        int level = Enumerable.Range(1, 10).MaxBy(LevelStage.ObjectCount);
        LevelStage stage = LevelStage.Build(world, level);
        return (stage.Camera, $"Level {level}: {stage.Model.CreatedObjects.Count} objects");
    }
}
