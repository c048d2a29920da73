using Engine;
using Hobrel;
using Zor.Localisation;
using Zor.UI;

namespace Zor;

/// <summary>Loads the localisation at the start of the game and selects the locale of the system language.</summary>
public sealed partial class StringsController
{
    public const string SaveKey = "Localization";

    private SavedLocalization _save = new();
    private LocalisationSettings settings = new();

    /// <summary>The stored locale.</summary>
    public string? CurrentLocale
    {
        get => _save.Locale;
        set => _save.Locale = value;
    }

    /// <summary>Loads the settings and the table, takes the record and selects the locale.</summary>
    public void Initialize()
    {
        settings = Usable(LocalisationSettings.Load() ?? throw new InvalidOperationException("Localisation settings was not found!"));
        Strings.Instance.Load(settings);
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedLocalization());
        CorrectLocaleIfNeed();
    }

    /// <summary>
    /// Selects the default locale when forced, else the system language's. A language the settings
    /// don't map falls back to the default locale, so the player never sees bare keys.
    /// </summary>
    public void CorrectLocaleIfNeed()
    {
        string? locale = settings.forceDefaultLocale
            ? settings.defaultLocale
            : settings.GetLocale(Device.Language) ?? settings.defaultLocale;
        CurrentLocale = locale;
        Strings.Instance.SetLocale(locale);
    }

    /// <summary>Settings that would fail at the first lookup are refused; the game starts with the built-in ones.</summary>
    private static LocalisationSettings Usable(LocalisationSettings loaded)
    {
        if (loaded.Problem() is not string problem)
        {
            return loaded;
        }

        Log.Error($"Asset {LocalisationSettings.AssetName} is refused ({problem}), the built-in settings are used.");
        return new LocalisationSettings();
    }

    /// <summary>Switches to the locale of a language the settings map, and refills every text of the scene.</summary>
    public void ChangeLanguage(string language)
    {
        string? locale = settings.GetLocale(language);
        if (locale == null)
        {
            return;
        }

        CurrentLocale = locale;
        Strings.Instance.SetLocale(locale);
        foreach (TextInitializer text in World.Current.FindAll<TextInitializer>(includeInactive: true))
        {
            text.Reinitialize();
        }
    }
}
