/*
 * Drives the hero and the story characters through a built farm view, and checks what they do as
 * the clock moves. A test sets up zones, controller flags or audio, calls BuildView, acts on View
 * or on a character, and then moves time on with Host.Step or Host.StepSeconds. Results are read
 * from animator parameters, transform parents, recorded sounds and the effects alive in the world.
 * Because the choreography is spread over time, the step lengths are part of what is tested: a
 * shorter wait can read a state before it has changed.
 */
using System.Numerics;
using Engine;
using Zor.Game.Model;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.View;

/// <summary>The hero and the story characters, and the farm view's choreography of them, on a stepped clock.</summary>
public class FarmCharacterTests : FarmViewTest
{
    /// <summary>
    /// EffectCount compares whole object names, so this must equal the name a spawned teleport
    /// effect carries: the prefix "fx_" and then the template's name.
    /// </summary>
    private static readonly string TeleportFx = "fx_" + FarmSceneTemplates.TeleportEffectTemplate;

    public enum HeroMood
    {
        Idle,
        CustomAnimation,
        Building,
    }

    /// <summary>
    /// A refused index must leave the animator untouched, so rows with starts false expect 0 in the
    /// parameter. Index 0 would read 0 either way; for the hero the IsCustomAnimation flag settles
    /// that case.
    /// </summary>
    [Theory]
    [InlineData("hero", 0, false)]
    [InlineData("hero", 21, false)]
    [InlineData("hero", 5, true)]
    [InlineData(FarmGraphics.PussyCatKey, 9, false)]
    [InlineData(FarmGraphics.PussyCatKey, 0, false)]
    [InlineData(FarmGraphics.PussyCatKey, 3, true)]
    [InlineData(FarmGraphics.PigeonChefKey, 77, true)]
    [InlineData(FarmGraphics.PigeonPirateKey, 2, true)]
    public void A_custom_animation_starts_only_where_the_character_has_it(string who, int index, bool starts)
    {
        BuildView(Array.Empty<FakeFarmObject>());
        IStoryCharacter character = who == "hero" ? View.Hero : View.Characters[who];
        Animator animator = ((Component)character).GetComponent<Animator>()!;

        character.BeginCustomAnimation(index);

        // The hero and the story characters keep the running animation's index in different
        // animator parameters, so the one to read depends on who is tested.
        int value = who == "hero" ? animator.GetInteger(FarmHero.Parameter.CustomAnimationId) : animator.GetInteger(FarmPigeon.ParameterState);
        Assert.Equal(starts ? index : 0, value);
        if (who == "hero")
        {
            Assert.Equal(starts, animator.GetBool(FarmHero.Parameter.IsCustomAnimation));
        }
    }

