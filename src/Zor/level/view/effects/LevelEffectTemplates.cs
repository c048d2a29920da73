using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The effects the level views play by id, made in code: short particle bursts that remove
/// themselves, the hero's combo burst with its "Combo" animator, and the tutorial highlight that
/// pulses until it is told to fade. Each is a template named "fx_" and its id.
/// </summary>
public static class LevelEffectTemplates
{
    public const string TemplatePrefix = "fx_";
    public const string CellTap = "cellTap";
    public const string CellFlash = "cellFlash";
    public const string Damage = "damage";
    public const string HeroMove = "hero_move";
    public const string HitEnemy = "hitEnemy";
    public const string HeroCombo = "hero_combo";
    public const string TutorialHighlight = "tutorial_highlght";
    public const string Collect = "collect";
    public const string OpenGrass = "openGrass";
    public const string CollectKey = "collectKey";
    public const string MergeObjects = "merge_objects";
    public const string OpenChest = "openChest";

    /// <summary>The int parameter of the combo effect's animator: the combo counter, at most <see cref="MaxCombo"/>.</summary>
    public const string ComboParameter = "Combo";
    public const int MaxCombo = 4;

    public const string GlowChild = "Glow";
    public const string HighlightState = "fx_accent";
    public const float HighlightEndTime = 0.3f;

    private static readonly Color Flash = Color.FromHex("#FFFBD1");

    /// <summary>The one-shot bursts: id, colour, particle count, lifetime, speed, size, gravity.</summary>
    private static readonly Burst[] Bursts =
    {
        new(CellTap, Palette.Paper, 8, 0.35f, 1.2f, 0.08f, 0f),
        new(CellFlash, Flash, 24, 0.4f, 2.5f, 0.12f, 0f),
        new(Damage, Palette.Accent, 16, 0.5f, 2f, 0.1f, 0.5f),
        new(HeroMove, Palette.Soil, 6, 0.4f, 0.6f, 0.1f, -0.1f),
        new(HitEnemy, Palette.TileBottom, 20, 0.45f, 2.2f, 0.1f, 0.3f),
        new(Collect, Palette.TileBottom, 18, 0.45f, 1.8f, 0.09f, -0.3f),
        new(OpenGrass, Palette.Grass, 14, 0.5f, 1.4f, 0.1f, 0.6f),
        new(CollectKey, Palette.Paper, 20, 0.5f, 1.6f, 0.08f, -0.2f),
        new(MergeObjects, Color.FromHex("#FFC107"), 26, 0.6f, 2.4f, 0.11f, 0f),
        new(OpenChest, Palette.TileBottom, 10, 0.8f, 0.8f, 0.07f, -0.5f),
    };

    /// <summary>Every effect id with its builder, in table order.</summary>
    public static IReadOnlyList<(string Id, Func<SceneObject> Build)> All { get; } = MakeTable();

