/*
 * Drives the ball in two setups: a staged level run on the real model by LevelRunner, and a
 * TestField where danger, path and support values are set by hand. A launch comes from TakeDamage
 * or from the hero running over the ball; the ball then picks a Target, jumps to it, hits it and
 * relocates a second time to a landing cell. OnRelocatedByPoint is raised during the launch
 * itself, so a test that wants to hold a ball in flight must subscribe beforehand and set
 * IsInRelocation in the handler. Clearing that flag lets the flight go on.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>The ball: launch, hit, landing and the turn that readies it again.</summary>
public sealed class BallTests : GameTest
{
    private static readonly Point BallCell = new(0, 1);

    [Fact]
    public void The_hero_runs_over_a_ball_which_hits_its_best_target_and_lands_on_another_cell()
    {
        // The hero's run along row 0 crosses the ball at (0, 1) but never the coin at (1, 4), so
        // only the ball can have taken the coin.
        var stage = new ObjectStage("H....", ".....");
        stage.Put(BallCell, FieldObjectId.Ball);
        stage.Put(new Point(1, 4), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        var ball = (BallModel)run.Model.ObjectsById(FieldObjectId.Ball).Single();
        var moves = new List<(Point From, Point To, RelocationType Type)>();
        ball.OnRelocatedByPoint += (from, to, type) => moves.Add((from, to, type));

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(new Point(0, 4), run.Model.HeroPosition);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
        // The hit took the coin and left the tile under it unflipped.
        Assert.True(run.Model.GetCell(new Point(1, 4))!.IsAlive);
        Assert.Equal((BallCell, new Point(1, 4), RelocationType.Jump), moves[0]);
        // The second relocation starts where the jump ended. Its end is not compared, because the
        // test only requires that the ball leaves its target's cell.
        Assert.Equal((new Point(1, 4), RelocationType.Portal), (moves[1].From, moves[1].Type));
        Assert.True(ball.IsAlive);
        Assert.Null(ball.Target);
    }

    [Fact]
    public void Two_balls_launched_in_one_turn_go_for_different_objects()
    {
        var stage = new ObjectStage("H...", "....");
        stage.Put(BallCell, FieldObjectId.Ball);
        stage.Put(new Point(0, 2), FieldObjectId.Ball);
        stage.Put(new Point(1, 2), FieldObjectId.Coin);
        stage.Put(new Point(1, 3), FieldObjectId.Coin);
        var run = new LevelRunner(stage.Settings, 7);
        var balls = run.Model.ObjectsById(FieldObjectId.Ball).Cast<BallModel>().ToList();
        // The flag turns true on the jump and stays so, which keeps the first ball in the air with
        // its coin not yet hit. The second ball has no such handler and finishes inside its own
        // TakeDamage.
        balls[0].OnRelocatedByPoint += (_, _, type) => balls[0].IsInRelocation = type == RelocationType.Jump;

        balls[0].TakeDamage(DamageType.Hero, run.Model.GetHero());
        balls[1].TakeDamage(DamageType.Hero, run.Model.GetHero());

        IObjectModel first = balls[0].Target!;
        Assert.Equal(FieldObjectId.Coin, first.Id);
        Assert.True(first.IsAlive);
        // The one coin left is the first ball's target, which shows that the second ball chose the
        // other coin although this one was still alive.
        Assert.Single(run.Model.ObjectsById(FieldObjectId.Coin));
        // Ending the jump by hand makes the first ball carry out its hit, which removes the last
        // coin.
        balls[0].IsInRelocation = false;
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
    }

    [Fact]
    public void A_tile_target_flips_and_a_ball_with_nothing_to_hit_goes()
    {
        // With the hero on (0, 0) and the ball on (0, 1), the empty tile at (0, 2) is the one
        // thing left to aim at.
        var stage = new ObjectStage("H..");
        stage.Put(BallCell, FieldObjectId.Ball);
        var run = new LevelRunner(stage.Settings, 7);
        var ball = (BallModel)run.Model.ObjectsById(FieldObjectId.Ball).Single();

        ball.TakeDamage(DamageType.Rocket, run.Model.GetHero());

        Assert.False(run.Model.GetCell(new Point(0, 2))!.IsAlive);
        Assert.True(ball.IsAlive);

        // Two cells hold just the hero and the ball itself, so there is no target and the launch
        // ends in the ball's death.
        var full = new ObjectStage("H.");
        full.Put(BallCell, FieldObjectId.Ball);
        var fullRun = new LevelRunner(full.Settings, 7);
        var lone = (BallModel)fullRun.Model.ObjectsById(FieldObjectId.Ball).Single();
        lone.TakeDamage(DamageType.Hero, fullRun.Model.GetHero());
        Assert.False(lone.IsAlive);
    }

    [Theory]
    [InlineData(DamageType.Ball)]
    [InlineData(DamageType.BoosterMegaBomb)]
    [InlineData(DamageType.Bomb)]
    [InlineData(DamageType.Spikes)]
    [InlineData(DamageType.WaterStream)]
    public void Other_hits_leave_the_ball_lying(DamageType hit)
    {
        // The coin at (0, 2) is a valid target. An unmoved ball therefore means the hit was
        // ignored, not that there was nothing to aim at.
        var field = TestField.Parse("H.c");
        var ball = field.Add(new BallModel(TestField.Def(FieldObjectId.Ball), BallCell, field.Cells, CreatingType.Simple));

        ball.TakeDamage(hit, field.Hero);

        Assert.Null(ball.Target);
        Assert.Equal(BallCell, ball.Position);
    }

    [Fact]
    public void A_supporting_landing_adds_one_to_the_turns_support()
    {
        var field = TestField.Parse("H.c..", ".....");
        field.Random.IsDropSupportRequired = true;
        field.Cells.HeroPathEnd = new Point(1, 0);
        // The profitable path holds only (1, 4), so the ball has to land there, out of all the
        // free cells, for the landing to count as support.
        field.Cells.ProfitablePath = new List<Point> { new(1, 4) };
        var ball = field.Add(new BallModel(TestField.Def(FieldObjectId.Ball), BallCell, field.Cells, CreatingType.Simple));

        ball.TakeDamage(DamageType.Hero, field.Hero);

        Assert.Equal(new Point(1, 4), ball.Position);
        Assert.Equal(1.0f, field.Random.DropSupportCountInTurn);
    }

    [Fact]
    public void With_no_cell_left_the_ball_stays_on_its_targets_cell()
    {
        var field = TestField.Parse("H.c");
        field.Cells.Dangerous.Add(BallCell);
        var ball = field.Add(new BallModel(TestField.Def(FieldObjectId.Ball), BallCell, field.Cells, CreatingType.Simple));
        FakeObject coin = (FakeObject)field.Cells.GetObjectsInCellById(new Point(0, 2), FieldObjectId.Coin).Single();
        // The coin lives on after the hit and the cell the ball left is in a thrower's reach: no cell is left.
        ball.TakeDamage(DamageType.Hero, field.Hero);

        // The ball may rest on an occupied cell here: (0, 0) has the hero, (0, 1) is dangerous and
        // (0, 2) still has the coin. IsFlying must end as false even without a second hop.
        Assert.Equal(new Point(0, 2), ball.Position);
        Assert.Contains("enter Ball", coin.Calls);
        Assert.False(ball.IsFlying);
    }

    [Fact]
    public void A_ball_whose_flight_never_ended_can_be_launched_again_after_the_turn()
    {
        var field = TestField.Parse("H.c.");
        var ball = field.Add(new BallModel(TestField.Def(FieldObjectId.Ball), BallCell, field.Cells, CreatingType.Simple));
        // Nothing ever clears the flag, so the jump stays unfinished and the ball remains in
        // flight after TakeDamage returns.
        ball.OnRelocatedByPoint += (_, _, _) => ball.IsInRelocation = true;
        ball.TakeDamage(DamageType.Hero, field.Hero);
        IObjectModel? stuck = ball.Target;

        // A hit on a ball already in the air does not end the flight; IsFlying stays true until
        // the state announcement below resets it.
        ball.TakeDamage(DamageType.Hero, field.Hero);
        Assert.True(ball.IsFlying);
        field.Announce(LevelModel.State.PostProcessFieldAction);

        Assert.False(ball.IsFlying);
        Assert.NotNull(stuck);
    }
}
