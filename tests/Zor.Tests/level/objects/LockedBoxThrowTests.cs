/*
 * Breaks a LockedBoxModel in the corner of a 4x4 field and records what becomes of each linked
 * content. Box registers numbered links and places the box; Die then reports through two
 * delegates, one creating a coin at the chosen cell and one noting a link that counted as
 * collected. xUnit builds a new instance for each test, so the field and both lists start fresh.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Where a broken locked box throws its contents, over the fake level with drop support wanted.</summary>
public sealed class LockedBoxThrowTests : GameTest
{
    private static readonly Point BoxCell = new(0, 0);

    private readonly TestField _field = TestField.Parse("....", "....", "....", "....");
    private readonly List<(int Link, Point At)> _created = new();
    private readonly List<int> _collected = new();

    public LockedBoxThrowTests()
    {
        _field.Random.IsDropSupportRequired = true;
        _field.Cells.ProfitablePath = _field.Cells.GetAllCells();
        _field.Cells.HeroPathEnd = new Point(3, 3);
    }

    [Fact]
    public void Of_six_contents_only_the_first_four_may_count_as_support()
    {
        LockedBoxModel box = Box(6);

        box.Die(CauseOfDeath.Destroyed);

        Assert.Equal(6, _created.Count);
        // All six contents are created, but the support count stops at four.
        Assert.Equal(4f, _field.Random.DropSupportCountInTurn);
        Assert.Empty(_collected);
    }

    [Fact]
    public void Contents_that_only_snow_covered_cells_could_take_count_as_collected()
    {
        // Snow goes down before the box is broken, so the throw finds no cell it can use.
        foreach (Point p in _field.Cells.GetEmptyCells())
        {
            _field.Cells.Add(FieldObjectId.Snow, p).Interactable = false;
        }

        Box(2).Die(CauseOfDeath.Destroyed);

        Assert.Empty(_created);
        Assert.Equal(new[] { 0, 1 }, _collected);
    }

    private LockedBoxModel Box(int contents)
    {
        FieldObject def = TestField.Def(FieldObjectId.LockedBoxRed, ("opened", "true"));
        for (int i = 0; i < contents; i++)
        {
            // The number i is both the key in Links and the value passed to the delegates, which
            // is why two contents report 0 and 1.
            _field.Cells.Links[i] = TestField.Def(FieldObjectId.Coin);
            def.LinksList.Add(new FieldObject.Link("spawn", i));
        }

        return _field.Add(new LockedBoxModel(def, BoxCell, _field.Cells, CreatingType.Simple, null, Create, null, (id, _) => _collected.Add(id)));
    }

    private ObjectModel Create(int link, Point at)
    {
        _created.Add((link, at));
        return _field.Add(new TestObject(_field.Cells, at, FieldObjectId.Coin));
    }
}