    [Theory]
    [InlineData(FarmGraphics.PussyCatKey, 1)]
    [InlineData(FarmGraphics.PussyCatKey, 8)]
    [InlineData(FarmGraphics.PigeonChefKey, 3)]
    [InlineData(FarmGraphics.PigeonPirateKey, 2)]
    public void A_story_characters_animation_played_out_returns_it_to_rest(string who, int index)
    {
        // Open zones show their characters; a locked zone's stand still.
        Zones.ForEach(z => z.IsUnlocked = true);
        BuildView(Array.Empty<FakeFarmObject>());
        var character = (FarmStoryCharacter)View.Characters[who];
        // The resting state's hash is taken before the animation begins. The NotEqual below then
        // proves that the animator really left rest, without which the final check for 0 could
        // pass on a character that never moved.
        int idle = character._animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash;
        character.BeginCustomAnimation(index);
        Host.StepSeconds(0.2f);
        Assert.NotEqual(idle, character._animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        // Two more seconds are enough for each listed animation to play out. The parameter is then
        // back at 0 without the test resetting it.
        Host.StepSeconds(2f);

        Assert.Equal(0, character._animator.GetInteger(FarmPigeon.ParameterState));
    }

    [Theory]
    [InlineData(HeroMood.Idle, true)]
    [InlineData(HeroMood.CustomAnimation, false)]
    [InlineData(HeroMood.Building, false)]
    public void A_tap_on_the_hero_greets_unless_it_is_busy(HeroMood mood, bool greets)
    {
        BuildView(Array.Empty<FakeFarmObject>());
        FarmHero hero = View.Hero;
        // The mood is set through the hero's own calls and not by writing animator flags, so the
        // click meets the state that real use produces. Idle needs no call.
        if (mood == HeroMood.CustomAnimation)
        {
            hero.BeginCustomAnimation((int)FarmHero.CustomAnimation.Dancing);
        }
        else if (mood == HeroMood.Building)
        {
            hero.StartZoneBuilding(() => { });
        }

        hero.OnPointerClick(new PointerEventData());

        // The flag is read with no clock step after the click, so it is seen just as the click
        // left it.
        Assert.Equal(greets, hero._animator!.GetBool(FarmHero.Parameter.DoGreeting));
    }

    [Fact]
    public void The_heros_voices_start_only_while_the_farm_is_shown_but_always_stop()
    {
        var audio = new VoiceRecordingAudio();
        // The recorder is in place before the view is built, so it also hears what the characters
        // play from the start.
        World.Audio = audio;
        BuildView(Array.Empty<FakeFarmObject>());
        FarmHero hero = View.Hero;

        hero.IsVisible = false;
        hero.PlayVoice(FarmHero.HeyVoice);
        // Names are compared by prefix, so a recorded name may carry an ending after the voice's
        // own name.
        Assert.DoesNotContain(audio.Played, p => p.StartsWith(FarmHero.HeyVoice, StringComparison.Ordinal));

        hero.IsVisible = true;
        // This voice is started by entering an animator state and not by calling PlayVoice, and
        // one step is enough for it to begin.
        hero._animator!.Play("Fun", 0);
        Host.Step();
        Assert.Contains(audio.Played, p => p.StartsWith(FarmHero.FunVoice, StringComparison.Ordinal));

        // Hiding comes after the voice has begun. The stop must still be recorded within the next
        // 1.5 seconds, or a hidden farm would leave a voice running.
        hero.IsVisible = false;
        Host.StepSeconds(1.5f);
        Assert.Contains(audio.Stopped, p => p.StartsWith(FarmHero.FunVoice, StringComparison.Ordinal));
    }

    [Fact]
    public void A_story_of_the_hero_alone_moves_no_character_but_places_the_cat()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        FarmHero hero = View.Hero;
        Transform point = View.GetZoneView(FarmZoneType.Zone1House).CatPoint!;
        // Three units away from its point the cat has to be moved, so the distance check below
        // can't pass merely because it already stood there.
        hero.Transform.Position = point.Position + new Vector3(3f, 0f, 0f);
        // Parents are kept by reference before the story starts, so the last assertion notices any
        // character that was moved to another anchor.
        Dictionary<string, Transform?> homes = View.Characters.ToDictionary(c => c.Key, c => ((Component)c.Value).Transform.Parent);

        // The story names the fire zone, yet the cat is expected at the house's point, where this
        // view places it.
        View.ShowStoryCharacters(FarmZoneType.Zone1Fire, new List<Message.Character> { Message.Character.Hero });
        Host.StepSeconds(0.5f);

        Assert.True(Vector3.Distance(point.Position, hero.Transform.Position) < 1e-3f);
        Assert.All(View.Characters, c => Assert.Same(homes[c.Key], ((Component)c.Value).Transform.Parent));
    }

