/*
 * Pairs an object type with a level and compares by value: both Equals overloads end in IsEqual,
 * so two pairs built separately with the same type and level are equal.
 */
using System.Text.Json.Serialization;

namespace Zor.MergeFarm.Settings;

/// <summary>An object kind at a level: a wished object or a chest drop.</summary>
public struct FarmObjectPair : IEquatable<FarmObjectPair>
{
    [JsonConverter(typeof(FarmEnumConverter<FarmObjectType>))]
    public FarmObjectType Type;

    public int Level;

    public FarmObjectPair(FarmObjectType type, int level)
    {
        Type = type;
        Level = level;
    }

    public readonly bool IsEqual(FarmObjectType type, int level) => Type == type && Level == level;

    public readonly bool Equals(FarmObjectPair other) => IsEqual(other.Type, other.Level);

    public override readonly bool Equals(object? obj) => obj is FarmObjectPair other && Equals(other);

    /// <summary>
    /// Hash only fields that IsEqual compares, or equal pairs could miss each other in a hash
    /// table.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Type, Level);

    public override readonly string ToString() => $"{Type} {Level}";
}
