/*
 * Exercises rockets on the real level model, from the hit that fires them to the damage their
 * targets take. Most tests draw a row with the hero on the left and a rocket beside it, then call
 * TakeDamage or ShootToPoint directly and read Targets and the objects left. When nothing holds a
 * flight, it lands inside that same call, so results can be checked at once. Setting
 * IsInRelocation keeps a flight open, and clearing it lets the hit land. References to rockets and
 * tiles are taken before the hit, because destroyed objects drop out of the lookups.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Rockets on the real level model: firing, target choice, arrival and shots at a cell.</summary>
public sealed class RocketTests : GameTest
{
    private static readonly Point RocketCell = new(0, 1);

    [Fact]
    public void A_rocket_of_three_with_two_possible_targets_fires_at_both_with_one_flight_each()
    {
        var stage = new ObjectStage("H...");
        stage.Put(RocketCell, FieldObjectId.Rocket, ("rocket_number", "3"));
        stage.Put(new Point(0, 2), FieldObjectId.Coin);
        stage.Put(new Point(0, 3), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        RocketModel rocket = RocketOf(run);
        var flights = new List<Point>();
        rocket.SendRocketFx += flights.Add;

        rocket.TakeDamage(DamageType.Hero, run.Model.GetHero());

        // Quantity keeps the configured three although only two flights started: the number of
        // targets limits the flights, and no target is hit twice to use up the third.
        Assert.Equal(3, rocket.Quantity);
        Assert.Equal(2, flights.Count);
        // Compared as sets, because the order in which targets are picked is not part of the rule.
        Assert.Equal(new HashSet<Point> { new(0, 2), new(0, 3) }, flights.ToHashSet());
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
        Assert.False(rocket.IsAlive);
        Assert.Equal(CauseOfDeath.Destroyed, rocket.CauseOfDeath);
    }

    [Fact]
    public void A_second_rocket_fired_while_the_first_is_in_flight_skips_its_target()
    {
        var stage = new ObjectStage("H....");
        stage.Put(RocketCell, FieldObjectId.Rocket);
        stage.Put(new Point(0, 2), FieldObjectId.Rocket);
        stage.Put(new Point(0, 3), FieldObjectId.Coin);
        stage.Put(new Point(0, 4), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        var rockets = run.Model.ObjectsById(FieldObjectId.Rocket).Cast<RocketModel>().ToList();
        // A view holds the first flight, as the rocket's own view does for a second.
        rockets[0].OnRelocatedByPoint += (_, _, _) => rockets[0].IsInRelocation = true;

        rockets[0].TakeDamage(DamageType.Hero, run.Model.GetHero());
        // The first flight is still open, so its coin is alive and on the field. The second rocket
        // must pass over it because it is already targeted, not because it is gone.
        rockets[1].TakeDamage(DamageType.Hero, run.Model.GetHero());

        Assert.Equal(FieldObjectId.Coin, rockets[0].Targets.Single().Id);
        Assert.Equal(FieldObjectId.Coin, rockets[1].Targets.Single().Id);
        Assert.NotSame(rockets[0].Targets[0], rockets[1].Targets[0]);
        // Choosing a target does no damage; the coin lives until the flight ends.
        Assert.True(rockets[0].Targets[0].IsAlive);
        // Clearing the flag ends the held flight and delivers its hit, which removes the last
        // coin.
        rockets[0].IsInRelocation = false;
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
    }

    [Theory]
    [InlineData(DamageType.Hero, true)]
    [InlineData(DamageType.HeroShielded, true)]
    [InlineData(DamageType.PacifistBomb, true)]
    [InlineData(DamageType.PacifistBombThrowing, true)]
    [InlineData(DamageType.Rocket, true)]
    [InlineData(DamageType.PacifistBombFlipping, true)]
    [InlineData(DamageType.Ball, true)]
    [InlineData(DamageType.BoosterMegaBomb, false)]
    [InlineData(DamageType.Bomb, false)]
    [InlineData(DamageType.Spikes, false)]
    [InlineData(DamageType.WaterStream, false)]
    public void A_rocket_fires_on_the_hits_that_launch_it(DamageType hit, bool fires)
    {
        var stage = new ObjectStage("H..");
        stage.Put(RocketCell, FieldObjectId.Rocket);
        stage.Put(new Point(0, 2), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        RocketModel rocket = RocketOf(run);

        // The hero is passed as the source for each kind of damage, so only the kind decides
        // whether the rocket launches.
        rocket.TakeDamage(hit, run.Model.GetHero());

        // IsFlying is read after the landing and still tells a rocket that flew from one that did
        // not.
        Assert.Equal(fires, rocket.IsFlying);
        Assert.Equal(fires, run.Model.ObjectsById(FieldObjectId.Coin).Count == 0);
    }

    [Fact]
    public void The_plain_hero_stops_on_a_rocket_and_fires_it_a_shielded_one_runs_over_it_and_other_movers_are_blocked()
    {
        var stage = new ObjectStage("H...");
        stage.Put(RocketCell, FieldObjectId.Rocket);
        stage.Put(new Point(0, 3), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        RocketModel rocket = RocketOf(run);
        // A fake hero is enough to ask the rocket how it treats a shielded mover coming from the
        // left; the plain hero is played for real below.
        var shielded = new Model.FakeObject(FieldObjectId.Hero, Point.Zero) { DamageType = DamageType.HeroShielded };

        Assert.False(rocket.IsStopper(shielded, Point.Right));
        Assert.False(rocket.IsBlocker(shielded, Point.Right));
        Assert.True(rocket.IsBlocker(new Model.FakeObject(FieldObjectId.JumpMovable, Point.Zero), Point.Right));
        run.Play(InputRecord.ParseMoves("R_S,"));

        // The row runs to column 3, so resting in column 1 shows that the rocket stopped the hero.
        // It also means the coin in column 3 was taken by the rocket and not by the hero.
        Assert.Equal(RocketCell, run.Model.HeroPosition);
        Assert.False(rocket.IsAlive);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
    }

    [Fact]
    public void A_tile_target_flips_and_an_object_target_keeps_its_tile()
    {
        var stage = new ObjectStage("H..");
        // Two rockets but one coin: the spare one must not turn to a tile, since tiles are chosen
        // only when there is no object to hit.
        stage.Put(RocketCell, FieldObjectId.Rocket, ("rocket_number", "2"));
        stage.Put(new Point(0, 2), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        RocketModel rocket = RocketOf(run);
        IObjectModel coinTile = run.Model.GetCell(new Point(0, 2))!;

        rocket.TakeDamage(DamageType.Hero, run.Model.GetHero());

        Assert.Equal(new[] { FieldObjectId.Coin }, rocket.Targets.Select(t => t.Id));
        Assert.True(coinTile.IsAlive);

        // The same row without the coin. The hero's cell and the rocket's own are passed over,
        // which leaves the tile at (0, 2) as the one possible target.
        var bare = new ObjectStage("H..");
        bare.Put(RocketCell, FieldObjectId.Rocket);
        var bareRun = new LevelRunner(bare.Settings, 7);
        RocketModel tileRocket = RocketOf(bareRun);
        tileRocket.TakeDamage(DamageType.Hero, bareRun.Model.GetHero());

        IObjectModel tile = tileRocket.Targets.Single();
        Assert.True(tile.IsCell());
        Assert.Equal(new Point(0, 2), tile.Position);
        // A flipped tile counts as not alive, so this is how the hit on it shows.
        Assert.False(tile.IsAlive);
    }

    [Fact]
    public void A_shot_at_a_coins_cell_hits_only_the_coin_and_one_at_an_empty_cell_its_tile()
    {
        var stage = new ObjectStage("H...");
        stage.Put(new Point(0, 2), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        // The rocket is made during play on the hero's cell and shot at a given point, which skips
        // the choice of targets by priority.
        var rocket = (RocketModel)run.Model.CreateObject(ObjectStage.Def(FieldObjectId.Rocket), Point.Zero, false, CreatingType.Simple)!;
        IObjectModel coinTile = run.Model.GetCell(new Point(0, 2))!;

        rocket.ShootToPoint(new Point(0, 2));

        Assert.Equal(FieldObjectId.Coin, rocket.Targets.Single().Id);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
        Assert.True(coinTile.IsAlive);

        // A new rocket takes the second shot, so its Targets and flights hold that shot alone.
        var second = (RocketModel)run.Model.CreateObject(ObjectStage.Def(FieldObjectId.Rocket), Point.Zero, false, CreatingType.Simple)!;
        var flights = new List<Point>();
        second.SendRocketFx += flights.Add;
        second.ShootToPoint(new Point(0, 3));

        Assert.Same(run.Model.GetCell(new Point(0, 3)), second.Targets.Single());
        Assert.False(second.Targets[0].IsAlive);
        Assert.Equal(new[] { new Point(0, 3) }, flights);
    }

    [Fact]
    public void A_cell_holding_only_another_rocket_has_a_target_and_a_bare_cell_none()
    {
        var stage = new ObjectStage("H...");
        stage.Put(new Point(0, 2), FieldObjectId.Rocket);
        var run = new LevelRunner(stage.Settings, 7);
        var probe = (RocketModel)run.Model.CreateObject(ObjectStage.Def(FieldObjectId.Rocket), Point.Zero, false, CreatingType.Simple)!;

        Assert.True(probe.HasTargetOnPoint(new Point(0, 2)));
        Assert.False(probe.HasTargetOnPoint(new Point(0, 3)));
        // The probe's own cell holds only the hero and the probe itself, and neither counts as a
        // target. A bare tile does not count here either, although ShootToPoint would hit it.
        Assert.False(probe.HasTargetOnPoint(Point.Zero));
    }

    [Fact]
    public void A_rocket_with_nothing_to_hit_says_so_and_goes_without_flying()
    {
        // Two cells, one under the hero and one under the rocket, so not even a tile is left to
        // aim at. The rocket still dies, but raises DieWithoutTarget once in place of a flight.
        var stage = new ObjectStage("H.");
        stage.Put(RocketCell, FieldObjectId.Rocket);
        var run = new LevelRunner(stage.Settings, 7);
        RocketModel rocket = RocketOf(run);
        int told = 0;
        rocket.DieWithoutTarget += () => told++;

        rocket.TakeDamage(DamageType.Hero, run.Model.GetHero());

        Assert.Equal(1, told);
        Assert.False(rocket.IsAlive);
        Assert.False(rocket.IsFlying);
    }

    [Theory]
    [InlineData(FieldObjectId.Rocket, "2", SimpleEnemyModel.HoldingObjectId.Rocket2)]
    [InlineData(FieldObjectId.Rocket, null, SimpleEnemyModel.HoldingObjectId.Rocket1)]
    [InlineData(FieldObjectId.Ball, null, SimpleEnemyModel.HoldingObjectId.BoosterBoomerang)]
    public void A_static_enemy_carrying_a_rocket_or_the_ball_is_read_for_play_and_drops_it_when_hit(
        FieldObjectId carried, string? number, SimpleEnemyModel.HoldingObjectId holding)
    {
        var stage = new ObjectStage("H....");
        // Without a number the pair is left out altogether, so the default of one rocket is tested
        // as well.
        FieldObject dropped = number == null ? ObjectStage.Def(carried) : ObjectStage.Def(carried, ("rocket_number", number));
        stage.Fill(stage.Put(RocketCell, FieldObjectId.Simple), dropped);
        // The level is written and read back before play, so the carried object has to survive the
        // file format and the checks made on reading.
        LevelSettings read = LevelFile.ReadPlayable(LevelFile.Write(stage.Settings), "carried.json");
        var run = new LevelRunner(read, 7);
        var enemy = (SimpleEnemyModel)run.Model.ObjectsById(FieldObjectId.Simple).Single();

        enemy.TakeDamage(DamageType.Hero, run.Model.GetHero());

        Assert.Equal(holding, enemy.HoldingObject);
        IObjectModel made = run.Model.ObjectsById(carried).Single();
        // For a rocket this compares its quantity, where a missing number means 1. The ball is no
        // RocketModel, so both sides become 1 and the Single call above is what proves the drop.
        Assert.Equal(int.Parse(number ?? "1", System.Globalization.CultureInfo.InvariantCulture), (made as RocketModel)?.Quantity ?? 1);
    }

    /// <summary>
    /// Single throws unless exactly one rocket is on the field, so call this before the rocket is
    /// hit.
    /// </summary>
    private static RocketModel RocketOf(LevelRunner run) => (RocketModel)run.Model.ObjectsById(FieldObjectId.Rocket).Single();
}
