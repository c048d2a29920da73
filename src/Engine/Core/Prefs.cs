/*
 * Keeps preferences in one dictionary, loaded from the file on first use and written back whole
 * after each set or successful delete. Integers are stored as text through the same path. File
 * trouble is logged rather than thrown for I/O errors and bad JSON, so the values in memory go on
 * serving reads.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Stored preference strings by key, kept in "prefs.json" in the data folder.</summary>
public static class Prefs
{
    private const string FileName = "prefs.json";
    private static Dictionary<string, string>? _values;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out string? value) ? value : defaultValue;

    /// <summary>
    /// Text that does not parse as an int gives the default, just as a missing key does.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out string? value) && int.TryParse(value, out int n) ? n : defaultValue;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Forgets what was loaded, so the next read takes the file again; for tests.</summary>
    public static void Reset() => _values = null;

    private static Dictionary<string, string> Values => _values ??= Load();

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    private static Dictionary<string, string> Load()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                // A file holding the JSON literal null deserializes to null, hence the fallback to
                // an empty dictionary.
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? new();
            }
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"Preferences {FilePath} can't be read, starting empty: {e.Message}");
        }

        return new Dictionary<string, string>();
    }

    private static void Save()
    {
        try
        {
            // Writing a temporary file first and then moving it over the real one means a write
            // that fails halfway leaves the previous preferences intact.
            string temp = FilePath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(Values));
            File.Move(temp, FilePath, true);
        }
        catch (IOException e)
        {
            Log.Warning($"Preferences can't be written: {e.Message}");
        }
    }
}
