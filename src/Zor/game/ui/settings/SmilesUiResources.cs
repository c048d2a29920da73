using Engine;
using Zor.Game.Model;

namespace Zor.Game.UI.Settings;

/// <summary>The "smiles_resources" asset: the sprite of each smile of the speech bubbles and tutorial popups.</summary>
public sealed class SmilesUiResources
{
    public const string AssetName = "smiles_resources";

    internal List<IconPair> _iconsList = new();
    private Dictionary<Message.Smile, Sprite>? _icons;

    /// <summary>Built once at first use, in list order; a later pair of a smile replaces an earlier one.</summary>
    public IReadOnlyDictionary<Message.Smile, Sprite> Icons => _icons ??= Build();

    /// <summary>The sprite of a smile, or null when the table has none.</summary>
    public Sprite? GetSmileIcon(Message.Smile type) => Icons.TryGetValue(type, out Sprite? sprite) ? sprite : null;

    private Dictionary<Message.Smile, Sprite> Build()
    {
        var icons = new Dictionary<Message.Smile, Sprite>();
        foreach (IconPair pair in _iconsList)
        {
            icons[pair.Type] = pair.Sprite;
        }

        return icons;
    }

    public sealed record IconPair(Message.Smile Type, Sprite Sprite);
}
