/*
 * Checks what three kinds of booster give when something reaches them. The remains and portal
 * tests lay out an ObjectStage, build a LevelRunner from its settings and watch events of the real
 * model, so handlers must be attached before the hit or the move. The shield tests skip the level
 * and place the models straight into the fake cells of a TestField. Hits are made by calling
 * TakeDamage with a FakeObject as the source, while the portal booster is collected by playing a
 * recorded move.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Remains, portal and shield boosters; hits by the ball and rockets come from fakes.</summary>
public sealed class FieldBoosterTests : GameTest
{
    /// <summary>
    /// x is the row and y the column, so this is the cell right of a hero standing at (0, 0).
    /// </summary>
    private static readonly Point BoosterCell = new(0, 1);

    /// <summary>
    /// The same power pays out in the unit the level is limited by: with movesOrTimeLimit true the
    /// remains grow by 3, otherwise by 7.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 7)]
    public void A_remains_booster_of_power_2_hit_by_the_ball_adds_3_moves_or_7_seconds(bool moves, int gained)
    {
        var stage = new ObjectStage("H...", "....");
        stage.Settings.movesOrTimeLimit = moves;
        stage.Put(BoosterCell, FieldObjectId.RemainsBooster, ("power", "2"));
        var run = new LevelRunner(stage.Settings, 7);
        var changes = new List<int>();
        run.Model.OnRemainsChanged += change => changes.Add(change.Remains);
        var booster = (RemainsBoosterModel)run.Model.ObjectsById(FieldObjectId.RemainsBooster).Single();

        booster.TakeDamage(DamageType.Ball, new FakeObject(FieldObjectId.Ball, new Point(1, 1)));

        Assert.Equal(RemainsBoosterModel.BoosterPower.Normal, booster.Power);
        // The event carries the new total, not the gain. Comparing the whole list also proves that
        // it fired exactly once.
        Assert.Equal(new[] { stage.Settings.limit + gained }, changes);
    }

    public static TheoryData<string[], bool, int> PortalCases => new()
    {
        // rows (the booster goes on the cell right of the hero; an arrow, a portal pair, a racer that knocks the hero aside), shielded, calls
        { new[] { "H...", "...." }, false, 1 },
        { new[] { "H.v.", "...." }, false, 1 },
        { new[] { "H.P..", "...P." }, false, 1 },
        { new[] { "H.R..", "....." }, false, 1 },
        { new[] { "H...", "...." }, true, 0 },
    };

    [Theory]
    [MemberData(nameof(PortalCases))]
    public void The_plain_hero_collects_a_portal_booster_and_the_level_hears_of_it_once_the_hero_rests(
        string[] rows, bool shielded, int calls)
    {
        // R is a mark of this test alone, so it becomes a plain cell here and the racer is put
        // there by hand below.
        var stage = new ObjectStage(rows.Select(r => r.Replace('R', '.')).ToArray());
        stage.Put(BoosterCell, FieldObjectId.PortalBooster);
        if (rows[0].Contains('R', StringComparison.Ordinal))
        {
            var racerCell = new Point(0, rows[0].IndexOf('R', StringComparison.Ordinal));
            // The road leads from the racer's cell to the one beneath it, for "H.R.." from (0, 2)
            // to (1, 2).
            stage.Settings.roads.Add(new LevelSettings.Road { id = 1, points = new List<Point> { racerCell, new(1, racerCell.y) } });
            stage.Put(racerCell, FieldObjectId.RacingGoal);
        }

        var run = new LevelRunner(stage.Settings, 7);
        var hero = (HeroModel)run.Model.GetHero();
        if (shielded)
        {
            hero.ActivateShield(1);
        }

        // Position and IsInAction are read inside the handler. Matching them later with the final
        // position and false shows that the event waited for the hero to rest, even after an
        // arrow, a portal or a bounce.
        var heard = new List<(Point, bool)>();
        run.Model.OnPortalBoosterCollected += () => heard.Add((hero.Position, hero.IsInAction()));

        bool bounced = false;
        hero.OnBounced += _ => bounced = true;
        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(Enumerable.Repeat((run.Model.HeroPosition, false), calls), heard);
        Assert.Equal(rows[0].Contains('R', StringComparison.Ordinal), bounced);
        // A shielded hero leaves the booster on the field, so zero calls must go with one booster
        // still present.
        Assert.Equal(calls == 0, run.Model.ObjectsById(FieldObjectId.PortalBooster).Count == 1);
    }

    /// <summary>
    /// Null leaves the power parameter out of the definition, which tests the default of 3 turns.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData(null, 3)]
    public void A_shield_booster_hit_by_a_rocket_shields_the_hero_for_its_power_in_turns(string? power, int turns)
    {
        var field = new TestField();
        FakeCells cells = field.Cells;
        cells.AddCell(new Point(0, 0));
        cells.AddCell(BoosterCell);
        // The booster is told about the rocket but not about the hero, so the hero has to stand in
        // the same cells to be found.
        var hero = cells.Place(new HeroModel(TestField.Def(FieldObjectId.Hero), new Point(0, 0), cells, null));
        FieldObject def = power == null
            ? TestField.Def(FieldObjectId.ShieldBooster)
            : TestField.Def(FieldObjectId.ShieldBooster, ("power", power));
        var booster = cells.Place(new ShieldBoosterModel(def, BoosterCell, cells, CreatingType.Simple));

        booster.TakeDamage(DamageType.Rocket, new FakeObject(FieldObjectId.Rocket, new Point(1, 1)));

        Assert.False(booster.IsAlive);
        // The pair of checks pins the exact length: for power 5, turn 5 is still covered and turn
        // 6 is not.
        Assert.True(hero.PredictInShield(turns));
        Assert.False(hero.PredictInShield(turns + 1));
    }

    [Theory]
    [InlineData(DamageType.Hero, true)]
    [InlineData(DamageType.HeroShielded, false)]
    public void The_plain_hero_stops_on_a_shield_booster_and_the_shielded_one_runs_through(DamageType hero, bool stops)
    {
        var field = new TestField();
        var booster = field.Cells.Place(new ShieldBoosterModel(TestField.Def(FieldObjectId.ShieldBooster), BoosterCell, field.Cells, CreatingType.Simple));

        // The two cases differ in the mover's DamageType alone, so that is what decides whether
        // the booster stops it.
        Assert.Equal(stops, booster.IsStopper(new FakeObject(FieldObjectId.Hero, Point.Zero) { DamageType = hero }, Point.Right));
    }
}
