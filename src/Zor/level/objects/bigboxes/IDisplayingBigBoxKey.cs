namespace Zor.Level;

/// <summary>A big-box key as its view sees it; the slot event is for a view that sets the key on its box.</summary>
public interface IDisplayingBigBoxKey : IDisplayingObject, ICollectedObject
{
    event Action<int> OnAttachedToBox;

    string Color { get; }
}
