using Engine;

namespace Zor.Purchases;

/// <summary>
/// The four lots of the minibank: the first pack, the second (or the third when the second is a
/// one-time pack), and the first two coin lots.
/// </summary>
public static class MinibankLots
{
    /// <summary>The four lots, or none when the lists lack one of them (the bank then shows them all).</summary>
    public static List<Lot>? Pick(IReadOnlyList<Lot> packLots, IReadOnlyList<Lot> coinLots)
    {
        int secondPack = packLots.Count > 1 && packLots[1].info.Type == LotType.TempPack ? 2 : 1;
        if (packLots.Count <= secondPack || coinLots.Count < 2)
        {
            Log.Warning($"The minibank needs two packs and two coin lots; it has {packLots.Count} packs and {coinLots.Count} coin lots");
            return null;
        }

        return new List<Lot> { packLots[0], packLots[secondPack], coinLots[0], coinLots[1] };
    }
}
