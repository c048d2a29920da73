using Zor.Extensions;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.UI.Settings;

/// <summary>Per goal type whether a collected object's icon flies into the goals panel (asset "Goals.UiSettings").</summary>
public sealed class GoalsUiSettings
{
    public const string AssetName = "Goals.UiSettings";

    public List<AnimatingPair> _flyingList = new();
    private Dictionary<GoalType, bool>? _flyingDict;

    /// <summary>Built on first read; a later pair of a type replaces an earlier one.</summary>
    public IReadOnlyDictionary<GoalType, bool> Flying => _flyingDict ??= _flyingList.ToMapLastWins(p => p.Type, p => p.IsAnimated);

    public sealed record AnimatingPair(GoalType Type, bool IsAnimated);
}
