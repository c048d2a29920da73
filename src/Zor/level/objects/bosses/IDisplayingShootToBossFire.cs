namespace Zor.Level;

/// <summary>The fire fight's collectable as its view sees it.</summary>
public interface IDisplayingShootToBossFire : IDisplayingObject, ICollectedObject
{
}
