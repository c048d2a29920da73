using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A cell of a moving road: passes taps on like a tile and sounds when the road moves it.</summary>
public class RoadCellView : ObjectView, IPointerClickHandler
{
    public Action<Point>? OnClick;

    /// <summary>Road cells stay when the field collapses.</summary>
    public override void Hide(bool fair, bool force)
    {
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        base.OnRelocated(oldPoint, newPoint, relocationType);
        if (relocationType == RelocationType.RoadMove)
        {
            PlayRandomSound("level_road_move", single: true);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Model == null)
        {
            return;
        }

        OnClick?.Invoke(Model.Position);
        CellView.PlaceTapEffect(this, eventData);
    }
}
