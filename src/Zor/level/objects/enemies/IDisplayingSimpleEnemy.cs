namespace Zor.Level;

/// <summary>A static enemy as its view sees it: what it holds in its hands.</summary>
public interface IDisplayingSimpleEnemy : IDisplayingObject
{
    SimpleEnemyModel.HoldingObjectId HoldingObject { get; }
}
