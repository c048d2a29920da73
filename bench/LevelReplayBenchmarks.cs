using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level;

namespace Bench;

/// <summary>
/// Replays levels 1 to 10 from their winning records without any view, stepping the model at the
/// fixed step as the level session does. The ratio of fixed-step game time to wall time is printed
/// once at set-up, measured over one run of all ten.
/// </summary>
[MemoryDiagnoser]
public class LevelReplayBenchmarks
{
    private const int Levels = 10;
    private const int Seed = 1;
    private const int WarmUpRuns = 50;
    private readonly List<(LevelSettings Level, string Record)> _levels = new();
    private readonly LevelSettings _crowd = EnemyCrowd.Build();
    private readonly LevelSettings _rockets = RocketField.Build();
    private readonly LevelSettings _hazards = HazardCrowd.Build();
    private readonly LevelSettings _megaBombs = MegaBombField.Build();

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        for (int number = 1; number <= Levels; number++)
        {
            string path = Path.Combine(Assets.ContentRoot, LevelLoader.Folder, number + LevelFile.Extension);
            string record = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "level", "records", number + ".txt"));
            _levels.Add((LevelFile.ReadPlayable(File.ReadAllText(path), path), record));
        }

        // Warm up past the JIT's tiers so the one measured run shows the steady speed.
        for (int i = 0; i < WarmUpRuns; i++)
        {
            ReplayAll();
            ReplayEnemyCrowd();
            ReplayRocketField();
            ReplayHazardCrowd();
            ReplayMegaBombField();
        }

        var clock = Stopwatch.StartNew();
        double gameTime = ReplayAll();
        double ratio = gameTime / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"// Level replay: {gameTime:F2} s of fixed-step game time in {clock.Elapsed.TotalMilliseconds:F2} ms, {ratio:F0} times wall time");
        clock.Restart();
        double crowdTime = ReplayEnemyCrowd();
        double crowdRatio = crowdTime / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"// Enemy crowd replay: {crowdTime:F2} s of fixed-step game time in {clock.Elapsed.TotalMilliseconds:F2} ms, {crowdRatio:F0} times wall time");
        clock.Restart();
        double rocketTime = ReplayRocketField();
        double rocketRatio = rocketTime / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"// Rocket field replay: {rocketTime:F2} s of fixed-step game time in {clock.Elapsed.TotalMilliseconds:F2} ms, {rocketRatio:F0} times wall time");
        clock.Restart();
        double hazardTime = ReplayHazardCrowd();
        double hazardRatio = hazardTime / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"// Hazard crowd replay: {hazardTime:F2} s of fixed-step game time in {clock.Elapsed.TotalMilliseconds:F2} ms, {hazardRatio:F0} times wall time");
        clock.Restart();
        double megaBombTime = ReplayMegaBombField();
        double megaBombRatio = megaBombTime / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"// Megabomb field replay: {megaBombTime:F2} s of fixed-step game time in {clock.Elapsed.TotalMilliseconds:F2} ms, {megaBombRatio:F0} times wall time");
    }

    /// <summary>Megabombs through the booster path on a full 10 x 10 field, once; the game time it covered, in seconds.</summary>
    [Benchmark]
    public double ReplayMegaBombField() => MegaBombField.Play(_megaBombs).GameTime;

    /// <summary>The stage crowded with hazards and mechanisms, once; the game time it covered, in seconds.</summary>
    [Benchmark]
    public double ReplayHazardCrowd() => HazardCrowd.Play(_hazards).GameTime;

    /// <summary>The stage of rockets and balls, once; the game time it covered, in seconds.</summary>
    [Benchmark]
    public double ReplayRocketField() => RocketField.Play(_rockets).GameTime;

    /// <summary>The stage crowded with enemies, once; the game time it covered, in seconds.</summary>
    [Benchmark]
    public double ReplayEnemyCrowd() => EnemyCrowd.Play(_crowd).GameTime;

    /// <summary>All ten levels once; the game time they covered, in seconds.</summary>
    [Benchmark]
    public double ReplayAll()
    {
        double gameTime = 0;
        foreach ((LevelSettings level, string record) in _levels)
        {
            LevelRunner runner = LevelRunner.Replay(level, Seed, record);
            if (runner.Model.GetResult() != LevelModel.Result.Completed)
            {
                throw new InvalidOperationException("A shipped level was not won by its record");
            }

            gameTime += runner.GameTime;
        }

        return gameTime;
    }
}
