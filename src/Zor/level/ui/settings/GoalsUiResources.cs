using Zor.Extensions;
using Engine;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.UI.Settings;

/// <summary>The goal icon sprite of every goal type (asset "Goals.UiResources").</summary>
public sealed class GoalsUiResources
{
    public const string AssetName = "Goals.UiResources";

    public List<IconPair> _iconsList = new();
    private Dictionary<GoalType, Sprite>? _iconsDict;

    /// <summary>Built on first read; a later pair of a type replaces an earlier one.</summary>
    public IReadOnlyDictionary<GoalType, Sprite> Icons => _iconsDict ??= _iconsList.ToMapLastWins(p => p.Type, p => p.Sprite);

    public sealed record IconPair(GoalType Type, Sprite Sprite);
}
