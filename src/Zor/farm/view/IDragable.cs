using Engine;

namespace Zor.MergeFarm;

/// <summary>A scene object that takes the four pointer gestures: begin drag, drag, end drag and tap.</summary>
public interface IDragable : IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
}
