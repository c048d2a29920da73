/*
 * Feeds pointer events to an object's view and checks what follows in the farm view and in the
 * fake controller. A gesture runs OnBeginDrag, OnDrag, OnEndDrag: the first raises the object and
 * shows the marker and highlights, the second moves the object and the marker, and the last
 * reports the move and clears both. The controller's Calls list records what reached it, while its
 * Placement, TargetZone and IsInputActive steer the view's answer. No clock steps are needed,
 * since each effect is visible as soon as the handler returns.
 */
using System.Numerics;
using Engine;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.View;

/// <summary>The drag pipeline: the object view's gestures, the farm view's marker and highlights, the controller's calls.</summary>
public class FarmDragTests : FarmViewTest
{
    private const FarmObjectType House = FarmObjectType.Object1House;
    private const FarmObjectType Fire = FarmObjectType.Object1Fire;

    /// <summary>
    /// The reasons fall into two groups. With InputOff, Chest and NotDragable the begin is refused
    /// and with NoBegunDrag it is never sent, so nothing is raised; the two ray cases let the drag
    /// begin and stop the movement alone.
    /// </summary>
    public enum Blocked
    {
        InputOff,
        NoBegunDrag,
        RayOnUiLayer,
        RayOnUiElement,
        Chest,
        NotDragable,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_lights_every_twin_chests_included_unless_a_zone_wishes_the_object(bool wished)
    {
        var dragged = new FakeFarmObject(House, 1, 0, 0);
        var twin = new FakeFarmObject(House, 1, 0, 1);
        var chestTwin = new FakeFarmObject(House, 1, 0, 2, inChest: true);
        var otherLevel = new FakeFarmObject(House, 2, 1, 0);
        var otherType = new FakeFarmObject(Fire, 1, 1, 1);
        BuildView(new[] { dragged, twin, chestTwin, otherLevel, otherType });
        Controller.TargetZone = wished ? FarmZoneType.Zone1House : FarmZoneType.Unknown;
        // An object that is no twin is lit beforehand. It is not in the expected list, so
        // beginning a drag must also put out older highlights.
        View.ChangeObjectHighlight(otherType, true);

        ViewOf(dragged).OnBeginDrag(new PointerEventData());

        FakeFarmObject[] lit = wished ? Array.Empty<FakeFarmObject>() : new[] { twin, chestTwin };
        // The filter keeps the order of the array, so the expected twins must be listed in that
        // order. The dragged object itself stays dark.
        Assert.Equal(lit, new[] { dragged, twin, chestTwin, otherLevel, otherType }.Where(o => ViewOf(o).Highlighted));
        Assert.Equal(new[] { "raised " + dragged }, Controller.Calls.Where(c => c.StartsWith("raised", StringComparison.Ordinal)));
        Assert.True(View.Projection.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(PlacementPositionState.Successfull)]
    [InlineData(PlacementPositionState.Invalid)]
    public void The_marker_follows_the_controllers_cell_and_every_drop_ends_with_no_marker_and_no_highlight(PlacementPositionState state)
    {
        var dragged = new FakeFarmObject(House, 0, 0, 0);
        var twin = new FakeFarmObject(House, 0, -2, -3);
        BuildView(new[] { dragged, twin });
        FarmObjectView view = ViewOf(dragged);
        // The fake controller answers with this state whatever the cell, so the test chooses which
        // sprite the marker must show.
        Controller.Placement = state;
        Assert.False(View.Projection.SceneObject.ActiveSelf);

        view.OnBeginDrag(new PointerEventData());
        // The pointer is over local (-2.8, 0, -1.6), and the controller rounds that to the cell
        // (-3, 0, -2), where the marker is expected.
        view.OnDrag(PointerAt(View.LocalToWorldPos(new Vector3(-2.8f, 0f, -1.6f)), View.SceneObject));

        Assert.Equal(new Vector3(-3f, 0f, -2f), View.Projection.Transform.LocalPosition);
        Assert.Same(View.Projection.GetSpriteByState(state), View.Projection._renderer!.Sprite);
        Assert.True(ViewOf(twin).Highlighted);

        view.OnEndDrag(new PointerEventData());

        // The move is the last call the controller gets, and it is sent for an invalid cell too:
        // the view reports the drop and does not judge it.
        Assert.Equal("moved " + dragged, Controller.Calls[^1]);
        Assert.False(View.Projection.SceneObject.ActiveSelf);
        Assert.False(ViewOf(twin).Highlighted);
        Assert.False(view.IsDragging);
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(-100f, 100f)]
    [InlineData(-100f, -100f)]
    [InlineData(100f, -100f)]
    public void With_the_field_anchor_at_10_0_20_a_drag_far_outside_stops_inside_the_visible_bounds(float x, float z)
    {
        var dragged = new FakeFarmObject(House, 0, 0, 0);
        // The root is moved off the world's origin so that a mix-up of local and world positions
        // would show in the numbers below.
        BuildView(new[] { dragged }, at: new Vector3(10f, 0f, 20f));
        FarmObjectView view = ViewOf(dragged);
        Assert.Equal(new Vector3(10f, 0f, 20f), View.RootPosition);

        view.OnBeginDrag(new PointerEventData());
        view.OnDrag(PointerAt(new Vector3(10f + x, 0f, 20f + z), View.SceneObject));

        Vector3 held = view.Transform.Position;
        // The held object stops 2 units from the root on each axis. A pointer at x = 110 leaves it
        // at 12, and one at x = -90 leaves it at 8.
        Assert.Equal(10f + (2f * Math.Sign(x)), held.X, 3);
        Assert.Equal(20f + (2f * Math.Sign(z)), held.Z, 3);
        // The expected cell is worked out from where the object is held, not from the pointer, so
        // the marker stays under the object when the two part.
        Assert.Equal(Controller.RoundPosition(dragged, view.WorldPosition), View.Projection.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_cell_of_every_field_of_a_farm_lies_within_a_drags_reach(int farm)
    {
        FarmSettings settings = FarmSettings.Load(farm);
        // The default zones are replaced by the chosen farm's own, with the first unlocked at
        // level 1 and the others locked at level 0, so reach is tested from a farm's earliest
        // layout.
        Zones.Clear();
        Zones.AddRange(settings.ZoneOrder.Select((zone, i) => new FakeFarmZone(zone, i == 0 ? 1 : 0, unlocked: i == 0)));
        BuildView(Array.Empty<FakeFarmObject>(), at: new Vector3(10f, 0f, 20f), farm: farm);
        // Without this check a farm with no fields would pass, since the loops below would never
        // run.
        Assert.NotEmpty(settings.FarmRects);

        foreach (FarmRect rect in settings.FarmRects)
        {
            // A field's Max is exclusive: from 0 to 3 the cells are 0, 1 and 2.
            for (int h = rect.Min.h; h < rect.Max.h; h++)
            {
                for (int v = rect.Min.v; v < rect.Max.v; v++)
                {
                    Vector3 world = View.LocalToWorldPos(new Zor.MergeFarm.Settings.Point(h, v).AsVector3);
                    Assert.True(View.VisibleBounds.Contains(world), $"farm {farm + 1}: cell ({h}, {v}) of field {rect.Min}..{rect.Max} at {world}");
                }
            }
        }
    }

    [Theory]
    [InlineData(Blocked.InputOff)]
    [InlineData(Blocked.NoBegunDrag)]
    [InlineData(Blocked.RayOnUiLayer)]
    [InlineData(Blocked.RayOnUiElement)]
    [InlineData(Blocked.Chest)]
    [InlineData(Blocked.NotDragable)]
    public void A_blocked_drag_moves_nothing(Blocked blocked)
    {
        var dragged = new FakeFarmObject(House, 0, 0, 0, inChest: blocked == Blocked.Chest) { IsDragable = blocked != Blocked.NotDragable };
        BuildView(new[] { dragged });
        FarmObjectView view = ViewOf(dragged);
        Vector3 before = view.Transform.Position;
        Controller.IsInputActive = blocked != Blocked.InputOff;
        // The layer needs a number before an object can be put on it. Only the layer case uses 5;
        // in the element case the object stays on layer 0, so isUi alone has to stop the drag.
        RenderLayers.Define(5, FarmObjectView.UiLayer);
        var uiObject = new SceneObject("Button") { Layer = blocked == Blocked.RayOnUiLayer ? 5 : 0 };

        if (blocked != Blocked.NoBegunDrag)
        {
            view.OnBeginDrag(new PointerEventData());
        }

        view.OnDrag(PointerAt(before + new Vector3(1f, 0f, 1f), uiObject, isUi: blocked == Blocked.RayOnUiElement));

        Assert.Equal(before, view.Transform.Position);
        // In these two cases the drag has begun, so the raise and the marker are expected even
        // though the object stays put.
        bool begun = blocked is Blocked.RayOnUiLayer or Blocked.RayOnUiElement;
        Assert.Equal(begun, Controller.Calls.Any(c => c.StartsWith("raised", StringComparison.Ordinal)));
        Assert.Equal(begun, View.Projection.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_is_not_dragged_but_its_tap_reaches_the_model()
    {
        var chest = new FakeFarmObject(House, 0, 0, 0, inChest: true);
        BuildView(new[] { chest });

        ViewOf(chest).OnBeginDrag(new PointerEventData());
        // The same view that refuses the drag must still pass the click on, so refusing one
        // gesture does not switch off the other.
        ViewOf(chest).OnPointerClick(new PointerEventData());

        Assert.False(ViewOf(chest).IsDragging);
        Assert.Equal(1, chest.Clicks);
    }

    [Fact]
    public void A_drag_is_never_also_a_tap_and_a_tap_after_it_is_one()
    {
        var dragged = new FakeFarmObject(House, 0, 0, 0);
        BuildView(new[] { dragged });
        FarmObjectView view = ViewOf(dragged);

        view.OnBeginDrag(new PointerEventData());
        // This click arrives between begin and end, and must not count. The one after OnEndDrag
        // must, so the end of a drag has to release the block.
        view.OnPointerClick(new PointerEventData());
        view.OnEndDrag(new PointerEventData());
        Assert.Equal(0, dragged.Clicks);

        view.OnPointerClick(new PointerEventData());
        Assert.Equal(1, dragged.Clicks);

        // With input off the count stays at 1, so the tap is dropped before it reaches the model.
        Controller.IsInputActive = false;
        view.OnPointerClick(new PointerEventData());
        Assert.Equal(1, dragged.Clicks);
    }
}
