using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Raylib;
using Zor.Desktop.Tests.Support;

namespace Bench;

/// <summary>
/// One frame of the biggest of levels 1 to 10 in the real window at 540 x 960, uncapped, against
/// raylib drawing the same meshes directly into the same window. The frames a second column is
/// the mean frame time turned round. Needs a display (run under xvfb-run).
/// </summary>
[Config(typeof(FramesPerSecondConfig))]
public class LevelFrameBenchmarks
{
    private const int WarmUpFrames = 120;
    private RaylibHost _host = null!;
    private DirectMeshDrawer _direct = null!;
    private string _dataFolder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _dataFolder = Directory.CreateTempSubdirectory("zor-bench").FullName;
        App.SetDataFolder(_dataFolder);
        World world = World.CreateCurrent();
        _host = new RaylibHost(world, "Level frame benchmark");
        int level = Enumerable.Range(1, 10).MaxBy(LevelStage.ObjectCount);
        LevelStage stage = LevelStage.Build(world, level);

        App.TargetFrameRate = 0;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            _host.RunFrame();
        }

        _direct = new DirectMeshDrawer(world, stage.Camera);
        Console.WriteLine($"// Level {level}: {stage.Model.CreatedObjects.Count} objects, {_direct.DrawCount} meshes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _direct.Dispose();
        _host.Dispose();
        Directory.Delete(_dataFolder, true);
    }

    [Benchmark(Baseline = true)]
    public void RaylibDirect() => _direct.DrawFrame();

    [Benchmark]
    public void GameFrame() => _host.RunFrame();
}
