/*
 * Carries a farm object's type, cell, level and chest flag as a value; the converter saves the
 * type by name and rejects undefined ones on reading.
 */
using System.Text.Json.Serialization;

namespace Zor.MergeFarm.Settings;

/// <summary>One saved farm object.</summary>
public struct FarmObjectData
{
    [JsonConverter(typeof(FarmEnumConverter<FarmObjectType>))]
    public FarmObjectType Type;

    public Point Position;

    public int Level;

    public bool IsInChest;

    public FarmObjectData(FarmObjectType type, Point position, int level, bool isInChest)
    {
        Type = type;
        Position = position;
        Level = level;
        IsInChest = isInChest;
    }
}
