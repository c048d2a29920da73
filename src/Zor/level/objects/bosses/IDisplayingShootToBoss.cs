namespace Zor.Level;

/// <summary>The bomber fight's collectable as its view sees it.</summary>
public interface IDisplayingShootToBoss : IDisplayingObject, ICollectedObject
{
}
