/*
 * Carries one zone's type, level and unlock flag to and from JSON; the readonly fields get their
 * values in the marked constructor, which the deserializer calls.
 */
using System.Text.Json.Serialization;

namespace Zor.MergeFarm.Settings;

/// <summary>One saved zone; fixed once made.</summary>
public readonly struct FarmZoneData
{
    [JsonConverter(typeof(FarmEnumConverter<FarmZoneType>))]
    public readonly FarmZoneType Type;

    public readonly int Level;

    public readonly bool IsUnlocked;

    [JsonConstructor]
    public FarmZoneData(FarmZoneType type, int level, bool isUnlocked)
    {
        Type = type;
        Level = level;
        IsUnlocked = isUnlocked;
    }
}
