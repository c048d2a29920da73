namespace Zor.Level;

/// <summary>A turn-based goal marker as its view sees it: lit while active.</summary>
public interface DisplayingTurnBasedGoal : IDisplayingObject, IActiveObject
{
}
