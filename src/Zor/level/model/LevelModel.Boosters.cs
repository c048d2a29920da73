using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The in-level boosters as far as they exist: gifts and portal boosters raise their events; the
/// booster effects on the field arrive with the bombs and rockets.
/// </summary>
public sealed partial class LevelModel
{
    public void GiftBooster(BoosterType type) => OnBoosterGiftCollected?.Invoke(type);

    public void PortalBoosterCollected() => OnPortalBoosterCollected?.Invoke();

    /// <summary>No booster has field effects yet, so none has a target cell.</summary>
    public HashSet<Point> GetBoosterCells(BoosterType type) => new();

    public void ApplyBooster(BoosterType type, Point position, Action? onComplete)
    {
    }

    public void OnBoosterSelectionStarted(BoosterType type)
    {
    }

    public void OnBoosterSelectionFinished(bool isApplied)
    {
    }
}
