/*
 * Exercises FillRandom, which moves copies of a group's pool onto cell sides that hold a
 * placeholder of that group. Each test builds a definition with WithPlaceholders, adjusts it,
 * clones its field and fills the clone with a seeded or scripted range function. Placed objects
 * are then recognised by GeneratedByRandomId. The result is expected to be false when an active
 * group has pool objects left over.
 */
using Zor.Level;
using Zor.Level.Settings;
using static Zor.Level.FieldObjectId;
using static Zor.Tests.Level.Model.LevelFixtures;

namespace Zor.Tests.Level.Model;

public class FillRandomTests
{
    /// <summary>
    /// Shared by the group, its placeholders and the mark on what it places. Tests that need a
    /// second group use 8 to keep the two apart.
    /// </summary>
    private const int GroupId = 3;

    /// <summary>
    /// Columns are case name, pool, placeholder count, expected result and expected number placed.
    /// Four small movers on one placeholder give false and 3, because a side takes three of them
    /// and the fourth is left over. With Coin and SmallMovable on one placeholder, whichever is
    /// placed first shuts out the other kind, giving false and 1.
    /// </summary>
    public static TheoryData<string, FieldObjectId[], int, bool, int> PoolCases => new()
    {
        { "an empty pool", Array.Empty<FieldObjectId>(), 1, true, 0 },
        { "two coins for one placeholder", new[] { Coin, Coin }, 1, false, 1 },
        { "three small movers on one side", new[] { SmallMovable, SmallMovable, SmallMovable }, 1, true, 3 },
        { "a fourth small mover", new[] { SmallMovable, SmallMovable, SmallMovable, SmallMovable }, 1, false, 3 },
        { "two kinds on two placeholders", new[] { Coin, Grass }, 2, true, 2 },
        { "two kinds on one placeholder", new[] { Coin, SmallMovable }, 1, false, 1 },
    };

    [Theory]
    [MemberData(nameof(PoolCases))]
    public void A_group_fills_its_placeholders_one_kind_per_side(string name, FieldObjectId[] pool, int placeholders, bool ok, int placed)
    {
        LevelSettings settings = WithPlaceholders(placeholders, pool);
        Field field = settings.field.Clone();

        // Assert.True is used for the comparison because it takes a message, so a failure shows
        // the case name.
        Assert.True(ok == settings.FillRandom(field, new Random(5).Next), name);

        List<FieldObject> generated = field.ObjectsOnField(true).Where(o => o.GeneratedByRandomId == GroupId).ToList();
        Assert.Equal(placed, generated.Count);
        // The placeholder stays on its side after the fill, so this check relies on GetLockObjects
        // leaving it out; otherwise a filled side would count two kinds.
        Assert.All(field.cells, cell => Assert.True(Field.GetLockObjects(cell.UpSide).Select(o => o.Id).Distinct().Count() <= 1));
    }

    [Fact]
    public void Placed_objects_are_copies_that_name_their_group()
    {
        LevelSettings settings = WithPlaceholders(1, Coin);
        Field field = settings.field.Clone();

        settings.FillRandom(field, new Random(1).Next);

        FieldObject coin = field[new Point(0, 0)].UpSide.Single(o => o.Id == Coin);
        Assert.Equal(GroupId, coin.GeneratedByRandomId);
        // The pool entry must stay unmarked, with -1 meaning that no group placed it, since later
        // fills draw from the same pool.
        Assert.NotSame(settings.randomGroups[0].objects![0], coin);
        Assert.Equal(-1, settings.randomGroups[0].objects![0].GeneratedByRandomId);
    }

    [Fact]
    public void A_group_without_a_pool_places_one_stand_by_object_and_leaves_the_definition_alone()
    {
        LevelSettings settings = WithPlaceholders(1);
        // A null pool differs from an empty one: the empty pool places nothing, while null yields
        // one marked object with id None.
        settings.randomGroups[0].objects = null;
        Field field = settings.field.Clone();

        Assert.True(settings.FillRandom(field, new Random(1).Next));
        Assert.Contains(field[new Point(0, 0)].UpSide, o => o.Id == None && o.GeneratedByRandomId == GroupId);
        Assert.Null(settings.randomGroups[0].objects);
    }

    [Fact]
    public void Placeholders_that_hold_other_objects_take_nothing()
    {
        // Both placeholders share their side with another kind, so the coin has nowhere to go and
        // the fill reports false.
        LevelSettings settings = WithPlaceholders(2, Coin);
        settings.field[new Point(0, 0)].UpSide.Add(Object(Grass));
        settings.field[new Point(0, 1)].UpSide.Add(Object(Hero));

        Assert.False(settings.FillRandom(settings.field.Clone(), new Random(1).Next));
    }

    [Fact]
    public void Placeholders_under_tiles_are_filled_too()
    {
        // A count of 0 leaves the up sides without placeholders, so the coin can only land under
        // the tile at (4, 4).
        LevelSettings settings = WithPlaceholders(0, Coin);
        settings.field[new Point(4, 4)].DownSide.Add(Placeholder(GroupId));
        Field field = settings.field.Clone();

        Assert.True(settings.FillRandom(field, new Random(1).Next));
        Assert.Contains(field[new Point(4, 4)].DownSide, o => o.Id == Coin);
    }

