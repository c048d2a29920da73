namespace Zor.Game.Settings;

/// <summary>
/// The "game_settings" asset: lives, coins, piggy banks, bought moves and the UI canvas. The
/// initial values here are the defaults of a newly made asset; the game reads the asset's values.
/// </summary>
public class BaseSettings
{
    public const string AssetName = "game_settings";

    public LivesSettings Lives = new();

    public CoinsSettings Coins = new();

    public PiggyBankSettings PiggyBank = new();

    public PiggyBankSettings PiggyBankSuper = new();

    public MovesBuySettings Moves = new();

    public UiSettings Ui = new();

    public int DailyBonusActivationLevel;

    public List<int> RateUsLevels = new();

    public class LivesSettings
    {
        /// <summary>Most lives held.</summary>
        public int MaxCount = 5;

        /// <summary>Seconds to restore one life.</summary>
        public int RestoreTime = 300;

        /// <summary>Coins for a refill.</summary>
        public int RestorePrice = 25;
    }

    public class CoinsSettings
    {
        /// <summary>Coins of a new player.</summary>
        public int InitialCount = 100;
    }

    public class PiggyBankSettings
    {
        /// <summary>Wins of lower levels add nothing to the bank.</summary>
        public int InitialLevel;

        /// <summary>Coins in the bank after a reset.</summary>
        public int InitialCount = 60;

        /// <summary>Most coins the bank holds.</summary>
        public int MaxCount = 500;

        /// <summary>Coins added per star of a won level.</summary>
        public int CountByStar = 60;

        /// <summary>Coins from which the bank can be bought.</summary>
        public int CountToBuy = 300;

        /// <summary>Hours the bank stays active.</summary>
        public int ActivityDuration = 48;

        /// <summary>Hours of cool-down after a reset without purchase.</summary>
        public int CooldownDuration = 24;

        /// <summary>Hours of cool-down after the bank was bought (read from the super bank's record).</summary>
        public int ModeSwitchCooldownDuration = 24;
    }

    public class MovesBuySettings
    {
        /// <summary>Moves added when the player buys more moves.</summary>
        public int RestoreCount = 5;

        /// <summary>Coins for those moves.</summary>
        public int RestorePrice = 25;
    }

    public class UiSettings
    {
        /// <summary>Plane distance of the UI canvas in front of the camera.</summary>
        public int CanvasDistance = 10;

        /// <summary>Sorting layer of the UI canvas.</summary>
        public string CanvasLayer = "GameUI";
    }
}
