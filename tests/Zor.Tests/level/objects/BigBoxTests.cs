/*
 * Checks the big box together with its keys and segments, mostly on the real model through
 * LevelRunner and once on fake cells with local functions as creation callbacks. A box covers two
 * by two cells, with the box object at its own point and three segments on the other cells. Keys
 * are entered by the hero in a played move or by a rocket fake passed straight to OnEnter, and a
 * key of the matching colour raises the box's count. When the count reaches keys_to_open the box
 * breaks and puts out the contents named by the links of its definition.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Big boxes: keys of their colour, when they break, and where their contents go.</summary>
public sealed class BigBoxTests : GameTest
{
    /// <summary>
    /// Shared by the tests and handed directly to OnEnter, so it needs no cell of its own; (9, 9)
    /// lies outside the stages used here. What matters is its damage type.
    /// </summary>
    private static readonly FakeObject Rocket = new(FieldObjectId.Rocket, new Point(9, 9)) { DamageType = DamageType.Rocket };

    private static List<T> All<T>(LevelRunner run, FieldObjectId id) => run.Model.ObjectsById(id).OfType<T>().ToList();

    [Fact]
    public void A_blue_box_of_two_keys_ignores_a_red_key_counts_two_blue_ones_and_breaks_at_the_next_field_action()
    {
        var stage = new ObjectStage("H...", "....", "....");
        stage.Put(new Point(1, 1), FieldObjectId.BigBox, ("color", "blue"), ("keys_to_open", "2"));
        // This key names no colour and counts as red, as the last assertion shows. It comes first
        // on the hero's way, so a box that accepted it would report a count too many.
        stage.Put(new Point(0, 1), FieldObjectId.BigBoxKey);
        stage.Put(new Point(0, 2), FieldObjectId.BigBoxKey, ("color", "blue"));
        stage.Put(new Point(0, 3), FieldObjectId.BigBoxKey, ("color", "blue"));
        var run = new LevelRunner(stage.Settings, 7);
        BigBoxModel box = All<BigBoxModel>(run, FieldObjectId.BigBox).Single();
        var counts = new List<int>();
        // The start value differs from the expected state, so the check below also fails if the
        // handler never runs.
        LevelModel.State diedIn = LevelModel.State.Finished;
        box.OnKeyNumberChanged += counts.Add;
        box.OnAliveChanged += _ => diedIn = run.Model.LevelState;
        Assert.Equal(3, run.Model.ObjectsById(FieldObjectId.BigBoxSegment).Count);

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(new[] { 1, 2 }, counts);
        Assert.False(box.IsAlive);
        // Both blue keys are taken while the hero moves, yet the box waits for the field action to
        // die. A key taken by a rocket, as in the next test, does not wait.
        Assert.Equal(LevelModel.State.ProcessFieldAction, diedIn);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.BigBoxSegment));
        Assert.Equal(new[] { "red" }, All<BigBoxKeyModel>(run, FieldObjectId.BigBoxKey).Select(k => k.Color));
    }

    [Fact]
    public void The_last_key_by_rocket_breaks_the_box_at_once_and_three_contents_land_on_three_of_its_cells_past_a_link_that_makes_nothing()
    {
        var stage = new ObjectStage("H...", "....", "....");
        FieldObject box = stage.Put(new Point(1, 1), FieldObjectId.BigBox, ("keys_to_open", "1"));
        for (int i = 0; i < 3; i++)
        {
            // A link refers to a spawn object by the value that Add returns, so each definition
            // has to be added to the field settings before its link is built.
            box.LinksList.Add(new FieldObject.Link("spawn_on_box_position", stage.Settings.field.spawnObjects.Add(ObjectStage.Def(FieldObjectId.Coin))));
        }

        // A link to a definition that makes no object is passed over.
        box.LinksList.Insert(1, new FieldObject.Link("spawn_on_box_position", stage.Settings.field.spawnObjects.Add(ObjectStage.Def(FieldObjectId.None))));
        stage.Put(new Point(0, 3), FieldObjectId.BigBoxKey);
        var run = new LevelRunner(stage.Settings, 7);

        // No turn is running here, so the box has to break and place its contents inside this one
        // call.
        All<BigBoxKeyModel>(run, FieldObjectId.BigBoxKey).Single().OnEnter(Rocket);

        Assert.Empty(run.Model.ObjectsById(FieldObjectId.BigBox));
        Point[] block = { new(1, 1), new(1, 2), new(2, 1), new(2, 2) };
        List<Point> coins = run.Model.ObjectsById(FieldObjectId.Coin).Select(c => c.Position).ToList();
        // Three distinct positions show that no two coins share one of the four cells.
        Assert.Equal(3, coins.Distinct().Count());
        Assert.All(coins, c => Assert.Contains(c, block));
    }

    [Fact]
    public void The_hero_is_blocked_by_a_segment_and_the_whole_box_shakes()
    {
        var stage = new ObjectStage("H...", "....", "....");
        // The box covers (1, 2), (1, 3), (2, 2) and (2, 3). Running right and down from (0, 0),
        // the hero reaches (1, 1) and is stopped by the segment at (2, 2), not by the box's own
        // cell, yet the box still gets the collision once.
        stage.Put(new Point(1, 2), FieldObjectId.BigBox);
        var run = new LevelRunner(stage.Settings, 7);
        int shakes = 0;
        All<BigBoxModel>(run, FieldObjectId.BigBox).Single().OnCollision += () => shakes++;

        run.Play(InputRecord.ParseMoves("RD_S,"));

        Assert.Equal((new Point(1, 1), 1), (run.Model.HeroPosition, shakes));
    }

    [Fact]
    public void A_thrown_content_whose_every_cell_is_dangerous_counts_as_collected()
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 3);
        cells.Hero = new FakeObject(FieldObjectId.Hero, new Point(9, 9));
        // The link number 4 must match the one used in the definition below, since the box looks
        // up what it throws by that number.
        cells.Links[4] = new FieldObject { Id = FieldObjectId.Coin };
        foreach (Point cell in cells.GetAllCells())
        {
            cells.Dangerous.Add(cell);
        }

        FieldObject def = TestField.Def(FieldObjectId.BigBox, ("keys_to_open", "1"));
        def.LinksList.Add(new FieldObject.Link("spawn", 4));
        var created = new List<FieldObjectId>();
        var collected = new List<int>();
        var box = cells.Place(new BigBoxModel(def, new Point(0, 0), cells, CreatingType.Simple, CreateByLink, CreateSegment, (link, _) => collected.Add(link)));

        box.OnKeyCollected(true);

        Assert.False(box.IsAlive);
        // The "spawn" link throws its content to a cell it has to find. With none free of danger,
        // the link goes to the collected callback and CreateByLink is never called, so only the
        // segments appear in created.
        Assert.Equal(new[] { 4 }, collected);
        Assert.Equal(new[] { FieldObjectId.BigBoxSegment, FieldObjectId.BigBoxSegment, FieldObjectId.BigBoxSegment }, created);

        ObjectModel? CreateByLink(int link, Point at)
        {
            created.Add(FieldObjectId.Coin);
            return null;
        }

        ObjectModel? CreateSegment(FieldObject fo, Point at, bool instant, CreatingType type)
        {
            created.Add(fo.Id);
            return cells.Place(new LockedBigBoxSegmentModel(fo, at, cells, type));
        }
    }
}
