namespace Zor.Level;

/// <summary>A key as its view sees it.</summary>
public interface IDisplayingKey : IDisplayingObject, ICollectedObject
{
}
