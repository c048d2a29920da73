using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Zor.Localisation;

/// <summary>
/// The string table: localised texts by key, one column per locale. A missing text answers its key,
/// so nothing ever fails for want of a translation.
/// </summary>
public sealed partial class Strings
{
    public const string AssetName = "strings";
    public const string BundleName = "game_db";
    public const string LineBreakTag = "<br>";

    private static Strings? instance;

    private readonly Dictionary<string, Locale> locales = new(StringComparer.Ordinal);
    private string? currentLocale = "en";
    private LocalisationSettings? settings;

    /// <summary>Raised after a locale is selected.</summary>
    public event Action LocaleChanged = () => { };

    public static Strings Instance => instance ??= new Strings();

    public string? CurrentLocale => currentLocale;

    /// <summary>"None\n" without locales, else one line per locale with its number of texts.</summary>
    public string Stats
    {
        get
        {
            if (locales.Count == 0)
            {
                return "None\n";
            }

            var stats = new StringBuilder();
            foreach (Locale locale in locales.Values)
            {
                stats.Append($"Locale {locale.Key} : {locale.StringsNumber} strings\n");
            }

            return stats.ToString();
        }
    }

    /// <summary>The text of a key in the selected locale, or the key itself (with a warning).</summary>
    public string this[string key]
    {
        get
        {
            if (currentLocale == null)
            {
                Log.Warning("There are no locale selected!");
                return key;
            }

            if (!locales.TryGetValue(currentLocale, out Locale? locale))
            {
                Log.Warning($"There are no locale with key {currentLocale}!");
                return key;
            }

            string text = locale[key];
            return text.Length == 0 ? key : text;
        }
    }

    public static string Get(string key) => Instance[key];

    /// <summary>
    /// The text with its placeholders {0}, {1}… replaced by the arguments; no arguments count as one
    /// empty argument. Never throws: a placeholder without an argument and a stray brace stay as written.
    /// </summary>
    public static string Get(string key, object?[]? args)
    {
        args ??= new object?[] { string.Empty };
        string text = Instance[key];
        return args.Length == 0 ? text : PlaceholderFormat.Apply(text, args);
    }

    /// <summary>The text with every run of eight capital hex digits turned into its UTF-16 pair (one emoji).</summary>
    public static string GetWithEmoji(string key)
    {
        string text = Instance[key];
        return EmojiCode().Replace(text, match =>
        {
            string code = match.Value;
            char high = (char)Convert.ToInt32(code[..4], 16);
            char low = (char)Convert.ToInt32(code[4..], 16);
            return new string(new[] { high, low });
        });
    }

    /// <summary>"&lt;br&gt;" becomes the platform's line break.</summary>
    public static string Format(string source) => source.Replace(LineBreakTag, System.Environment.NewLine, StringComparison.Ordinal);

    /// <summary>Splits one line at tabs; a double quote switches quoting and is dropped, a quoted tab stays in the cell.</summary>
    public static List<string> Split(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        ParseState state = ParseState.Default;
        foreach (char c in line)
        {
            if (c == '"')
            {
                state = state == ParseState.Paren ? ParseState.Default : ParseState.Paren;
            }
            else if (c == '\t' && state != ParseState.Paren)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
            {
                cell.Append(c);
            }
        }

        cells.Add(cell.ToString());
        return cells;
    }

    /// <summary>Loads the table from the downloaded "game_db" bundle, else from the built-in asset.</summary>
    public void Load(LocalisationSettings? settings)
    {
        this.settings = settings;
        string? text = ResourcesLoader.Load<string>(AssetName, BundleName);
        string source = "asset bundle";
        if (string.IsNullOrEmpty(text))
        {
            text = ResourcesLoader.Load<string>(AssetName);
            source = "resources";
        }

        if (string.IsNullOrEmpty(text))
        {
            Log.Error("Cannot load strings.tsv!");
            return;
        }

        ParseTSV(text);
        int count = currentLocale != null && locales.TryGetValue(currentLocale, out Locale? selected) ? selected.StringsNumber : 0;
        Log.Info($"[INIT] {count} strings loaded from {source}.");
    }

    /// <summary>Replaces the table by the one of a tab-separated text whose header names the locales.</summary>
    public void ParseTSV(string text)
    {
        Clear();
        string[] lines = text.Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length > 0)
        {
            List<string> header = Split(lines[0]);
            foreach (string line in lines.Skip(1))
            {
                List<string> cells = Split(line);
                int columns = Math.Min(cells.Count, header.Count);
                for (int j = 1; j < columns; j++)
                {
                    SetString(header[j].ToLowerInvariant(), cells[0].ToLowerInvariant(), Format(cells[j]));
                }
            }
        }

        currentLocale = DefaultLocale;
        if (currentLocale != null && !locales.ContainsKey(currentLocale))
        {
            Log.Warning($"The default locale {currentLocale} is not a column of the string table");
        }
    }

    /// <summary>Empties the table; the default locale is selected again.</summary>
    public void Clear()
    {
        locales.Clear();
        currentLocale = DefaultLocale;
    }

    /// <summary>Adds or replaces a text; a key given twice keeps the later text.</summary>
    public void SetString(string locale, string key, string value)
    {
        if (!locales.TryGetValue(locale, out Locale? table))
        {
            table = new Locale(locale);
            locales[locale] = table;
        }

        table[key] = value;
    }

    /// <summary>Selects a loaded locale (none selects none); an unloaded one changes nothing and answers false.</summary>
    public bool SetLocale(string? locale)
    {
        if (locale == null)
        {
            currentLocale = null;
            return true;
        }

        if (!locales.ContainsKey(locale))
        {
            string loaded = locales.Count == 0 ? string.Empty : " " + string.Join(", ", locales.Keys);
            Log.Warning($"There are no locale with key {locale}, ignoring SetLocale. Loaded locales are:{loaded}");
            return false;
        }

        currentLocale = locale;
        LocaleChanged();
        Log.Info($"Locale changed to {locale}");
        return true;
    }

    /// <summary>Drops the single instance; for tests.</summary>
    public static void Reset() => instance = null;

    private string DefaultLocale => settings?.defaultLocale ?? "en";

    [GeneratedRegex("[0-9A-F]{8}")]
    private static partial Regex EmojiCode();
}
