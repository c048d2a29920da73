namespace Zor.Level;

/// <summary>A racing chip as its view sees it.</summary>
public interface IDisplayingRacingGoalChip : IDisplayingObject
{
    string Color { get; }
}
