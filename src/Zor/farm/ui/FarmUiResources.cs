using Engine;

namespace Zor.MergeFarm.Settings;

/// <summary>
/// The HUD asset of one farm, "FarmUi " and the farm number: the template names of every HUD element
/// and the object icons, listed per type in level order. <see cref="ObjectIcons"/> is derived from the
/// list once the asset is loaded.
/// </summary>
public sealed class FarmUiResources
{
    public const string AssetNamePrefix = "FarmUi ";

    public string? LevelPlayPanel;
    public string? StoragePanel;
    public string? ZoneStatePanel;
    public string? EndGameWindow;
    public string? RecipeSplash;
    public string? TurnLeftPanel;
    public string? TurnRightPanel;
    public string? MergeProgressPanel;
    public string? RewardBoxWindow;
    public string? FarmSwitchWindow;
    public string? OfferCinemaPanel;
    public string? OfferPiggyBankPanel;
    public IconArray _objectIcons = new();

    private Dictionary<FarmObjectType, List<Sprite>> _icons = new();

    /// <summary>The icons of each type; element L of a type's list is its level L.</summary>
    public IReadOnlyDictionary<FarmObjectType, List<Sprite>> ObjectIcons => _icons;

    /// <summary>Rebuilds <see cref="ObjectIcons"/> from the list, in list order; run each time the asset has been loaded.</summary>
    public void OnLoaded()
    {
        _icons = new Dictionary<FarmObjectType, List<Sprite>>();
        foreach (IconArrayEntry entry in _objectIcons.Array)
        {
            if (!_icons.TryGetValue(entry.Type, out List<Sprite>? list))
            {
                list = new List<Sprite>();
                _icons[entry.Type] = list;
            }

            list.Add(entry.Sprite);
        }
    }

    /// <summary>The icon of a type at a level; a type or level the asset lacks is broken data.</summary>
    public Sprite ObjectIcon(FarmObjectType type, int level)
    {
        if (!_icons.TryGetValue(type, out List<Sprite>? list) || level < 0 || level >= list.Count)
        {
            throw new InvalidOperationException($"\"{AssetNamePrefix.Trim()}\" has no icon for {type} at level {level}");
        }

        return list[level];
    }

    /// <summary>A template name the asset must set.</summary>
    public static string Required(string? template, string what) =>
        template ?? throw new InvalidOperationException($"\"{AssetNamePrefix.Trim()}\" has no {what} template");
}
