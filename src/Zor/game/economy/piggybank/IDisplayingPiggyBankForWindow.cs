namespace Zor.Game;

/// <summary>The piggy bank as its window reads it.</summary>
public interface IDisplayingPiggyBankForWindow : IDisplayingPiggyBank
{
    bool IsSuperPig { get; }

    string PriceString { get; }

    void BuyPiggyBank();
}
