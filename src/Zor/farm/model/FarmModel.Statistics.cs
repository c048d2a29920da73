using Zor.MergeFarm.Settings;
using Zor.Stat;

namespace Zor.MergeFarm;

public partial class FarmModel
{
    /// <summary>The farm's facts for statistics.</summary>
    public class Statistics : IFarmModelStatistics
    {
        /// <summary>The first farm's zones under their statistics names, in order.</summary>
        internal static readonly (FarmZoneType Type, string Key)[] ZoneKeys =
        {
            (FarmZoneType.Zone1House, "house"),
            (FarmZoneType.Zone1Fire, "fire"),
            (FarmZoneType.Zone1Pool, "water"),
            (FarmZoneType.Zone1Pier, "pier"),
        };

        public Statistics(int merges, int stashedChests, Dictionary<string, int> zoneLevels, int tapMerges)
        {
            Merges = merges;
            StashedChests = stashedChests;
            ZoneLevels = zoneLevels;
            TapMerges = tapMerges;
        }

        public int Merges { get; }

        /// <summary>Chest drops won and not landed yet.</summary>
        public int StashedChests { get; }

        /// <summary>Each first-farm zone's level + 1 when it is open, else 0.</summary>
        public Dictionary<string, int> ZoneLevels { get; }

        public int TapMerges { get; }

        IReadOnlyDictionary<string, int> IFarmModelStatistics.ZoneLevels => ZoneLevels;
    }
}
