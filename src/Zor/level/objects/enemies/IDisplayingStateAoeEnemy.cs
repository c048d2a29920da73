namespace Zor.Level;

/// <summary>The area enemy as its view sees it.</summary>
public interface IDisplayingStateAoeEnemy : IDisplayingSimpleEnemy
{
}
