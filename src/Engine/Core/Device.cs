using System.Globalization;

namespace Engine;

/// <summary>Device facts: a stable id, the system language, screen size and density.</summary>
public static class Device
{
    private const string IdFile = "device_id";

    /// <summary>The density used where the system reports none.</summary>
    public const float DefaultDpi = 160f;

    private static string? _id;

    /// <summary>A stable id, made once and kept in the data folder.</summary>
    public static string Id
    {
        get
        {
            if (_id != null)
            {
                return _id;
            }

            string path = Path.Combine(App.DataFolder, IdFile);
            try
            {
                if (File.Exists(path))
                {
                    string stored = File.ReadAllText(path).Trim();
                    if (stored.Length > 0)
                    {
                        return _id = stored;
                    }
                }

                _id = Guid.NewGuid().ToString("N");
                File.WriteAllText(path, _id);
            }
            catch (IOException e)
            {
                Log.Warning($"Device id can't be kept: {e.Message}");
                _id ??= Guid.NewGuid().ToString("N");
            }

            return _id;
        }
    }

    /// <summary>The system language as an English name ("English", "German"), from the current culture.</summary>
    public static string Language
    {
        get
        {
            if (LanguageOverride != null)
            {
                return LanguageOverride;
            }

            CultureInfo culture = CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture && culture != CultureInfo.InvariantCulture)
            {
                culture = culture.Parent;
            }

            return culture == CultureInfo.InvariantCulture || culture.Name.Length == 0 ? "English" : culture.EnglishName;
        }
    }

    /// <summary>Set in tests to stand for the system language.</summary>
    public static string? LanguageOverride { get; set; }

    /// <summary>The screen the game draws on, in pixels (the virtual screen).</summary>
    public static int ScreenWidth { get; set; } = 1080;

    public static int ScreenHeight { get; set; } = 1920;

    /// <summary>The density the system reports; 0 where it reports none.</summary>
    public static float ReportedDpi { get; set; }

    /// <summary>The density, with the fallback where the system reports none.</summary>
    public static float Dpi => ReportedDpi > 0 ? ReportedDpi : DefaultDpi;

    public static void Reset()
    {
        _id = null;
        LanguageOverride = null;
        ScreenWidth = 1080;
        ScreenHeight = 1920;
        ReportedDpi = 0;
    }
}
