using Zor.Level;

namespace Zor.Game.Settings;

/// <summary>The asset "boosters_settings": price, pack size and starting count of each booster type.</summary>
public sealed partial class BoostersSettings
{
    public const string AssetName = "boosters_settings";

    public List<BoosterSettings> Settings = new();

    /// <summary>
    /// The asset, checked: every booster type must be listed, so that prices and pack sizes exist
    /// for all of them. A missing asset or type fails here, naming it.
    /// </summary>
    public static BoostersSettings Load()
    {
        BoostersSettings settings = ResourcesLoader.Load<BoostersSettings>(AssetName)
            ?? throw new InvalidDataException($"The asset {AssetName} was not found");
        settings.Validate();
        return settings;
    }

    public void Validate()
    {
        foreach (BoosterType type in Enum.GetValues<BoosterType>())
        {
            if (!Settings.Any(entry => entry.Type == type))
            {
                throw new InvalidDataException($"The booster type {type} is missing from {AssetName}");
            }
        }
    }
}