    [Fact]
    public void A_character_never_switched_gathers_at_the_zone_in_view_goes_home_after_and_stays_home_in_a_later_story()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        var chef = (FarmPigeon)View.Characters[FarmGraphics.PigeonChefKey];
        Transform fire = View.GetZoneView(FarmZoneType.Zone1Fire).CharacterAnchor!;
        Transform house = View.GetZoneView(FarmZoneType.Zone1House).CharacterAnchor!;
        Assert.Same(fire, chef.Transform.Parent);
        // At the start the chef is already parented to the fire's anchor, but the flag is still
        // false. It turns true when HideStoryCharacters sends him home, and that difference
        // separates the two stories below.
        Assert.False(chef.StandsOnDefaultAnchor);
        Vector3 place = chef.Transform.LocalPosition;
        var story = new List<Message.Character> { Message.Character.Hero, Message.Character.PigeonChef };

        View.ShowStoryCharacters(FarmZoneType.Zone1Fire, story);
        // The call itself moves nobody: the parent is unchanged right after it and has changed 0.3
        // seconds later. The chef goes to the house although the story names the fire.
        Assert.Same(fire, chef.Transform.Parent);
        Host.StepSeconds(0.3f);
        Assert.Same(house, chef.Transform.Parent);
        // The local position survives the change of parent, so the chef stands at the same offset
        // from the new anchor as from the old one.
        Assert.Equal(place, chef.Transform.LocalPosition);

        View.HideStoryCharacters();
        // Going home happens inside HideStoryCharacters, with no step needed, unlike the
        // gathering.
        Assert.Same(fire, chef.Transform.Parent);
        Assert.True(chef.StandsOnDefaultAnchor);

