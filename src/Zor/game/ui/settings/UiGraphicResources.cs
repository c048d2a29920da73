using Engine;

namespace Zor.Game.UI.Settings;

/// <summary>An icon table by text key ("FarmRewardIcons", "Coins.UiResources").</summary>
public sealed class UiGraphicResources
{
    internal List<IconPair> _iconsList = new();
    private Dictionary<string, Sprite>? _icons;

    /// <summary>Built once at first use, in list order; a later pair of a key replaces an earlier one.</summary>
    public IReadOnlyDictionary<string, Sprite> Icons => _icons ??= Build();

    private Dictionary<string, Sprite> Build()
    {
        var icons = new Dictionary<string, Sprite>();
        foreach (IconPair pair in _iconsList)
        {
            icons[pair.Key] = pair.Sprite;
        }

        return icons;
    }

    public sealed record IconPair(string Key, Sprite Sprite);
}
