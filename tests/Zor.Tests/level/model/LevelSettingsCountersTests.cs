/*
 * Checks how LevelSettings counts objects, goals and boosts straight from the level definition,
 * and how it maintains links, random groups and roads, without building a model. Each test fills
 * the shared _settings from up to three sources: objects on tiles, random groups and the
 * spawnObjects link table. It then asks for a count or runs an operation on the result. Links are
 * ids into the table, so an object must be added there first and its returned id given to whatever
 * releases it.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using static Zor.Tests.Level.Model.LevelFixtures;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;
using LinkTable = Zor.Level.Settings.Links;

namespace Zor.Tests.Level.Model;

public class LevelSettingsCountersTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so changes to these settings do not
    /// carry over.
    /// </summary>
    private readonly LevelSettings _settings = new();

    [Fact]
    public void An_enemy_without_links_counts_itself_and_its_default_coin()
    {
        // The enemy stands for two objects, itself and a coin. Any link replaces that coin, as the
        // next test shows.
        OnTile(0, Object(FieldObjectId.Simple));

        Assert.Equal(2, _settings.Count(new[] { FieldObjectId.Simple, FieldObjectId.Coin }));
        Assert.Equal(1, _settings.Count(FieldObjectId.Coin));
    }

    [Fact]
    public void An_enemy_with_a_link_counts_what_it_links_instead_of_the_default_coin()
    {
        int key = _settings.field.spawnObjects.Add(Object(FieldObjectId.KeyRed));
        OnTile(0, Linking(FieldObjectId.Simple, key));

        Assert.Equal(1, _settings.Count(new[] { FieldObjectId.Simple, FieldObjectId.Coin }));
        Assert.Equal(1, _settings.Count(FieldObjectId.KeyRed));
    }

    [Fact]
    public void Links_are_followed_down_the_table_and_through_random_pools()
    {
        LinkTable table = _settings.field.spawnObjects;
        int coin = table.Add(Object(FieldObjectId.Coin));
        int innerBox = table.Add(Linking(FieldObjectId.Box, coin));
        OnTile(0, Linking(FieldObjectId.Box, innerBox));
        _settings.randomGroups.Add(Group(1, Object(FieldObjectId.Coin), Linking(FieldObjectId.Gift, coin)));
        _settings.randomGroups.Add(new LevelSettings.RandomGroup { id = 2, active = false, objects = new List<FieldObject> { Object(FieldObjectId.Coin) } });

        // The tile's box leads through the inner box to 1 coin, the first group gives 2 (its own
        // coin and the one the gift links), and the inactive group still adds 1. A table entry is
        // counted each time it is reached, so the same coin id counts twice.
        Assert.Equal(4, _settings.Count(FieldObjectId.Coin));
        Assert.Equal(2, _settings.Count(FieldObjectId.Box));
        Assert.Equal(4, _settings.GetObjectsCountForGoal(GoalType.Coin));
    }

    [Fact]
    public void Objects_of_no_kind_and_the_up_side_of_a_flipped_cell_are_not_counted()
    {
        // Kind None adds nothing even when asked for by name. For a flipped cell only the down
        // side counts, so the grass is found and the coin is not.
        OnTile(0, Object(FieldObjectId.None));
        Cell flipped = Used(1);
        flipped.isFlipped = true;
        flipped.UpSide.Add(Object(FieldObjectId.Coin));
        flipped.DownSide.Add(Object(FieldObjectId.Grass));

        Assert.Equal(0, _settings.Count(new[] { FieldObjectId.None, FieldObjectId.Coin }));
        Assert.Equal(1, _settings.Count(FieldObjectId.Grass));
        Assert.Empty(_settings.GetAllObjectsById(FieldObjectId.Coin));
    }

    [Fact]
    public void Merge_objects_count_in_level_1_units_from_tiles_links_and_pools()
    {
        // A level is worth twice the one below it: level_3 is 4 units, and the pool object without
        // a level is 1, making 5. Goals divide and round down, so level 2 gets 5 / 2 = 2 and level
        // 3 gets 5 / 4 = 1.
        OnTile(0, Merge("level_3"));
        _settings.randomGroups.Add(Group(1, Object(FieldObjectId.MergeObject)));

        Assert.Equal(5, _settings.CountMergeObjects());
        Assert.Equal(2, _settings.GetObjectsCountForGoal(GoalType.MergeObjectLevel2));
        Assert.Equal(1, _settings.GetObjectsCountForGoal(GoalType.MergeObjectLevel3));
        // The table entry adds 2 units although nothing links to it, while level_9 adds none: 5 +
        // 2 + 0 = 7.
        _settings.field.spawnObjects.Add(Merge("level_2"));
        OnTile(1, Merge("level_9"));
        Assert.Equal(7, _settings.CountMergeObjects());
    }

    [Fact]
    public void The_cell_goal_counts_the_tiles_still_to_turn()
    {
        // Only cells 0 and 4 count. Empty, water, already flipped and unused cells have no tile
        // left to turn.
        Used(0);
        Used(1).isEmpty = true;
        Used(2).isWater = true;
        Used(3).isFlipped = true;
        Used(4);
        _settings.field.cells[5].isUsed = false;

        Assert.Equal(2, _settings.GetObjectsCountForGoal(GoalType.Cell));
        Assert.Equal(2, _settings.GetObjectsCountForMechanic(FieldObjectId.Cell));
    }

    [Theory]
    [InlineData(GoalType.Grass, FieldObjectId.Grass)]
    [InlineData(GoalType.EnemyStatic, FieldObjectId.Simple)]
    [InlineData(GoalType.EnemyMovable, FieldObjectId.SmallMovable)]
    [InlineData(GoalType.EnemyWithShield, FieldObjectId.StaticWithShield)]
    [InlineData(GoalType.EnemyJumping, FieldObjectId.JumpMovable)]
    [InlineData(GoalType.TurnBasedSimple, FieldObjectId.TurnBasedGoal)]
    [InlineData(GoalType.RacingGoal, FieldObjectId.RacingGoal)]
    [InlineData(GoalType.Snow, FieldObjectId.Snow)]
    [InlineData(GoalType.ShootToBoss, FieldObjectId.ShootToBossFire)]
    [InlineData(GoalType.ShootToBoss, FieldObjectId.ShootToBossBomber)]
    public void A_goal_counts_the_objects_of_its_kind(GoalType goal, FieldObjectId id)
    {
        // One object on a tile and one in a pool must both be found, hence 2. ShootToBoss appears
        // twice in the cases because it accepts two kinds.
        OnTile(0, Object(id));
        _settings.randomGroups.Add(Group(1, Object(id)));

        Assert.Equal(2, _settings.GetObjectsCountForGoal(goal));
        Assert.Equal(0, _settings.GetObjectsCountForGoal(GoalType.Hidden));
    }

    [Fact]
    public void Mechanics_list_each_kind_once_in_first_seen_order()
    {
        // Tiles are read in index order, then groups, then the link table. The coin on the down
        // side of cell 3 is listed although that cell is not flipped, and it comes before the hero
        // of cell 7. Settings with no used cells list nothing, not even Cell.
        Used(3).DownSide.Add(Object(FieldObjectId.Coin));
        OnTile(7, Object(FieldObjectId.Hero));
        OnTile(8, Object(FieldObjectId.Coin));
        _settings.randomGroups.Add(Group(1, Object(FieldObjectId.Grass), Object(FieldObjectId.Coin)));
        _settings.field.spawnObjects.Add(Object(FieldObjectId.KeyRed));

        Assert.Equal(
            new[] { FieldObjectId.Cell, FieldObjectId.Coin, FieldObjectId.Hero, FieldObjectId.Grass, FieldObjectId.KeyRed },
            _settings.MechanicsInLevel);
        Assert.Empty(new LevelSettings().MechanicsInLevel);
    }

    /// <summary>
    /// In a moves stage a missing power gives 1, "2" gives 3 and "3" gives 5; in a time stage a
    /// missing power gives 3 and "2" gives 7. Spaces around the number are accepted, and text that
    /// is no number counts as a missing power.
    /// </summary>
    [Theory]
    [InlineData(true, "2", 3)]
    [InlineData(false, "2", 7)]
    [InlineData(true, null, 1)]
    [InlineData(false, null, 3)]
    [InlineData(true, "big", 1)]
    [InlineData(false, "", 3)]
    [InlineData(true, " 3 ", 5)]
    public void A_remains_booster_adds_by_its_power_and_an_unreadable_power_is_tiny(bool moves, string? power, int boost)
    {
        _settings.movesOrTimeLimit = moves;
        var parameters = power == null ? new List<FieldObject.Pair>() : new List<FieldObject.Pair> { new("power", power) };

        Assert.Equal(boost, _settings.GetBoostFromPower(parameters));
    }

    [Fact]
    public void A_power_outside_tiny_to_big_is_an_error_named_power()
    {
        // "4" can be read as a number, so it does not fall back to tiny as "big" does; a number
        // out of range throws.
        var parameters = new List<FieldObject.Pair> { new("power", "4") };

        Assert.Equal("power", Assert.Throws<ArgumentOutOfRangeException>(() => _settings.GetBoostFromPower(parameters)).ParamName);
    }

    [Fact]
    public void The_moves_boost_adds_up_every_remains_booster_the_first_power_counting()
    {
        // The first power, 3, gives 5 and the second is ignored. The boosters in the pool and in
        // the table have no power and add 1 each. These amounts rely on new settings being limited
        // by moves.
        FieldObject big = Object(FieldObjectId.RemainsBooster);
        big.ParamsList.Add(new FieldObject.Pair("power", "3"));
        big.ParamsList.Add(new FieldObject.Pair("power", "0"));
        OnTile(0, big);
        _settings.randomGroups.Add(Group(1, Object(FieldObjectId.RemainsBooster)));
        _settings.field.spawnObjects.Add(Object(FieldObjectId.RemainsBooster));

        Assert.Equal(5 + 1 + 1, _settings.GetMovesBoost());
    }

    [Fact]
    public void A_link_to_an_id_missing_from_the_table_is_an_error()
    {
        // Counting follows the link and throws when the id is absent, naming it in the message, so
        // a broken link cannot pass as a count of zero.
        OnTile(0, Linking(FieldObjectId.Box, 42));

        var error = Assert.Throws<InvalidOperationException>(() => _settings.Count(FieldObjectId.Coin));
        Assert.Contains("id 42", error.Message);
    }

    [Fact]
    public void A_link_used_only_by_a_pool_object_is_kept()
    {
        int coin = _settings.field.spawnObjects.Add(Object(FieldObjectId.Coin));
        _settings.randomGroups.Add(Group(1, Linking(FieldObjectId.Box, coin)));

        // False means that nothing was removed.
        Assert.False(_settings.RemoveUnusedLinks());
        Assert.True(_settings.field.spawnObjects.Contains(coin));
    }

    [Fact]
    public void Unused_links_go_with_what_they_release_and_links_reached_through_others_stay()
    {
        // Use is judged from the tiles and pools, not from other table entries. The tile reaches
        // used and, through it, deep. The key is linked only by the orphan box, which nothing
        // reaches, so both go.
        LinkTable table = _settings.field.spawnObjects;
        int deep = table.Add(Object(FieldObjectId.Coin));
        int used = table.Add(Linking(FieldObjectId.Box, deep));
        int orphanContent = table.Add(Object(FieldObjectId.KeyRed));
        int orphan = table.Add(Linking(FieldObjectId.Box, orphanContent));
        OnTile(0, Linking(FieldObjectId.Simple, used));

        Assert.True(_settings.HasLink(deep));
        Assert.True(_settings.RemoveUnusedLinks());

        // Sorted so that the check does not depend on the order in which the table lists its ids.
        Assert.Equal(new[] { deep, used }, table.AllIds.OrderBy(id => id));
        Assert.False(table.Contains(orphan) || table.Contains(orphanContent));
    }

    [Fact]
    public void Duplicating_an_object_copies_the_whole_tree_it_releases_under_new_ids()
    {
        LinkTable table = _settings.field.spawnObjects;
        int coin = table.Add(Object(FieldObjectId.Coin));
        int box = table.Add(Linking(FieldObjectId.Box, coin));
        FieldObject source = Linking(FieldObjectId.Simple, box);
        source.ParamsList.Add(new FieldObject.Pair("direction", "left"));
        source.SpawnPriority = 4;

        // The table holds two entries before the call and four after it: the box and the coin are
        // each copied and the copies linked to one another. The source keeps its old link, so
        // changing the copy's content leaves the source alone.
        FieldObject copy = _settings.field.DuplicateFieldObject(source);

        Assert.Equal((FieldObjectId.Simple, 4, "left"), (copy.Id, copy.SpawnPriority, copy.ParamsList[0].Value));
        Assert.NotSame(source.ParamsList, copy.ParamsList);
        int copiedBox = Assert.Single(copy.LinksList).Value;
        Assert.NotEqual(box, copiedBox);
        FieldObject boxCopy = table[copiedBox]!;
        Assert.Equal(FieldObjectId.Box, boxCopy.Id);
        int copiedCoin = Assert.Single(boxCopy.LinksList).Value;
        Assert.NotEqual(coin, copiedCoin);
        Assert.Equal(FieldObjectId.Coin, table[copiedCoin]!.Id);
        Assert.Equal(4, table.AllIds.Count());
        Assert.Equal(box, Assert.Single(source.LinksList).Value);
    }

    [Fact]
    public void New_groups_and_roads_take_the_first_free_id()
    {
        _settings.randomGroups.Add(Group(0));
        _settings.randomGroups.Add(Group(2));
        var road = new LevelSettings.Road { id = 9 };

        // The id a group or road brings along is overwritten: 7 becomes 1, the first gap between 0
        // and 2, and the road's 9 becomes 0. Removing that road frees 0 for the next one.
        _settings.AddRandomGroup(Group(7));
        _settings.AddRoad(road);
        _settings.AddRoad(new LevelSettings.Road());

        Assert.Equal(new[] { 0, 2, 1 }, _settings.randomGroups.Select(group => group.id));
        Assert.Equal(new[] { 0, 1 }, _settings.roads.Select(r => r.id));
        Assert.Equal(3, _settings.GetFreeRandomGroupId());
        _settings.RemoveRoad(road);
        Assert.Equal(0, _settings.GetFreeRoadId());
    }

    [Fact]
    public void Counting_a_group_without_a_pool_leaves_the_definition_unchanged()
    {
        _settings.randomGroups.Add(new LevelSettings.RandomGroup { id = 1 });

        // A group whose object list is null counts as empty, and counting must not create the
        // list, since that would change the definition by reading it.
        Assert.Equal(0, _settings.Count(FieldObjectId.Coin));
        Assert.Null(_settings.randomGroups[0].objects);
    }

    private static FieldObject Merge(string level)
    {
        FieldObject merge = Object(FieldObjectId.MergeObject);
        merge.ParamsList.Add(new FieldObject.Pair("level", level));
        return merge;
    }

    /// <summary>
    /// Marks the cell as used before handing it out, as cells that are not in use are left out of
    /// the tile goal.
    /// </summary>
    private Cell Used(int index)
    {
        Cell cell = _settings.field.cells[index];
        cell.isUsed = true;
        return cell;
    }

    private void OnTile(int index, FieldObject fieldObject) => Used(index).UpSide.Add(fieldObject);
}
