using Engine;

namespace Zor.Level.Boosters;

/// <summary>The booster UI's templates and the picture of each booster kind (asset "Boosters.UiResources").</summary>
public sealed class BoostersUiResources
{
    public const string AssetName = "Boosters.UiResources";

    public string Icon = string.Empty;
    public string Panel = string.Empty;
    public string? UseWindow;
    public string? BuyWindow;
    public string? GetWindow;
    public List<IconPair> _iconsList = new();
    private Dictionary<BoosterType, Sprite>? _iconsDict;

    /// <summary>Built on first read; a later pair of a kind replaces an earlier one.</summary>
    public IReadOnlyDictionary<BoosterType, Sprite> Icons
    {
        get
        {
            if (_iconsDict == null)
            {
                _iconsDict = new Dictionary<BoosterType, Sprite>();
                foreach (IconPair pair in _iconsList)
                {
                    _iconsDict[pair.Type] = pair.Sprite;
                }
            }

            return _iconsDict;
        }
    }

    public sealed record IconPair(BoosterType Type, Sprite Sprite);
}
