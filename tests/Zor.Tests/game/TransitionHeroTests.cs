/*
 * Drives the hero that jumps between the map, a level and a turning point between stages. The
 * constructor makes it from its template and sets the three positions; a jump test then starts a
 * jump, steps the host until the hero hides itself, and checks its position and callbacks.
 * JumpToLevel depends on the jump before it: after a jump up to the turning point it comes down
 * onto the stage, otherwise it starts from the map. The accessory tests change the selection and
 * read back the active pieces and the blend shape weights of the body.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Tests.Support;

namespace Zor.Tests.Game;

public class TransitionHeroTests : GameTest
{
    private static readonly Vector3 Map = new(5, 0, 0);
    private static readonly Vector3 Level = new(0, 1.3f, 2);
    private static readonly Vector3 Medium = new(0, 6, 0);

    private readonly TransitionHero _hero;

    public TransitionHeroTests()
    {
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        GameTemplates.Register(World);
        _hero = World.Templates.Instantiate(GameTemplates.TransitionHeroTemplate).GetComponent<TransitionHero>()!;
        _hero.SceneObject.SetActive(true);
        // The hero must start hidden, because the tests take its showing as the start of a jump
        // and its hiding as the end.
        _hero.SceneObject.SetActive(false);
        _hero.MapPosition = Map;
        _hero.LevelPosition = Level;
        _hero.StageMediumPosition = Medium;
    }

    private SkinnedMeshRenderer Body => _hero._mainRenderer!;

    [Fact]
    public void A_fresh_hero_jumps_from_the_reel_into_the_level_and_hides_before_the_callback()
    {
        var seen = new List<Vector3>();
        bool hiddenAtCallback = false;
        // The active state is read inside the callback, which proves the order: the hero hides
        // first and the callback runs after.
        _hero.JumpToLevel(() => hiddenAtCallback = !_hero.SceneObject.ActiveSelf);
        Assert.Equal(TransitionHero.JumpType.ToLevel, _hero.CurrentJump);
        Assert.True(_hero.SceneObject.ActiveSelf);
        // The limit of 200 frames makes a jump that does not end fail the test instead of hanging
        // it.
        for (int i = 0; i < 200 && _hero.SceneObject.ActiveSelf; i++)
        {
            Host.Step();
            seen.Add(_hero.Transform.Position);
        }

        Assert.True(hiddenAtCallback);
        // The first position is taken after one step, when the hero has already left the reel, so
        // the tolerance is wider here than at the landing.
        Assert.True(Vector3.Distance(Map, seen.First()) < 0.5f, $"starts near the reel, was {seen.First()}");
        Assert.True(Vector3.Distance(Level, seen.Last()) < 0.1f, $"ends on the stage, was {seen.Last()}");
    }

    [Fact]
    public void A_stage_change_goes_up_to_the_turning_point_and_down_onto_the_next_stage()
    {
        var next = new Vector3(14, 1.3f, 1);
        _hero.JumpToNextStage(null);
        Assert.Equal(TransitionHero.JumpType.ToStageUp, _hero.CurrentJump);
        Assert.Equal(Level, _hero.StartPositionByType(_hero.CurrentJump));
        Assert.Equal(Medium, _hero.TargetPositionByType(_hero.CurrentJump));
        RunJump();
        Assert.True(Vector3.Distance(Medium, _hero.Transform.Position) < 0.1f);

        // The next stage lies elsewhere, so the landing position has to be replaced before the
        // jump down starts.
        _hero.LevelPosition = next;
        _hero.JumpToLevel(null);
        Assert.Equal(TransitionHero.JumpType.ToStageDown, _hero.CurrentJump);
        RunJump();
        Assert.True(Vector3.Distance(next, _hero.Transform.Position) < 0.1f);

        // The landing used up the stage change, so the same call is an ordinary jump into the
        // level again.
        _hero.JumpToLevel(null);
        Assert.Equal(TransitionHero.JumpType.ToLevel, _hero.CurrentJump);
    }

    [Fact]
    public void A_jump_asked_for_during_a_jump_is_refused_and_the_running_jump_ends_normally()
    {
        int first = 0;
        int second = 0;
        _hero.JumpToLevel(() => first++);
        Host.Step();
        // The refusal must leave the running jump untouched: its type stays, its callback runs
        // once, and the callback of the refused jump does not run.
        var error = Assert.Throws<InvalidOperationException>(() => _hero.JumpToNextStage(() => second++));
        Assert.Equal("Try to jump during jump", error.Message);
        Assert.Equal(TransitionHero.JumpType.ToLevel, _hero.CurrentJump);

        RunJump();
        Assert.Equal((1, 0), (first, second));
        Assert.True(Vector3.Distance(Level, _hero.Transform.Position) < 0.1f);
    }

    [Fact]
    public void A_jump_state_left_out_of_turn_is_an_error_and_keeps_the_hero_shown()
    {
        bool called = false;
        _hero.JumpToLevel(() => called = true);
        // The hero is in the ToLevel state, so finishing FromLevel does not match. The exception
        // comes before the hero is hidden or the callback is run.
        var error = Assert.Throws<InvalidOperationException>(() => _hero.OnJumpFinish(TransitionHero.State.FromLevel));
        Assert.Equal("Jump finished in missmatch state: " + TransitionHero.State.ToLevel, error.Message);
        Assert.True(_hero.SceneObject.ActiveSelf);
        Assert.False(called);
    }

    [Fact]
    public void Wearing_a_set_shows_its_pieces_and_sets_the_ears_and_extra_blend_shapes()
    {
        SceneObject hat = _hero._accessories.Single(a => a.Type == AccessoryType.PirateSet).Objects.Single();
        SceneObject feather = _hero._accessories.Single(a => a.Type == AccessoryType.IndianSet).Objects.Single();

        _hero.SetAccessory(AccessoryType.PirateSet);
        Assert.True(hat.ActiveSelf);
        Assert.Equal(100f, Body.GetBlendShapeWeight(GameTemplates.EarsBlendShape));

        // Changing sets has to undo the last one as well: the hat is hidden and the ears weight
        // falls from 100 to 0, while shape 1 rises to 60.
        _hero.SetAccessory(AccessoryType.IndianSet);
        Assert.False(hat.ActiveSelf);
        Assert.True(feather.ActiveSelf);
        Assert.Equal(0f, Body.GetBlendShapeWeight(GameTemplates.EarsBlendShape));
        Assert.Equal(60f, Body.GetBlendShapeWeight(1));
        Assert.Equal(nameof(AccessoryType.IndianSet), Body.Material.Name);

        // The extra shapes do not add up: shape 1 returns to 0 as shape 2 goes to 100.
        _hero.SetAccessory(AccessoryType.HunterSet);
        Assert.Equal(0f, Body.GetBlendShapeWeight(1));
        Assert.Equal(100f, Body.GetBlendShapeWeight(2));

        _hero.ResetAccessory();
        Assert.Equal(AccessoryType.Default, _hero.SelectedAccessory);
        Assert.Equal(0f, Body.GetBlendShapeWeight(2));
        Assert.All(_hero._accessories.SelectMany(a => a.Objects), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Wearing_a_set_the_model_lacks_changes_nothing()
    {
        _hero.SetAccessory(AccessoryType.PirateSet);
        // Removing the entry gives a model without this set. The request must then leave the
        // pirate selection and its ears weight in place, not fall back to the default look.
        _hero._accessories = _hero._accessories.Where(a => a.Type != AccessoryType.HunterSet).ToArray();
        _hero.SetAccessory(AccessoryType.HunterSet);
        Assert.Equal(AccessoryType.PirateSet, _hero.SelectedAccessory);
        Assert.Equal(100f, Body.GetBlendShapeWeight(GameTemplates.EarsBlendShape));
        Assert.DoesNotContain(AccessoryType.HunterSet, _hero.AccessoryKeys);
    }

    /// <summary>
    /// Steps until the hero hides itself, which is how a finished jump shows, and fails if that
    /// takes more than 200 frames.
    /// </summary>
    private void RunJump()
    {
        for (int i = 0; i < 200 && _hero.SceneObject.ActiveSelf; i++)
        {
            Host.Step();
        }

        Assert.False(_hero.SceneObject.ActiveSelf, "the jump did not end");
    }
}
