/*
 * Checks how a road cell's view follows its model: moving, staying through a field collapse and
 * passing on taps. Most tests bind the view to a FakeDisplayingObject and relocate that by hand,
 * then step frames until the relocation ends. The last one binds a real RoadCellModel, so that the
 * model itself chooses the next cell.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class RoadCellViewTests : ViewTest
{
    [Theory]
    [InlineData(RelocationType.RoadMove, 1)]
    [InlineData(RelocationType.RoadTeleport, 0)]
    public void Only_a_road_move_sounds(RelocationType type, int sounds)
    {
        var road = new FakeDisplayingObject(FieldObjectId.RoadCell, new Point(1, 1));
        RoadCellView view = Make(road);

        road.Relocate(new Point(1, 2), type);
        StepUntil(() => !road.IsInRelocation);

        Assert.Equal(sounds, Sounds.CountPrefix("level_road_move"));
        // A field point's Y becomes the world's Z, so cell (1, 2) lies at (1, 0, 2).
        Assert.Equal(new Vector3(1, 0, 2), view.Position);
        Assert.Equal(0, road.Actions);
    }

    [Fact]
    public void A_road_cell_stays_when_the_field_collapses()
    {
        var road = new FakeDisplayingObject(FieldObjectId.RoadCell, Point.Zero);
        RoadCellView view = Make(road);

        // Even a forced hide must neither destroy the cell nor set its Disappear parameter; the
        // second of stepping gives a delayed removal time to show.
        view.Hide(fair: false, force: true);
        Host.StepSeconds(1f);

        Assert.False(view.SceneObject.IsDestroyed);
        Assert.False(view.FoAnimator!.GetBool(ObjectView.FoParameter.Disappear));
    }

    [Fact]
    public void A_tap_passes_the_road_cell_on_once_bound()
    {
        RoadCellView view = World.Templates.Instantiate(LevelViewTemplates.RoadCellTemplate).GetComponent<RoadCellView>()!;
        var taps = new List<Point>();
        view.OnClick = taps.Add;
        // The view has no model yet, so there is no point to pass on and the tap must be dropped.
        view.OnPointerClick(new PointerEventData());
        Assert.Empty(taps);

        view.Initialize(new FakeDisplayingObject(FieldObjectId.RoadCell, new Point(2, 5)), showInstant: true);
        view.OnPointerClick(new PointerEventData());

        Assert.Equal(new[] { new Point(2, 5) }, taps);
    }

    [Fact]
    public void A_tap_on_a_road_cell_that_moved_gives_the_cell_it_stands_on_now()
    {
        var field = new Zor.Tests.Level.Objects.TestField();
        var points = new List<Point> { new(0, 0), new(0, 1), new(0, 2) };
        points.ForEach(p => field.Cells.AddFieldCell(p));
        var model = field.Cells.Place(new RoadCellModel(Zor.Tests.Level.Objects.TestField.Def(FieldObjectId.RoadCell), points[0], field.Cells, CreatingType.Simple, points, false));
        RoadCellView view = World.Templates.Instantiate(LevelViewTemplates.RoadCellTemplate).GetComponent<RoadCellView>()!;
        var taps = new List<Point>();
        view.OnClick = taps.Add;
        view.Initialize(model, showInstant: true);

        // This state change makes the model take one step along its points, from (0, 0) to (0, 1).
        // The tap must then report the model's current point, not the one it was bound with.
        model.LevelStateChanged(LevelModel.State.PostProcessFieldAction);
        StepUntil(() => !model.IsInRelocation);
        view.OnPointerClick(new PointerEventData());

        Assert.Equal(new[] { new Point(0, 1) }, taps);
        Assert.Equal(new Vector3(0, 0, 1), view.Position);
    }

    private RoadCellView Make(FakeDisplayingObject road)
    {
        RoadCellView view = World.Templates.Instantiate(LevelViewTemplates.RoadCellTemplate).GetComponent<RoadCellView>()!;
        view.Initialize(road, showInstant: true);
        return view;
    }
}
