namespace Zor.Level;

/// <summary>A racer as its view sees it: the colour picks its picture.</summary>
public interface IDisplayingRacingGoal : IDisplayingObject
{
    string Color { get; }

    bool IsMovedByChips { get; }
}
