/*
 * Checks how enemy views turn, move, animate, sound and die in answer to their models. Make and
 * Small create a view from the field graphics template and initialise it, and the test then raises
 * model events and steps the Host until the motion ends. The jumping enemy runs on a real model
 * and field, because its sleeping and waking come from the model's own turn logic. Effects are
 * logged by Record, and wheel attachments by FakeMediator.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Level.Objects;

namespace Zor.Tests.Level.View;

/// <summary>The enemy views over fakes of their models, and over real models on a fake level where the model's reply matters.</summary>
public class EnemyViewTests : ViewTest
{
    private readonly List<string> _effects = new();

    private static FieldGraphSettings FieldGraphic => Assets.Load<FieldGraphSettings>(LevelGraphics.FieldGraphicAsset);

    [Fact]
    public void Three_small_enemies_on_one_wheel_face_their_places_and_one_moving_off_takes_the_others_off()
    {
        var wheels = new FakeMediator();
        var cell = new Point(1, 1);
        var models = Enumerable.Range(0, 3).Select(_ => new FakeEnemy(FieldObjectId.SmallMovable, cell)).ToList();
        var views = models.Select(m => Small(m, wheels)).ToList();

        // Each model is told the size of the group and its own place in it, from 0 to 2; the place
        // selects the direction it must face.
        for (int i = 0; i < 3; i++)
        {
            models[i].Stack(3, i, StackType.BySpawn);
        }

        // Half a second gives the views time to attach to the wheel and finish turning before the
        // angles are read.
        Host.StepSeconds(0.5f);
        Assert.Equal(3, wheels.Attached.Count);
        Assert.All(views, v => Assert.True(v.OnWheel));
        Point[] faces = { new(1, 0), new(-1, 1), new(-1, -1) };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(EnemyTurning.Facing(faces[i]).Y, Yaw(views[i]._rotationRoot!), 1);
        }

        // The first enemy leaves the cell and the other two are stacked again as a pair with
        // places 0 and 1. All three must leave the wheel, including the two that stay on the cell.
        models[0].Relocate(new Point(1, 2), RelocationType.Move);
        models[1].Stack(2, 0, StackType.ByStartRelocate);
        models[2].Stack(2, 1, StackType.ByStartRelocate);

        Assert.All(views, v => Assert.False(v.OnWheel));
        Assert.Equal(3, wheels.Detached.Count);
        StepUntil(() => !models[0].IsInRelocation);
        Assert.Equal(new Vector3(1, 0, 2), views[0].Position);
    }

    /// <summary>
    /// Moving from (1, 1) to (1, 2) gives old minus new (0, -1), which is a yaw of 90. Moving onto
    /// its own cell gives (0, 0) and a yaw of 0, yet the move state must still play.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 90f)]
    [InlineData(1, 1, 0f)]
    public void The_big_enemy_turns_to_old_minus_new_and_plays_move_even_onto_its_own_cell(int row, int column, float yaw)
    {
        var model = new FakeEnemy(FieldObjectId.BigMovable, new Point(1, 1));
        BigMovableEnemyView view = Make<BigMovableEnemyView>(model);

        model.Relocate(new Point(row, column), RelocationType.Move);
        Host.Step();

        Assert.True(view._animator!.GetCurrentAnimatorStateInfo(0).IsName(SimpleMovableEnemySmb.MoveName));
        StepUntil(() => !model.IsInRelocation);
        Host.StepSeconds(0.4f);
        Assert.Equal(yaw, Yaw(view._rotationRoot!), 1);
        Assert.Equal(new Vector3(row, 0, column), view.Position);
        Assert.Equal(0, model.Actions);
    }

    [Fact]
    public void A_jumping_enemy_shows_it_sleeps_after_each_jump_of_its_model()
    {
        var field = new TestField();
        foreach (Point p in new[] { new Point(0, 0), new Point(0, 1), new Point(0, 2) })
        {
            field.Cells.AddCell(p);
        }

        var model = field.Cells.Place(new JumpingEnemyModel(TestField.Def(FieldObjectId.JumpMovable), new Point(0, 0), field.Cells, CreatingType.Simple));
        JumpingEnemyView view = Make<JumpingEnemyView>(model);
        var seen = new List<(bool Model, bool Shown)>();
        for (int turn = 0; turn < 4; turn++)
        {
            model.LevelStateChanged(LevelModel.State.ProcessFieldAction);
            // Both conditions are needed: a turn is over once the model is neither relocating nor
            // in an action, and the next state change must not come earlier.
            StepUntil(() => !model.IsInRelocation && !model.IsInAction());
            seen.Add((model.IsSleep, view._animator!.GetBool(JumpingEnemyView.IsSleepParameter)));
        }

        // The model sleeps after turns one and three and is awake after two and four. Two jump
        // sounds in four turns show that waking up makes no jump sound.
        Assert.Equal(new[] { (true, true), (false, false), (true, true), (false, false) }, seen);
        Assert.Equal(2, Sounds.Count("level_frog_jump"));
        Assert.Equal(model.Position.AsVector3, view.Position);
    }

    /// <summary>
    /// The loot's parameter picks the icon: "level_3" on a merge object shows merge_3. A coin needs
    /// no parameter, and a rocket shows no icon but is still heard being eaten.
    /// </summary>
    [Theory]
    [InlineData(FieldObjectId.Coin, null, "coin")]
    [InlineData(FieldObjectId.MergeObject, "level_3", "merge_3")]
    [InlineData(FieldObjectId.Rocket, "4", null)]
    public void A_stealing_enemy_made_holding_loot_shows_its_icon_and_is_heard_eating(FieldObjectId eaten, string? param, string? icon)
    {
        var loot = new FieldObject { Id = eaten };
        if (param != null)
        {
            loot.ParamsList.Add(new FieldObject.Pair(eaten == FieldObjectId.Rocket ? "rocket_number" : "level", param));
        }

        // The loot is set before the view exists, so the icon and the eating sound must come from
        // Initialize and not from a later event.
        var model = new FakeEnemy(FieldObjectId.EnemyStealing, Point.Zero) { LastFieldObject = loot };
        StealingEnemyView view = Make<StealingEnemyView>(model);

        Assert.Equal(icon == null ? Array.Empty<string>() : new[] { icon }, view.objectItems.Where(i => i.Object!.ActiveSelf).Select(i => i.Key));
        Assert.Equal(1, Sounds.Count("level_stealing_eat_object"));
        model.Stun(true);
        Assert.Equal(1, Sounds.Count("level_stealing_lose_object"));
        Assert.True(view._animator!.GetBool(StealingEnemyView.IsStunParameter));
    }

    /// <summary>
    /// Direction (-1, 0) is straight and has its own pose, while the diagonal (1, 1) falls back to
    /// the default one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "shield_enemy_up")]
    [InlineData(1, 1, "shield_enemy_default")]
    public void A_shield_takes_the_pose_of_a_straight_facing_only_and_shakes_on_every_hit(int row, int column, string pose)
    {
        var model = new FakeEnemy(FieldObjectId.StaticWithShield, Point.Zero) { Direction = new Point(row, column) };
        ShieldEnemyView view = Make<ShieldEnemyView>(model);
        Host.Step();

        Assert.True(view._animator!.GetCurrentAnimatorStateInfo(0).IsName(pose));
        model.Collide();
        Host.Step();

        // The shake plays on layer 1, apart from the pose on layer 0.
        Assert.True(view._animator.GetCurrentAnimatorStateInfo(1).IsName("Shake"));
        Assert.Equal(1, Sounds.Count("level_shield_collision"));
    }

    [Theory]
    [InlineData(FieldObjectId.Simple, typeof(StaticEnemyView))]
    [InlineData(FieldObjectId.Aoe, typeof(AoeEnemyView))]
    [InlineData(FieldObjectId.StateChanging, typeof(StateChangingEnemyView))]
    [InlineData(FieldObjectId.StaticWithShield, typeof(ShieldEnemyView))]
    public void A_standing_enemy_dies_with_the_hit_effect_and_sound(FieldObjectId id, Type viewType)
    {
        var model = new FakeEnemy(id, Point.Zero) { HoldingObject = SimpleEnemyModel.HoldingObjectId.Undefined };
        // Asking for the base type lets one test cover all four kinds; IsType then requires
        // exactly the expected class, not a subclass.
        ObjectView view = Make<ObjectView>(model);
        Assert.IsType(viewType, view);

        model.Die(CauseOfDeath.Destroyed);

        Assert.Equal(new[] { "hitEnemy" }, _effects);
        Assert.Equal(1, Sounds.Count("level_animal_collected"));
    }

    [Fact]
    public void A_state_changing_enemy_follows_each_change_and_holds_what_its_model_holds()
    {
        var model = new FakeEnemy(FieldObjectId.StateChanging, Point.Zero) { HoldingObject = SimpleEnemyModel.HoldingObjectId.Undefined };
        var view = Make<StateChangingEnemyView>(model);
        var seen = new List<bool>();
        foreach (bool active in new[] { true, false, true })
        {
            model.SetActive(active);
            // The flag is read straight after the change with no frame stepped, so the view must
            // set it inside the event handler.
            seen.Add(view._animator!.GetBool(StateChangingEnemyView.IsDangerousParameter));
        }

        Assert.Equal(new[] { true, false, true }, seen);
        Assert.Equal(1000, view._animator!.GetInteger(StaticEnemyView.TypeParameter));
    }

    /// <summary>
    /// When chips move the racer, red has its own sprite and green is shown as blue. When they do
    /// not, the colour is ignored, so even red gets roach_enemy.
    /// </summary>
    [Theory]
    [InlineData("red", true, "roach_red")]
    [InlineData("green", true, "roach_blue")]
    [InlineData("red", false, "roach_enemy")]
    public void A_racer_shows_red_or_blue_by_colour_when_chips_move_it_and_its_own_look_otherwise(string color, bool byChips, string sprite)
    {
        var model = new FakeRacer(color, byChips);
        RoachView view = Make<RoachView>(model);

        Assert.Equal(sprite, view._renderer!.Sprite!.Name);
    }

    [Fact]
    public void A_delayed_teleport_of_a_small_enemy_whose_stage_is_gone_does_nothing()
    {
        var model = new FakeEnemy(FieldObjectId.SmallMovable, new Point(1, 1));
        SmallMovableEnemyView view = Small(model, new FakeMediator());
        model.Relocate(new Point(3, 3), RelocationType.RoadTeleport);
        // The view is destroyed once the teleport state has begun, with the change of place still
        // to come. A second later the transform must not have moved.
        StepUntil(() => view._animator!.GetCurrentAnimatorStateInfo(0).IsName(SimpleMovableEnemySmb.TeleportName));
        Vector3 before = view.Position;

        view.SceneObject.Destroy();
        Host.StepSeconds(1f);

        Assert.Equal(before, view.Transform.LocalPosition);
    }

    /// <summary>
    /// Brings an angle above 180 into the negative half, so 270 becomes -90 and can be compared
    /// with the signed angles the tests expect.
    /// </summary>
    private static float Yaw(Transform t)
    {
        float yaw = t.LocalEulerAngles.Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }

    /// <summary>
    /// Small enemies need the mediator at initialisation to get on and off wheels, so they do not
    /// go through Make.
    /// </summary>
    private SmallMovableEnemyView Small(FakeEnemy model, IObjectsMediator mediator)
    {
        SmallMovableEnemyView view = Template<SmallMovableEnemyView>(model.Id);
        view.PlayEffect = Record;
        view.Initialize(model, true, mediator);
        return view;
    }

    private SceneObject? Record(string id, SceneObject at)
    {
        _effects.Add(id);
        return null;
    }

    private T Template<T>(FieldObjectId id)
        where T : ObjectView =>
        World.Templates.Instantiate(FieldGraphic.GetTemplate(id)!).GetComponent<T>()!;

    /// <summary>
    /// Takes the interface and not a fake, so that a real model can be shown as well. PlayEffect is
    /// set before Initialize so that effects played at creation are logged too.
    /// </summary>
    private T Make<T>(IDisplayingObject model)
        where T : ObjectView
    {
        T view = Template<T>(model.Id);
        view.PlayEffect = Record;
        view.Initialize(model, true);
        return view;
    }

    /// <summary>
    /// Both lists grow and are never cleared, so Attached still holds three entries after the views
    /// detach. The cell passed in is not recorded.
    /// </summary>
    private sealed class FakeMediator : IObjectsMediator
    {
        public List<SceneObject> Attached { get; } = new();

        public List<SceneObject> Detached { get; } = new();

        public void AttachToWheel(SceneObject view, Point point) => Attached.Add(view);

        public void DetachFromWheel(SceneObject view, Point point) => Detached.Add(view);
    }

    private sealed class FakeRacer : FakeDisplayingObject, IDisplayingRacingGoal
    {
        public FakeRacer(string color, bool byChips)
            : base(FieldObjectId.RacingGoal, Point.Zero)
        {
            Color = color;
            IsMovedByChips = byChips;
        }

        public string Color { get; }

        public bool IsMovedByChips { get; }
    }
}
