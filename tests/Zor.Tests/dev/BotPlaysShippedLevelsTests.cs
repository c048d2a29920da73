using Xunit.Abstractions;
using Zor.Level;
using Zor.Level.AI;
using Zor.Tests.Level;

namespace Zor.Tests.Dev;

/// <summary>
/// CI's proof that the shipped levels can be won by the autoplay bot: each level is played in the
/// developer level scene, headless, through the level session's playback input, from the shipped
/// records' level seed and with a seeded bot, under the level's own move or time limit. The bot only
/// swipes; what a level asks of the developer's hand beside it (a gift taken, a booster placed) the
/// <see cref="DeveloperHand"/> does.
/// </summary>
public sealed class BotPlaysShippedLevelsTests : DevSceneTest
{
    /// <summary>The bot's seed in CI: a failure plays again the same way.</summary>
    public const int BotSeed = 20;

    /// <summary>Game time one move may take at most before the run counts as stuck.</summary>
    private const float SecondsPerMove = 60f;

    private readonly ITestOutputHelper _output;

    public BotPlaysShippedLevelsTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> Levels => new(ShippedLevelNumbers());

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_every_shipped_level_within_its_limit(int number)
    {
        BotRun run = Play(number);
        Assert.True(run.Won, Line(number, run));
    }

    private static IEnumerable<int> ShippedLevelNumbers() =>
        Directory.GetFiles(Path.Combine(Engine.Assets.ContentRoot, LevelLoader.Folder), "*" + LevelFile.Extension)
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => name!.All(char.IsAsciiDigit))
            .Select(name => int.Parse(name!, System.Globalization.CultureInfo.InvariantCulture))
            .Order();

    private BotRun Play(int number)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        BotRun run = PlayWithBot(number.ToString(System.Globalization.CultureInfo.InvariantCulture), BotSeed);
        string line = $"{Line(number, run)} ({clock.Elapsed.TotalSeconds:F2} s)";
        _output.WriteLine(line);
        Console.WriteLine(line);
        return run;
    }

    private static string Line(int number, BotRun run) =>
        $"level {number}: {(run.Won ? "won" : "NOT won")} by the bot (seed {BotSeed}) in {run.Moves} moves, "
        + $"limit {run.Limit} {(run.MovesLimit ? "moves" : "seconds")}; moves {string.Join(",", run.Directions)}";

    internal sealed record BotRun(bool Won, int Moves, int Limit, bool MovesLimit, List<string> Directions);

    /// <summary>Presses the bot button whenever the level waits for the player, until the level's result is known.</summary>
    internal BotRun PlayWithBot(string level, int botSeed)
    {
        bool? result = null;
        Load(s =>
        {
            s.Level = level;
            s.Seed = ShippedLevels.Seed;
            s.BotSettings = BotSettings.Load();
            s.BotRandom = new BotRandom(botSeed);
        });
        Level.OnLevelResultKnown += won => result ??= won;
        var directions = new List<string>();
        LevelSettingsLimit(out int limit, out bool movesLimit);
        var hand = new DeveloperHand(Level, int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
        int presses = 0;
        while (result == null && !StageFailed())
        {
            PlayUntil(() => result != null || StageFailed() || ReadyForInput() || hand.CanAct(), SecondsPerMove);
            if (result != null || StageFailed())
            {
                break;
            }

            if (!ReadyForInput())
            {
                Assert.True(hand.Act(), "the level waits for something neither the bot nor the hand can give");
                Host.StepSeconds(0.25f);
                Assert.True(hand.Acts.Count < 50, "the hand acted 50 times without a result: " + string.Join("; ", hand.Acts.Take(8)));
                continue;
            }

            int turns = Level.PlaybackModel.MovesSpent;
            Starter.BotPanel!.PlaybackButton.OnClick.Invoke();
            presses++;
            Assert.True(presses < 500, "the bot pressed 500 times without a result");
            PlayUntil(() => result != null || StageFailed() || !Level.PlaybackModel.CanControlHero() || Level.PlaybackModel.MovesSpent != turns, SecondsPerMove);
            directions.Add(LastDirection());
        }

        return new BotRun(result == true, directions.Count, limit, movesLimit, directions);
    }

    private string LastDirection()
    {
        string report = Starter.BotPanel!.Bot!.Report;
        int at = report.LastIndexOf("Selecting direction ", StringComparison.Ordinal);
        return at < 0 ? "?" : report[(at + "Selecting direction ".Length)..].Trim();
    }

    private void LevelSettingsLimit(out int limit, out bool movesLimit)
    {
        Zor.Level.Settings.LevelSettings settings = ShippedLevelsTests.Load(int.Parse(Level.LevelName, System.Globalization.CultureInfo.InvariantCulture));
        limit = settings.limit;
        movesLimit = settings.movesOrTimeLimit;
    }

    private bool StageFailed() => DeveloperHand.StageFailed(Level);

    private bool ReadyForInput() => DeveloperHand.ReadyForInput(Level);
}
