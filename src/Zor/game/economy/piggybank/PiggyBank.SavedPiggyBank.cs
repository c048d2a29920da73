namespace Zor.Game.Model;

public partial class PiggyBank
{
    /// <summary>The saved record "PiggyBank"; times are local dates.</summary>
    public class SavedPiggyBank
    {
        public int Count;
        public PiggyBankState State = PiggyBankState.NotInitialized;

        /// <summary>Taken once; the super settings apply from then on.</summary>
        public bool IsSuperPig;

        /// <summary>How many times the bank has become active.</summary>
        public int ShowNumber;
        public bool NotifiedFull;
        public bool NotifiedEnoughToBuy;

        /// <summary>When the current state ends.</summary>
        public DateTime ChangesTime;
        public DateTime ResetTime;
        public bool NotifiedStart;
    }
}
