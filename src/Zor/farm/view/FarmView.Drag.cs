using System.Numerics;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The scene's side of a drag: the drop marker under the pointer's cell and the highlight of the dragged object's twins.</summary>
public partial class FarmView
{
    public void OnObjectMoveStart(IDisplayingFarmObject obj, Vector3 pos)
    {
        Controller.OnObjectRaised(obj);
        Projection.Size = Vector3.One;
        Projection.Position = Controller.RoundPosition(obj, pos);
        Projection.State = PlacementPositionState.Valid;
        Projection.IsVisible = true;
        SetAllHighlights(false);

        // An object a zone wishes goes to the zone, not to a twin: nothing lights up for it.
        if (Controller.GetTargetZone(obj) != FarmZoneType.Unknown)
        {
            return;
        }

        foreach ((IDisplayingFarmObject other, FarmObjectView view) in _views)
        {
            if (other != obj && other.Type == obj.Type && other.Level == obj.Level)
            {
                view.Highlighted = true;
            }
        }
    }

    public void OnObjectMove(IDisplayingFarmObject obj, Vector3 pos)
    {
        Projection.Position = Controller.RoundPosition(obj, pos);
        Projection.State = Controller.GetPlacementPositionState(obj, pos);
    }

    public void OnObjectMoveEnd(IDisplayingFarmObject obj, Vector3 pos)
    {
        Controller.OnObjectMoved(obj, pos);
        Projection.IsVisible = false;
        SetAllHighlights(false);
    }
}
