using System.Text.Json.Serialization;
using Engine;

namespace Zor.MergeFarm.Settings;

/// <summary>The asset "FarmProgressionSettings": how many levels are played on each farm, in farm order.</summary>
public sealed class FarmProgressionSettings : IJsonOnDeserialized
{
    public const string AssetName = "FarmProgressionSettings";

    [JsonInclude]
    [JsonPropertyName("_farms")]
    internal FarmsArray _farms = new();

    [JsonConstructor]
    public FarmProgressionSettings()
    {
        Derive();
    }

    /// <summary>Settings made in code, one entry per farm with its level count.</summary>
    public FarmProgressionSettings(params int[] levelsPerFarm)
    {
        _farms.Array = levelsPerFarm.Select(levels => new FarmData { Levels = levels }).ToList();
        Derive();
    }

    /// <summary>Index of the last farm.</summary>
    [JsonIgnore]
    public int LastFarmId { get; private set; }

    /// <summary>The last level of the game: every farm's levels added up.</summary>
    [JsonIgnore]
    public int LastLevelId { get; private set; }

    [JsonIgnore]
    public IReadOnlyList<FarmData> Farms { get; private set; } = Array.Empty<FarmData>();

    public static FarmProgressionSettings Load() => Assets.Load<FarmProgressionSettings>(AssetName);

    /// <summary>The levels of the farms before this one.</summary>
    public int FarmBaseLevel(int farmId) => _farms.Array.Take(farmId).Sum(farm => farm.Levels);

    /// <summary>The first farm whose running level total reaches the level; the farm count past the last.</summary>
    public int GetFarmIdByLevel(int level)
    {
        int total = 0;
        for (int i = 0; i < _farms.Array.Count; i++)
        {
            total += _farms.Array[i].Levels;
            if (total >= level)
            {
                return i;
            }
        }

        return _farms.Array.Count;
    }

    public int GetFirstFarmLevel(int targetFarmId) => FarmBaseLevel(targetFarmId) + 1;

    public int GetLastFarmLevel(int targetFarmId) => FarmBaseLevel(targetFarmId + 1);

    void IJsonOnDeserialized.OnDeserialized() => Derive();

    private void Derive()
    {
        LastFarmId = _farms.Array.Count - 1;
        LastLevelId = _farms.Array.Sum(farm => farm.Levels);
        Farms = _farms.Array.AsReadOnly();
    }

    public sealed class FarmsArray
    {
        public List<FarmData> Array = new();
    }

    public sealed class FarmData
    {
        /// <summary>Levels played on the farm.</summary>
        public int Levels;
    }
}
