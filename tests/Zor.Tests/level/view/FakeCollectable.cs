/*
 * Implements several collectable interfaces in one class, so a test picks the id and sets just the
 * properties its view reads, then raises the change through a method.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A key, merge object, ice block, extra-move booster, turn-based goal or boss collectable, as their views see them.</summary>
internal sealed class FakeCollectable : FakeDisplayingObject, IDisplayingKey, IDisplayingMergeObject, IDisplayingIce, IDisplayingRemainsBooster, DisplayingTurnBasedGoal, IDisplayingShootToBoss, IDisplayingShootToBossFire
{
    public FakeCollectable(FieldObjectId id, Point position)
        : base(id, position)
    {
    }

    public event Action<bool>? OnCollectedChanged;

    /// <summary>
    /// Starts with an empty handler, so Merge can invoke it without a null check.
    /// </summary>
    public event Action<int> LevelChanged = _ => { };

    public event Action<bool>? OnActiveChanged;

    public int Level { get; set; } = 1;

    public Content Content { get; set; }

    public RemainsBoosterModel.BoosterPower Power { get; set; }

    public bool IsActive { get; set; }

    public void Collect() => OnCollectedChanged?.Invoke(true);

    /// <summary>
    /// The event carries the level left behind: from 1, Level becomes 2 and handlers receive 1.
    /// </summary>
    public void Merge()
    {
        Level++;
        LevelChanged(Level - 1);
    }

    public void SetActive(bool active)
    {
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }
}
