using BenchmarkDotNet.Attributes;
using Engine;
using Zor.Desktop.Tests.Support;

namespace Bench;

/// <summary>The first farm at its fullest: every cell of its largest field taken, its four zones built to their last level, its story characters.</summary>
[Config(typeof(FramesPerSecondConfig))]
public class FarmFrameBenchmarks : StageFrameBenchmarks
{
    protected override (Camera Camera, string What) Build(World world)
    {
        FarmStage stage = FarmStage.Build(world);
        return (stage.Camera, $"The first farm: {stage.Objects.Count} objects, four zones built, three story characters");
    }
}
