using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level;

namespace Bench;

/// <summary>
/// Replays every stage of the shipped levels 1 to 100 from its winning record, and the fixture stages (enemies, rockets, hazards, a bomber, megabombs), without any view,
/// stepping the model at the fixed step as the level session does. The ratios of fixed-step game time to
/// wall time of each are printed side by side once at set-up, measured in the same rounds.
/// </summary>
[MemoryDiagnoser]
public class LevelReplayBenchmarks
{
    /// <summary>The speed the shipped levels' replay is meant to keep: this many seconds of game time per wall second.</summary>
    private const double TargetRatio = 10_000;
    private const int Seed = 1;
    private const int WarmUpRuns = 50;
    private const int MeasuredRounds = 10;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(5);
    private readonly List<(LevelSettings Level, string Record)> _levels = new();
    private readonly LevelSettings _crowd = EnemyCrowd.Build();
    private readonly LevelSettings _rockets = RocketField.Build();
    private readonly LevelSettings _hazards = HazardCrowd.Build();
    private readonly LevelSettings _bossFight = BossFight.Build();
    private readonly LevelSettings _megaBombs = MegaBombField.Build();

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        // Each record names its stage ("12", "12_part_1"); the stages go in level order.
        string records = Path.Combine(AppContext.BaseDirectory, "level", "records");
        foreach (string recordPath in Directory.GetFiles(records, "*.txt").OrderBy(StageOrder))
        {
            string name = Path.GetFileNameWithoutExtension(recordPath);
            string path = Path.Combine(Assets.ContentRoot, LevelLoader.Folder, name + LevelFile.Extension);
            _levels.Add((LevelFile.ReadPlayable(File.ReadAllText(path), path), File.ReadAllText(recordPath)));
        }

        // Warm up past the JIT's tiers so the measured runs show the steady speed: it optimises hot code
        // in the background a while after it was first compiled, so the warm-up lasts a time, not a count.
        var warmUp = Stopwatch.StartNew();
        for (int i = 0; i < WarmUpRuns || warmUp.Elapsed < WarmUpTime; i++)
        {
            ReplayAll();
            ReplayEnemyCrowd();
            ReplayRocketField();
            ReplayHazardCrowd();
            ReplayBossFight();
            ReplayMegaBombField();
        }

        // Every replay in each round, the best round of each kept: a busy machine slows single runs down.
        var fixtures = new (string Name, Func<double> Replay)[]
        {
            ("shipped levels", ReplayAll),
            ("enemy crowd", ReplayEnemyCrowd),
            ("rocket field", ReplayRocketField),
            ("hazard crowd", ReplayHazardCrowd),
            ("bomber stage", ReplayBossFight),
            ("megabomb field", ReplayMegaBombField),
        };
        var gameTimes = new double[fixtures.Length];
        var ratios = new double[fixtures.Length];
        for (int round = 0; round < MeasuredRounds; round++)
        {
            for (int i = 0; i < fixtures.Length; i++)
            {
                var clock = Stopwatch.StartNew();
                gameTimes[i] = fixtures[i].Replay();
                ratios[i] = Math.Max(ratios[i], gameTimes[i] / clock.Elapsed.TotalSeconds);
            }
        }

        for (int i = 0; i < fixtures.Length; i++)
        {
            Console.WriteLine(
                $"// Level replay, best of {MeasuredRounds} rounds: {fixtures[i].Name} {gameTimes[i]:F2} s of fixed-step game time "
                + $"at {ratios[i]:F0} times wall time ({ratios[i] / ratios[0]:F2} of the shipped levels' ratio)");
        }

        // The garbage of one replay of the shipped stages, their starts included, spread over its fixed steps.
        long before = GC.GetAllocatedBytesForCurrentThread();
        double frames = ReplayAll() / LevelRunner.FixedStep;
        Console.WriteLine(
            $"// Shipped stages: {(GC.GetAllocatedBytesForCurrentThread() - before) / frames:F0} bytes allocated per fixed step, the stages' starts included");
        Console.WriteLine(
            $"// {_levels.Count} shipped stages replayed at {ratios[0]:F0} times wall time: "
            + (ratios[0] >= TargetRatio ? $"at or above the {TargetRatio:F0} times meant" : $"BELOW the {TargetRatio:F0} times meant"));
    }

    private static (int Level, int Stage) StageOrder(string recordPath)
    {
        string[] parts = Path.GetFileNameWithoutExtension(recordPath).Split(LevelStages.PartSeparator);
        return (int.Parse(parts[0]), parts.Length > 1 ? int.Parse(parts[1]) : 0);
    }

    /// <summary>The bomber stage, once; the game time it covered, in seconds.</summary>
    [Benchmark]
    public double ReplayBossFight() => BossFight.Play(_bossFight).GameTime;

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

    /// <summary>Every shipped stage once; the game time they covered, in seconds. The crowd's time is given against it.</summary>
    [Benchmark(Baseline = true)]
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
