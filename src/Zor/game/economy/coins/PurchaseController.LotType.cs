/*
 * Sorts the stub's lots by kind, for GetLots to filter.
 */
namespace Zor.Game;

public partial class PurchaseController
{
    public enum LotType
    {
        Coins = 0,
        Hearts = 1,
        Moves = 2,
    }
}
