/*
 * Drives the boss, collectable and marker views through fake models that record shooting flags and
 * open actions. Make creates a view from its template and binds it to the fake; a test then raises
 * a model event, steps the host and checks when the view releases the shot or the action. The
 * animator's state decides much of the timing, so tests often step until a state is reached before
 * measuring seconds. Effects are not spawned but noted by id in _effects.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>The boss views, their relays and the collectables' and marker's views over recording fakes.</summary>
public class BossViewTests : ViewTest
{
    private readonly List<string> _effects = new();

    private T Make<T>(IDisplayingObject model)
        where T : ObjectView
    {
        // The template is found under the id's name. PlayEffect is replaced before Initialize, so
        // an effect raised during binding would be recorded too.
        T view = World.Templates.Instantiate(model.Id.ToString()).GetComponent<T>()!;
        view.PlayEffect = Record;
        view.Initialize(model, true);
        return view;
    }

    private SceneObject? Record(string id, SceneObject at)
    {
        _effects.Add(id);
        return null;
    }

    private static FakeShootingBoss Bomber() => new(FieldObjectId.BossBomber, new Point(1, 1), Point.Left);

    /// <summary>Steps until the animator rests in the state, failing after two seconds.</summary>
    private void UntilState(Animator animator, string state)
    {
        int hash = Animator.StringToHash(state);
        // The frame limit keeps a state that is never reached from hanging the test; the assertion
        // after the loop then reports it. If the animator is already there, no frame is stepped.
        for (int frame = 0; frame < 120 && animator.GetCurrentAnimatorStateInfo(0).ShortNameHash != hash; frame++)
        {
            Host.Step();
        }

        Assert.Equal(hash, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
    }

    [Fact]
    public void The_bomber_throws_from_its_spawner_015_s_after_its_animator_enters_attack_and_holds_the_turn_until_then()
    {
        FakeShootingBoss model = Bomber();
        BossBomberView view = Make<BossBomberView>(model);
        Host.Step();

        model.Shoot();
        Assert.Equal(new[] { true }, model.Shooting);
        Assert.Equal(1, model.Actions);
        UntilState(view._animator!, BossBomberSmb.AttackState);
        Assert.Equal(view.BombSpawnPosition, model.SpawnPosition);
        // Proves that the bomb leaves from the spawner, since a view that reported its own
        // position would pass the previous check only by coincidence.
        Assert.NotEqual(view.Transform.LocalPosition, model.SpawnPosition);
        // Stops two frames short of the delay, where the shot must still be held, then steps three
        // frames to pass it. The margins absorb the frame on which the state was noticed.
        Host.StepSeconds(BossBomberView.AttackPrepareTime - (Host.FrameTime * 2));
        Assert.Equal(new[] { true }, model.Shooting);
        Host.StepSeconds(Host.FrameTime * 3);

        Assert.Equal(new[] { true, false }, model.Shooting);
        Assert.Equal(0, model.Actions);
    }

    [Theory]
    [InlineData(true, "Hit", 2f)]
    [InlineData(false, "Defeated", 0.6f)]
    public void A_beaten_bomber_holds_one_action_then_vanishes_with_its_effect_and_stays_hidden(bool hasNextStage, string shown, float hold)
    {
        FakeShootingBoss model = Bomber();
        BossBomberView view = Make<BossBomberView>(model);
        Host.Step();

        // Two hits in a row, the second being the last one. MostActions must still be 1 below, so
        // the second hit may not open another action.
        model.Hit(false, hasNextStage);
        model.Hit(true, hasNextStage);
        Host.Step();
        Assert.Equal(Animator.StringToHash(shown), view._animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(hasNextStage, view._animator.GetBool(BossBomberView.Parameter.IsStun));
        // Checks on both sides of the hold: for 2 s, at about 1.9 s the bomber is still visible
        // and holding its action, and at about 2.1 s it is gone.
        Host.StepSeconds(hold - 0.1f);
        Assert.Equal((1, true, 1), (model.Actions, view.SceneObject.ActiveSelf, model.MostActions));
        Assert.Empty(_effects);
        Host.StepSeconds(0.2f);

        Assert.Equal((0, false), (model.Actions, view.SceneObject.ActiveSelf));
        Assert.Equal(new[] { BossView.VanishEffect }, _effects);
        // Showing the view again must not bring a beaten boss back.
        view.SetVisible(true, false);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hooking_the_relay_up_again_adds_no_second_handler()
    {
        FakeShootingBoss model = Bomber();
        BossBomberView view = Make<BossBomberView>(model);
        // Hiding and showing repeats the hookup. A doubled handler would release the shot twice
        // and leave an extra false in Shooting.
        view.SetVisible(false, false);
        view.SetVisible(true, false);
        view.SetVisible(false, false);
        view.SetVisible(true, false);
        Host.Step();

        model.Shoot();
        UntilState(view._animator!, BossBomberSmb.AttackState);
        Host.StepSeconds(0.3f);

        Assert.Equal(new[] { true, false }, model.Shooting);
        Assert.Equal(0, model.Actions);
    }

    [Fact]
    public void A_later_stage_bomber_starts_stunned_and_a_carried_one_answers_once_after_its_stun_ends()
    {
        FakeShootingBoss model = Bomber();
        BossBomberView view = Make<BossBomberView>(model);
        Host.Step();
        view.OnLevelStarted(true);
        Assert.False(view._animator!.GetBool(BossBomberView.Parameter.IsStun));
        // False stands for a later stage, and only then is the bomber stunned. The stun clears by
        // itself within 2.6 s.
        view.OnLevelStarted(false);
        Assert.True(view._animator.GetBool(BossBomberView.Parameter.IsStun));
        Host.StepSeconds(2.6f);
        Assert.False(view._animator.GetBool(BossBomberView.Parameter.IsStun));
        UntilState(view._animator, BossBomberSmb.IdleState);

        int answers = 0;
        view.OnLevelStageChanging(() => answers++);
        // The answer must wait for the stun: none after 2.4 s, exactly one by 3.9 s.
        Host.StepSeconds(2.4f);
        Assert.Equal(0, answers);
        Host.StepSeconds(1.5f);
        Assert.Equal(1, answers);

        // Another stun runs out here without a second answer, so the callback is dropped once it
        // has been called.
        view.OnLevelStarted(false);
        Host.StepSeconds(4f);
        Assert.Equal(1, answers);
    }

    /// <summary>
    /// Death needs both conditions: the last hit and no further stage. If either is missing, the
    /// boss only flinches.
    /// </summary>
    [Theory]
    [InlineData(true, false, "IsDead")]
    [InlineData(true, true, "IsHited")]
    [InlineData(false, false, "IsHited")]
    public void The_fire_boss_dies_only_at_its_last_hit_on_the_last_stage(bool isLast, bool hasNextStage, string trigger)
    {
        var model = new FakeShootingBoss(FieldObjectId.BossFire, new Point(1, 1), Point.Down);
        BossFireView view = Make<BossFireView>(model);
        var triggers = new List<string>();
        Host.Step();

        model.Hit(isLast, hasNextStage);
        // Read without stepping after Hit, while the triggers are still pending. Collecting both
        // names also catches the case where both are set.
        foreach (string name in new[] { "IsDead", "IsHited" })
        {
            if (view._animator!.GetBool(name))
            {
                triggers.Add(name);
            }
        }

        Assert.Equal(new[] { trigger }, triggers);
    }

    [Fact]
    public void The_fire_boss_holds_its_shot_until_its_animator_leaves_attack_and_holds_no_action()
    {
        var model = new FakeShootingBoss(FieldObjectId.BossFire, new Point(1, 1), Point.Down);
        BossFireView view = Make<BossFireView>(model);
        Host.Step();

        model.Shoot();
        UntilState(view._animator!, BossFireSmb.AttackState);
        Assert.Equal(new[] { true }, model.Shooting);
        // MostActions covers the whole run so far, so an action that was opened and closed again
        // would show up as well.
        Assert.Equal(0, model.MostActions);
        UntilState(view._animator!, BossFireSmb.IdleState);

        Assert.Equal(new[] { true, false }, model.Shooting);
    }

    [Fact]
    public void Bar_offsets_belong_to_each_boss_kind()
    {
        Assert.Equal(new System.Numerics.Vector2(0, -62), Make<BossBomberView>(Bomber()).GetBarOffset());
        Assert.Equal(new System.Numerics.Vector2(60, -110), Make<BossFireView>(new FakeShootingBoss(FieldObjectId.BossFire, Point.Zero, Point.Up)).GetBarOffset());
    }

    [Theory]
    [InlineData(FieldObjectId.ShootToBossBomber)]
    [InlineData(FieldObjectId.ShootToBossFire)]
    public void A_taken_collectable_plays_its_effect(FieldObjectId id)
    {
        var model = new FakeCollectable(id, new Point(2, 2));
        Make<ObjectView>(model);

        model.Collect();

        Assert.Equal(new[] { BossCollectables.TakenEffect }, _effects);
    }

    [Fact]
    public void A_marker_view_goes_at_once_with_its_marker_and_leaves_the_actions_alone()
    {
        var model = new FakeDisplayingObject(FieldObjectId.BossMarker, new Point(0, 2));
        BossMarkerView view = Make<BossMarkerView>(model);
        // Opened by the test, not by the view. It must still be counted after the marker dies,
        // which shows that the view ends no action it did not begin.
        model.BeginAction();

        model.Die(CauseOfDeath.Destroyed);
        Host.Step();

        Assert.True(view.SceneObject.IsDestroyed);
        Assert.Equal(1, model.Actions);
    }
}
