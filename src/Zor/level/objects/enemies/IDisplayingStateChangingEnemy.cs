namespace Zor.Level;

/// <summary>The enemy that turns dangerous and safe, as its view sees it.</summary>
public interface IDisplayingStateChangingEnemy : IDisplayingSimpleEnemy, IActiveObject
{
}
