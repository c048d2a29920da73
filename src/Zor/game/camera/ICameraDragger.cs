using Engine;

namespace Zor.Game.View;

/// <summary>A camera panned by dragging the world, kept in a box.</summary>
public interface ICameraDragger : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Bounds CameraBounds { set; }
}
