using Engine;

namespace Zor.Localisation;

/// <summary>The asset "localisationSettings": which locale each system language gets, and the default one.</summary>
public sealed partial class LocalisationSettings
{
    public const string AssetName = "localisationSettings";

    public string defaultLocale = "en";
    public bool forceDefaultLocale;
    public List<Item> localeMap = new();

    /// <summary>The asset, or null when there is none.</summary>
    public static LocalisationSettings? Load() => Assets.TryLoad<LocalisationSettings>(AssetName);

    /// <summary>Why the settings can't be used (a missing map or a missing entry in it), or null when they can.</summary>
    public string? Problem()
    {
        if (localeMap == null)
        {
            return "localeMap is missing";
        }

        int missing = localeMap.IndexOf(null!);
        return missing < 0 ? null : $"localeMap entry {missing} is missing";
    }

    /// <summary>The locale of the first entry for that system language, or null.</summary>
    public string? GetLocale(string? language) => localeMap.FirstOrDefault(item => item.language == language)?.localeKey;
}
