using System.Text.Json.Serialization;

namespace Zor;

/// <summary>The asset "ad_settings": the rewards of the videos and the configured ad keys.</summary>
public sealed partial class AdsSettings
{
    public const string AssetName = "ad_settings";

    public int CinemaActivationLevel = 15;

    /// <summary>Coins for "ad_cinema".</summary>
    public int CinemaRewardCoins = 10;

    /// <summary>"ad_moves" is offered only while the player has fewer coins.</summary>
    public int MovesAdMaxCoins = 90;

    public int MovesAdRestoreCount = 2;

    /// <summary>Lives given by "ad_hearts".</summary>
    public int LivesAdRestoreCount = 2;

    /// <summary>Boosters given by "ad_booster".</summary>
    public int BoosterAdCount = 2;

    [JsonInclude]
    [JsonPropertyName("_adInfos")]
    private List<AdInfo> _adInfos = new();

    private Dictionary<string, AdInfo>? _byId;

    /// <summary>The entry of the key (the first one when listed twice), or none.</summary>
    public AdInfo? GetAdInfo(string key) => ById().GetValueOrDefault(key);

    public bool HasAd(string id) => ById().ContainsKey(id);

    /// <summary>Adds a key; for settings made in code.</summary>
    public void AddAdInfo(AdInfo info)
    {
        _adInfos.Add(info);
        _byId = null;
    }

    private Dictionary<string, AdInfo> ById()
    {
        if (_byId == null)
        {
            _byId = new Dictionary<string, AdInfo>(StringComparer.Ordinal);
            foreach (AdInfo info in _adInfos.Where(info => info.Id != null))
            {
                _byId.TryAdd(info.Id!, info);
            }
        }

        return _byId;
    }
}
