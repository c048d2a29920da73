using Hobrel;
using Zor.Level;

namespace Zor.Game.Model;

/// <summary>The booster stock, saved under "Boosters" as a map from type name to count.</summary>
public class BoostersModel
{
    public const string SaveKey = "Boosters";

    private readonly Dictionary<BoosterType, int> _save;

    public BoostersModel(Dictionary<BoosterType, int> defaults)
    {
        _save = Kit.Save.TakeSavedState(SaveKey, defaults);
    }

    /// <summary>Run after every count change.</summary>
    public Action? OnCountChanged;

    public int GetCount(BoosterType type) => _save.GetValueOrDefault(type);

    /// <summary>Stores the count, never below 0.</summary>
    public void SetCount(BoosterType type, int count)
    {
        _save[type] = Math.Max(count, 0);
        OnCountChanged?.Invoke();
    }

    public void ChangeCount(BoosterType type, int delta) => SetCount(type, GetCount(type) + delta);
}
