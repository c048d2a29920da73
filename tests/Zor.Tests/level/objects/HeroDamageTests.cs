/*
 * Covers what a hit does to HeroModel, and how its shield and bomb throws run. Damage types fall
 * into groups: some cost the player, some merely stop the slide, some knock the hero to another
 * cell, and some are ignored. Listen records the damage and bounce events in two lists, and
 * FakeObject records in Calls whether the damager was told. Tests start a slide and call Step to
 * catch the hero in motion, then use RunUntilRest to see where it ends.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class HeroDamageTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so both lists start empty each
    /// time.
    /// </summary>
    private readonly List<DamageType> _damaged = new();
    private readonly List<DamageType> _bounced = new();

    [Fact]
    public void Spikes_stop_the_sliding_hero_on_the_next_cell_and_cost_the_player_once()
    {
        var test = TestField.Parse("H....");
        Listen(test.Hero);
        FakeObject spikes = test.Cells.Add(FieldObjectId.TurnBasedObstacle, P(0, 2));
        // The damage type on the fake is enough: the hero takes the hit by sliding into the cell,
        // with no call to TakeDamage from the test.
        spikes.DamageType = DamageType.Spikes;

        Assert.Equal(P(0, 2), test.Slide(Point.Right)[^1]);

        Assert.Equal(new[] { DamageType.Spikes }, _damaged);
        Assert.Contains("damaged Hero", spikes.Calls);
    }

    [Fact]
    public void A_second_hit_in_the_same_frame_changes_nothing()
    {
        var test = TestField.Parse("H....");
        Listen(test.Hero);
        FakeObject spikes = test.Cells.Add(FieldObjectId.TurnBasedObstacle, P(0, 4));
        test.Hero.TryMoveInDirection(Point.Right);
        test.Step();

        test.Hero.TakeDamage(DamageType.Spikes, spikes);
        // No Step lies between the two hits, so they fall in one frame and the first one wins,
        // whatever the type of the second.
        test.Hero.TakeDamage(DamageType.Bomb, spikes);

        Assert.Equal(new[] { DamageType.Spikes }, _damaged);
    }

    [Theory]
    [InlineData(DamageType.Rocket)]
    [InlineData(DamageType.Ball)]
    public void Rockets_and_the_ball_do_not_even_stop_the_hero(DamageType damage)
    {
        var test = TestField.Parse("H....");
        Listen(test.Hero);
        test.Hero.TryMoveInDirection(Point.Right);
        test.Step();

        test.Hero.TakeDamage(damage, test.Cells.Add(FieldObjectId.Rocket, P(0, 1)));

        // The hero was already moving when hit and still reaches the last cell, so the slide was
        // not cut short.
        Assert.Equal(P(0, 4), test.RunUntilRest()[^1]);
        Assert.Empty(_damaged);
    }

    [Theory]
    [InlineData(DamageType.PacifistBomb)]
    [InlineData(DamageType.PacifistBombFlipping)]
    [InlineData(DamageType.BoosterMegaBomb)]
    public void Pacifist_bombs_only_stop_the_hero_on_the_next_cell(DamageType damage)
    {
        var test = TestField.Parse("H....");
        Listen(test.Hero);
        test.Hero.TryMoveInDirection(Point.Right);
        test.Step();

        test.Hero.TakeDamage(damage, test.Cells.Add(FieldObjectId.BombBooster, P(0, 1)));

        // The slide would have run to (0, 4). The hit lets the hero finish the step it is on and
        // rest at (0, 1).
        Assert.Equal(P(0, 1), test.RunUntilRest()[^1]);
        Assert.Empty(_damaged);
        Assert.Empty(_bounced);
    }

    /// <summary>
    /// The damager is above the hero at (2, 2), so straight away from it is down. Both (3, 2) and
    /// (4, 2) lie on that line, and the random draw picks between them: 0 gives the nearer, 1 the
    /// farther.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(1, 4, 2)]
    public void A_bounce_goes_to_the_empty_cells_lying_most_directly_away_from_the_damager(int drawn, int row, int column)
    {
        var test = new TestField((_, _) => drawn);
        BuildGrid(test, 5, 5, P(2, 2));
        Listen(test.Hero);
        FakeObject thrower = test.Cells.Add(FieldObjectId.StateChanging, P(1, 2));

        test.Hero.TakeDamage(DamageType.StaticInDangerousState, thrower);

        Assert.Equal(P(row, column), test.Hero.Position);
        Assert.Equal(new[] { DamageType.StaticInDangerousState }, _bounced);
        // Unlike spikes, this kind of hit does not notify the damager.
        Assert.DoesNotContain("damaged Hero", thrower.Calls);
    }

    [Fact]
    public void A_bounce_never_lands_on_a_water_stream()
    {
        var test = new TestField();
        BuildGrid(test, 5, 5, P(2, 2));
        FakeObject thrower = test.Cells.Add(FieldObjectId.WaterThrower, P(1, 2));
        foreach (Point below in new[] { P(3, 2), P(4, 2), P(3, 1), P(3, 3) })
        {
            // Not interactable is the state of a dark segment, so even unlit water rules a cell
            // out as a landing place.
            test.Cells.Add(FieldObjectId.WaterStream, below).Interactable = false;
        }

        test.Hero.TakeDamage(DamageType.WaterStream, thrower);

        // With the straight line and the near diagonals taken, (4, 1) and (4, 3) are the next
        // closest to straight down and equally good; this field yields the first.
        Assert.Equal(P(4, 1), test.Hero.Position);
    }

    [Theory]
    [InlineData(DamageType.WaterStream)]
    [InlineData(DamageType.PacifistSpikes)]
    public void With_no_empty_cell_a_bounce_ends_the_stage_instead_of_moving_the_hero(DamageType damage)
    {
        var test = TestField.Parse("H..", "...");
        // A coin is enough to make a cell count as not empty, so the bounce has no target at all.
        test.Cells.Fill(FieldObjectId.Coin);
        Listen(test.Hero);

        test.Hero.TakeDamage(damage, test.Cells.Add(FieldObjectId.WaterThrower, P(0, 1)));

        // The failure is reported through the cells, with this exact text, and no bounce event is
        // raised for a hero that stayed put.
        Assert.Equal(new[] { "Cannot relocate: there are no empty cells." }, test.Cells.BrokenMessages);
        Assert.Equal(P(0, 0), test.Hero.Position);
        Assert.Empty(_bounced);
    }

    [Fact]
    public void Pacifist_spikes_tell_the_damager_at_once_and_bounce_the_hero_when_it_rests()
    {
        var test = TestField.Parse("H....", "....c");
        Listen(test.Hero);
        FakeObject spikes = test.Cells.Add(FieldObjectId.TurnBasedObstacle, P(0, 2));
        test.Hero.TryMoveInDirection(Point.Right);
        test.Step();

        // The hit works in two stages: the damager hears of it inside this call, while the bounce
        // is held back until the slide is over.
        test.Hero.TakeDamage(DamageType.PacifistSpikes, spikes);
        Assert.Contains("damaged Hero", spikes.Calls);
        Assert.Empty(_bounced);

        test.RunUntilRest();
        Assert.Equal(new[] { DamageType.PacifistSpikes }, _bounced);

        // The first empty cell when it was hit: the moving hero and the spikes filled the cells before it.
        Assert.Equal(P(0, 3), test.Hero.Position);
    }

    [Fact]
    public void A_shield_of_three_turns_lasts_four_field_actions()
    {
        var test = TestField.Parse("H.");
        HeroModel hero = test.Hero;
        var events = new List<string>();
        hero.ShieldActivityChanged += on => events.Add(on ? "on" : "off");
        hero.ShieldActiveLastTurn += () => events.Add("last");

        hero.ActivateShield(3);
        // The shield is up only after the next step, yet PredictInShield already counts it, so the
        // two can disagree in between.
        Assert.False(hero.IsShielded);
        Assert.True(hero.PredictInShield(3));
        test.Step();
        Assert.Equal(DamageType.HeroShielded, hero.DamageType);
        hero.LevelStateChanged(LevelModel.State.ProcessFieldAction);
        Assert.False(hero.PredictInShield(3));
        // With the field action above, these three make four, and the shield drops on the last.
        // The "on" event repeats while the shield lasts, so listeners must not take it for a
        // change of state.
        for (int turn = 0; turn < 3; turn++)
        {
            hero.LevelStateChanged(LevelModel.State.ProcessFieldAction);
        }

        Assert.Equal(new[] { "on", "on", "on", "last", "on", "off" }, events);
        Assert.Equal(DamageType.Hero, hero.DamageType);
    }

    /// <summary>
    /// The turns add up to 1 + 2 = 3, and a shield of three turns survives three field actions and
    /// drops on the fourth. Had the second shield replaced the first, the loop would fail before
    /// its last action.
    /// </summary>
    [Fact]
    public void A_shield_taken_while_one_is_up_adds_its_turns()
    {
        var test = TestField.Parse("H.");
        test.Hero.ActivateShield(1);
        test.Step();
        test.Hero.ActivateShield(2);

        for (int turn = 0; turn < 4; turn++)
        {
            Assert.True(test.Hero.IsShielded);
            test.Hero.LevelStateChanged(LevelModel.State.ProcessFieldAction);
        }

        Assert.False(test.Hero.IsShielded);
    }

    [Fact]
    public void The_shielded_hero_throws_at_once_without_an_animation()
    {
        var test = TestField.Parse("H.");
        test.Hero.ActivateShield(1);
        test.Step();
        int animations = 0;
        // A listener is attached on purpose: the shielded hero must not raise the event even when
        // someone could animate the throw.
        test.Hero.AnimateBombThrow += () => animations++;
        bool thrown = false;

        test.Hero.ThrowBomb(() => thrown = true);

        Assert.True(thrown);
        Assert.Equal(0, animations);
    }

    [Fact]
    public void A_throw_waits_for_a_view_that_animates_it_and_holds_the_turn_meanwhile()
    {
        var test = TestField.Parse("H.");
        HeroModel hero = test.Hero;
        // Setting the flag inside the event is how a view asks the hero to wait; the throw is then
        // held until the flag is cleared.
        hero.AnimateBombThrow += () => hero.BombThrowAnimating = true;
        int thrown = 0;

        hero.ThrowBomb(() => thrown++);
        Assert.Equal(0, thrown);
        Assert.True(hero.IsInAction());

        hero.BombThrowAnimating = false;
        // Clearing the flag again must not throw a second bomb, so the callback is used up by the
        // first clearing.
        hero.BombThrowAnimating = false;
        Assert.Equal(1, thrown);
        Assert.False(hero.IsInAction());
    }

    [Fact]
    public void Without_a_view_the_throw_happens_at_once()
    {
        var test = TestField.Parse("H.");
        bool thrown = false;

        // Nobody sets the animating flag here, so the callback runs before ThrowBomb returns.
        test.Hero.ThrowBomb(() => thrown = true);

        Assert.True(thrown);
    }

    private static void BuildGrid(TestField test, int rows, int columns, Point hero)
    {
        for (int x = 0; x < rows; x++)
        {
            for (int y = 0; y < columns; y++)
            {
                test.AddTile(P(x, y));
            }
        }

        // The tiles are laid first so that the hero is added to a cell that exists.
        test.AddHero(hero);
    }

    private static Point P(int x, int y) => new(x, y);

    /// <summary>
    /// Call this before the hit, since earlier events are not replayed. A test that skips it would
    /// find both lists empty whatever happened.
    /// </summary>
    private void Listen(HeroModel hero)
    {
        hero.OnDamaged += _damaged.Add;
        hero.OnBounced += _bounced.Add;
    }
}
