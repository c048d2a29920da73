using System.Globalization;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Level parameters of a field object, read by exact key, the first pair of a key winning.</summary>
internal static class ParamReader
{
    /// <summary>"True"/"False" in any letter case; a missing key or other text keeps the default.</summary>
    public static bool Bool(FieldObject data, string key, bool fallback) =>
        bool.TryParse(data.ParamsList.GetValue(key), out bool value) ? value : fallback;

    /// <summary>A decimal integer; a missing key or other text keeps the default.</summary>
    public static int Int(FieldObject data, string key, int fallback) =>
        int.TryParse(data.ParamsList.GetValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;

    /// <summary>"True"/"False" in any letter case, the default when the key is missing; other text is broken data.</summary>
    public static bool StrictBool(FieldObject data, string key, bool fallback)
    {
        string? text = data.ParamsList.GetValue(key);
        if (text == null)
        {
            return fallback;
        }

        return bool.TryParse(text, out bool value)
            ? value
            : throw new FormatException($"{data.Id} has \"{key}\" = \"{text}\", which is neither true nor false");
    }

    /// <summary>A decimal integer, the default when the key is missing; other text is broken data.</summary>
    public static int StrictInt(FieldObject data, string key, int fallback)
    {
        string? text = data.ParamsList.GetValue(key);
        if (text == null)
        {
            return fallback;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{data.Id} has \"{key}\" = \"{text}\", which is no whole number");
    }

    public static string Text(FieldObject data, string key, string fallback) => data.ParamsList.GetValue(key) ?? fallback;
}
