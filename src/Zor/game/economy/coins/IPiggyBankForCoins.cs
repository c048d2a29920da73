namespace Zor.Game;

/// <summary>The piggy bank's purchase data as the coins controller reads it.</summary>
public interface IPiggyBankForCoins
{
    /// <summary>Coins the piggy bank held when it was last taken.</summary>
    int DiamondsBought { get; }

    /// <summary>How many times it has been activated.</summary>
    int ShowCount { get; }
}
