/*
 * Holds the autoplay bot's tuning numbers and turns the asset into an object that is checked
 * before use. Load reads the asset and then runs Validate, which tests the two plain numbers
 * itself and goes through Pairs for the rest, so a caller gets checked settings or an exception.
 * QuennaBot's profit scoring picks one number of a pair with ProfitPair.Select, by whether the
 * hero is predicted to be shielded. A new pair needs a field and an entry in Pairs; without the
 * entry Validate would not check it.
 */
using Engine;

namespace Zor.Level.AI;

/// <summary>
/// What the autoplay bot is worth-minded about: its error chance, its look-ahead and the value of
/// each kind of object a simulated slide meets (asset "BotSettings").
/// </summary>
public sealed partial class BotSettings
{
    public const string AssetName = "BotSettings";

    public float ErrorChance;

    public bool LazyDeepPrediction;

    public float DeepPredictionThreshold;

    /// <summary>
    /// Scores a living cell of interest while State.IsAllGoalObjectsCreated is false; from then on
    /// MarkedCellProfits does.
    /// </summary>
    public ProfitPair QuestionCellProfits = new();

    public ProfitPair MarkedCellProfits = new();

    public ProfitPair CoinProfits = new();

    public ProfitPair ShieldedEnemyProfits = new();

    /// <summary>
    /// Counted on the first slide; on the second only for an enemy that is asleep, and not at all
    /// deeper.
    /// </summary>
    public ProfitPair JumpingEnemyProfits = new();

    public ProfitPair KeyProfits = new();

    public ProfitPair ChestProfits = new();

    /// <summary>
    /// Replaces ChestProfits for a box that is still locked but whose linked key was taken earlier
    /// on the same path.
    /// </summary>
    public ProfitPair KeyChestComboProfits = new();

    public ProfitPair ShootToBossProfits = new();

    /// <summary>
    /// A rate per rocket: a Quantity of 3 at a rate of 2 scores 6.
    /// </summary>
    public ProfitPair OneRocketProfits = new();

    public ProfitPair OneMoveProfits = new();

    public ProfitPair BoomerangProfits = new();

    public ProfitPair BombBoosterProfits = new();

    public ProfitPair SmallEnemyProfits = new();

    public ProfitPair MergeObjectProfits = new();

    /// <summary>
    /// For a simple enemy holding a coin; SimpleEnemyProfitCustoms covers the other simple enemies.
    /// </summary>
    public ProfitPair SimpleEnemyProfits = new();

    public ProfitPair SimpleEnemyProfitCustoms = new();

    public ProfitPair BigKeyProfits = new();

    public ProfitPair SwitchProfits = new();

    public ProfitPair ShellProfits = new();

    public ProfitPair ClosedShellProfits = new();

    public ProfitPair SnowProfits = new();

    /// <summary>
    /// A rate per eaten object: three eaten score three times this, while four switch to
    /// StealerFullObjectProfits and score four times that.
    /// </summary>
    public ProfitPair StealerNonFullObjectProfits = new();

    public ProfitPair StealerFullObjectProfits = new();

    public ProfitPair FireTokenProfits = new();

    public ProfitPair IceProfits = new();

    /// <summary>The shipped asset; a missing or unreadable one fails here, naming it.</summary>
    public static BotSettings Load()
    {
        BotSettings settings;
        try
        {
            settings = Assets.Load<BotSettings>(AssetName);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The cause is kept as the inner exception; running out of memory passes through
            // unwrapped.
            throw new InvalidDataException($"The asset {AssetName} can't be read: {e.Message}", e);
        }

        // Outside the try, so that its own messages are not wrapped as a reading failure.
        settings.Validate();
        return settings;
    }

    /// <summary>A chance outside 0..1 or a pair left out of the file would make the bot's choices meaningless.</summary>
    public void Validate()
    {
        // NaN needs its own test, since both comparisons are false for it. The ends 0 and 1 are
        // accepted.
        if (float.IsNaN(ErrorChance) || ErrorChance < 0 || ErrorChance > 1)
        {
            throw new InvalidDataException($"The asset {AssetName}: ErrorChance is {ErrorChance}, not a chance from 0 to 1");
        }

        if (!float.IsFinite(DeepPredictionThreshold))
        {
            throw new InvalidDataException($"The asset {AssetName}: DeepPredictionThreshold is {DeepPredictionThreshold}");
        }

        foreach ((string name, ProfitPair? pair) in Pairs())
        {
            // One NaN or infinite value would spread through the sum of a whole slide. Negative
            // numbers pass.
            if (pair == null || !float.IsFinite(pair.Normal) || !float.IsFinite(pair.FireCat))
            {
                throw new InvalidDataException($"The asset {AssetName}: {name} needs two numbers, Normal and FireCat");
            }
        }
    }

    /// <summary>
    /// Yields lazily, so Validate stops at the first bad pair; the names serve its message.
    /// </summary>
    private IEnumerable<(string Name, ProfitPair? Pair)> Pairs()
    {
        yield return (nameof(QuestionCellProfits), QuestionCellProfits);
        yield return (nameof(MarkedCellProfits), MarkedCellProfits);
        yield return (nameof(CoinProfits), CoinProfits);
        yield return (nameof(ShieldedEnemyProfits), ShieldedEnemyProfits);
        yield return (nameof(JumpingEnemyProfits), JumpingEnemyProfits);
        yield return (nameof(KeyProfits), KeyProfits);
        yield return (nameof(ChestProfits), ChestProfits);
        yield return (nameof(KeyChestComboProfits), KeyChestComboProfits);
        yield return (nameof(ShootToBossProfits), ShootToBossProfits);
        yield return (nameof(OneRocketProfits), OneRocketProfits);
        yield return (nameof(OneMoveProfits), OneMoveProfits);
        yield return (nameof(BoomerangProfits), BoomerangProfits);
        yield return (nameof(BombBoosterProfits), BombBoosterProfits);
        yield return (nameof(SmallEnemyProfits), SmallEnemyProfits);
        yield return (nameof(MergeObjectProfits), MergeObjectProfits);
        yield return (nameof(SimpleEnemyProfits), SimpleEnemyProfits);
        yield return (nameof(SimpleEnemyProfitCustoms), SimpleEnemyProfitCustoms);
        yield return (nameof(BigKeyProfits), BigKeyProfits);
        yield return (nameof(SwitchProfits), SwitchProfits);
        yield return (nameof(ShellProfits), ShellProfits);
        yield return (nameof(ClosedShellProfits), ClosedShellProfits);
        yield return (nameof(SnowProfits), SnowProfits);
        yield return (nameof(StealerNonFullObjectProfits), StealerNonFullObjectProfits);
        yield return (nameof(StealerFullObjectProfits), StealerFullObjectProfits);
        yield return (nameof(FireTokenProfits), FireTokenProfits);
        yield return (nameof(IceProfits), IceProfits);
    }
}
