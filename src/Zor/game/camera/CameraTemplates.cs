/*
 * Builds the camera rig and the two state graphs that time its moves. Build wires a root holding
 * the rig, animator and shaker to a child holding the camera, and gives the rig both controllers;
 * CameraHolder picks one when its mode is set. In each graph a zoom or stage move is a timed state
 * between resting states, and its clip runs the rig's progress values from 0 to 1. State names
 * must match the names hashed in the relay classes, or the rig gets no callbacks for them.
 */
using Engine;

namespace Zor.Game.View;

/// <summary>The camera rig's template "CameraHolder" and its two animator controllers, as data.</summary>
public static class CameraTemplates
{
    public const string CameraHolderTemplate = "CameraHolder";

    /// <summary>Seconds a zoom or stage move takes; the moving states drive the rig's progress over it.</summary>
    public const float MoveTime = 0.6f;

    public const float IntroTime = 1.5f;

    public static void Register(World world) => world.Templates.Register(CameraHolderTemplate, Build);

    /// <summary>
    /// The animator and shaker sit on the same root as the rig, so a shake writes the very position
    /// that the rig's moves write, and the child camera follows both.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(CameraHolderTemplate);
        var cameraObject = new SceneObject("Camera", root);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Palette.Sky;
        camera.FarClip = 200f;
        cameraObject.AddComponent<PhysicsRaycaster>();
        CameraHolder holder = root.AddComponent<CameraHolder>();
        holder._camera = camera;
        holder._animator = root.AddComponent<Animator>();
        holder._shaker = root.AddComponent<CameraShaker>();
        holder._shaker._settings = DefaultShakes();
        holder._farmAnimationController = FarmController();
        holder._levelAnimationController = LevelController();
        return root;
    }

    public static AnimatorController FarmController()
    {
        var controller = new AnimatorController("CameraFarm");
        controller.AddBool("IsHouse");
        controller.AddBool("IsZone");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState farm = layer.AddState("Farm", Resting("farm"));
        AnimatorState house = layer.AddState("House", Resting("house"));
        AnimatorState zone = layer.AddState("Zone", Resting("zone"));
        AnimatorState farmToZone = layer.AddState("FarmToZone", Moving("farm to zone"));
        AnimatorState zoneToFarm = layer.AddState("ZoneToFarm", Moving("zone to farm"));
        // No transition here leads to Intro. Once started it runs 1.5 seconds into House, and
        // House goes on to Farm unless IsHouse is set.
        AnimatorState intro = layer.AddState("Intro", new AnimationClip("intro", IntroTime));
        farm.AddTransition(farmToZone).When(AnimatorConditionMode.If, "IsZone");
        // House has no moving state on either side, so entering and leaving it plays no blend of
        // position or field of view.
        farm.AddTransition(house).When(AnimatorConditionMode.If, "IsHouse");
        farmToZone.AddTransition(zone).AfterExitTime(1f);
        zone.AddTransition(zoneToFarm).When(AnimatorConditionMode.IfNot, "IsZone");
        zoneToFarm.AddTransition(farm).AfterExitTime(1f);
        house.AddTransition(farm).When(AnimatorConditionMode.IfNot, "IsHouse");
        intro.AddTransition(house).AfterExitTime(1f);
        // CameraHolder looks this relay up when it switches to Farm and throws if the controller
        // has none.
        layer.AddBehaviour(() => new CameraHubSmb());
        return controller;
    }

    public static AnimatorController LevelController()
    {
        var controller = new AnimatorController("CameraLevel");
        // Starts true so that the bools agree with the resting Level state before anyone sets
        // them.
        controller.AddBool("IsLevel", true);
        controller.AddBool("IsHero");
        controller.AddTrigger("DoStageChanging");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState level = layer.AddState("Level", Resting("level"));
        AnimatorState hero = layer.AddState("Hero", Resting("hero"));
        AnimatorState levelToHero = layer.AddState("LevelToHero", Moving("level to hero"));
        AnimatorState heroToLevel = layer.AddState("HeroToLevel", Moving("hero to level"));
        AnimatorState stageChanging = layer.AddState("StageChanging", Moving("stage changing"));
        // Both bools must change for a zoom to begin. With IsHero and IsLevel both true, or both
        // false, Level and Hero each stay where they are, so a half-made change starts no move.
        level.AddTransition(levelToHero).When(AnimatorConditionMode.If, "IsHero").When(AnimatorConditionMode.IfNot, "IsLevel");
        levelToHero.AddTransition(hero).AfterExitTime(1f);
        hero.AddTransition(heroToLevel).When(AnimatorConditionMode.If, "IsLevel").When(AnimatorConditionMode.IfNot, "IsHero");
        heroToLevel.AddTransition(level).AfterExitTime(1f);
        // Stage moves leave from Level and return to it by themselves; Hero has no way into
        // StageChanging, so the rig must zoom out first.
        level.AddTransition(stageChanging).When(AnimatorConditionMode.If, "DoStageChanging");
        stageChanging.AddTransition(level).AfterExitTime(1f);
        layer.AddBehaviour(() => new CameraHolderSmb());
        return controller;
    }

    /// <summary>
    /// Loops so the state can last until a parameter changes, and has no curves, so resting leaves
    /// the rig's progress values alone.
    /// </summary>
    private static AnimationClip Resting(string name) => new(name, 1f, loop: true);

    /// <summary>Both progress values run from 0 to 1 over the move.</summary>
    private static AnimationClip Moving(string name) => new AnimationClip(name, MoveTime)
        .SetFloatCurve(string.Empty, nameof(CameraHolder.NormalizedPos), AnimationCurve.EaseInOut(0f, 0f, MoveTime, 1f))
        .SetFloatCurve(string.Empty, nameof(CameraHolder.NormalizedFov), AnimationCurve.EaseInOut(0f, 0f, MoveTime, 1f));

    /// <summary>
    /// CameraShaker drops a request whose kind has no entry here. A running shake yields only to a
    /// strictly higher Priority, so a repeat of the same kind is ignored until it ends, while a
    /// bomb at 4 cuts off a rocket at 3.
    /// </summary>
    private static List<CameraShaker.ShakingSettings> DefaultShakes()
    {
        // A push out and back: the oscillation rises to 1 half way and returns to 0.
        NormalizedCurve Push(float seconds, int steps) => new()
        {
            _animTime = seconds,
            _animPartsCount = steps,
            _curveOscillation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)),
        };

        // Time over steps gives the step length: 0.15 seconds in 6 steps is 25 milliseconds each.
        // The hero kinds scale the direction passed by the caller; the two explosions ignore it
        // and use DefaultDirection, which is why only they set one.
        return new List<CameraShaker.ShakingSettings>
        {
            new() { Type = CameraShaking.HeroMovementBegin, Curve = Push(0.15f, 6), DirectionMultiplier = 0.08f, Priority = 1 },
            new() { Type = CameraShaking.HeroMovementEnd, Curve = Push(0.2f, 8), DirectionMultiplier = 0.12f, Priority = 2 },
            new() { Type = CameraShaking.ExplosionByRocket, Curve = Push(0.3f, 10), DefaultDirection = new System.Numerics.Vector3(0.3f, 0, 0.2f), DirectionMultiplier = 1f, Priority = 3 },
            new() { Type = CameraShaking.ExplosionByBomb, Curve = Push(0.35f, 12), DefaultDirection = new System.Numerics.Vector3(0.4f, 0, -0.3f), DirectionMultiplier = 1f, Priority = 4 },
        };
    }
}
