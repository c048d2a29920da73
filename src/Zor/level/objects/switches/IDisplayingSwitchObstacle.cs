namespace Zor.Level;

/// <summary>A gate as its view sees it: raised while active.</summary>
public interface IDisplayingSwitchObstacle : IDisplayingTurnBasedObstacle
{
    SwitchColor Color { get; }
}
