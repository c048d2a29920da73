using System.Text.Json.Serialization;

namespace Zor.MergeFarm.Settings;

/// <summary>A zone at a level: the condition of a merge, the key of a zone reward.</summary>
public sealed class FarmZonePair
{
    [JsonConverter(typeof(FarmEnumConverter<FarmZoneType>))]
    public FarmZoneType Type;

    public int Level;

    public FarmZonePair(FarmZoneType type, int level)
    {
        Type = type;
        Level = level;
    }

    public bool IsEqual(FarmZoneType type, int level) => Type == type && Level == level;

    public override string ToString() => $"{Type} {Level}";
}
