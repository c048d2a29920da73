namespace Zor.Level;

/// <summary>A chest as its view sees it; open while active. One made during play shows open at once.</summary>
public interface IDisplayingChest : IDisplayingObject, IActiveObject
{
    bool CreatedByFieldObject { get; }
}