    [Fact]
    public void A_second_call_first_removes_what_every_group_placed()
    {
        LevelSettings settings = WithPlaceholders(4, Coin, Grass);
        settings.randomGroups.Add(Group(8, Object(Snow)));
        settings.field[new Point(0, 0)].UpSide.Add(Object(Hero));
        Field field = settings.field.Clone();
        settings.FillRandom(field, new Random(1).Next);
        // Group 8 has no placeholder, so its object is put down by hand. Switching the group off
        // and emptying the other pool means the second call places nothing, and whatever remains
        // shows only what the removal left. The removal must therefore cover inactive groups and
        // down sides too.
        field[new Point(0, 3)].DownSide.Add(new FieldObject { Id = Snow, GeneratedByRandomId = 8 });
        settings.randomGroups[1].active = false;
        settings.randomGroups[0].objects!.Clear();

        Assert.True(settings.FillRandom(field, new Random(1).Next));

        // Four placeholders remain, and the unmarked hero stays behind the first one in cell (0,
        // 0).
        Assert.Equal(
            new[] { FieldObjectId.Random, Hero, FieldObjectId.Random, FieldObjectId.Random, FieldObjectId.Random },
            field.ObjectsOnField(true).Concat(field.ObjectsOnField(false)).Select(o => o.Id));
    }

    [Fact]
    public void An_inactive_group_is_never_filled_and_does_not_count()
    {
        // Two coins on one placeholder would fail in an active group, so a true result shows that
        // the group was skipped.
        LevelSettings settings = WithPlaceholders(1, Coin, Coin);
        settings.randomGroups[0].active = false;
        Field field = settings.field.Clone();

        Assert.True(settings.FillRandom(field, new Random(1).Next));
        Assert.DoesNotContain(field.ObjectsOnField(true), o => o.Id == Coin);
    }

    [Fact]
    public void Every_active_group_is_filled_after_an_earlier_one_failed()
    {
        // Group 3 fails first with one coin too many. Snow must still be placed, and the later
        // success must not turn the result back to true.
        LevelSettings settings = WithPlaceholders(1, Coin, Coin);
        settings.randomGroups.Add(Group(8, Object(Snow)));
        settings.field[new Point(5, 5)].UpSide.Add(Placeholder(8));
        Field field = settings.field.Clone();

        Assert.False(settings.FillRandom(field, new Random(1).Next));
        Assert.Contains(field[new Point(5, 5)].UpSide, o => o.Id == Snow);
    }

    [Fact]
    public void The_same_seed_gives_the_same_layout()
    {
        LevelSettings settings = WithPlaceholders(8, Coin, Grass, KeyRed, SmallMovable, SmallMovable, Snow);

        string layout = Layout(settings, 42);

        Assert.Equal(layout, Layout(settings, 42));
        // Guards against two layouts that match only because nothing was placed.
        Assert.Contains("SmallMovable", layout);
    }

    [Fact]
    public void A_range_function_that_keeps_drawing_the_same_unplaceable_object_gives_up()
    {
        LevelSettings settings = WithPlaceholders(1, Coin, SmallMovable);
        // The side already holds a small mover, so only the pool's second entry would fit, yet the
        // range function keeps returning 0 and draws the coin.
        settings.field[new Point(0, 0)].UpSide.Add(Object(SmallMovable));
        int draws = 0;

        bool ok = settings.FillRandom(settings.field.Clone(), (_, _) =>
        {
            draws++;
            return 0;
        });

        Assert.False(ok);
        // One first draw plus the allowed redraws. Without that cap this range function would keep
        // the fill looping forever.
        Assert.Equal(Field.MaxRedrawsPerPlacement + 1, draws);
    }

    /// <summary>A definition with one group of the pool and placeholders in the first cells of row 0.</summary>
    private static LevelSettings WithPlaceholders(int count, params FieldObjectId[] pool)
    {
        var settings = new LevelSettings();
        settings.randomGroups.Add(Group(GroupId, pool.Select(id => Object(id)).ToArray()));
        for (int i = 0; i < count; i++)
        {
            // Placeholders run along row 0 from column 0, so count must not exceed the field's
            // columns.
            Cell cell = settings.field[new Point(0, i)];
            cell.isUsed = true;
            cell.UpSide.Add(Placeholder(GroupId));
        }

        return settings;
    }

    private static string Layout(LevelSettings settings, int seed)
    {
        // A fresh clone per call gives both runs the same starting field. The text lists up-side
        // ids in cell order, with ";" between cells and "," within one, so a moved object changes
        // it.
        Field field = settings.field.Clone();
        settings.FillRandom(field, new Random(seed).Next);
        return string.Join(";", field.cells.Select(cell => string.Join(",", cell.UpSide.Select(o => o.Id))));
    }
}
