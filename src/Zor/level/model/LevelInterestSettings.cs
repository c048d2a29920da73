using Zor.Level;
using Zor.Level.Settings;

/// <summary>The field-object ids that make a cell interesting to the level model (asset "InterestSettings").</summary>
public sealed class LevelInterestSettings
{
    public const string AssetName = "InterestSettings";

    public List<FieldObjectId> EnabledInterests = new();

    /// <summary>A cell is interesting when an object hidden under its tile is of a listed kind.</summary>
    public bool IsInteresting(Cell cell) => cell.DownSide.Any(o => EnabledInterests.Contains(o.Id));

    /// <summary>Without the asset no cell is interesting.</summary>
    public static bool IsInteresting(LevelInterestSettings? settings, Cell cell) => settings != null && settings.IsInteresting(cell);
}
