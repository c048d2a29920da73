/*
 * Drives the views of grass, boxes, gifts, chests, bombs, snow, merge objects, keys and goals
 * through fake models and checks what the player would see and hear. A test builds a model, has
 * Make create and initialise the view from the field graphics template for the model's id, then
 * calls the model (Die, Open, Merge, Relocate) so that its events reach the view. Time advances
 * through the Host and StepUntil calls, so the delays checked here are in simulated seconds.
 * Effects end up in _effects by way of Record, sounds are counted in Sounds, and held turns show
 * as the model's Actions.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>The views of containers, collectables, bombs and field covers, over fakes of their models.</summary>
public class CollectableViewTests : ViewTest
{
    /// <summary>
    /// Ids of the effects played, in order, filled by Record. xUnit creates a new instance of the
    /// class for each test and each theory row, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _effects = new();

    private static FieldGraphSettings FieldGraphic => Assets.Load<FieldGraphSettings>(LevelGraphics.FieldGraphicAsset);

    /// <summary>
    /// Both rows use a model created by a gameplay flip, so the instant flag alone decides: false
    /// expects one effect and one sound during Initialize, true expects neither.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 1)]
    public void Grass_a_flip_releases_opens_with_its_effect_and_sound_and_grass_shown_at_once_does_not(bool instant, int effects, int sounds)
    {
        var grass = new FakeDisplayingObject(FieldObjectId.Grass, Point.Zero) { CreatingType = CreatingType.ByGameplayFlip };

        Make<GrassView>(grass, instant);

        Assert.Equal(effects, _effects.Count(e => e == "openGrass"));
        Assert.Equal(sounds, Sounds.CountPrefix("level_flower_appear"));
    }

    /// <summary>
    /// A null effect means that the death must play no effect at all, as for Box, which is heard
    /// but adds nothing to _effects.
    /// </summary>
    public static TheoryData<FieldObjectId, string?, string> DeathCases => new()
    {
        // kind, effect, sound
        { FieldObjectId.Coin, "collect", "level_coin_collected" },
        { FieldObjectId.CollectSpawnerBottle, "collect", "level_coin_collected" },
        { FieldObjectId.RemainsBooster, "collect", "level_coin_collected" },
        { FieldObjectId.Box, null, "level_barrel_open" },
        { FieldObjectId.LockedBoxRed, "collect", "level_chest_collected" },
    };

    [Theory]
    [MemberData(nameof(DeathCases))]
    public void A_collected_or_broken_object_plays_its_effect_and_sound_after_the_base_death(FieldObjectId id, string? effect, string sound)
    {
        // The locked box needs a chest model, while the other kinds in the table share the
        // collectable fake.
        FakeDisplayingObject model = id == FieldObjectId.LockedBoxRed ? new FakeChest(Point.Zero, false, false) : new FakeCollectable(id, Point.Zero);
        Make<ObjectView>(model, instant: true);

        model.Die(CauseOfDeath.Destroyed);

        // Comparing the whole list, not just looking for the id, also fails the test when an extra
        // effect is played.
        Assert.Equal(effect == null ? Array.Empty<string>() : new[] { effect }, _effects);
        Assert.Equal(1, Sounds.Count(sound));
        // The order matters here: running actions are ended first, then the death begins and ends
        // its own.
        Assert.Equal(new[] { "end all", "begin", "end" }, model.Calls);
    }

    [Fact]
    public void A_gift_opening_holds_the_turn_three_seconds_telling_the_level_its_begin_first()
    {
        var gift = new FakeDisplayingObject(FieldObjectId.Gift, Point.Zero);
        var observer = new Observer();
        var root = new SceneObject("LevelView");
        GiftView view = Make<GiftView>(gift, instant: true);
        view.Root = root.Transform;
        view.EventObserver = observer;

        gift.Die(CauseOfDeath.Destroyed);
        // The clock stops just short of three seconds, so the opening must still be pending:
        // "opened" is not yet reported and the gift still holds one action. The further 0.2
        // seconds bring it to 3.1, past the limit.
        Host.StepSeconds(2.9f);

        Assert.Equal(new[] { "begin open" }, observer.Calls);
        Assert.Equal(1, gift.Actions);
        // The name is matched by its start, so a suffix on the instantiated object's name does not
        // matter.
        Assert.Single(root.Children, c => c.Name.StartsWith(CollectableViewTemplates.GiftTakenTemplate, StringComparison.Ordinal));
        Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "begin open", "opened" }, observer.Calls);
        Assert.Equal(0, gift.Actions);
        Assert.Equal(1, Sounds.Count("level_gift_opening"));
        // By now 4.1 seconds have passed since the death and the taken gift must be gone. A
        // destroyed child that is still listed under the root is accepted too.
        Host.StepSeconds(1f);
        Assert.DoesNotContain(root.Children, c => c.Name.StartsWith(CollectableViewTemplates.GiftTakenTemplate, StringComparison.Ordinal) && !c.IsDestroyed);
    }

    /// <summary>
    /// Row one is an active chest from the layout: IsActive is set and one sound plays. Row two is
    /// active but made during play: IsOpened is set instead, with no sound. Row three is a closed
    /// chest, which sets neither.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, 1)]
    [InlineData(true, true, false, true, 0)]
    [InlineData(false, false, false, false, 0)]
    public void A_chest_laid_out_open_opens_with_its_sound_and_one_made_open_during_play_shows_open_silently(
        bool active, bool createdDuringPlay, bool isActive, bool isOpened, int sounds)
    {
        ChestView view = Make<ChestView>(new FakeChest(Point.Zero, active, createdDuringPlay), instant: true);

        Assert.Equal(isActive, view._animator!.GetBool(ChestView.Parameter.IsActive));
        Assert.Equal(isOpened, view._animator.GetBool(ChestView.Parameter.IsOpened));
        Assert.Equal(sounds, Sounds.Count("level_chest_open"));
    }

    [Fact]
    public void A_chest_whose_key_arrives_plays_its_opening_into_the_opened_state_and_takes_its_colour_skin()
    {
        var chest = new FakeChest(Point.Zero, false, false);
        Texture2D skin = Assets.Load<Texture2D>(FieldGraphic.GetSkin(FieldObjectId.LockedBoxRed)!);
        // The skin is set through the own callback, so it is in place before Initialize runs.
        ChestView view = Make<ChestView>(chest, instant: true, own: v => v.SetSkin(skin));

        chest.Open();
        // The wait is bounded by 120 frames, so an animator that never reaches the opened state
        // cannot keep the test running for ever.
        StepUntil(() => view._animator!.GetCurrentAnimatorStateInfo(0).IsName(ChestView.State.OpenedName), maxFrames: 120);

        Assert.Equal(1, Sounds.Count("level_chest_open"));
        Assert.All(view._skinnedMeshes, mesh => Assert.Same(skin, mesh.MaterialInstance.Texture));
    }

    [Fact]
    public void A_staged_bomb_dying_at_stage_0_jumps_to_Stage4_and_then_removes_its_animated_part()
    {
        var bomb = new FakeBomb(FieldObjectId.MegaBombBooster, Point.Zero);
        BombView view = Make<BombView>(bomb, instant: true);
        // One frame lets the animator enter its first state. The fake's stage is 0 by default,
        // which shows as Stage1.
        Host.Step();
        Assert.True(view._animator!.GetCurrentAnimatorStateInfo(0).IsName("Stage1"));

        bomb.Die(CauseOfDeath.Destroyed);
        Host.Step();

        Assert.True(view._animator.GetCurrentAnimatorStateInfo(0).IsName("Stage4"));
        // The collectables' deaths log "end all", "begin" and "end" on the model at once, whereas
        // this bomb has logged nothing one frame after dying.
        Assert.Empty(bomb.Calls);
        Assert.Equal(1, Sounds.CountPrefix("level_bomb_explose"));
        // The animator sits on an object of its own below the view, so that part can be destroyed
        // while the view's scene object stays.
        StepUntil(() => view._animator.SceneObject.IsDestroyed, maxFrames: 120);
        Assert.False(view.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_thrown_bomb_falls_from_the_bosss_throw_point_onto_its_cell()
    {
        var bomb = new FakeBomb(FieldObjectId.BombThrowable, new Point(0, 0), state: 1) { ThrowStartPosition = new Vector3(-3f, 2f, 6f) };
        BombThrowableView view = Make<BombThrowableView>(bomb, instant: true);

        bomb.Relocate(new Point(2, 3), RelocationType.ShootFromBoss);
        Host.Step();
        // The position is taken after a single frame, while the bomb should still be close to the
        // throw point.
        Vector3 early = view.Position;
        StepUntil(() => !bomb.IsInRelocation, maxFrames: 120);

        // The expected point borrows the measured height, so the distance covers X and Z alone.
        // The bomb must be within one unit of (-3, 6) on the ground plane, however far it has
        // already dropped.
        Assert.True(Vector3.Distance(early, new Vector3(-3f, early.Y, 6f)) < 1f, $"the fall started at {early}");
        // Rows map to X and columns to Z, so cell (2, 3) lies at (2, 0, 3).
        Assert.Equal(new Vector3(2f, 0f, 3f), view.Position);
    }

    /// <summary>
    /// The first two rows differ in the spawn effect and show that effect and sound appear together
    /// or not at all. The third differs in the cause of death: Disappeared must leave the explosion
    /// trigger unset.
    /// </summary>
    [Theory]
    [InlineData(null, CauseOfDeath.Destroyed, 0, true)]
    [InlineData("collect", CauseOfDeath.Destroyed, 1, true)]
    [InlineData(null, CauseOfDeath.Disappeared, 0, false)]
    public void A_bomb_booster_shows_its_spawn_effect_only_when_it_has_one_and_explodes_only_when_destroyed(
        string? spawnFx, CauseOfDeath cause, int spawnSounds, bool explodes)
    {
        var bomb = new FakeBomb(FieldObjectId.BombBooster, Point.Zero, spawnFx: spawnFx);
        BombBoosterView view = Make<BombBoosterView>(bomb, instant: true, own: v => v.PlayEffect = Record);

        Assert.Equal(spawnFx == null ? Array.Empty<string>() : new[] { spawnFx }, _effects);
        Assert.Equal(spawnSounds, Sounds.CountPrefix("level_create_bomb_by_booster"));
        bomb.Die(cause);
        Assert.Equal(explodes, view._animator!.GetBool(BombBoosterView.TriggerExplosion));
    }

    [Fact]
    public void A_bomb_boosters_explosion_chain_clears_its_steps_one_by_one_while_holding_the_turn()
    {
        var steps = new[] { new Explosion(), new Explosion() };
        var done = new List<int>();
        // Each step logs its own index when it completes, so the list shows the order as well as
        // the number of finished steps.
        steps[0].OnCompleteExploding = () => done.Add(0);
        steps[1].OnCompleteExploding = () => done.Add(1);
        var bomb = new FakeBomb(FieldObjectId.BombBooster, Point.Zero) { Explosions = new Queue<Explosion>(steps) };
        BombBoosterView view = Make<BombBoosterView>(bomb, instant: true);

        bomb.StartExplosions();
        Host.Step();
        // One frame after the start the second step is already marked as exploding, although
        // neither step has completed.
        Assert.True(steps[1].IsExploding);
        // The wait is the view's own delay plus a 0.05 second margin, so the test follows a
        // changed delay. One such wait completes step 0 and the next completes step 1, which also
        // releases the held action.
        Host.StepSeconds(view._explosionDelay + 0.05f);
        Assert.Equal(new[] { 0 }, done);
        Assert.Equal(1, bomb.Actions);
        Host.StepSeconds(view._explosionDelay + 0.05f);

        Assert.Equal(new[] { 0, 1 }, done);
        Assert.Equal(0, bomb.Actions);
    }

    [Fact]
    public void Snow_shown_at_once_rebuilds_the_outline_a_quarter_second_later_and_right_after_it_goes()
    {
        int rebuilt = 0;
        var snow = new FakeDisplayingObject(FieldObjectId.Snow, Point.Zero);
        SnowView view = Template<SnowView>(FieldObjectId.Snow);

        // This Initialize takes the outline callback, which Make does not pass, so the view is
        // created with Template.
        view.Initialize(snow, true, () => rebuilt++);
        // The checks at 0.2 and 0.3 seconds enclose the quarter second: no rebuild at the first,
        // one at the second. The death then adds another at once, with no frame stepped.
        Host.StepSeconds(0.2f);
        Assert.Equal(0, rebuilt);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, rebuilt);
        snow.Die(CauseOfDeath.Destroyed);

        Assert.Equal(2, rebuilt);
        Assert.Equal(1, Sounds.CountPrefix("level_snow_collected"));
    }

    [Fact]
    public void A_views_delayed_call_after_its_stage_is_gone_does_nothing()
    {
        int rebuilt = 0;
        SnowView snow = Template<SnowView>(FieldObjectId.Snow);
        snow.Initialize(new FakeDisplayingObject(FieldObjectId.Snow, Point.Zero), true, () => rebuilt++);
        var gift = new FakeDisplayingObject(FieldObjectId.Gift, Point.Zero);
        var observer = new Observer();
        GiftView giftView = Make<GiftView>(gift, instant: true);
        giftView.EventObserver = observer;
        gift.Die(CauseOfDeath.Destroyed);

        snow.SceneObject.Destroy();
        giftView.SceneObject.Destroy();
        // Both pending calls would be due within this time, the outline rebuild after 0.25 seconds
        // and the gift's end after 3. Since both views are destroyed, neither may arrive. "begin
        // open" remains because it was sent at the death itself.
        Host.StepSeconds(4.5f);

        Assert.Equal(0, rebuilt);
        Assert.Equal(new[] { "begin open" }, observer.Calls);
    }

    [Fact]
    public void A_merge_object_shows_one_look_per_level_and_sounds_the_third()
    {
        var merge = new FakeCollectable(FieldObjectId.MergeObject, Point.Zero);
        MergeObjectView view = Make<MergeObjectView>(merge, instant: true);
        Assert.Same(view._levels[0], view.SelectedLevel);

        merge.Merge();
        Assert.Equal((view._levels[1], 0), (view.SelectedLevel, Sounds.Count("level_merge_object_merged")));
        merge.Merge();
        Assert.Equal((view._levels[2], 1), (view.SelectedLevel, Sounds.Count("level_merge_object_merged")));
        Assert.Equal(new[] { "merge_objects" }, _effects);
        // The object already shows its last look, so a further merge must keep index 2 and not run
        // past the end of _levels.
        merge.Merge();

        Assert.Same(view._levels[2], view.SelectedLevel);
        Assert.Single(view._levels, level => level.ActiveSelf);
    }

    [Fact]
    public void A_collected_key_sparkles_and_stops_its_glint_but_stays_for_its_FO_animation()
    {
        var key = new FakeCollectable(FieldObjectId.KeyBlue, Point.Zero);
        KeyView view = Make<KeyView>(key, instant: true);
        // A frame runs before the collection so that the glint has had an update; the later check
        // is about stopping it.
        Host.Step();

        key.Collect();

        Assert.Equal(new[] { "collectKey" }, _effects);
        Assert.Equal(1, Sounds.Count("level_key_collected"));
        Assert.All(view.SceneObject.GetComponentsInChildren<ParticleSystem>(), p => Assert.False(p.IsEmitting));
        Assert.False(view.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The last row casts 9, which is none of the three powers listed above it, and expects the
    /// quantity to fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(RemainsBoosterModel.BoosterPower.Tiny, 1)]
    [InlineData(RemainsBoosterModel.BoosterPower.Normal, 3)]
    [InlineData(RemainsBoosterModel.BoosterPower.Big, 5)]
    [InlineData((RemainsBoosterModel.BoosterPower)9, 0)]
    public void An_extra_move_booster_shows_its_moves(RemainsBoosterModel.BoosterPower power, int quantity)
    {
        RemainsBoosterView view = Make<RemainsBoosterView>(new FakeCollectable(FieldObjectId.RemainsBooster, Point.Zero) { Power = power }, instant: true);

        Assert.Equal(quantity, view._animator!.GetInteger(RemainsBoosterView.QuantityParameter));
    }

    [Fact]
    public void Ice_shows_its_content_and_a_turn_based_goal_its_state()
    {
        IceView ice = Make<IceView>(new FakeCollectable(FieldObjectId.Ice, Point.Zero) { Content = Content.Coin }, instant: true);
        var goal = new FakeCollectable(FieldObjectId.TurnBasedGoal, Point.Zero);
        TurnBasedGoalView marker = Make<TurnBasedGoalView>(goal, instant: true);

        Assert.Equal((int)Content.Coin, ice._animator!.GetInteger(IceView.Parameter.Type));
        Assert.Same(marker._inactiveSprite, marker._renderer!.Sprite);
        goal.SetActive(true);
        Assert.Same(marker._activeSprite, marker._renderer.Sprite);
    }

    /// <summary>
    /// Stands in for the effect player: it logs the id and returns null, so no effect object is
    /// created in the scene.
    /// </summary>
    private SceneObject? Record(string id, SceneObject at)
    {
        _effects.Add(id);
        return null;
    }

    private T Template<T>(FieldObjectId id)
        where T : ObjectView =>
        World.Templates.Instantiate(FieldGraphic.GetTemplate(id)!).GetComponent<T>()!;

    /// <summary>
    /// The order is part of the contract: Record is assigned first, own may then replace it or set
    /// other fields, and Initialize comes last because some views play effects while initialising,
    /// as grass and the bomb booster do.
    /// </summary>
    private T Make<T>(FakeDisplayingObject model, bool instant, Action<T>? own = null)
        where T : ObjectView
    {
        T view = Template<T>(model.Id);
        view.PlayEffect = Record;
        own?.Invoke(view);
        view.Initialize(model, instant);
        return view;
    }

    private sealed class Observer : IAnimationEventObserver
    {
        public List<string> Calls { get; } = new();

        public void BoosterGiftBeginOpen() => Calls.Add("begin open");

        public void BoosterGiftOpened() => Calls.Add("opened");
    }
}
