namespace Zor.Purchases;

/// <summary>The kinds of lot; TempPack can be taken once.</summary>
public enum LotType
{
    Coins = 0,
    Pack = 1,
    TempPack = 2,
    PiggyBank = 3,
    Offer = 4,
}
