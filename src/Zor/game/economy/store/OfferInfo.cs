namespace Zor.Purchases;

/// <summary>The offer timing of a lot at run time, copied from its settings.</summary>
public class OfferInfo
{
    public OfferInfo(Game.Settings.StoreSettings.OfferInfo source)
    {
        Tier = source.Tier;
        Duration = source.Duration;
        MinLevel = source.MinLevel;
        LevelsToActivate = source.LevelsToActivate;
        MinutesToActivate = source.MinutesToActivate;
        IsDefault = source.IsDefault;
    }

    public int Tier { get; }

    public int Duration { get; }

    public int MinLevel { get; }

    public int LevelsToActivate { get; }

    public int MinutesToActivate { get; }

    public bool IsDefault { get; }
}
