/*
 * Flattens one lot definition of the store settings into fields that callers read directly. The
 * store makes new objects whenever Init runs, so a reference kept from before a later Init is no
 * longer the one in its lists. The constructor resolves the price text through the localisation
 * and turns the label into a badge index.
 */
using Zor.Game.Settings;
using Zor.Level;
using Zor.Localisation;

namespace Zor.Purchases;

/// <summary>One lot at run time, shared by reference between the store and every caller.</summary>
public class LotInfo
{
    public string ProductId;
    public string Price;
    public string? NameKey;
    public LotType Type;
    public int Count;
    public string? ShortId;
    public OrderedDictionary<BoosterType, int> Boosters = new();
    public bool HasEndlessLives;
    public bool IsSuperPig;

    /// <summary>Minutes of endless lives.</summary>
    public int EndlessLivesDuration;
    public OfferInfo OfferInfo;
    public int OfferWeight;

    /// <summary>-1 for no badge, else the badge's index (BestValue 0, MostPopular 1, Sale 2).</summary>
    public int LabelIndex;
    public int OfferTierToActivate;
    public int Discount;

    public LotInfo(StoreSettings.Lot lot)
    {
        ProductId = lot.Key ?? string.Empty;
        Price = lot.EditorPriceText == null ? string.Empty : Strings.Get(lot.EditorPriceText);
        NameKey = lot.NameKey;
        Type = lot.LotType;
        Count = lot.CoinsCount;
        ShortId = lot.ShortKey;
        AddBooster(BoosterType.Rocket, lot.Boosters.RocketCount);
        AddBooster(BoosterType.TripleRocket, lot.Boosters.TripleRocketCount);
        AddBooster(BoosterType.MegaBomb, lot.Boosters.MegabombCount);
        HasEndlessLives = lot.EndlessHearts;
        IsSuperPig = lot.IsSuperPig;
        EndlessLivesDuration = lot.EndlessHeartsDuration;
        OfferInfo = new OfferInfo(lot.OfferInfo);
        OfferWeight = lot.OfferWeight;
        // Shifts the settings' numbering down by one, so label value 0 becomes -1 and 1 becomes 0.
        LabelIndex = (int)lot.LabelType - 1;
        OfferTierToActivate = lot.OfferTierToActivate;
        Discount = lot.Discount;
    }

    private void AddBooster(BoosterType type, int count)
    {
        // Only positive counts are stored, so a booster the lot lacks has no key, and readers must
        // allow for that.
        if (count > 0)
        {
            Boosters.Add(type, count);
        }
    }
}