        // This time the chef stands on his default anchor, and the same list of characters leaves
        // him at the fire.
        View.ShowStoryCharacters(FarmZoneType.Zone1House, story);
        Host.StepSeconds(0.3f);
        Assert.Same(fire, chef.Transform.Parent);
    }

    [Fact]
    public void Placing_the_cat_when_it_stands_within_a_twentieth_of_its_point_plays_nothing()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        FarmHero hero = View.Hero;
        // The offset is 0.03 on two axes, a distance of about 0.042, which is just inside the 0.05
        // limit.
        hero.Transform.Position = View.GetZoneView(FarmZoneType.Zone1House).CatPoint!.Position + new Vector3(0.03f, 0f, 0.03f);
        Host.StepSeconds(1f);
        // The count is taken after a second of settling and compared with itself later, so sounds
        // from the opening don't matter.
        int sounds = Sounds.Count(FarmHero.TeleportSound);

        View.UpdateCatPosition(onStart: false);
        Host.StepSeconds(0.3f);

        Assert.Equal(0, EffectCount(TeleportFx));
        Assert.Equal(sounds, Sounds.Count(FarmHero.TeleportSound));
        Assert.False(hero._animator!.GetBool(FarmHero.Parameter.DoFun));
    }

    [Theory]
    [InlineData(false, FarmZoneType.Zone1Pool)]
    [InlineData(true, FarmZoneType.Zone1House)]
    public void The_pussycat_lives_at_the_house_once_the_exit_wish_is_on(bool exitWish, FarmZoneType home)
    {
        // The wish is set before BuildView because the home is checked straight after it, with no
        // step in which the cat could move.
        Controller.ExitWishActive = exitWish;
        BuildView(Array.Empty<FakeFarmObject>());

        var pussy = (FarmPussyCat)View.Characters[FarmGraphics.PussyCatKey];

        Assert.Same(View.GetZoneView(home).CharacterAnchor, pussy.Transform.Parent);
    }

    [Fact]
    public void A_zone_is_built_in_order_teleport_hammer_dust_new_look_finish_then_the_cat_goes_back()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        FarmZoneType type = FarmZoneType.Zone1House;
        FarmZoneView zone = View.GetZoneView(type);
        FarmHero hero = View.Hero;
        // The model's level is raised first and BuildZone then shows it: level 2 ends as StateId 3
        // below.
        Zone(type).Level = 2;
        Host.StepSeconds(0.5f);
        var events = new List<(string What, float At)>();
        float now = 0f;
        bool completed = false;
        int teleports = 0, merges = 0, finishes = 0;
        bool building = false, inLoop = false;
        // These locals hold the last value seen of each watched thing. NoteAll compares against
        // them, so a change is logged once and not on each frame it lasts.
        int look = zone._animator!.GetInteger(FarmZoneView.Parameter.StateId);

        View.BuildZone(type, () => completed = true);
        // The limit of 400 frames turns a build that never completes into a failure that lists the
        // events so far, and not an endless loop. Noting before the step logs at time 0 what
        // BuildZone did at once.
        for (int frame = 0; frame < 400 && !completed; frame++)
        {
            NoteAll();
            Host.Step();
            now += Host.FrameTime;
        }

        // The loop ends as soon as completed is set, so changes made in that last frame are noted
        // here.
        NoteAll();
        Assert.True(completed, string.Join(", ", events));
        // The first eight events are compared in order; later ones are left out of the comparison.
        Assert.Equal(
            new[] { "teleport fx", "teleport fx", "hammer up", "building loop", "zone_merge", "new look", "zone_merge_finish", "hammer down" },
            events.Select(e => e.What).Take(8));
        Assert.Equal(new[] { 0f, 0.1f }, events.Take(2).Select(e => MathF.Round(e.At, 2)));
        Assert.InRange(events.First(e => e.What == "hammer up").At, 0.19f, 0.26f);
        // The merge effect comes about one second after the hammer goes up, which the range above
        // puts near 0.2 seconds.
        Assert.InRange(events.First(e => e.What == "zone_merge").At, 1.19f, 1.3f);
        Assert.Equal(3, zone._animator.GetInteger(FarmZoneView.Parameter.StateId));
        Assert.True(zone.CharacterAnchor!.GetChild(0).SceneObject.ActiveSelf);

        void NoteAll()
        {
            // Changes found in the same frame are logged in the order of these calls, so
            // reordering them can change the list the test compares.
            Note(EffectCount(TeleportFx) > teleports, "teleport fx", () => teleports = EffectCount(TeleportFx));
            Note(EffectCount("fx_" + FarmSceneTemplates.ZoneMergeEffectTemplate) > merges, "zone_merge", () => merges++);
            Note(EffectCount("fx_" + FarmSceneTemplates.ZoneMergeFinishEffectTemplate) > finishes, "zone_merge_finish", () => finishes++);
            // The label is worked out before the update flips building, so it reads the old value:
            // false gives "hammer up" and true gives "hammer down".
            Note(hero._animator!.GetBool(FarmHero.Parameter.IsBuilding) != building, building ? "hammer down" : "hammer up", () => building = !building);
            // The flag is never cleared, so the loop is logged on its first frame and not again.
            Note(!inLoop && hero._animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash == FarmHero.State.BuildingActive, "building loop", () => inLoop = true);
            Note(zone._animator.GetInteger(FarmZoneView.Parameter.StateId) != look, "new look", () => look = zone._animator.GetInteger(FarmZoneView.Parameter.StateId));
        }

        // The condition and label arrive already evaluated. The update is passed as an action so
        // that it runs after the event is stored, and not at all when nothing happened.
        void Note(bool happened, string what, Action update)
        {
            if (happened)
            {
                events.Add((what, now));
                update();
            }
        }
    }

    [Fact]
    public void A_zone_without_a_view_is_not_built_and_never_completes()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        bool completed = false;

        View.BuildZone(FarmZoneType.Zone2Bar, () => completed = true);
        // Five seconds is well beyond the roughly one second the house's build needs to reach its
        // merge effect, so a late callback would still be caught.
        Host.StepSeconds(5f);

        Assert.False(completed);
    }

    /// <summary>
    /// Effects already marked for destruction are left out, so the number can fall again as effects
    /// end.
    /// </summary>
    private int EffectCount(string name) => World.FindAll<ParticleSystem>().Count(p => p.SceneObject.Name == name && !p.SceneObject.DestroyPending);
}
