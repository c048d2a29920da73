using System.Globalization;
using System.Text.Json.Serialization;
using Engine;

namespace Zor.MergeFarm.Settings;

/// <summary>
/// The reward asset of one farm, "FarmRewardSettings " and the farm number from 1: what a merge pays,
/// what each zone level pays, and the rewards of given sessions.
/// </summary>
public sealed class RewardSettings
{
    public const string AssetNamePrefix = "FarmRewardSettings ";

    [JsonInclude]
    [JsonPropertyName("_mergingReward")]
    internal List<Reward> _mergingReward = new();

    [JsonInclude]
    [JsonPropertyName("_upgradeZoneReward")]
    internal List<RewardByZone> _upgradeZoneReward = new();

    [JsonInclude]
    [JsonPropertyName("_sessionReward")]
    internal List<RewardBySession> _sessionReward = new();

    public enum RewardType
    {
        Coins = 0,
        Lives = 1,
    }

    /// <summary>What one merge pays; the first coins entry is the coins per merge.</summary>
    [JsonIgnore]
    public List<Reward> MergingReward => _mergingReward;

    public static string AssetNameOf(int farmId) => AssetNamePrefix + (farmId + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The reward asset of the farm with that index (0 is the first farm).</summary>
    public static RewardSettings Load(int farmId) => Assets.Load<RewardSettings>(AssetNameOf(farmId));

    /// <summary>The first reward of the kind for a zone reaching the level, or none.</summary>
    public Reward? GetRewardByZone(FarmZoneType type, int level, RewardType reward) =>
        _upgradeZoneReward
            .FirstOrDefault(entry => entry.Zone != null && entry.Zone.IsEqual(type, level))?
            .Rewards.FirstOrDefault(r => r.Type == reward);

    /// <summary>The first reward of the kind for that session number, or none.</summary>
    public Reward? GetRewardBySession(int session, RewardType reward) =>
        _sessionReward.FirstOrDefault(entry => entry.Session == session && entry.Reward?.Type == reward)?.Reward;

    public sealed class Reward
    {
        [JsonConverter(typeof(FarmEnumConverter<RewardType>))]
        public RewardType Type;

        public int Count;
    }

    public sealed class RewardByZone
    {
        /// <summary>The zone and the level it reaches.</summary>
        public FarmZonePair? Zone;

        public List<Reward> Rewards = new();
    }

    public sealed class RewardBySession
    {
        public int Session;

        public Reward? Reward;
    }
}
