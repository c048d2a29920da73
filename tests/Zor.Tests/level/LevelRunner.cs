using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// Plays a level stage without any view, as the level session does: the definition is cloned and
/// randomly filled with one seeded range function, the model is stepped at the fixed step, and each
/// move of the input record is given as its direction as soon as the hero can be controlled.
/// </summary>
public sealed class LevelRunner
{
    public const float FixedStep = 0.02f;

    /// <summary>How many times the random fill is tried, as the level session tries it.</summary>
    private const int FillAttempts = 12;

    private readonly Random _generator;

    public LevelRunner(LevelSettings settings, int seed)
    {
        _generator = new Random(seed);
        LevelSettings clone = settings.Clone();
        clone.field = clone.field.Clone();
        for (int attempt = 0; attempt < FillAttempts && !clone.FillRandom(clone.field, Range); attempt++)
        {
        }

        Model = new LevelModel(clone, 0, Range, false) { Suspended = false };
        States.Add(Model.LevelState);
    }

    public LevelModel Model { get; }

    /// <summary>Every state the model entered, the starting one first.</summary>
    public List<LevelModel.State> States { get; } = new();

    public int Frames { get; private set; }

    /// <summary>The fixed-step game time covered so far.</summary>
    public float GameTime => Frames * FixedStep;

    /// <summary>Replays a record and returns the result; maxFrames bounds a stage that never ends.</summary>
    public static LevelRunner Replay(LevelSettings settings, int seed, string record, int maxFrames = 100_000)
    {
        var runner = new LevelRunner(settings, seed);
        runner.Play(InputRecord.ParseMoves(record), maxFrames);
        return runner;
    }

    /// <summary>
    /// Gives each move once the hero can be controlled, stepping in between; stops at a result, or once
    /// the moves are used up and the model waits for input again.
    /// </summary>
    public LevelModel.Result Play(IReadOnlyList<Point> moves, int maxFrames = 100_000)
    {
        int next = 0;
        while (Model.GetResult() == LevelModel.Result.None && Frames < maxFrames)
        {
            if (Model.CanControlHero())
            {
                if (next == moves.Count)
                {
                    break;
                }

                if (!Model.SetInputDirection(moves[next]))
                {
                    throw new InvalidOperationException(
                        $"Move {next + 1} ({moves[next]}) refused with the hero at {Model.HeroPosition}");
                }

                next++;
            }

            Step();
        }

        return Model.GetResult();
    }

    /// <summary>
    /// Plays a record of moves and booster uses as the level session does: a booster is applied once
    /// the hero can be controlled, the next action waits for its routine to end, and a megabomb's
    /// written cell is not read. Stops as <see cref="Play"/> does.
    /// </summary>
    public LevelModel.Result PlayActions(string record, int maxFrames = 100_000)
    {
        List<LevelAction> actions = LevelActionRecord.Parse(record.Trim())
            .Where(a => a.type != LevelAction.Type.Move || a.point != Point.Zero)
            .ToList();
        int next = 0;
        bool boosterRunning = false;
        while (Model.GetResult() == LevelModel.Result.None && Frames < maxFrames)
        {
            if (!boosterRunning && Model.CanControlHero())
            {
                if (next == actions.Count)
                {
                    break;
                }

                LevelAction action = actions[next++];
                if (action.type == LevelAction.Type.Move)
                {
                    if (!Model.SetInputDirection(action.point))
                    {
                        throw new InvalidOperationException($"Action {next} ({action.point}) refused with the hero at {Model.HeroPosition}");
                    }
                }
                else
                {
                    boosterRunning = true;
                    UseBooster(action, () => boosterRunning = false);
                }
            }

            Step();
        }

        return Model.GetResult();
    }

    public void Step()
    {
        Model.Process(FixedStep);
        Frames++;
        if (Model.LevelState != States[^1])
        {
            States.Add(Model.LevelState);
        }
    }

    private void UseBooster(LevelAction action, Action done)
    {
        BoosterType type = action.type switch
        {
            LevelAction.Type.Booster_Rocket => BoosterType.Rocket,
            LevelAction.Type.Booster_Bomb => BoosterType.TripleRocket,
            LevelAction.Type.Booster_Megabomb => BoosterType.MegaBomb,
            _ => throw new InvalidOperationException($"{action.type} is no booster used on the field"),
        };
        void Finish()
        {
            Model.OnBoosterSelectionFinished(true);
            done();
        }

        Model.OnBoosterSelectionStarted(type);
        if (type == BoosterType.Rocket)
        {
            Model.ApplyBooster(type, action.point, null);
            Finish();
        }
        else
        {
            Model.ApplyBooster(type, action.point, Finish);
        }
    }

    private int Range(int from, int to) => from >= to ? from : _generator.Next(from, to);
}
