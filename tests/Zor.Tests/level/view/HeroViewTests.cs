/*
 * Checks how the hero view turns changes of its model into animation, sound and position, and how
 * long each one holds the turn. A fake hero at (2, 2) is driven by the tests and keeps a count of
 * open actions; the host is stepped until that count is back at 0, which gives the time held.
 * NewView has to run before the hero is driven, because Initialize is what ties the view to the
 * model. A cell's row becomes world X and its column world Z.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class HeroViewTests : ViewTest
{
    private readonly FakeDisplayingHero _hero = new(new Point(2, 2));

    /// <summary>
    /// The shield flag is set before Initialize because the starting look depends on it; the step
    /// afterwards gives the new view one frame before a test acts on it.
    /// </summary>
    private HeroView NewView(bool shielded = false)
    {
        _hero.IsShielded = shielded;
        HeroView view = World.Templates.Instantiate(HeroViewTemplate.TemplateName).GetComponent<HeroView>()!;
        view.Initialize(_hero, showInstant: true);
        Host.Step();
        return view;
    }

    /// <summary>Seconds of game time until the hero's counter is back at 0.</summary>
    private float SecondsHeld()
    {
        // The wait is measured in whole frames, so the result is only accurate to about a frame,
        // and time stepped before the call has to be added by the caller.
        int frames = StepUntil(() => _hero.Actions == 0);
        return frames * Host.FrameTime;
    }

    [Fact]
    public void A_jump_holds_the_turn_for_one_second_and_lands_on_the_target()
    {
        HeroView view = NewView();

        _hero.Relocate(new Point(5, 4), RelocationType.Jump);
        Assert.True(_hero.IsInRelocation);
        Host.StepSeconds(0.25f);
        Assert.True(view.Position.Y > 0.2f, "the jump arcs above the field");

        // The quarter second already stepped is part of the hold, so a wait of about 0.75 s here
        // gives the expected 1 s.
        float held = SecondsHeld() + 0.25f;

        Assert.InRange(held, 0.95f, 1.06f);
        Assert.False(_hero.IsInRelocation);
        Assert.Equal(1, _hero.Completions);
        Assert.Equal(new Vector3(5, 0, 4), view.Position);
    }

    [Fact]
    public void A_portal_pass_hides_the_hero_for_a_fifth_of_a_second_and_shows_it_at_the_exit()
    {
        HeroView view = NewView();

        _hero.Relocate(new Point(7, 1), RelocationType.Portal);
        // No frame has been stepped since the relocation, so the hero has to be hidden within the
        // call itself, while the view still stands on the old cell.
        Assert.Equal(Vector3.Zero, view.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 0, 2), view.Position);
        float held = SecondsHeld();
        Host.Step();

        Assert.InRange(held, 0.18f, 0.26f);
        Assert.False(_hero.IsInRelocation);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(new Vector3(7, 0, 1), view.Position);
        Assert.Equal(1, Sounds.CountPrefix("level_hero_enter_portal"));
    }

    [Theory]
    [InlineData(1, 0, -0f)]
    [InlineData(0, 1, -90f)]
    [InlineData(-1, 0, -180f)]
    [InlineData(0, -1, 90f)]
    public void Turning_faces_the_move_at_once_and_holds_nothing(int row, int column, float yaw)
    {
        HeroView view = NewView();

        _hero.Turn(new Point(row, column));
        Host.StepFrames(5);

        Assert.Equal(0, _hero.MostActions);
        Quaternion expected = Engine.Transform.FromEuler(new Vector3(0, yaw, 0));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped and a yaw of -180 matches one of 180. The 0.999 limit allows about 5 degrees of
        // error.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, view._rotationRoot!.Transform.LocalRotation)) > 0.999f);
    }

    [Theory]
    [InlineData(LevelModel.Result.NotEnoughMoves, 1)]
    [InlineData(LevelModel.Result.NotEnoughTime, 1)]
    [InlineData(LevelModel.Result.Completed, 0)]
    [InlineData(LevelModel.Result.HeroDied, 0)]
    [InlineData(LevelModel.Result.None, 0)]
    [InlineData(LevelModel.Result.Abandoned, 0)]
    public void The_level_finish_pose_holds_nothing_and_only_moves_or_time_sound_the_lose_voice(LevelModel.Result result, int voices)
    {
        HeroView view = NewView();
        // The cell is changed without a Relocate call, so the position check below shows the view
        // standing on the model's current cell when the level finishes.
        _hero.Position = new Point(3, 1);

        view.AnimateLevelFinish(result);
        Host.StepSeconds(1.5f);

        Assert.Equal(new Vector3(3, 0, 1), view.Position);
        Assert.Equal(0, _hero.MostActions);
        Assert.Equal(voices, Sounds.CountPrefix("level_lose_voc"));
    }

    [Fact]
    public void The_shield_switches_to_one_fire_strategy_and_each_notice_plays_the_fire_sound()
    {
        HeroView view = NewView();
        Assert.IsType<DefaultHeroStrategy>(view.CurrentStrategy);

        _hero.Shield(true);
        IHeroAnimStrategy? fire = view.CurrentStrategy;
        // The second notice repeats the state already held: the strategy object must stay the
        // same, yet the sound plays again, which makes the count 2.
        _hero.Shield(true);

        Assert.IsType<FireHeroStrategy>(fire);
        Assert.Same(fire, view.CurrentStrategy);
        Assert.True(view._fireHero!.ActiveSelf);
        Assert.False(view._defaultHero!.ActiveSelf);
        Assert.Equal(2, Sounds.CountPrefix("level_hero_start_fire_mode"));

        _hero.Shield(false);
        Assert.IsType<DefaultHeroStrategy>(view.CurrentStrategy);
        Assert.True(view._defaultHero.ActiveSelf);
    }

    [Fact]
    public void A_shielded_hero_starts_in_the_fire_look()
    {
        HeroView view = NewView(shielded: true);

        Assert.Equal(HeroView.Mode.Fire, view.CurrentMode);
        Assert.IsType<FireHeroStrategy>(view.CurrentStrategy);
    }

    [Fact]
    public void A_lock_in_the_default_look_holds_until_the_portal_opens_then_runs_the_rescue_once()
    {
        NewView();

        _hero.Lock();
        Assert.True(_hero.IsLockAnimating);
        Assert.Equal(1, _hero.Actions);
        float held = SecondsHeld();

        // The model is released around the portal's start time, and by then the rescue must have
        // run exactly once.
        Assert.InRange(held, HeroAnimations.PortalStartTime - 0.05f, HeroAnimations.PortalStartTime + 0.2f);
        Assert.False(_hero.IsLockAnimating);
        Assert.Equal(1, _hero.Rescues);
    }

    [Fact]
    public void In_the_fire_look_a_lock_and_a_rescue_teleport_complete_at_once()
    {
        HeroView view = NewView(shielded: true);

        _hero.Lock();
        // Read without stepping a frame: the fire look runs the rescue within the lock call, where
        // the default look waits for the portal.
        Assert.Equal(1, _hero.Rescues);
        _hero.Relocate(new Point(0, 0), RelocationType.RescueHero);
        Host.Step();

        Assert.Equal(0, _hero.Actions);
        Assert.False(_hero.IsInRelocation);
        Assert.Equal(new Vector3(0, 0, 0), view.Position);
    }

    [Fact]
    public void A_rescue_teleport_in_the_default_look_moves_the_hero_while_the_capsule_hides_it()
    {
        HeroView view = NewView();

        _hero.Relocate(new Point(6, 6), RelocationType.RescueHero);
        Assert.True(_hero.IsInRelocation);
        // Moving the view and ending the relocation are separate moments, so this wait stops at
        // the new position while the action is still open. The time held is then counted from
        // here, not from the start of the teleport.
        StepUntil(() => view.Position == new Vector3(6, 0, 6));
        Assert.True(_hero.IsInRelocation, "the capsule still has to open");
        float held = SecondsHeld();

        Assert.True(held > 0.2f);
        Assert.False(_hero.IsInRelocation);
        Assert.Equal(1, _hero.Completions);
    }

    [Theory]
    [InlineData(DamageType.Spikes, "level_hero_enter_spikes", true)]
    [InlineData(DamageType.Bomb, null, false)]
    [InlineData(DamageType.WaterStream, "level_hero_enter_geyser", true)]
    [InlineData(DamageType.Rocket, null, false)]
    public void Damage_and_bounce_hold_the_turn_until_the_hurt_ends_with_the_same_sounds(DamageType type, string? sound, bool bounce)
    {
        NewView();
        // Paused beforehand so that the check below shows the hurt clearing the flag at once,
        // before a frame is stepped.
        _hero.IsMovementPaused = true;

        if (bounce)
        {
            _hero.Bounce(type);
        }
        else
        {
            _hero.Damage(type);
        }

        Assert.Equal(1, _hero.Actions);
        Assert.False(_hero.IsMovementPaused);
        float held = SecondsHeld();

        Assert.InRange(held, HeroAnimations.DamageTime - 0.05f, HeroAnimations.DamageTime + 0.2f);
        // Voice clips share the level_hero_enter prefix with the effects, so they are filtered out
        // here by their _voc part and counted on their own below. A bomb therefore expects no
        // effect but one voice, and a rocket neither.
        List<string> effects = Sounds.Played.Where(p => p.StartsWith("level_hero_enter", StringComparison.Ordinal) && !p.Contains("_voc", StringComparison.Ordinal)).ToList();
        if (sound == null)
        {
            Assert.Empty(effects);
        }
        else
        {
            Assert.Equal(1, effects.Count(p => p.StartsWith(sound, StringComparison.Ordinal)));
        }

        // Spikes, bombs and water streams also give the cat's voice.
        int voices = Sounds.Played.Count(p => p.StartsWith("level_hero_enter", StringComparison.Ordinal) && p.Contains("_voc", StringComparison.Ordinal));
        Assert.Equal(type is DamageType.Spikes or DamageType.Bomb or DamageType.WaterStream ? 1 : 0, voices);
    }

    [Fact]
    public void A_megabomb_throw_holds_until_thirty_percent_of_the_throw()
    {
        NewView();
        _hero.SelectBomb();
        Host.StepFrames(3);

        _hero.ThrowBomb();
        Assert.True(_hero.BombThrowAnimating);
        float held = SecondsHeld();

        Assert.Equal(1, _hero.Throws);
        // The release comes at 30 percent of the throw, not at its end. If a throw took 2 s, the
        // release would be due at 0.6 s, and 0.55 to 0.75 s would pass.
        Assert.InRange(held, HeroAnimations.ThrowTime * 0.3f - 0.05f, HeroAnimations.ThrowTime * 0.3f + 0.15f);
        Assert.Equal(1, Sounds.CountPrefix("level_select_booster"));
    }

    [Fact]
    public void A_stage_change_completes_when_the_stage_win_ends()
    {
        HeroView view = NewView();
        bool done = false;

        view.AnimateLevelChangeStage(() => done = true);
        Host.StepSeconds(HeroAnimations.StageWinTime * 0.5f);
        // Half-way through, the callback must still be waiting, which rules out a view that
        // reports completion as soon as it is asked.
        Assert.False(done);
        StepUntil(() => done);
    }

    [Fact]
    public void Road_teleport_uses_the_base_move_and_ends_at_the_new_cell()
    {
        HeroView view = NewView();

        _hero.Relocate(new Point(2, 5), RelocationType.RoadTeleport);
        SecondsHeld();
        Host.Step();

        Assert.Equal(new Vector3(2, 0, 5), view.Position);
        Assert.False(_hero.IsInRelocation);
    }

    [Fact]
    public void A_view_started_before_its_model_builds_its_look_when_initialised()
    {
        HeroView view = World.Templates.Instantiate(HeroViewTemplate.TemplateName).GetComponent<HeroView>()!;
        // Runs the view for a frame with no model, which must leave it without a strategy.
        // Initialize then has to build the look itself, as no further frame is stepped before the
        // check.
        Host.Step();
        Assert.Null(view.CurrentStrategy);

        view.Initialize(_hero, showInstant: true);

        Assert.IsType<DefaultHeroStrategy>(view.CurrentStrategy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fire_look_sounds_its_run_both_when_it_starts_and_when_it_stops(bool moving)
    {
        NewView(shielded: true);
        // Counted after the view is set up, so a run sound made by the setup is not mistaken for
        // the one expected from Move.
        int before = Sounds.CountPrefix("level_hero_fire_mode_move");

        _hero.Move(moving);

        Assert.Equal(before + 1, Sounds.CountPrefix("level_hero_fire_mode_move"));
    }

    [Fact]
    public void A_megabomb_application_sets_no_trigger_and_keeps_its_action_for_a_hammer_hit()
    {
        HeroView view = NewView();
        bool applied = false;
        Animator animator = view._defaultAnimator!;

        view.BoosterApplied(BoosterType.MegaBomb, () => applied = true);
        // A full second passes to show that the MegaBomb callback is left waiting. Only after a
        // Rocket is selected and applied must a callback run, within 60 frames.
        Host.StepSeconds(1f);

        Assert.False(animator.GetBool(DefaultHeroStrategy.Parameter.BoostActivate));
        Assert.False(applied);

        view.BoosterSelected(BoosterType.Rocket);
        Host.StepFrames(2);
        view.BoosterApplied(BoosterType.Rocket, () => applied = true);
        StepUntil(() => applied, maxFrames: 60);
    }

    [Theory]
    [InlineData(RelocationType.DropToField)]
    [InlineData(RelocationType.Move)]
    [InlineData(RelocationType.RoadMove)]
    [InlineData(RelocationType.KeyFlight)]
    public void Other_relocations_use_the_plain_move_and_end_on_the_new_cell(RelocationType type)
    {
        HeroView view = NewView();

        _hero.Relocate(new Point(4, 2), type);
        Assert.True(_hero.IsInRelocation);
        SecondsHeld();
        Host.Step();

        Assert.Equal(new Vector3(4, 0, 2), view.Position);
        Assert.Equal(1, _hero.Completions);
        // Shows that the hero ends up visible, since a portal pass hides it by setting this scale
        // to zero.
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }
}
