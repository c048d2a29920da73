/*
 * Checks the level's graphics tables against what the engine can build: field templates, goal
 * graphic, border materials and particle effects. KindViews serves as the expected table, once row
 * by row to build templates and once as a whole to compare ids. The effect tests take their ids
 * from PlayedEffectIds, which scans the view sources with the EffectCall pattern, so a new literal
 * id there becomes a test case by itself. Timed tests advance the engine by hand through Host.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Level.View;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public partial class LevelGraphicsTests : ViewTest
{
    /// <summary>The view each kind's template must carry, and the skin it takes.</summary>
    public static TheoryData<FieldObjectId, Type, string?> KindViews => new()
    {
        { FieldObjectId.Cell, typeof(CellView), null },
        { FieldObjectId.RoadCell, typeof(RoadCellView), null },
        { FieldObjectId.Hero, typeof(HeroView), null },
        { FieldObjectId.SolidObstacle, typeof(ObstacleView), null },
        { FieldObjectId.MovableObstacle, typeof(MovableObstacleView), null },
        { FieldObjectId.StopMarker, typeof(ObjectView), null },
        { FieldObjectId.TurnBasedObstacle, typeof(SpikesView), null },
        { FieldObjectId.Arrow, typeof(ArrowView), null },
        { FieldObjectId.RotatingArrow, typeof(ArrowView), null },
        { FieldObjectId.Portal, typeof(PortalView), null },
        { FieldObjectId.Box, typeof(BoxView), null },
        { FieldObjectId.CollectSpawner, typeof(ChestView), null },
        { FieldObjectId.Coin, typeof(CoinView), null },
        { FieldObjectId.CollectSpawnerBottle, typeof(CoinView), null },
        { FieldObjectId.Gift, typeof(GiftView), null },
        { FieldObjectId.Grass, typeof(GrassView), null },
        { FieldObjectId.MergeObject, typeof(MergeObjectView), null },
        { FieldObjectId.BombThrowable, typeof(BombThrowableView), null },
        { FieldObjectId.MegaBombBooster, typeof(BombView), null },
        { FieldObjectId.BombBooster, typeof(BombBoosterView), null },
        { FieldObjectId.Ice, typeof(IceView), null },
        { FieldObjectId.Snow, typeof(SnowView), null },
        { FieldObjectId.RemainsBooster, typeof(RemainsBoosterView), null },
        { FieldObjectId.TurnBasedGoal, typeof(TurnBasedGoalView), null },
        { FieldObjectId.Simple, typeof(StaticEnemyView), null },
        { FieldObjectId.Aoe, typeof(AoeEnemyView), null },
        { FieldObjectId.StateChanging, typeof(StateChangingEnemyView), null },
        { FieldObjectId.StaticWithShield, typeof(ShieldEnemyView), null },
        { FieldObjectId.SmallMovable, typeof(SmallMovableEnemyView), null },
        { FieldObjectId.BigMovable, typeof(BigMovableEnemyView), null },
        { FieldObjectId.JumpMovable, typeof(JumpingEnemyView), null },
        { FieldObjectId.EnemyStealing, typeof(StealingEnemyView), null },
        { FieldObjectId.RacingGoal, typeof(RoachView), null },
        { FieldObjectId.RacingGoalChip, typeof(RoachChipView), null },
        { FieldObjectId.PortalBooster, typeof(ObjectView), null },
        { FieldObjectId.ShieldBooster, typeof(ObjectView), null },
        { FieldObjectId.WaterThrower, typeof(WaterThrowerView), null },
        { FieldObjectId.WaterStream, typeof(WaterStreamView), null },
        { FieldObjectId.FireSpawner, typeof(FireSpawnerView), null },
        { FieldObjectId.Switch, typeof(SwitchView), null },
        { FieldObjectId.SwitchObstacle, typeof(SwitchObstacleView), null },
        { FieldObjectId.Shell, typeof(Zor.Level.View.ShellView), null },
        { FieldObjectId.BigBox, typeof(BigChestView), null },
        { FieldObjectId.BigBoxKey, typeof(BigBoxKeyView), null },
        { FieldObjectId.LockedBoxRed, typeof(ChestView), "lock_red" },
        { FieldObjectId.KeyRed, typeof(KeyView), "lock_red" },
        { FieldObjectId.LockedBoxGreen, typeof(ChestView), "lock_green" },
        { FieldObjectId.KeyGreen, typeof(KeyView), "lock_green" },
        { FieldObjectId.LockedBoxOrange, typeof(ChestView), "lock_orange" },
        { FieldObjectId.KeyOrange, typeof(KeyView), "lock_orange" },
        { FieldObjectId.LockedBoxBlue, typeof(ChestView), "lock_blue" },
        { FieldObjectId.KeyBlue, typeof(KeyView), "lock_blue" },
        { FieldObjectId.LockedBoxViolet, typeof(ChestView), "lock_violet" },
        { FieldObjectId.KeyViolet, typeof(KeyView), "lock_violet" },
        { FieldObjectId.Rocket, typeof(RocketView), null },
        { FieldObjectId.Ball, typeof(BallView), null },
        { FieldObjectId.BossBomber, typeof(BossBomberView), null },
        { FieldObjectId.BossFire, typeof(BossFireView), null },
        { FieldObjectId.ShootToBossBomber, typeof(ShootToBossView), null },
        { FieldObjectId.ShootToBossFire, typeof(ShootToBossFireView), null },
        { FieldObjectId.BossMarker, typeof(BossMarkerView), null },
    };

    /// <summary>Every effect id played by the level views' code, and the two the level view names for the hero's combo and a bomb's end.</summary>
    public static TheoryData<string> EffectIds
    {
        get
        {
            var data = new TheoryData<string>();
            // The scan sees string literals and not constants or variables, so these two ids are
            // added by hand. Distinct runs after the appends, so an id the scan also found still
            // gives one theory row.
            foreach (string id in PlayedEffectIds().Append("hitEnemy").Append("hero_combo").Distinct())
            {
                data.Add(id);
            }

            return data;
        }
    }

    private static FieldGraphSettings FieldGraphic => Assets.Load<FieldGraphSettings>("FieldGraphic");

    private static FOParticlesDB Particles => Assets.Load<FOParticlesDB>("FieldObjectsParticles");

    /// <summary>
    /// For one row of KindViews, looks up the template name, builds the template and compares its
    /// view and skin with the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindViews))]
    public void Every_kind_the_field_graphic_names_builds_its_own_view(FieldObjectId id, Type view, string? skin)
    {
        string? template = FieldGraphic.GetTemplate(id);

        Assert.NotNull(template);
        SceneObject made = World.Templates.Instantiate(template);
        // The lookup by ObjectView also accepts subclasses, so the type is compared exactly below:
        // a template carrying a class derived from the expected one fails. If there are several
        // views, the first decides.
        Component? found = made.GetComponents<ObjectView>().FirstOrDefault();
        Assert.NotNull(found);
        Assert.Equal(view, found.GetType());
        Assert.Equal(skin, FieldGraphic.GetSkin(id));
        // Equal names would not show that the texture exists, so the skin is loaded as well.
        if (skin != null)
        {
            Assert.NotNull(Assets.Load<Texture2D>(skin));
        }
    }

    /// <summary>
    /// Works in both directions: a kind missing from the field graphic and a kind added there
    /// without a row in KindViews both break the equality. Sorting makes entry order irrelevant,
    /// but an id listed twice in the field graphic still fails.
    /// </summary>
    [Fact]
    public void The_field_graphic_names_exactly_the_kinds_that_have_views()
    {
        var expected = KindViews.Select(row => (FieldObjectId)row[0]).OrderBy(id => id);

        Assert.Equal(expected, FieldGraphic.all.Select(entry => entry.id).OrderBy(id => id));
    }

    [Fact]
    public void The_field_pieces_and_the_goal_graphic_build_with_their_components()
    {
        FieldGraphSettings graphic = FieldGraphic;
        // Assert.Single also returns the item, so this line both fixes the number of goals at one
        // and yields the goal checked below.
        LevelGraphicsOutside.GoalGraphics goal = Assert.Single(Assets.Load<LevelGraphicsOutside>("LevelGraphicsOutside").Goals);

        Assert.NotNull(Build(graphic.Fence).GetComponent<FenceView>());
        Assert.NotNull(Build(graphic.Wheel).GetComponent<WheelView>());
        Assert.NotNull(Build(graphic.WaterFx).GetComponent<WaterFxView>());
        Assert.NotNull(Build(graphic.TransitionBoss).GetComponent<TransitionBoss>());
        Assert.Equal("coin", goal.Type);
        SkinSwitcher? switcher = Build(goal.Template).GetComponent<SkinSwitcher>();
        Assert.NotNull(switcher);
        Texture2D skin = Assets.Load<Texture2D>(goal.Skin!);
        switcher.SetSkin(skin);
        Assert.Same(skin, Assert.Single(switcher._renderers).Material!.Texture);
    }

    [Theory]
    [MemberData(nameof(ShippedLevelsTests.StageNames), MemberType = typeof(ShippedLevelsTests))]
    public void Every_visible_object_of_a_shipped_stage_has_a_registered_template(string name)
    {
        var runner = new LevelRunner(ShippedContent.Load(name), ShippedLevels.Seed);

        // Invisible objects are left out because the level view makes no view for them. A kind
        // counts as missing in two cases: the field graphic gives it no template name, or the name
        // is not among the registered templates. Distinct keeps a failure to one entry per kind.
        var missing = runner.Model.CreatedObjects
            .Where(o => o.IsVisible)
            .Select(o => o.Id)
            .Distinct()
            .Where(id => FieldGraphic.GetTemplate(id) is not string template || !World.Templates.Contains(template))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_field_outline_texture_and_the_border_materials_show_their_sheets()
    {
        Texture2D purple = Assets.Load<SpriteSheet>("tile_purple").Texture;

        // Same compares references, so the outline, the border material and the sheet have to
        // share one texture instance; an equal copy would fail.
        Assert.Same(purple, Assets.Load<Texture2D>(FieldGraphic.FieldOutlineTexture!));
        Assert.Same(purple, Assets.Load<Material>("Border").Texture);
        Assert.Same(Assets.Load<SpriteSheet>("tile_water").Texture, Assets.Load<Material>("BorderWater").Texture);
        Assert.Same(Assets.Load<SpriteSheet>("tile_snow").Texture, Assets.Load<Material>("BorderSnow").Texture);
        Assert.All(new[] { "Border", "BorderWater", "BorderSnow" }, name => Assert.True(Assets.Load<Material>(name).Transparent));
    }

    /// <summary>
    /// Guards the scan itself. If the pattern stopped matching, the theory below would shrink to
    /// the ids added by hand and still pass, so two known ids have to turn up.
    /// </summary>
    [Fact]
    public void The_views_play_effects_the_scan_can_see()
    {
        Assert.Contains("cellTap", PlayedEffectIds());
        Assert.Contains("hero_move", PlayedEffectIds());
    }

    [Theory]
    [MemberData(nameof(EffectIds))]
    public void Every_effect_the_views_play_builds_from_the_particles_table(string id)
    {
        string? template = Particles.GetTemplate(id);

        Assert.NotNull(template);
        SceneObject effect = World.Templates.Instantiate(template);
        // An effect has to carry one of these two components; the second belongs to the tutorial
        // highlight, which stays until its view hides it.
        Assert.True(effect.GetComponent<DestroyParticles>() != null || effect.GetComponent<LevelObjectHighlight>() != null);
    }

    [Theory]
    [InlineData("cellTap")]
    [InlineData("cellFlash")]
    [InlineData("damage")]
    [InlineData("hero_move")]
    [InlineData("hitEnemy")]
    [InlineData("hero_combo")]
    public void A_one_shot_effect_shows_particles_and_then_removes_itself(string id)
    {
        SceneObject effect = World.Templates.Instantiate(Particles.GetTemplate(id)!);
        ParticleSystem particles = effect.GetComponent<ParticleSystem>()!;

        // One frame has to be enough for the first particles. The 1.5 seconds after it are an
        // upper limit for the effect's life, not its exact length.
        Host.Step();
        Assert.True(particles.ParticleCount > 0);
        Host.StepSeconds(1.5f);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// The id differs from the played hero_move in its first letter alone, so this also shows that
    /// the table lookup is case-sensitive.
    /// </summary>
    [Fact]
    public void A_missing_effect_id_raises_cant_find_in_development()
    {
        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => Particles.GetTemplate("Hero_move"));

        Assert.Equal("Cant find Hero_move", error.ParamName);
    }

    /// <summary>
    /// The rows follow scale = 1 + combo / 4: a combo of 2 gives 1.5 and a combo of 4 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1.5f)]
    [InlineData(4, 2f)]
    public void The_combo_effect_grows_with_its_combo_parameter(int combo, float scale)
    {
        SceneObject effect = World.Templates.Instantiate(Particles.GetTemplate("hero_combo")!);
        Animator animator = effect.GetComponent<Animator>()!;

        animator.SetInteger("Combo", combo);
        // The parameter is set on an effect already built, so the animator gets two frames to
        // enter the matching state and apply its scale before both are read.
        Host.Step();
        Host.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Combo" + combo));
        Assert.Equal(scale, effect.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_tutorial_highlight_pulses_until_its_view_hides_it_and_then_goes()
    {
        ObjectView view = FoView();
        view.Initialize(new FakeDisplayingObject(FieldObjectId.SolidObstacle, new Point(2, 3)), true);
        // The view asks this delegate for its effects. The delegate sets no parent, so finding the
        // highlight among the view's children below shows that the view attaches it.
        view.PlayEffect = (id, at) =>
        {
            SceneObject made = World.Templates.Instantiate(Particles.GetTemplate(id)!);
            made.Transform.Position = at.Transform.Position;
            return made;
        };

        view.ShowTutoarialHighlight();
        SceneObject highlight = Assert.Single(view.SceneObject.Children, c => c.GetComponent<LevelObjectHighlight>() != null);
        Host.StepSeconds(2f);
        Assert.False(highlight.IsDestroyed);

        view.HideTutorialHighlight();
        // Hiding is not immediate: the highlight still exists 0.1 seconds after the call and is
        // gone by 0.6 seconds.
        Host.StepSeconds(0.1f);
        Assert.False(highlight.IsDestroyed);
        Host.StepSeconds(0.5f);
        Assert.True(highlight.IsDestroyed);
    }

    /// <summary>The literal effect ids handed to the effect players anywhere in the level views' code.</summary>
    private static List<string> PlayedEffectIds()
    {
        // Climbs from the test output folder to the folder that holds Zor.sln. At the file system
        // root GetDirectoryName returns null, which becomes an exception instead of an endless
        // loop.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Zor.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("No Zor.sln above the test folder");
        }

        // Keeps the first capture group of each match, the id between the quotes. The ordinal sort
        // gives the same list whatever order the file system returns the files in.
        return Directory.EnumerateFiles(Path.Combine(root, "src", "Zor", "level", "view"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => EffectCall().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// Matches PlayEffect and PlayTempEffect, with or without ForObject, when the first argument is
    /// a string literal followed by a comma. PlayEffect("cellTap", x) captures cellTap; an id
    /// passed as a constant or as the sole argument is not seen. Line breaks may stand before the
    /// literal and before the comma.
    /// </summary>
    [GeneratedRegex("""Play(?:Temp)?Effect(?:ForObject)?\(\s*"([^"]+)"\s*,""")]
    private static partial Regex EffectCall();

    private SceneObject Build(string? template)
    {
        Assert.NotNull(template);
        return World.Templates.Instantiate(template);
    }
}
