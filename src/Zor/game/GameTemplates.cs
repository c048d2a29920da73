/*
 * Supplies the templates and the resource table that GameController looks up by name when it
 * starts, so Register has to run before that constructor. The table holds only template names; the
 * objects come from builders registered under those names. BuildTransitionHero assembles the hero
 * from a body, its accessory sets and an animator, and takes the animator's states from
 * JumpAnimations. Those state names and the "PositionNormalized" parameter are the link to
 * TransitionHero, which finds them by hash.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.View;

namespace Zor.Game;

/// <summary>
/// Registers what the game root instantiates besides the UI: the "game_resources" table, the
/// camera rig, the transition hero with its jump animations, and the preferences' UI. The desktop
/// start and the tests call it once per world, after the common UI.
/// </summary>
public static class GameTemplates
{
    public const string TransitionHeroTemplate = "TransitionHero";

    /// <summary>Seconds of the jump into a level and back.</summary>
    public const float LevelJumpTime = 1.0f;

    /// <summary>Seconds of each half of a stage change.</summary>
    public const float StageJumpTime = 0.6f;

    /// <summary>
    /// Index of the ears' shape on the body renderer, which the hero passes on whenever it puts on
    /// an accessory set.
    /// </summary>
    public const int EarsBlendShape = 0;

    public static void Register(World world)
    {
        Assets.Register(GameResources.AssetName, () => new GameResources
        {
            CameraHolder = CameraTemplates.CameraHolderTemplate,
            UiLayers = UiLayers.TemplateName,
            TransitionHero = TransitionHeroTemplate,
        });
        CameraTemplates.Register(world);
        world.Templates.Register(TransitionHeroTemplate, BuildTransitionHero);
        PreferencesTemplates.Register(world);
        Zor.Level.LevelUiTemplates.Register(world);
    }

    /// <summary>
    /// Builds the hero with its root left active; GameController switches it off after
    /// instantiating it.
    /// </summary>
    public static SceneObject BuildTransitionHero()
    {
        var root = new SceneObject(TransitionHeroTemplate);
        TransitionHero hero = root.AddComponent<TransitionHero>();
        var bodyObject = new SceneObject("Body", root);
        bodyObject.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        SkinnedMeshRenderer body = bodyObject.AddComponent<SkinnedMeshRenderer>();
        body.Mesh = Primitives.Capsule(0.3f, 1f);
        body.Material = new Material(Palette.Cat, name: "Cat");
        hero._mainRenderer = body;
        hero._catEarsBlendShapeIndex = EarsBlendShape;
        // One entry per accessory type the hero can wear. The flag says whether the set disables
        // the ears, and pieces are made as children of the root so that they move with the hero.
        hero._accessories = new[]
        {
            Set(AccessoryType.Default, Palette.Cat, false),
            Set(AccessoryType.PirateSet, Palette.Cat, true, Piece("PirateHat", root, Primitives.Cylinder(0.32f, 0.2f), Palette.Ink)),
            Set(AccessoryType.IndianSet, Palette.Soil, false, Piece("Feather", root, Primitives.Box(new Vector3(0.06f, 0.4f, 0.12f)), Palette.Accent), Blend(1, 60, 0)),
            Set(AccessoryType.PilotSet, Palette.Cat, true, Piece("Goggles", root, Primitives.Box(new Vector3(0.5f, 0.12f, 0.1f)), Palette.Sky)),
            Set(AccessoryType.HunterSet, Palette.Grass, false, Piece("HunterHat", root, Primitives.Cylinder(0.4f, 0.1f), Palette.Grass), Blend(2, 100, 0)),
        };
        hero._animator = root.AddComponent<Animator>();
        hero._animator.Controller = JumpAnimations();
        return root;
    }

    /// <summary>"Idle" between jumps; each jump state drives "PositionNormalized" from 0 to 1 and returns to "Idle".</summary>
    public static AnimatorController JumpAnimations()
    {
        var controller = new AnimatorController("TransitionHero");
        controller.AddFloat("PositionNormalized");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle");
        // These names must match the strings hashed in TransitionHero.State, or Play and the
        // jump-end check won't recognise the state. Going up a stage uses "ToStageJumpStart" and
        // coming down uses "ToStageJumpEnd".
        foreach ((string name, float time) in new[] { ("ToLevel", LevelJumpTime), ("FromLevel", LevelJumpTime), ("ToStageJumpStart", StageJumpTime), ("ToStageJumpEnd", StageJumpTime) })
        {
            var clip = new AnimationClip("hero." + name, time);
            // TransitionHero.UpdatePosition uses this value as the fraction of the way travelled:
            // at 0.25 the hero is a quarter of the way from start to target.
            clip.SetParameterCurve("PositionNormalized", AnimationCurve.EaseInOut(0, 0, time, 1));
            // Leaving the state at the clip's end is what reports the jump as finished, and that
            // hides the hero.
            layer.AddState(name, clip).AddTransition(idle).AfterExitTime(1f);
        }

        // OnEnable in TransitionHero looks this relay up to attach its callbacks. Without it no
        // jump would be reported as finished, the hero would stay active and the next jump would
        // throw.
        layer.AddBehaviour(() => new TransitionHeroSmb());
        return controller;
    }

    /// <summary>
    /// Names the material after the type, such as "PirateSet". A set without a piece or blend adds
    /// nothing to the matching list.
    /// </summary>
    private static AccessoryInfo Set(AccessoryType type, Color body, bool disableEars, SceneObject? piece = null, AccessoryBlendInfo? blend = null)
    {
        var info = new AccessoryInfo { Type = type, MainRendererMaterial = new Material(body, name: type.ToString()), DisableEars = disableEars };
        if (piece != null)
        {
            info.Objects.Add(piece);
        }

        if (blend != null)
        {
            info.AdditionalBlendData.Add(blend);
        }

        return info;
    }

    private static SceneObject Piece(string name, SceneObject root, Mesh mesh, Color colour)
    {
        var piece = new SceneObject(name, root);
        piece.Transform.LocalPosition = new Vector3(0, 1.15f, 0);
        MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(colour, name: name);
        // Starts hidden, so a newly built hero doesn't show the pieces of all its sets at once.
        piece.SetActive(false);
        return piece;
    }

    /// <summary>
    /// Blend(1, 60, 0) means shape 1 with value 60 while worn and 0 as its reset value.
    /// </summary>
    private static AccessoryBlendInfo Blend(int index, int value, int reset) => new() { blendIndex = index, value = value, resetValue = reset };
}
