namespace Zor.Level;

/// <summary>A rotating arrow as its view sees it; the view turns to the new direction after each rotation.</summary>
public interface IDisplayingRotationArrow : IDisplayingObject
{
    event Action OnArrowRotated;

    bool IsInverse { get; }
}
