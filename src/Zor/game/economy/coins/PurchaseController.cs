namespace Zor.Game;

/// <summary>A stand-alone purchase stub with a fixed lot list; nothing in the game creates it.</summary>
public partial class PurchaseController
{
    private static readonly Lot[] Lots =
    {
        new("hearts_1", LotType.Hearts, 3.99f, 1),
        new("hearts_2", LotType.Hearts, 7.99f, 2),
        new("coins_1", LotType.Coins, 11.99f, 100),
        new("coins_2", LotType.Coins, 12.99f, 200),
        new("coins_3", LotType.Coins, 13.99f, 300),
        new("coins_4", LotType.Coins, 14.99f, 400),
        new("coins_5", LotType.Coins, 15.99f, 500),
        new("coins_6", LotType.Coins, 16.99f, 600),
    };

    public List<Lot> GetLots(LotType type) => Lots.Where(lot => lot.Type == type).ToList();

    /// <summary>Reports success at once.</summary>
    public void BuyLot(string id, Action<bool>? onResult) => onResult?.Invoke(true);
}
