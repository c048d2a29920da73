/*
 * Follows a stealing enemy as it eats an object, is hit and throws the object back. Tests of stun,
 * damage kinds and stopping use a fake grid, while those about loot returning to the field run the
 * real model. FieldTurn announces the field action to one enemy, so a test decides who acts and
 * when. The eaten object is kept as a definition in LastFieldObject, and a throw creates a new
 * object from it and clears the field.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>The stealing enemy: its turns on a fake level, its loot on the real model.</summary>
public sealed class StealingEnemyTests : GameTest
{
    private static void FieldTurn(IObjectModel enemy) => enemy.LevelStateChanged(LevelModel.State.ProcessFieldAction);

    /// <summary>
    /// The list holds objects thrown out this turn, which stealers must not target. Passing one
    /// list to several enemies makes them share that rule; the fake tests use a single enemy with a
    /// list of its own.
    /// </summary>
    private static StealingEnemyModel Stealer(ICells cells, Point at, List<IObjectModel> thrown) =>
        new(TestField.Def(FieldObjectId.EnemyStealing), at, cells, CreatingType.Simple, null, null, thrown);

    [Fact]
    public void Hit_in_turn_T_it_stays_stunned_through_T_sleeps_on_T1_wakes_on_T2_and_eats_on_T3()
    {
        FakeCells cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 3);
        StealingEnemyModel enemy = cells.Place(Stealer(cells, new Point(0, 0), new List<IObjectModel>()));
        var coin = cells.Place(new CoinModel(TestField.Def(FieldObjectId.Coin), new Point(2, 2), cells, CreatingType.Simple));

        enemy.TakeDamage(DamageType.Hero, new FakeObject(FieldObjectId.Hero, new Point(0, 1)));
        var seen = new List<(bool Stunned, bool Asleep, bool CoinAlive)>();
        for (int turn = 0; turn < 4; turn++)
        {
            FieldTurn(enemy);
            seen.Add((enemy.IsStunned, enemy.IsSleeping, coin.IsAlive));
        }

        // One entry per field turn, starting with the turn of the hit: stunned, asleep, awake but
        // idle, and then the coin is eaten. Acting one turn sooner would show a dead coin in the
        // third entry.
        Assert.Equal(new[] { (true, false, true), (false, true, true), (false, false, true), (false, false, false) }, seen);
        // The enemy lands on the cell of what it eats, here from (0, 0) to (2, 2).
        Assert.Equal(new Point(2, 2), enemy.Position);
        Assert.Equal(FieldObjectId.Coin, enemy.LastFieldObject?.Id);
        // Eaten objects disappear and are not destroyed, so the two can be told apart by cause of
        // death.
        Assert.Equal(CauseOfDeath.Disappeared, coin.CauseOfDeath);
    }

    [Theory]
    [InlineData(DamageType.Spikes, false)]
    [InlineData(DamageType.Bomb, false)]
    [InlineData(DamageType.HeroShielded, true)]
    [InlineData(DamageType.Ball, true)]
    public void Only_the_hero_rockets_flipping_bombs_and_the_ball_make_it_throw_its_loot(DamageType hit, bool throws)
    {
        FakeCells cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 3);
        StealingEnemyModel enemy = cells.Place(Stealer(cells, new Point(0, 0), new List<IObjectModel>()));
        cells.Place(new CoinModel(TestField.Def(FieldObjectId.Coin), new Point(2, 2), cells, CreatingType.Simple));
        // The enemy has to eat first. With no loot, LastFieldObject would be null after any hit
        // and the check below would prove nothing.
        FieldTurn(enemy);

        enemy.TakeDamage(hit, new FakeObject(FieldObjectId.Hero, new Point(0, 1)) { DamageType = hit });

        // Throwing and stunning go together: a hit that does not release the loot does not stun
        // either.
        Assert.Equal(throws, enemy.LastFieldObject == null);
        Assert.Equal(throws, enemy.IsStunned);
        Assert.True(enemy.IsAlive);
    }

    [Fact]
    public void What_one_stealer_threw_out_this_turn_no_stealer_of_the_stage_targets_until_the_turn_ends()
    {
        // The second row is solid, which keeps the play in row 0, where the coin lies between the
        // two enemies.
        var stage = new ObjectStage("H....", "#####");
        stage.Put(new Point(0, 2), FieldObjectId.EnemyStealing);
        stage.Put(new Point(0, 4), FieldObjectId.EnemyStealing);
        stage.Put(new Point(0, 3), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        var stealers = run.Model.ObjectsById(FieldObjectId.EnemyStealing).Cast<StealingEnemyModel>().ToList();
        FieldTurn(stealers[0]);
        Assert.Equal(FieldObjectId.Coin, stealers[0].LastFieldObject?.Id);

        stealers[0].TakeDamage(DamageType.Hero, run.Model.GetHero());
        // The eaten coin is gone, so this one was newly made by the throw and is the object the
        // other enemy must leave alone.
        IObjectModel thrown = run.Model.ObjectsById(FieldObjectId.Coin).Single();
        Point thrownAt = thrown.Position;
        FieldTurn(stealers[1]);

        Assert.True(thrown.IsAlive);
        // The second enemy may still move this turn, but not onto the thrown coin.
        Assert.NotEqual(thrownAt, stealers[1].Position);
        foreach (StealingEnemyModel stealer in stealers)
        {
            // The end of the turn lifts the ban, after which the same enemy eats the same coin.
            stealer.LevelStateChanged(LevelModel.State.PostProcessFieldAction);
        }

        FieldTurn(stealers[1]);
        Assert.False(thrown.IsAlive);
    }

    [Fact]
    public void A_stolen_key_thrown_back_onto_a_full_field_is_counted_and_opens_its_box()
    {
        var stage = new ObjectStage("H..", "###");
        stage.Put(new Point(0, 1), FieldObjectId.EnemyStealing);
        stage.Put(new Point(0, 2), FieldObjectId.KeyRed);
        stage.Put(new Point(1, 0), FieldObjectId.LockedBoxRed);
        var run = new LevelRunner(stage.Settings, 7);
        var enemy = (StealingEnemyModel)run.Model.ObjectsById(FieldObjectId.EnemyStealing).Single();
        var box = (LockedBoxModel)run.Model.ObjectsById(FieldObjectId.LockedBoxRed).Single();
        FieldTurn(enemy);
        Assert.Equal((FieldObjectId.KeyRed, new Point(0, 2)), (enemy.LastFieldObject?.Id, enemy.Position));
        // By eating the key the enemy moved to (0, 2) and left (0, 1) free. The obstacle closes
        // that gap, so the thrown key has no cell to land on.
        run.Model.CreateObject(ObjectStage.Def(FieldObjectId.SolidObstacle), new Point(0, 1), true, CreatingType.Simple);
        Assert.Empty(run.Model.GetEmptyCells());

        enemy.TakeDamage(DamageType.Hero, run.Model.GetHero());

        // With no room the key does not appear on the field, yet it must still count as collected,
        // which the active box shows.
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.KeyRed));
        Assert.True(box.IsActive);
    }

    [Fact]
    public void A_merge_object_of_level_2_eaten_and_thrown_back_returns_with_one_level_pair_level_2()
    {
        var stage = new ObjectStage("H....", "#####");
        stage.Put(new Point(0, 2), FieldObjectId.EnemyStealing);
        // The object starts with two level pairs. Only the one for its current level may be kept
        // when it is eaten, or the returned object would carry both.
        stage.Put(new Point(0, 4), FieldObjectId.MergeObject, ("level", "level_2"), ("level", "level_3"));
        var run = new LevelRunner(stage.Settings, 7);
        var enemy = (StealingEnemyModel)run.Model.ObjectsById(FieldObjectId.EnemyStealing).Single();
        FieldTurn(enemy);

        Assert.Equal(new[] { "level_2" }, enemy.LastFieldObject!.ParamsList.Where(p => p.Key == "level").Select(p => p.Value));
        enemy.TakeDamage(DamageType.Hero, run.Model.GetHero());
        Assert.Equal(2, ((IMergingObject)run.Model.ObjectsById(FieldObjectId.MergeObject).Single()).Level);
    }

    [Theory]
    [InlineData(DamageType.Hero, true)]
    [InlineData(DamageType.HeroShielded, false)]
    public void It_stops_the_plain_hero_and_lets_the_shielded_one_through(DamageType hero, bool stops)
    {
        FakeCells cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 3);
        StealingEnemyModel enemy = cells.Place(Stealer(cells, new Point(0, 0), new List<IObjectModel>()));

        // The hero comes from column 1 and moves left into the enemy at column 0; only its damage
        // type differs between the cases.
        Assert.Equal(stops, enemy.IsStopper(new FakeObject(FieldObjectId.Hero, new Point(0, 1)) { DamageType = hero }, Point.Left));
    }
}
