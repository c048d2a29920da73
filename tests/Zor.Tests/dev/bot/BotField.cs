using Zor.Level;
using Zor.Level.AI;
using Zor.Level.Settings;
using Zor.Tests.Level;

namespace Zor.Tests.Dev.Bot;

/// <summary>
/// A small stage for the bot: drawn rows with objects put by hand, built into a real model, and a bot
/// with test settings and scripted random numbers looking at it.
/// </summary>
public sealed class BotField
{
    public const float CoinWorth = 1f;
    public const float CoinFireWorth = 3f;
    public const float KeyWorth = 0.5f;
    public const float JumperWorth = 0.7f;
    public const float ChestWorth = 1.5f;
    public const float ComboWorth = 2.5f;
    public const float SwitchWorth = 1.25f;
    public const float StealerWorth = 0.25f;
    public const float StealerFullWorth = 0.75f;

    private LevelRunner? _run;

    public BotField(params string[] rows) => Stage = new ObjectStage(rows);

    public ObjectStage Stage { get; }

    public BotSettings Settings { get; } = TestSettings();

    public ScriptedBotRandom Random { get; } = new();

    public LevelModel Model => (_run ??= new LevelRunner(Stage.Settings, 7)).Model;

    public HeroModel Hero => (HeroModel)Model.GetHero();

    public LevelSettings Definition => Stage.Settings;

    public static BotSettings TestSettings() => new()
    {
        ErrorChance = 0,
        LazyDeepPrediction = true,

        // No profit is below it: one-slide profits decide unless a test says otherwise.
        DeepPredictionThreshold = -2,
        CoinProfits = new BotSettings.ProfitPair(CoinWorth, CoinFireWorth),
        KeyProfits = new BotSettings.ProfitPair(KeyWorth, KeyWorth),
        JumpingEnemyProfits = new BotSettings.ProfitPair(JumperWorth, JumperWorth),
        ChestProfits = new BotSettings.ProfitPair(ChestWorth, ChestWorth),
        KeyChestComboProfits = new BotSettings.ProfitPair(ComboWorth, ComboWorth),
        SwitchProfits = new BotSettings.ProfitPair(SwitchWorth, SwitchWorth),
        StealerNonFullObjectProfits = new BotSettings.ProfitPair(StealerWorth, StealerWorth),
        StealerFullObjectProfits = new BotSettings.ProfitPair(StealerFullWorth, StealerFullWorth),
    };

    public QuennaBot Bot()
    {
        var bot = new QuennaBot(Settings, Random);
        bot.LookAt(Model);
        return bot;
    }

    /// <summary>Puts an object under a flipped tile, where mechanisms such as arrows lie.</summary>
    public FieldObject PutFlipped(Point at, FieldObjectId id, params (string Key, string Value)[] pairs)
    {
        Cell cell = Definition.field[at];
        cell.IsFlipped = true;
        FieldObject fo = ObjectStage.Def(id, pairs);
        cell.DownSide.Add(fo);
        return fo;
    }

    public T Single<T>(FieldObjectId id)
        where T : IObjectModel => (T)Model.ObjectsById(id).Single();

    public static int WayLines(string report) => report.Split('\n').Count(l => l.StartsWith("Position:", StringComparison.Ordinal));
}
