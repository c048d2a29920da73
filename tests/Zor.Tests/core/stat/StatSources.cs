/*
 * Supplies hand-set facts through the interfaces for coins, lives, farm, session, content version
 * and boosters. A test sets the properties directly; no value is checked or derived from another,
 * and the classes share no state.
 */
using Zor.Level;
using Zor.Stat;

namespace Zor.Tests.Core.Stat;

/// <summary>Stand-ins for the services the statistics hub reads, with settable facts.</summary>
public static class StatSources
{
    public class Coins : ICoinsControllerForStatistics
    {
        public int Count { get; set; }

        public int RewardBuffer { get; set; }

        public bool IsPayingUser { get; set; }

        public int InitialCountRequests { get; private set; }

        /// <summary>
        /// Counts the request and sends nothing.
        /// </summary>
        public void SendInitialCountIfNeeded() => InitialCountRequests++;
    }

    public class Lives : ILivesControllerForStatistics
    {
        public int Count { get; set; }

        public int RewardBuffer { get; set; }

        public bool IsEndless { get; set; }
    }

    public class Farm : IFarmControllerForStatistics, IFarmModelStatistics
    {
        public int CurrentLevel { get; set; }

        public int WinStreak { get; set; }

        public int Merges { get; set; }

        public Dictionary<string, int> Zones { get; } = new();

        /// <summary>
        /// The same dictionary as Zones, so later changes to it show here at once.
        /// </summary>
        public IReadOnlyDictionary<string, int> ZoneLevels => Zones;

        /// <summary>
        /// Farm and model are one object, so statistics fetched earlier still follow later changes
        /// to Merges.
        /// </summary>
        public IFarmModelStatistics GetModelStatistics() => this;
    }

    public class Session : ISessionInfo
    {
        public int SessionId { get; set; }

        public string UserId { get; set; } = "";

        public int GameTime { get; set; }
    }

    public class Content : IContentVersionSource
    {
        public int ContentVersion { get; set; }
    }

    public class Boosters : IBoostersControllerForStatistics
    {
        public Dictionary<BoosterType, int> Stock { get; } = new();

        /// <summary>
        /// A type without an entry counts as 0, so a test needs to stock just what it uses.
        /// </summary>
        public int GetBoosterCount(BoosterType type) => Stock.GetValueOrDefault(type);
    }
}
