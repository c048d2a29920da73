using Zor.Extensions;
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
    public IReadOnlyDictionary<BoosterType, Sprite> Icons => _iconsDict ??= _iconsList.ToMapLastWins(p => p.Type, p => p.Sprite);

    public sealed record IconPair(BoosterType Type, Sprite Sprite);
}
