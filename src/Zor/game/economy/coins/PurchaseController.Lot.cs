/*
 * Describes one stub lot as an immutable record, compared by value.
 */
namespace Zor.Game;

public partial class PurchaseController
{
    public sealed record Lot(string Id, LotType Type, float Price, int Count);
}