    public static string TemplateOf(string id) => TemplatePrefix + id;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach ((string id, Func<SceneObject> build) in All)
        {
            world.Templates.Register(TemplateOf(id), build);
        }
    }

    /// <summary>The "FieldObjectsParticles" table naming every effect's template.</summary>
    public static FOParticlesDB BuildTable() => new()
    {
        all = All.Select(entry => new FOParticlesDB.Property { id = entry.Id, template = TemplateOf(entry.Id) }).ToArray(),
    };

    /// <summary>A burst that grows with the combo: its animator's int "Combo" picks the scale of states "Combo0" to "Combo4".</summary>
    public static SceneObject BuildHeroCombo()
    {
        SceneObject root = BuildBurst(new Burst(HeroCombo, Palette.TileBottom, 18, 0.6f, 1.5f, 0.12f, -0.2f));
        var controller = new AnimatorController(HeroCombo);
        controller.AddInt(ComboParameter);
        AnimatorLayer layer = controller.AddLayer();
        for (int combo = 0; combo <= MaxCombo; combo++)
        {
            float scale = 1f + (0.25f * combo);
            AnimatorState state = layer.AddState("Combo" + combo, Scale("combo " + combo, 0.2f, scale, scale, string.Empty, loop: true));
            layer.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, ComboParameter, combo);
            layer.DefaultState ??= state;
        }

        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    /// <summary>
    /// A glowing ring that pulses in "fx_accent" until the trigger "AccentEnd" shrinks it away in
    /// "fx_accent_end"; leaving that state tells the highlight, which calls its owner back.
    /// </summary>
    public static SceneObject BuildTutorialHighlight()
    {
        var root = new SceneObject(TemplateOf(TutorialHighlight));
        var glow = new SceneObject(GlowChild, root);
        glow.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        MeshRenderer ring = glow.AddComponent<MeshRenderer>();
        ring.Mesh = Primitives.Cylinder(0.48f, 0.02f, 16);
        ring.Material = new Material(Palette.Paper.WithAlpha(0.6f), ShaderKind.Unlit, "Highlight") { Transparent = true };
        ring.SortingLayerName = LevelViewTemplates.FieldObjectLayer;

        var controller = new AnimatorController(TutorialHighlight);
        controller.AddTrigger(LevelObjectHighlight.AccentEndTrigger);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState pulse = layer.AddState(HighlightState, new AnimationClip("accent pulse", 0.8f, loop: true)
            .SetCurve(GlowChild, ClipProperty.LocalScaleX, Pulse())
            .SetCurve(GlowChild, ClipProperty.LocalScaleZ, Pulse()));
        AnimatorState end = layer.AddState(LevelObjectHighlight.AccentEndState, Scale("accent end", HighlightEndTime, 1f, 0f, GlowChild, loop: false));
        AnimatorState gone = layer.AddState("fx_accent_gone", Scale("accent gone", 1f, 0f, 0f, GlowChild, loop: true));
        end.AddBehaviour(() => new StateReporter { reportStateExit = true });
        layer.DefaultState = pulse;
        pulse.AddTransition(end).When(AnimatorConditionMode.If, LevelObjectHighlight.AccentEndTrigger);
        end.AddTransition(gone).AfterExitTime(1f);

        LevelObjectHighlight highlight = root.AddComponent<LevelObjectHighlight>();
        highlight._animator = root.AddComponent<Animator>();
        highlight._animator.Controller = controller;
        return root;
    }

    private static List<(string, Func<SceneObject>)> MakeTable()
    {
        var table = new List<(string, Func<SceneObject>)>();
        foreach (Burst burst in Bursts)
        {
            table.Add((burst.Id, () => BuildBurst(burst)));
        }

        table.Add((HeroCombo, BuildHeroCombo));
        table.Add((TutorialHighlight, BuildTutorialHighlight));
        return table;
    }

    /// <summary>One burst at the start that fades out; <see cref="DestroyParticles"/> removes it after its duration.</summary>
    internal static SceneObject BuildBurst(Burst burst)
    {
        var root = new SceneObject(TemplateOf(burst.Id));
        root.Transform.LocalPosition = Vector3.Zero;
        ParticleSystem particles = root.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = burst.Lifetime;
        particles.EmissionRate = 0f;
        particles.StartLifetime = burst.Lifetime;
        particles.StartSpeed = burst.Speed;
        particles.StartSize = burst.Size;
        particles.StartColor = burst.Color;
        particles.EndSizeFactor = 0.3f;
        particles.GravityModifier = burst.Gravity;
        particles.ShapeRadius = 0.1f;
        particles.SimulationSpace = SimulationSpace.World;
        particles.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        particles.AddBurst(0f, burst.Count);
        root.AddComponent<DestroyParticles>();
        return root;
    }

    private static AnimationCurve Pulse() =>
        new(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.15f), new Keyframe(0.8f, 1f));

    private static AnimationClip Scale(string name, float length, float from, float to, string path, bool loop)
    {
        AnimationCurve curve = from == to ? AnimationCurve.Constant(0f, length, from) : AnimationCurve.EaseInOut(0f, from, length, to);
        return new AnimationClip(name, length, loop)
            .SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
    }

    internal sealed record Burst(string Id, Color Color, int Count, float Lifetime, float Speed, float Size, float Gravity);
}
