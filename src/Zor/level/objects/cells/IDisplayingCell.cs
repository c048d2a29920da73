namespace Zor.Level;

/// <summary>A floor tile as its view sees it.</summary>
public interface IDisplayingCell : IDisplayingObject, IFlippedObject, IAffectedObject
{
    event Action<IDisplayingObject> OnCellEnter;

    /// <summary>The whole field is being hidden fairly: the tile shows its down side without dying.</summary>
    void FairHide();

    /// <summary>The view flashes the tile; a bomb's completion waits until this is cleared.</summary>
    bool IsFlashing { set; }
}
