/*
 * Checks the level definition model: its defaults, what a clone copies, shares or drops, how the
 * link table gives out and removes ids, and what a field and its cells answer to queries. The
 * clone tests start from the filled definition of Full(), so their expected numbers depend on that
 * fixture. Most other tests build small objects in place. The id tests go through TableWithIds,
 * which reads a table from level text, so they also depend on LevelFile. Where a message is part
 * of the behaviour, the tests read it from Logged.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using static Zor.Tests.Level.Model.LevelFixtures;
using LinkTable = Zor.Level.Settings.Links;

namespace Zor.Tests.Level.Model;

public class LevelSettingsTests : GameTest
{
    [Fact]
    public void A_new_definition_has_the_design_defaults()
    {
        var settings = new LevelSettings();

        Assert.True(settings.movesOrTimeLimit);
        Assert.Equal((0, 20, "coin", 10), (settings.limit, settings.targetWinrate, settings.Anchor, settings.starPointsForExtraMoves));
        Assert.Equal(new[] { 100, 200, 300 }, settings.starsPoints);
        Assert.Equal(TutorialBlockId.None, settings.tutorialId);
        RandomSettings random = settings.random;
        Assert.Equal((true, 0, 3, 5), (random.IsAlternativeModeEnable, random.TurnsLimitForGoalCollection, random.SupportLimitByBaseGameplay, random.SupportLimitByContinuationPurchase));
        Assert.Empty(random.SettingsByRestart);
        Assert.Equal(100, settings.field.cells.Length);
        // UsedCells is empty although there are 100 cells, so a new cell starts unused and a test
        // has to mark the cells it needs.
        Assert.Empty(settings.field.UsedCells);
        Assert.True(new LevelSettings.Road().active);
        Assert.True(new LevelSettings.RandomGroup().active);
    }

    [Fact]
    public void Clone_keeps_the_play_fields_and_drops_the_designers_own()
    {
        LevelSettings definition = Full();

        LevelSettings clone = definition.Clone();

        // Limit 42 and "grass" differ from the defaults 0 and "coin", so a field that Clone failed
        // to copy would show up here as its default.
        Assert.Equal((false, 42, "grass", true, TutorialBlockId.Ice1), (clone.movesOrTimeLimit, clone.limit, clone.Anchor, clone.endlessLevel, clone.tutorialId));
        Assert.Equal(definition.boosters, clone.boosters);
        Assert.Equal(LevelSettings.Goal.GoalType.Snow, clone.goals[0].type);
        Assert.Equal(2, clone.random.SettingsByRestart[0].RestartIndex);
        // These fields are not carried over: the winrate of 20 and the 10 star points are what a
        // new definition has, as are the star thresholds below.
        Assert.Equal((false, 20, 10, false), (clone.isHardLevel, clone.targetWinrate, clone.starPointsForExtraMoves, clone.hasMessages));
        Assert.Equal(new[] { 100, 200, 300 }, clone.starsPoints);
        Assert.Empty(clone.messages);
    }

    [Fact]
    public void Clone_copies_the_field_deeply_but_shares_road_records_and_pool_objects()
    {
        LevelSettings definition = Full();
        var at = new Point(2, 3);

        LevelSettings clone = definition.Clone();
        // The edits go to the clone only, each at a different depth: an object, its parameter
        // list, the spawn table, a restart record and a goal. The checks on the definition then
        // fail if any of these is still shared.
        clone.field[at].UpSide[0].Id = FieldObjectId.Coin;
        clone.field[at].UpSide[0].ParamsList.Clear();
        clone.field.spawnObjects[0]!.Id = FieldObjectId.KeyBlue;
        clone.random.SettingsByRestart[0].SupportLimit = 99;
        clone.goals[0].value = 99;

        Assert.Equal(FieldObjectId.Simple, definition.field[at].UpSide[0].Id);
        Assert.Single(definition.field[at].UpSide[0].ParamsList);
        Assert.Equal(FieldObjectId.KeyRed, definition.field.spawnObjects[0]!.Id);
        Assert.Equal((4, 7), (definition.random.SettingsByRestart[0].SupportLimit, definition.goals[0].value));
        Assert.NotSame(definition.roads, clone.roads);
        // The road list is new but its records are the same instances, so changing a road through
        // the clone changes it in the definition too. Adding or removing roads affects one side
        // only.
        Assert.Same(definition.roads[0], clone.roads[0]);
        Assert.NotSame(definition.randomGroups[0], clone.randomGroups[0]);
        // The group is a new object, yet the objects in its pool are shared, so an edit to a pool
        // object reaches both definitions.
        Assert.Same(definition.randomGroups[0].objects![0], clone.randomGroups[0].objects![0]);
        Assert.Null(clone.randomGroups[0].description);
    }

    [Fact]
    public void Cell_and_object_clones_copy_flags_lists_and_values()
    {
        Cell cell = Full().field[new Point(2, 3)];

        Cell copy = cell.Clone();

        Assert.Equal(
            (true, true, true, true, true, true),
            (copy.isUsed, copy.isEmpty, copy.isFlipped, copy.isWater, copy.FenceDown, copy.FenceRight));
        FieldObject o = copy.UpSide[0];
        Assert.NotSame(cell.UpSide[0], o);
        // Different instances here and equal contents two lines below together show a real copy;
        // either check alone would also pass for a shared or an emptied list.
        Assert.NotSame(cell.UpSide[0].LinksList, o.LinksList);
        Assert.Equal((FieldObjectType.Enemy, 4, 2, 9), (o.Type, o.GeneratedByRandomId, o.SpawnPriority, o.RandomId));
        Assert.Equal(cell.UpSide[0].LinksList, o.LinksList);
        Assert.Equal(FieldObjectId.Hero, copy.DownSide[0].Id);
    }

    [Fact]
    public void A_group_without_a_pool_gets_one_stand_by_object()
    {
        var group = new LevelSettings.RandomGroup();

        FieldObject dummy = Assert.Single(group.Objects);
        Assert.Equal((FieldObjectType.None, FieldObjectId.None), (dummy.Type, dummy.Id));
        // The stand-by object is not the static Dummy itself, so setting its Id or Type does not
        // alter what other groups get.
        Assert.NotSame(LevelSettings.RandomGroup.Dummy, dummy);
    }

    /// <summary>
    /// For ids 0, 1, 3 the count is 3 and the first gap below it is 2. Ids 0, 1, 2 have no gap
    /// below 3, so the answer is the greatest plus one, 3. For 5 and 7 the id 0 is already free,
    /// and an empty table also starts at 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 3 }, 2)]
    [InlineData(new[] { 5, 7 }, 0)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new[] { 0, 4 }, 1)]
    public void GetFreeId_takes_the_smallest_gap_below_the_count_else_the_next_after_the_greatest(int[] ids, int expected)
    {
        LinkTable table = TableWithIds(ids);

        Assert.Equal(expected, table.GetFreeId());
    }

    [Fact]
    public void Add_takes_a_free_id_and_reports_it()
    {
        LinkTable table = TableWithIds(new[] { 0, 2 });

        Assert.Equal(1, table.Add(Object(FieldObjectId.Coin)));
        Assert.Equal("Add link to FO Coin by id 1", Logged[^1].Text);
        // The ids come in the order of adding, not sorted: the new id 1 fills the gap but stands
        // last.
        Assert.Equal(new[] { 0, 2, 1 }, table.AllIds);
    }

    [Fact]
    public void Remove_first_removes_what_the_entry_releases()
    {
        // The table is filled so that ids run from 0 to 9 in order of adding. Entry 2 links to 4
        // and entry 4 links to 9, which makes the chain 2, 4, 9; the coins are unlinked filler.
        // Moving an Add call shifts the ids and breaks the chain.
        var table = new LinkTable();
        table.Add(Object(FieldObjectId.Coin));
        table.Add(Object(FieldObjectId.Coin));
        table.Add(Linking(FieldObjectId.Box, 4));
        table.Add(Object(FieldObjectId.Coin));
        table.Add(Linking(FieldObjectId.Box, 9));
        for (int i = 5; i < 9; i++)
        {
            table.Add(Object(FieldObjectId.Coin));
        }

        // This entry gets id 9, the end of the chain.
        table.Add(Object(FieldObjectId.KeyRed));
        // Each Add logs a message as well, so the log is emptied to leave only those of Remove.
        Logged.Clear();

        table.Remove(2);
        // An id that is not in the table is passed over: no message appears for 77 and nothing
        // else goes.
        table.Remove(77);

        // Removal goes down the chain before the entry itself, hence 9, then 4, then 2.
        Assert.Equal(new[] { "Remove link by id 9", "Remove link by id 4", "Remove link by id 2" }, Logged.Select(line => line.Text));
        Assert.Equal(new[] { 0, 1, 3, 5, 6, 7, 8 }, table.AllIds);
    }

    [Fact]
    public void A_cell_is_found_by_identity()
    {
        var field = new Field();
        Cell cell = field[new Point(4, 7)];

        Assert.Equal(new Point(4, 7), field[cell]);
        // The same position in another field, or a clone of the cell, is not found, because the
        // lookup compares instances and not contents. Point.Default stands for "not found".
        Assert.Equal(Point.Default, field[new Field()[new Point(4, 7)]]);
        Assert.Equal(Point.Default, field[cell.Clone()]);
    }

    /// <summary>
    /// The middle is taken per axis and halves are cut off: rows 0 and 9 give 4, columns 3 and 4
    /// give 3. This differs from building a Point from a vector, where 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0, 4, 3, 2)]
    [InlineData(5, 5, 6, 6, 5, 6)]
    [InlineData(0, 9, 3, 4, 4, 3)]
    public void CentralPoint_is_the_centre_of_the_used_cells(int fromRow, int toRow, int fromCol, int toCol, int x, int y)
    {
        var field = new Field();
        field[new Point(fromRow, fromCol)].isUsed = true;
        field[new Point(toRow, toCol)].isUsed = true;

        Assert.Equal(new Point(x, y), field.CentralPoint);
    }

    [Fact]
    public void Taking_a_cell_out_of_the_field_drops_its_objects_for_good()
    {
        var cell = new Cell { isUsed = true, UpSide = { Object(FieldObjectId.Coin) }, DownSide = { Object(FieldObjectId.Grass) } };

        // Setting IsUsed to false empties both sides, so turning it back on gives an empty cell
        // and not the earlier one.
        cell.IsUsed = false;
        cell.IsUsed = true;

        Assert.Empty(cell.UpSide);
        Assert.Empty(cell.DownSide);
    }

    [Fact]
    public void Objects_on_the_field_skip_unused_cells_and_the_top_of_flipped_ones()
    {
        var field = new Field();
        field[new Point(0, 1)] = new Cell { isUsed = true, isFlipped = true, UpSide = { Object(FieldObjectId.Coin) }, DownSide = { Object(FieldObjectId.Grass) } };
        field[new Point(0, 2)] = new Cell { isUsed = true, UpSide = { Object(FieldObjectId.Hero) }, DownSide = { Object(FieldObjectId.KeyRed) } };
        // This cell is never marked used, which makes Snow the probe for queries that skip unused
        // cells.
        field[new Point(0, 3)].UpSide.Add(Object(FieldObjectId.Snow));

        // Without an argument a flipped cell gives only its down side (Grass), while an unflipped
        // one gives its down side first and then its up side (KeyRed, Hero).
        Assert.Equal(
            new[] { FieldObjectId.Grass, FieldObjectId.KeyRed, FieldObjectId.Hero },
            field.ObjectsOnField().Select(o => o.Id));
        // With true the query takes the up side of each cell, flipped or not and used or not, so
        // Coin and Snow appear here.
        Assert.Equal(
            new[] { FieldObjectId.Coin, FieldObjectId.Hero, FieldObjectId.Snow },
            field.ObjectsOnField(true).Select(o => o.Id));
        Assert.Equal(new[] { new Point(0, 2) }, field.GetObjectsPoints(FieldObjectId.Hero, true));
        // Unlike ObjectsOnField(true), GetObjectsPoints leaves out unused cells, so the Snow is
        // not found.
        Assert.Empty(field.GetObjectsPoints(FieldObjectId.Snow, true));
        Assert.True(field.Contains(new Point(9, 9)));
        Assert.False(field.Contains(new Point(0, 10)));
    }

    [Fact]
    public void Side_queries_go_by_type_and_id()
    {
        // The first argument of the queries picks the side: true for UpSide, false for DownSide.
        // Matches keep the order of the list, so Simple comes before Aoe with the goal between
        // them left out.
        var cell = new Cell
        {
            UpSide = { Object(FieldObjectId.Simple, FieldObjectType.Enemy), Object(FieldObjectId.Coin, FieldObjectType.Goal), Object(FieldObjectId.Aoe, FieldObjectType.Enemy) },
        };

        Assert.Equal(new[] { FieldObjectId.Simple, FieldObjectId.Aoe }, cell.GetObjectsIdByType(true, FieldObjectType.Enemy));
        Assert.Empty(cell.GetObjectsIdByType(false, FieldObjectType.Enemy));
        Assert.True(cell.HasObjectByType(true, FieldObjectType.Goal));
        Assert.Single(cell.GetObjectsById(true, FieldObjectId.Coin));
        Assert.Equal(2, cell.GetObjectsByType(true, FieldObjectType.Enemy).Count);
    }

    [Fact]
    public void HasLinkTo_and_ResetParams()
    {
        FieldObject box = Linking(FieldObjectId.Box, 3);
        box.ParamsList.Add(new FieldObject.Pair("opened", "False"));

        Assert.True(box.HasLinkTo(3));
        Assert.False(box.HasLinkTo(4));
        // ResetParams clears the links along with the parameters, so an object loses its
        // references to the link table too.
        box.ResetParams();
        Assert.Empty(box.ParamsList);
        Assert.Empty(box.LinksList);
    }

    private static LinkTable TableWithIds(int[] ids)
    {
        // The entries are written as level text because Add would pick the ids itself, and tables
        // such as 5 and 7 could not be made with it. The order of the array is kept in the table.
        string entries = string.Join(",", ids.Select(id => $"{{ \"id\": {id}, \"fieldObject\": {{ \"Id\": 31 }} }}"));
        // The table is spliced in before the "cells" key. If the fixture's text no longer held
        // exactly that key and colon, Replace would change nothing and the ids would be missing.
        string text = HeroOnlyFileText().Replace("\"cells\":", "\"spawnObjects\": { \"_links\": [ " + entries + " ] }, \"cells\":");
        return LevelFile.Read(text, "ids.json").field.spawnObjects;
    }
}
