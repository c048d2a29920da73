namespace Zor.Level;

/// <summary>Spikes that rise and sink, for their view.</summary>
public interface IDisplayingTurnBasedObstacle : IDisplayingObject, IActiveObject
{
}
