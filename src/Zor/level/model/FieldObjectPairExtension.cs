using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Readers of a field object's parameter pairs: exact keys, the first pair of a key wins.</summary>
public static class FieldObjectPairExtension
{
    public const string DirectionKey = "direction";

    public static bool HasPairByKey(this IReadOnlyCollection<FieldObject.Pair> pairs, string key) =>
        pairs.Any(pair => pair.Key == key);

    /// <summary>The first value of the key, or null when no pair has it.</summary>
    public static string? GetValue(this IReadOnlyCollection<FieldObject.Pair> pairs, string key)
    {
        foreach (FieldObject.Pair pair in pairs)
        {
            if (pair.Key == key)
            {
                return pair.Value;
            }
        }

        return null;
    }

    /// <summary>"True"/"False" in any letter case; a missing key is reported and reads as false.</summary>
    public static bool GetBoolValue(this IReadOnlyCollection<FieldObject.Pair> pairs, string key)
    {
        string? value = pairs.GetValue(key);
        if (value == null)
        {
            Log.Error($"Args doesn't contain pair by key {key}");
            return false;
        }

        return bool.Parse(value);
    }

    /// <summary>The "direction" word as a point; missing or unknown words give Up.</summary>
    public static Point GetDirection(this IReadOnlyCollection<FieldObject.Pair> pairs) =>
        Point.ParseDirection(pairs.GetValue(DirectionKey));

    public static string GetDirectionString(this IReadOnlyCollection<FieldObject.Pair> pairs) =>
        Point.ToDirectionString(pairs.GetDirection());
}
