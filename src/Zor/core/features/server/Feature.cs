using System.Text.Json;

namespace Zor.Server;

/// <summary>One feature of the features document: its fields as texts.</summary>
public sealed class Feature : Dictionary<string, string>
{
    public Feature()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>The feature of that name in a features document, or an empty one when the text lacks it or is no document.</summary>
    public static Feature Parse(string? data, string key)
    {
        if (string.IsNullOrEmpty(data))
        {
            return new Feature();
        }

        try
        {
            Features? features = JsonSerializer.Deserialize<Features>(data);
            return features != null && features.TryGetValue(key, out Feature? feature) && feature != null ? feature : new Feature();
        }
        catch (JsonException)
        {
            return new Feature();
        }
    }

    /// <summary>The field's text, or empty text when it is absent.</summary>
    public string GetValue(string key) => TryGetValue(key, out string? value) && value != null ? value : string.Empty;

    /// <summary>Names of the features the game reads.</summary>
    public static class Type
    {
        public const string VersionInfo = "VersionInfo";
    }

    /// <summary>Names of the fields the game reads.</summary>
    public static class Field
    {
        public const string MinVersion = "minVersion";
    }
}
