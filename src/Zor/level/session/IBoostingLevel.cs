using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The level as the in-level booster flow sees it.</summary>
public interface IBoostingLevel
{
    /// <summary>Starts placing a booster: pauses the level and highlights the cells it may go on; empty when none.</summary>
    HashSet<Point> BeginBoosterSelection(BoosterType type);

    void CancelBoosterSelection();

    /// <summary>A booster shop window opens; the level pauses.</summary>
    void BeginBoosterPurchasing();

    /// <summary>The shop closed without a placement; the level resumes.</summary>
    void CancelBoosterPurchasing();

    void ApplyBooster(BoosterType type, Point position);

    bool IsBoosterUseAllowed();
}
