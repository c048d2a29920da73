using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Raylib;
using Zor.Desktop.Tests.Support;

namespace Bench;

/// <summary>
/// One frame of a scene (a level stage, the farm) in the real window at 540 x 960, uncapped, against raylib drawing
/// the same meshes directly into the same window. The frames a second column is the mean frame
/// time turned round. Needs a display (run under xvfb-run).
/// </summary>
public abstract class StageFrameBenchmarks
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
        _host = new RaylibHost(world, "Stage frame benchmark");
        (Camera camera, string what) = Build(world);

        App.TargetFrameRate = 0;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            _host.RunFrame();
        }

        _direct = new DirectMeshDrawer(world, camera);
        Console.WriteLine($"// {what}, {_direct.DrawCount} meshes");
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

    /// <summary>Builds the scene to draw; answers the camera that shows it and how the report names it.</summary>
    protected abstract (Camera Camera, string What) Build(World world);
}
