/*
 * Follows fire and water throwers through field turns, on a real level built from an ObjectStage
 * and driven by LevelRunner. A thrower owns a list of stream segments, one per cell ahead of it,
 * and lights or darkens them as it throws, rests, is stunned or dies. Tests either play recorded
 * moves, which advance the turn, or call CheckActivity to make the thrower act without one.
 * ThrowerRow builds the usual field, and AfterEachMove samples a value between moves. The last
 * test examines one segment alone in fake cells.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Fire, water throwers and their streams on the real model; rocket hits come from fakes.</summary>
public sealed class HazardTests : GameTest
{
    /// <summary>
    /// Also serves as the source of ball and bomb hits below, where the damage type passed to
    /// TakeDamage is what varies. Its cell lies outside the fields used here.
    /// </summary>
    private static readonly FakeObject Rocket = new(FieldObjectId.Rocket, new Point(5, 5)) { DamageType = DamageType.Rocket };

    /// <summary>
    /// Throws unless exactly one object of that type exists, so call it after the move that creates
    /// the object.
    /// </summary>
    private static T Single<T>(LevelRunner run, FieldObjectId id) => run.Model.ObjectsById(id).OfType<T>().Single();

    /// <summary>Plays the moves one at a time and gives the value read after each.</summary>
    private static List<T> AfterEachMove<T>(LevelRunner run, string record, Func<T> read) =>
        InputRecord.ParseMoves(record).Select(move =>
        {
            run.Play(new[] { move });
            return read();
        }).ToList();

    [Fact]
    public void A_fire_laid_out_with_defaults_burns_in_moves_1_and_2()
    {
        var stage = new ObjectStage("H...", "....", "....");
        // The far corner keeps the fire out of the way of the hero, which slides along the top
        // row.
        stage.Put(new Point(2, 3), FieldObjectId.FireSpawner);
        var run = new LevelRunner(stage.Settings, 7);
        var fire = Single<FireSpawnerModel>(run, FieldObjectId.FireSpawner);
        run.Step();
        // A burning fire deals the same damage type as lit water, and None once it is out.
        Assert.Equal((true, DamageType.WaterStream), (fire.IsActive, fire.DamageType));

        List<bool> burning = AfterEachMove(run, "R_S,L_S,R_S,", () => fire.IsActive);

        // Values are read after the moves. True after move 1 and false after move 2 mean that the
        // fire went out in the course of the second.
        Assert.Equal(new[] { true, false, false }, burning);
        Assert.Equal(DamageType.None, fire.DamageType);
        Assert.False(fire.IsInteractable());
    }

    [Fact]
    public void A_fire_released_by_a_flip_with_one_turn_to_live_burns_the_rest_of_its_move_and_the_next()
    {
        var stage = new ObjectStage("H...", "....", "....");
        // The fire lies under the hero's own tile, so the hero's leaving the cell turns the tile
        // over and releases it.
        stage.Settings.field[new Point(0, 0)].DownSide.Add(ObjectStage.Def(FieldObjectId.FireSpawner, ("turns_to_live", "1")));
        var run = new LevelRunner(stage.Settings, 7);
        var seen = new List<bool>();

        // The lookup sits inside the lambda because the fire does not exist until this move has
        // been played.
        seen.AddRange(AfterEachMove(run, "D_S,", () => Single<FireSpawnerModel>(run, FieldObjectId.FireSpawner).IsActive));
        var fire = Single<FireSpawnerModel>(run, FieldObjectId.FireSpawner);
        seen.AddRange(AfterEachMove(run, "R_S,U_S,", () => fire.IsActive));

        Assert.Equal(CreatingType.ByGameplayFlip, fire.CreatingType);
        // One turn to live gives true after the releasing move and false after the next, so the
        // move of release is not counted against it.
        Assert.Equal(new[] { true, false, false }, seen);
    }

    [Fact]
    public void The_hero_knocked_out_of_a_burning_fire_puts_it_out()
    {
        // Both stand on a turned-over tile, which flips no more.
        ObjectStage stage = ThrowerRow("W....", ".....");
        // This cell is the second ahead of the thrower. Marking it flipped makes its DownSide the
        // visible side, which is how the hero and the fire come to share it from the start.
        Cell cell = stage.Settings.field[new Point(0, 2)];
        cell.IsFlipped = true;
        cell.DownSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        cell.DownSide.Add(ObjectStage.Def(FieldObjectId.FireSpawner));
        var run = new LevelRunner(stage.Settings, 7);
        var fire = Single<FireSpawnerModel>(run, FieldObjectId.FireSpawner);
        var hero = (HeroModel)run.Model.GetHero();
        var bounces = new List<DamageType>();
        hero.OnBounced += bounces.Add;
        Assert.True(fire.IsActive);

        // Throws at once without playing a move, so no field turn passes that could have put the
        // fire out by age.
        Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower).CheckActivity();

        Assert.Equal(new[] { DamageType.WaterStream }, bounces);
        Assert.NotEqual(new Point(0, 2), hero.Position);
        // Put out is not destroyed: the fire stays alive, but inactive and harmless.
        Assert.Equal((false, DamageType.None, true), (fire.IsActive, fire.DamageType, fire.IsAlive));
    }

    /// <summary>Five cells with the thrower on the left facing right, an obstacle in the fourth, the hero below.</summary>
    private static ObjectStage ThrowerRow(string thrower = "W..#.", string below = "H....", params (string, string)[] pairs)
    {
        var stage = new ObjectStage(thrower.Replace('W', '.'), below, ".....");
        // The direction defaults to right only when no pairs are given. A caller that passes any
        // pair, such as turnedon, must pass the direction too.
        stage.Put(new Point(0, thrower.IndexOf('W', StringComparison.Ordinal)), FieldObjectId.WaterThrower,
            pairs.Length == 0 ? new[] { ("direction", "right") } : pairs);
        return stage;
    }

    [Fact]
    public void A_thrower_lays_a_segment_on_every_cell_ahead_and_lights_those_before_the_obstacle()
    {
        var run = new LevelRunner(ThrowerRow().Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        // Segments are laid to the end of the row, including the obstacle's cell (0, 3) and the
        // one behind it. What an obstacle limits is how many of them light up.
        Assert.Equal(new[] { new Point(0, 1), new Point(0, 2), new Point(0, 3), new Point(0, 4) }, thrower.Streams.Select(s => s.Position));
        Assert.All(thrower.Streams, s => Assert.Equal((false, Point.Right), (s.IsActive, s.Direction)));

        // Throwing at the start, it rests at the first field turn and throws at the second.
        List<bool> throwing = AfterEachMove(run, "R_S,L_S,", () => thrower.IsActive);

        Assert.Equal(new[] { false, true }, throwing);
        Assert.Equal(new[] { true, true, false, false }, thrower.Streams.Select(s => s.IsActive));
        Assert.Equal(new[] { Part.Start, Part.End }, thrower.Streams.Take(2).Select(s => s.Part));
        // Danger does not follow the lit segments: (0, 4) counts although its segment behind the
        // obstacle is dark, while (1, 1) lies off the line.
        Assert.True(run.Model.IsDangerous(new Point(0, 4)));
        Assert.False(run.Model.IsDangerous(new Point(1, 1)));
    }

    /// <summary>
    /// The hero stands at (0, 2), on segment 1, with the obstacle right behind it at (0, 3).
    /// </summary>
    [Fact]
    public void The_hero_in_the_second_lit_cell_is_knocked_aside_and_the_line_is_lit_again_from_the_first()
    {
        var run = new LevelRunner(ThrowerRow("W.H#.", ".....").Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        var changes = new List<(int Segment, bool Lit, int Index)>();
        for (int i = 0; i < thrower.Streams.Count; i++)
        {
            // A for loop has one i shared by all closures, so without this copy every handler
            // would report the final value of i.
            int segment = i;
            IDisplayingWaterStream stream = thrower.Streams[i];
            stream.OnActiveChanged += lit => changes.Add((segment, lit, stream.Index));
        }

        thrower.CheckActivity();

        // The order is the point. Segments 0 and 1 light up, the water hits the hero, both go
        // dark, and then the line is lit afresh from 0. Index is already back at 0 when a segment
        // announces that it went dark.
        Assert.Equal(new[] { (0, true, 0), (1, true, 1), (0, false, 0), (1, false, 0), (0, true, 0), (1, true, 1) }, changes);
        Assert.NotEqual(0, run.Model.HeroPosition.x);
        Assert.Equal(new[] { Part.Start, Part.End }, thrower.Streams.Take(2).Select(s => s.Part));
    }

    /// <summary>
    /// The obstacle at (0, 2) leaves one cell for the water, which is then neither Start nor End
    /// but Single.
    /// </summary>
    [Fact]
    public void A_single_lit_segment_is_single()
    {
        var run = new LevelRunner(ThrowerRow("W.#..").Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);

        thrower.CheckActivity();

        Assert.Equal((true, Part.Single, false), (thrower.Streams[0].IsActive, thrower.Streams[0].Part, thrower.Streams[1].IsActive));
    }

    /// <summary>
    /// Coins fill the bottom row, the thrower holds (0, 0) and a water segment lies on (0, 1), so
    /// no cell is left for the knocked hero.
    /// </summary>
    [Fact]
    public void The_hero_on_the_line_with_no_empty_cell_to_go_to_ends_the_stage_and_the_water_stops_at_the_end()
    {
        var stage = new ObjectStage("..H", "...");
        stage.Put(new Point(0, 0), FieldObjectId.WaterThrower, ("direction", "right"));
        foreach (Point p in new[] { new Point(1, 0), new Point(1, 1), new Point(1, 2) })
        {
            stage.Put(p, FieldObjectId.Coin);
        }

        var run = new LevelRunner(stage.Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);

        thrower.CheckActivity();

        Assert.Equal(LevelModel.Result.HeroDied, run.Model.GetResult());
        // The hero is not moved when the stage ends, so it still stands in the lit last cell.
        Assert.Equal(new Point(0, 2), run.Model.HeroPosition);
        Assert.All(thrower.Streams, s => Assert.True(s.IsActive));
    }

    [Fact]
    public void A_rocket_stuns_a_throwing_thrower_at_once_for_three_field_turns_and_it_throws_at_the_fourth()
    {
        // With turnedon false the thrower starts at rest, so the first field turn makes it throw
        // and the stun below hits it in mid-throw.
        var run = new LevelRunner(ThrowerRow("W....", "H....", ("direction", "right"), ("turnedon", "false")).Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        run.Play(InputRecord.ParseMoves("R_S,"));
        Assert.True(thrower.Streams.All(s => s.IsActive));
        var stuns = new List<(bool Stunned, int FieldTurn)>();
        int fieldTurns = 0;
        // The handler reads fieldTurns when it fires. The loop raises the count before playing a
        // move, so a change during the third move is recorded with 3.
        thrower.OnStunChanged += stunned => stuns.Add((stunned, fieldTurns));

        thrower.TakeDamage(DamageType.Rocket, Rocket);
        // A second hit during the stun neither repeats the event nor moves its end: the list below
        // holds a single start at 0 and a single end at 3.
        thrower.TakeDamage(DamageType.Ball, Rocket);
        Assert.Equal((false, false), (thrower.IsActive, thrower.Streams.Any(s => s.IsActive)));
        Assert.False(run.Model.IsDangerous(new Point(0, 2)));
        var lit = new List<bool>();
        foreach (Point move in InputRecord.ParseMoves("L_S,R_S,L_S,R_S,"))
        {
            fieldTurns++;
            run.Play(new[] { move });
            lit.Add(thrower.Streams[0].IsActive);
        }

        Assert.Equal(new[] { (true, 0), (false, 3) }, stuns);
        // The stun ends in turn 3, yet water returns in turn 4. That fits an on and off beat
        // running on beneath the stun: off, on, off, on, with the throw of turn 2 suppressed.
        Assert.Equal(new[] { false, false, false, true }, lit);
        Assert.True(run.Model.IsDangerous(new Point(0, 2)));
    }

    /// <summary>
    /// Stunned one beat later than in the test above. The turns to come would be on, off, on; the
    /// stun swallows the first, and the third falls just as it ends, so water is back one turn
    /// sooner.
    /// </summary>
    [Fact]
    public void A_thrower_stunned_while_resting_comes_back_at_the_third_field_turn()
    {
        var run = new LevelRunner(ThrowerRow("W....", "H....").Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        run.Play(InputRecord.ParseMoves("R_S,"));
        Assert.False(thrower.IsActive);

        thrower.TakeDamage(DamageType.PacifistBombFlipping, Rocket);
        List<bool> throwing = AfterEachMove(run, "L_S,R_S,L_S,", () => thrower.IsActive);

        Assert.Equal(new[] { false, false, true }, throwing);
    }

    [Fact]
    public void A_shielded_hero_destroys_a_thrower_whose_segments_go_dark_and_stay()
    {
        var run = new LevelRunner(ThrowerRow("W....", "H....").Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        // Lights the line first, since otherwise the segments would be dark anyway and the check
        // after the hit would prove nothing.
        thrower.CheckActivity();

        thrower.TakeDamage(DamageType.HeroShielded, run.Model.GetHero());

        Assert.False(thrower.IsAlive);
        // The segments outlive their thrower as dark objects in the model, so code that counts or
        // looks up streams will still find them.
        Assert.Equal(4, run.Model.ObjectsById(FieldObjectId.WaterStream).Count);
        Assert.All(thrower.Streams, s => Assert.False(s.IsActive));
        Assert.False(run.Model.IsDangerous(new Point(0, 1)));
    }

    [Fact]
    public void While_the_view_plays_the_attack_the_line_changes_only_when_the_view_clears_it()
    {
        var run = new LevelRunner(ThrowerRow("W....", "H....", ("direction", "right"), ("turnedon", "false")).Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        // Plays the part of a view that starts an attack animation as soon as the thrower turns
        // on.
        thrower.OnActiveChanged += on => thrower.IsAttackAnimating = on;

        run.Play(InputRecord.ParseMoves("R_S,"));
        Assert.True(thrower.IsActive);
        // The thrower already counts as active while its line is still dark, so the two states
        // must not be taken for one.
        Assert.False(thrower.Streams[0].IsActive);

        // Clearing the flag is itself what updates the line; no further move or step is played.
        thrower.IsAttackAnimating = false;

        Assert.True(thrower.Streams.All(s => s.IsActive));
    }

    [Fact]
    public void A_thrower_released_by_a_flip_announces_its_segments_as_made_during_play()
    {
        var stage = new ObjectStage(".....", "H....", ".....");
        // The thrower is hidden under the hero and faces up, so the flip after the hero leaves
        // must lay a segment on (0, 0).
        stage.Settings.field[new Point(1, 0)].DownSide.Add(ObjectStage.Def(FieldObjectId.WaterThrower, ("direction", "up")));
        var run = new LevelRunner(stage.Settings, 7);
        var announced = new List<(FieldObjectId, Point)>();
        run.Model.OnObjectCreated += o => announced.Add((o.Id, o.Position));

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Contains((FieldObjectId.WaterStream, new Point(0, 0)), announced);
        Assert.Contains((FieldObjectId.WaterThrower, new Point(1, 0)), announced);
        // The segment was announced through the event but does not appear in CreatedObjects, so a
        // listener relying on that collection alone would miss it.
        Assert.DoesNotContain(run.Model.CreatedObjects, o => o.Id == FieldObjectId.WaterStream);
    }

    /// <summary>
    /// The object stands at (0, 3), so 2 means that the water halts before it and 4 that it reaches
    /// the end of the row. A living SwitchObstacle stops water even with raised set to false, and a
    /// coin does not stop it.
    /// </summary>
    public static TheoryData<FieldObjectId, (string, string)[], bool, int> LineBlockers => new()
    {
        // what stands in the third segment's cell, its parameters, destroyed first, segments lit
        { FieldObjectId.TurnBasedGoal, Array.Empty<(string, string)>(), true, 4 },
        { FieldObjectId.SwitchObstacle, Array.Empty<(string, string)>(), true, 4 },
        { FieldObjectId.SwitchObstacle, new[] { ("raised", "false") }, false, 2 },
        { FieldObjectId.TurnBasedGoal, Array.Empty<(string, string)>(), false, 2 },
        { FieldObjectId.Coin, Array.Empty<(string, string)>(), false, 4 },
    };

    [Theory]
    [MemberData(nameof(LineBlockers))]
    public void Water_runs_on_through_a_collected_goal_or_a_destroyed_gate_and_a_living_gate_stops_it(
        FieldObjectId id, (string, string)[] pairs, bool destroyed, int lit)
    {
        ObjectStage stage = ThrowerRow("W....", "H....");
        stage.Put(new Point(0, 3), id, pairs);
        var run = new LevelRunner(stage.Settings, 7);
        var thrower = Single<WaterThrowerModel>(run, FieldObjectId.WaterThrower);
        // Die comes before the water is started, so the line is worked out with the object already
        // dead.
        if (destroyed)
        {
            ((ObjectModel)run.Model.GetObjectsInCellById(new Point(0, 3), id).Single()).Die(CauseOfDeath.Destroyed);
        }

        thrower.CheckActivity();

        Assert.Equal(lit, thrower.Streams.Count(s => s.IsActive));
    }

    [Fact]
    public void Segments_stop_every_mover_but_the_hero_and_throwers_lit_or_not()
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 2);
        var segment = cells.Place(new WaterStreamModel(TestField.Def(FieldObjectId.WaterStream), new Point(0, 1), cells, CreatingType.Simple));

        // The segment is still dark here, and it blocks a JumpMovable all the same.
        Assert.Equal(
            new[] { false, false, true },
            new[] { FieldObjectId.Hero, FieldObjectId.WaterThrower, FieldObjectId.JumpMovable }
                .Select(id => segment.IsBlocker(new FakeObject(id, Point.Zero), Point.Right)));
        Assert.Equal((DamageType.None, false), (segment.DamageType, segment.IsInteractable()));
        // Activation switches the damage type and the interactable state together; both were off a
        // moment before.
        segment.Activate(0);
        Assert.Equal((DamageType.WaterStream, true), (segment.DamageType, segment.IsInteractable()));
    }
}
