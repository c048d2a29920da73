/*
 * Gives stage view tests a world in which the templates named by the stage graphics can be built.
 * The constructor registers the test templates and places the anchor, so both are ready before a
 * test body runs. NewView then hangs a stage under that anchor and wires it to a fake hero, the
 * Taps list and the shared particle table. Graphics decides which template each object kind gets,
 * and the remaining helpers create fake models, step time and search the scene tree.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>
/// Stage view tests: a reel anchor of their own, graphics naming the registered view templates
/// (kinds without a view of their own get a recording view), and small effect templates.
/// </summary>
public abstract class LevelViewTest : ViewTest
{
    internal const string RecordingTemplate = "TestRecording";
    internal const string BareTemplate = "TestBare";
    internal const string BossTemplate = "TestBoss";
    internal const string EffectTemplate = "TestEffect";
    internal const string ComboTemplate = "TestCombo";
    internal const string TempEffectTemplate = "TestTempEffect";

    /// <summary>
    /// Off the origin on all three axes, so a test that mixes up world and local positions gets a
    /// visibly different result.
    /// </summary>
    internal static readonly Vector3 AnchorAt = new(10f, 2f, -3f);

    protected LevelViewTest()
    {
        // This switch is static, so it holds for the whole process and not just for this test
        // instance.
        FOParticlesDB.RaisesOnMissingId = () => false;
        // Templates are registered as factories, so the object is built when the factory runs, not
        // here.
        World.Templates.Register(RecordingTemplate, () => Recording<RecordingObjectView>(RecordingTemplate));
        World.Templates.Register(BossTemplate, () => Recording<RecordingBossView>(BossTemplate));
        World.Templates.Register(BareTemplate, () => new SceneObject(BareTemplate));
        World.Templates.Register(EffectTemplate, () => new SceneObject(EffectTemplate));
        World.Templates.Register(TempEffectTemplate, BuildTempEffect);
        World.Templates.Register(ComboTemplate, BuildCombo);
        Anchor = new SceneObject("Anchor");
        Anchor.Transform.Position = AnchorAt;
    }

    internal SceneObject Anchor { get; }

    /// <summary>
    /// NewView replaces this model, so read it after that call; a reference taken earlier is not
    /// the hero the view shows.
    /// </summary>
    internal FakeDisplayingHero HeroModel { get; private set; } = new(new Point(0, 0));

    /// <summary>
    /// NewView passes Taps.Add as the tap callback, so the points the view reports collect here in
    /// the order they come.
    /// </summary>
    internal List<Point> Taps { get; } = new();

    internal static FOParticlesDB Particles { get; } = new()
    {
        all = new[]
        {
            Effect(LevelView.ExplodeEffect, EffectTemplate),
            Effect(LevelView.ComboEffect, ComboTemplate),
            Effect("test_temp", TempEffectTemplate),
        },
    };

    /// <summary>The graphics of a stage: the real tiles, hero and obstacles, recording views for the rest.</summary>
    internal static FieldGraphSettings Graphics(params (FieldObjectId Id, string Template)[] overrides)
    {
        // The overrides are copied in first and the defaults are added behind them. An overridden
        // id is therefore listed twice, and the override counts only as long as the lookup takes
        // the first match.
        var entries = new List<(FieldObjectId, string)>(overrides)
        {
            (FieldObjectId.Cell, LevelViewTemplates.CellTemplate),
            (FieldObjectId.RoadCell, LevelViewTemplates.RoadCellTemplate),
            (FieldObjectId.Hero, HeroViewTemplate.TemplateName),
            (FieldObjectId.SolidObstacle, nameof(FieldObjectId.SolidObstacle)),
            (FieldObjectId.MovableObstacle, nameof(FieldObjectId.MovableObstacle)),
            (FieldObjectId.TurnBasedObstacle, nameof(FieldObjectId.TurnBasedObstacle)),
            (FieldObjectId.Arrow, nameof(FieldObjectId.Arrow)),
            (FieldObjectId.RotatingArrow, nameof(FieldObjectId.RotatingArrow)),
            (FieldObjectId.Portal, nameof(FieldObjectId.Portal)),
            (FieldObjectId.StopMarker, RecordingTemplate),
            (FieldObjectId.BombBooster, RecordingTemplate),
            (FieldObjectId.Rocket, RecordingTemplate),
            (FieldObjectId.Snow, RecordingTemplate),
            (FieldObjectId.BossFire, BossTemplate),
            (FieldObjectId.BossBomber, BossTemplate),
        };
        FieldGraphSettings.FGProperties[] all = entries
            .Select(e => new FieldGraphSettings.FGProperties { id = e.Item1, template = e.Item2 })
            .ToArray();
        return new FieldGraphSettings(
            all,
            fence: PieceTemplates.FenceTemplate,
            wheel: PieceTemplates.WheelTemplate,
            waterFx: PieceTemplates.WaterFxTemplate,
            transitionBoss: PieceTemplates.TransitionBossTemplate);
    }

    /// <summary>A stage view set up as the level session does it, around the bounds centre (x column, y row).</summary>
    internal LevelView NewView(Vector2 center = default, Point? heroAt = null, FieldGraphSettings? graphics = null)
    {
        HeroModel = new FakeDisplayingHero(heroAt ?? new Point(0, 0));
        var stage = new SceneObject(LevelView.NamePrefix + 0);
        // With keepWorld off the stage takes its place relative to the anchor, and the offset set
        // next is local too, so the stage stands at the anchor's position plus AnchorOffset.
        stage.SetParent(Anchor, keepWorld: false);
        stage.Transform.LocalPosition = LevelView.AnchorOffset;
        LevelView view = stage.AddComponent<LevelView>();
        view.InitGraphics(graphics ?? Graphics(), null, Particles);
        view.InitBasicObjects(center, HeroModel, Taps.Add);
        return view;
    }

    internal static FakeDisplayingObject Obj(FieldObjectId id, int row, int column) => new(id, new Point(row, column));

    internal static FakeDisplayingCell Cell(int row, int column) => new(new Point(row, column));

    /// <summary>Seconds of game time, stepping frame by frame, until the condition holds.</summary>
    internal float SecondsUntil(Func<bool> condition, int maxFrames = 600) => StepUntil(condition, maxFrames) * Host.FrameTime;

    /// <summary>Every object under the node, depth first, the node itself excluded.</summary>
    internal static IEnumerable<SceneObject> Descendants(SceneObject node)
    {
        // The walk is lazy and reads Children while the caller iterates, so take a list first if
        // the loop adds or removes nodes. For a node with children A and B, where A holds C, the
        // order is A, C, B.
        foreach (SceneObject child in node.Children)
        {
            yield return child;
            foreach (SceneObject below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    /// <summary>
    /// Looks at direct children only, and compares case-sensitively. The result is a copy, so the
    /// caller may change the tree while looping over it.
    /// </summary>
    internal static List<SceneObject> ChildrenNamed(SceneObject node, string prefix) =>
        node.Children.Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    private static FOParticlesDB.Property Effect(string id, string template) => new() { id = id, template = template };

    /// <summary>
    /// Builds the smallest body a view can work on: a cube on the field object layer below the node
    /// that AddFo returns. The view component goes on last, once that tree is complete.
    /// </summary>
    private static SceneObject Recording<T>(string name)
        where T : ObjectView, new()
    {
        var root = new SceneObject(name);
        SceneObject fo = LevelViewTemplates.AddFo(root);
        var body = new SceneObject("Body", fo);
        MeshRenderer renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube(0.5f);
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        root.AddComponent<T>();
        return root;
    }

    private static SceneObject BuildTempEffect()
    {
        var root = new SceneObject(TempEffectTemplate);
        // Automatic destruction is switched off, so the component does not remove the effect by
        // itself.
        root.AddComponent<DestroyParticles>()._autoDestroy = false;
        return root;
    }

    private static SceneObject BuildCombo()
    {
        var root = new SceneObject(ComboTemplate);
        var controller = new AnimatorController("combo");
        // The controller declares the combo parameter so that a value set on the animator has
        // somewhere to go, and the single idle state gives the layer a state to be in.
        controller.AddInt(LevelView.ComboParameter);
        controller.AddLayer().AddState("Idle");
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }
}
