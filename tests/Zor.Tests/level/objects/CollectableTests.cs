/*
 * Checks what collecting, destroying or crossing these objects does to the field, the goals and
 * the hero. The coin damage table and the throwing order run on a light TestField, where the test
 * supplies the callbacks itself. The gift, goal, coin death and grass tests build an ObjectStage
 * and run the real level model, where "R_S," slides the hero right. Those that build a LevelRunner
 * themselves do so to reach the model before the first move or to kill objects by hand.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.Objects;

/// <summary>Coins, gifts, grass and collect spawners.</summary>
public sealed class CollectableTests : GameTest
{
    [Theory]
    [InlineData(DamageType.Hero, true)]
    [InlineData(DamageType.HeroShielded, true)]
    [InlineData(DamageType.PacifistBomb, true)]
    [InlineData(DamageType.PacifistBombThrowing, true)]
    [InlineData(DamageType.Rocket, true)]
    [InlineData(DamageType.PacifistBombFlipping, true)]
    [InlineData(DamageType.BoosterMegaBomb, true)]
    [InlineData(DamageType.Ball, true)]
    [InlineData(DamageType.Spikes, false)]
    [InlineData(DamageType.Bomb, false)]
    [InlineData(DamageType.WaterStream, false)]
    [InlineData(DamageType.PacifistSpikes, false)]
    [InlineData(DamageType.StaticInDangerousState, false)]
    [InlineData(DamageType.Aoe, false)]
    public void A_coin_is_collected_by_the_hero_shots_and_pacifist_blasts_but_not_by_spikes_water_or_enemies(DamageType hit, bool collected)
    {
        var field = TestField.Parse("..");
        var coin = field.Add(new CoinModel(TestField.Def(FieldObjectId.CollectSpawnerBottle), new Point(0, 0), field.Cells, CreatingType.Simple));

        // The coin is passed as its own source, so the damage type is the only thing that differs
        // between cases.
        coin.TakeDamage(hit, coin);

        Assert.Equal(collected, !coin.IsAlive);
    }

    /// <summary>
    /// The gift lies in column 2. The plain hero ends there, while the shielded one runs on to the
    /// last column, 4.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_gift_grants_its_boosters_in_order_the_plain_hero_stops_on_it_and_the_shielded_one_passes(bool shielded, int heroColumn)
    {
        var stage = new ObjectStage("H....");
        // The same key is given three times, and the order of the entries is the order of the
        // grants: "0" gives Rocket, "2" gives MegaBomb, and "x" is no number and is skipped
        // without stopping the rest.
        stage.Put(new Point(0, 2), FieldObjectId.Gift, ("gift_booster", "0"), ("gift_booster", "2"), ("gift_booster", "x"));
        var run = new LevelRunner(stage.Settings, 7);
        var granted = new List<BoosterType>();
        run.Model.OnBoosterGiftCollected += granted.Add;
        // The shield must be on before Play, since the single slide already reaches the gift.
        if (shielded)
        {
            ((HeroModel)run.Model.GetHero()).ActivateShield(1);
        }

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.True(run.Model.HasGift);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Gift));
        Assert.Equal(new[] { BoosterType.Rocket, BoosterType.MegaBomb }, granted);
        Assert.Equal(new Point(0, heroColumn), run.Model.HeroPosition);
    }

    [Fact]
    public void A_bottle_spawner_throws_its_links_in_turn_across_triggers()
    {
        var field = TestField.Parse("....", "....");
        var thrown = new List<int>();
        // The ids match the two links that Spawner adds, so the callback's id tells which link was
        // thrown.
        field.Cells.Links[10] = TestField.Def(FieldObjectId.Coin);
        field.Cells.Links[11] = TestField.Def(FieldObjectId.Simple);
        CollectSpawnerModel spawner = field.Add(new CollectSpawnerModel(
            Spawner(("trigger_type", "bottle"), ("objects_to_trigger", "2"), ("objects_to_spawn", "3")),
            new Point(0, 0),
            field.Cells,
            CreatingType.Simple,
            (id, at) =>
            {
                // Records the link id, then returns an object placed on the field, so each throw
                // counts as successful.
                thrown.Add(id);
                return field.Add(new TestObject(field.Cells, at));
            },
            null));

        // With the "bottle" trigger type the coin's death isn't counted. The second bottle reaches
        // the threshold of 2, and three throws walk the links as 10, 11, 10.
        foreach (FieldObjectId died in new[] { FieldObjectId.CollectSpawnerBottle, FieldObjectId.Coin, FieldObjectId.CollectSpawnerBottle })
        {
            spawner.OnObjectDied(died);
        }

        Assert.Equal(new[] { 10, 11, 10 }, thrown);
        // Two more bottles trigger again. The position in the links carries over from the first
        // round, so the throws go on with 11, 10, 11 and don't restart at 10.
        spawner.OnObjectDied(FieldObjectId.CollectSpawnerBottle);
        spawner.OnObjectDied(FieldObjectId.CollectSpawnerBottle);
        Assert.Equal(new[] { 10, 11, 10, 11, 10, 11 }, thrown);
    }

    [Fact]
    public void A_spawner_hears_destroyed_coins_but_not_ones_that_disappear()
    {
        var stage = new ObjectStage("H....", ".....");
        stage.Put(new Point(1, 0), FieldObjectId.Coin);
        stage.Put(new Point(1, 1), FieldObjectId.Coin);
        FieldObject spawner = stage.Put(new Point(1, 4), FieldObjectId.CollectSpawner, ("objects_to_trigger", "1"), ("objects_to_spawn", "1"));
        // The spawner throws an obstacle, and the field has no other, so counting obstacles shows
        // whether it was triggered.
        stage.Fill(spawner, ObjectStage.Def(FieldObjectId.SolidObstacle));
        var run = new LevelRunner(stage.Settings, 7);
        // Both coins are fetched before either dies, because a dead coin can't be relied on to be
        // found by id.
        List<IObjectModel> coins = run.Model.ObjectsById(FieldObjectId.Coin);

        ((ObjectModel)coins[0]).Die(CauseOfDeath.Disappeared);
        // With a threshold of 1 a single counted death would already throw, so the empty result
        // proves that Disappeared isn't counted.
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.SolidObstacle));
        ((ObjectModel)coins[1]).Die(CauseOfDeath.Destroyed);
        Assert.Single(run.Model.ObjectsById(FieldObjectId.SolidObstacle));
    }

    [Fact]
    public void A_spawner_on_a_full_field_counts_its_throws_for_the_goal_without_triggering_itself_again()
    {
        // No cell is free: the hero and two obstacles fill three, and the spawner shares the last
        // with the coin.
        var stage = new ObjectStage("H#", "#.").Goal(GoalType.Coin, 10);
        FieldObject spawner = stage.Put(new Point(1, 1), FieldObjectId.CollectSpawner, ("objects_to_trigger", "1"), ("objects_to_spawn", "2"));
        stage.Put(new Point(1, 1), FieldObjectId.Coin);
        stage.Fill(spawner, ObjectStage.Def(FieldObjectId.Coin));
        var run = new LevelRunner(stage.Settings, 7);

        ((ObjectModel)run.Model.ObjectsById(FieldObjectId.Coin).Single()).Die(CauseOfDeath.Destroyed);

        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
        // Of the goal of 10, the destroyed coin takes 1 and the two throws without a cell take 2,
        // leaving 7. If those two also triggered the spawner, whose threshold is 1, the number
        // would drop further.
        Assert.Equal(7, run.Model.GetGoalsRemainsStatus().Single(g => g.Type == GoalType.Coin).Remains);
    }

    [Fact]
    public void Grass_never_blocks_stops_or_meets_the_hero()
    {
        var stage = new ObjectStage("H.....");
        stage.Put(new Point(0, 2), FieldObjectId.Grass);

        LevelRunner run = stage.Replay("R_S,");

        var grass = (GrassModel)run.Model.CreatedObjects.OfType<GrassModel>().Single();
        // Column 5 is the end of the row, so the grass in column 2 didn't stop the slide.
        Assert.Equal(new Point(0, 5), run.Model.HeroPosition);
        Assert.True(grass.IsAlive);
        // The three answers are joined with "or", so the assertion holds only if all of them are
        // false.
        Assert.False(grass.IsBlocker(run.Model.GetHero(), Point.Right) || grass.IsStopper(run.Model.GetHero(), Point.Right) || grass.IsInteractable());
    }

    /// <summary>
    /// Builds a spawner with two "spawn" links. Their order sets the throwing order, and a test
    /// using it registers 10 and 11 in the field's Links first.
    /// </summary>
    private static FieldObject Spawner(params (string Key, string Value)[] pairs)
    {
        FieldObject fo = TestField.Def(FieldObjectId.CollectSpawner, pairs);
        fo.LinksList.Add(new FieldObject.Link("spawn", 10));
        fo.LinksList.Add(new FieldObject.Link("spawn", 11));
        return fo;
    }
}
