/*
 * Checks how an object that creates others reads a merge level, hands a definition to its creating
 * callback and merges the result with a partner on the field. The tests place merge objects by
 * hand, then ask a TestCreator to release one more. The Create callback logs each request in
 * _created and adds a real MergeObjectModel to the field, so a test can compare what was asked for
 * with where the object ended up.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class CreatingObjectModelTests : GameTest
{
    private readonly TestField _field = TestField.Parse("...", "...");
    /// <summary>
    /// Holds the arguments as they were when Create was called, before a merge can move the new
    /// object.
    /// </summary>
    private readonly List<(FieldObject Definition, Point At, CreatingType Type)> _created = new();

    public CreatingObjectModelTests() => _field.AddHero(new Point(0, 2));

    /// <summary>
    /// A null here leaves the parameter out. The match is exact and case-sensitive, and "level_4"
    /// falls back to 1 instead of being capped at 3.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 1)]
    [InlineData("level_1", 1)]
    [InlineData("level_2", 2)]
    [InlineData("level_3", 3)]
    [InlineData("level_4", 1)]
    [InlineData("Level_2", 1)]
    public void The_level_parameter_names_levels_one_to_three_and_anything_else_is_one(string? level, int expected)
    {
        FieldObject fo = level == null ? TestField.Def(FieldObjectId.MergeObject) : TestField.Def(FieldObjectId.MergeObject, ("level", level));

        Assert.Equal(expected, CreatingObjectModel.ReadMergeLevel(fo));
    }

    [Fact]
    public void A_released_merge_object_is_created_at_the_creator_and_merges_with_the_free_partner_of_its_level()
    {
        MergeObjectModel busy = Merge(new Point(1, 0), 2), busyPartner = Merge(new Point(0, 0), 2);
        // Each is told of the other, which makes both busy. They share the wanted level 2, so they
        // would be picked if busy objects weren't passed over.
        busy.OnMergeStarted(busyPartner);
        busyPartner.OnMergeStarted(busy);
        MergeObjectModel free = Merge(new Point(1, 1), 2);
        // A free object of the wrong level, which the search must also ignore.
        Merge(new Point(1, 2), 1);
        TestCreator creator = _field.Add(new TestCreator(_field.Cells, new Point(0, 1), Create));

        Assert.True(creator.TryToMergeObjectWithExistent(TestField.Def(FieldObjectId.MergeObject, ("level", "level_2"))));

        (FieldObject definition, Point at, CreatingType type) = Assert.Single(_created);
        Assert.Equal(new Point(0, 1), at);
        Assert.Equal(CreatingType.Simple, type);
        Assert.Equal(FieldObjectId.MergeObject, definition.Id);
        // The field already holds other merge objects; the released one was added last.
        var released = (MergeObjectModel)_field.Cells.Objects.Last(o => o.Id == FieldObjectId.MergeObject);
        Assert.Equal(CauseOfDeath.Disappeared, free.CauseOfDeath);
        // The released object survives the merge: it rises from level 2 to 3 and takes over the
        // partner's cell, although it was created at (0, 1).
        Assert.Equal((3, free.Position), (released.Level, released.Position));
    }

    [Fact]
    public void A_creator_without_a_creating_callback_creates_nothing_and_answers_false()
    {
        // A definition without a level reads as level 1, so a fitting partner exists and the false
        // below comes from the missing callback.
        Merge(new Point(1, 1), 1);
        TestCreator creator = _field.Add(new TestCreator(_field.Cells, new Point(0, 1), null));

        Assert.False(creator.TryToMergeObjectWithExistent(TestField.Def(FieldObjectId.MergeObject)));
        Assert.Null(creator.CreateObject(TestField.Def(FieldObjectId.Coin), new Point(0, 0), false));
    }

    [Fact]
    public void A_link_id_is_merged_only_when_it_holds_a_merge_object()
    {
        Merge(new Point(1, 1), 3);
        // Carries the same level as the waiting partner, so only its id can rule it out.
        _field.Cells.Links[5] = TestField.Def(FieldObjectId.Coin, ("level", "level_3"));
        _field.Cells.Links[6] = TestField.Def(FieldObjectId.MergeObject, ("level", "level_3"));
        TestCreator creator = _field.Add(new TestCreator(_field.Cells, new Point(0, 1), Create));

        Assert.False(creator.TryToMergeObjectWithExistent(5));
        Assert.Empty(_created);
        Assert.True(creator.TryToMergeObjectWithExistent(6));
        // The definition behind the link reaches the callback with its level.
        Assert.Equal("level_3", _created[0].Definition.ParamsList.GetValue("level"));
    }

    /// <summary>
    /// Makes a merge object whatever id the definition has, and ignores the instant flag.
    /// </summary>
    private ObjectModel? Create(FieldObject fo, Point pos, bool instant, CreatingType type)
    {
        _created.Add((fo, pos, type));
        return _field.Add(new MergeObjectModel(fo, pos, -1, _field.Cells, type, null));
    }

    private MergeObjectModel Merge(Point at, int level) =>
        _field.Add(new MergeObjectModel(TestField.Def(FieldObjectId.MergeObject, ("level", $"level_{level}")), at, -1, _field.Cells, CreatingType.Simple, null));

    /// <summary>
    /// Adds no behaviour of its own, so the tests see what the base class does. The cast gives the
    /// null a type for choosing the base constructor.
    /// </summary>
    private sealed class TestCreator : CreatingObjectModel
    {
        public TestCreator(ICells cells, Point at, CreatingAction? create)
            : base(TestField.Def(FieldObjectId.Box), at, cells, CreatingType.Simple, create, (CollectingAction?)null)
        {
        }
    }
}
