using System.Text.Json;
using Engine;
using Stat.Event;
using Zor.Game.Settings;
using Zor.Localisation;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor;

/// <summary>
/// Reads, on a worker thread, the settings the game's building reads first, and drops them: the
/// first read of a type compiles its reader and learns its members, which then costs the building
/// nothing. The desktop program runs it on a worker as its window opens. A file it can't read is
/// left to the real read to report.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>The settings in the order the start reads them, each with the type it is read as.</summary>
    public static readonly IReadOnlyList<(Type Type, string Name)> Settings = new (Type, string)[]
    {
        (typeof(ContentServerSettings), ContentServerSettings.AssetName),
        (typeof(LocalisationSettings), LocalisationSettings.AssetName),
        (typeof(BaseSettings), BaseSettings.AssetName),
        (typeof(StoreSettings), StoreSettings.AssetName),
        (typeof(AdsSettings), AdsSettings.AssetName),
        (typeof(BoostersSettings), BoostersSettings.AssetName),
        (typeof(AccessorySettings), AccessorySettings.AssetName),
        (typeof(FarmProgressionSettings), FarmProgressionSettings.AssetName),
        (typeof(FarmSettings), FarmSettings.AssetNamePrefix + "1"),
        (typeof(RewardSettings), RewardSettings.AssetNamePrefix + "1"),
        (typeof(FarmStorySettings), FarmStorySettings.AssetNamePrefix + "1"),
        (typeof(RewardBoxSettings), RewardBoxSettings.AssetName),
        (typeof(OutsideServicesSettings), OutsideServicesSettings.AssetName),
        (typeof(StatValidatorParameters), AppsflyerStatisticsSender.CustomRulesAsset),
    };

    /// <summary>Reads each setting once as the game does; returns how many were read.</summary>
    public static int Run()
    {
        int read = 0;
        foreach ((Type type, string name) in Settings)
        {
            try
            {
                string? path = Assets.FindFile(name, ".json");
                if (path != null && JsonSerializer.Deserialize(File.ReadAllText(path), type, Assets.Json) != null)
                {
                    read++;
                }
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // The game's own read of this file says what is wrong with it.
            }
        }

        return read;
    }
}
