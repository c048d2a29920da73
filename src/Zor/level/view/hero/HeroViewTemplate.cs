/*
 * Builds the hero's object tree in code and registers it as a template. Build creates the root
 * with its HeroView, hangs two looks under one rotation object and fills in the view's fields by
 * hand. BuildLook makes the same cat in different colours for both looks, and Piece makes the
 * simple coloured parts. The two looks differ in their extras: only the default one gets the
 * capsule, and each gets its own effect and animator controller. The default look starts active
 * and the fire look inactive, which must match the mode HeroView starts in.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>The "Hero" template: a low-poly cat (body, head, ears, tail) in its default and fire looks, with the capsule it teleports in.</summary>
public static class HeroViewTemplate
{
    public const string TemplateName = "Hero";
    public const string RotationChild = "Rotation";
    public const string DefaultLookChild = "Default";
    public const string FireLookChild = "Fire";
    public const string TrailChild = "Trail";

    /// <summary>The body's ears blend shape (the accessory sets that cover the ears fold them).</summary>
    public const int EarsBlendShape = 0;

    private static readonly Color FireBody = Palette.Accent;
    private static readonly Color FireGlow = Palette.TileBottom;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Build is handed over as a function, so registering creates no hero yet.
        world.Templates.Register(TemplateName, Build);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        SceneObject fo = LevelViewTemplates.AddFo(root);
        // Both looks hang under this object, so turning it once turns whichever look is shown.
        var rotation = new SceneObject(RotationChild, fo);
        HeroView view = root.AddComponent<HeroView>();
        view._rotationRoot = rotation;

        SceneObject defaultLook = BuildLook(DefaultLookChild, rotation, Palette.Cat, Palette.Paper, out SkinnedMeshRenderer body);
        AddCapsule(defaultLook);
        AddFx(defaultLook, HeroAnimations.FxChild, Palette.Paper);
        view._defaultHero = defaultLook;
        // The animator sits on the look itself, the parent of the rig, the capsule and the effect.
        // Those children take their names from HeroAnimations, as the controllers do, so renaming
        // one means changing the constant there.
        view._defaultAnimator = defaultLook.AddComponent<Animator>();
        view._defaultAnimator.Controller = HeroAnimations.DefaultController();
        // Accessories work on the default look's body only; the fire look's renderer is discarded
        // below.
        view._mainRenderer = body;
        view._catEarsBlendShapeIndex = EarsBlendShape;
        // The default accessory keeps the body's own material, so that taking others off has a
        // look to return to.
        view._accessories.Add(new AccessoryInfo { Type = AccessoryType.Default, MainRendererMaterial = body.Material });

        SceneObject fireLook = BuildLook(FireLookChild, rotation, FireBody, FireGlow, out _);
        AddFx(fireLook, HeroAnimations.FlameChild, FireGlow);
        view._fireHero = fireLook;
        view._fireAnimator = fireLook.AddComponent<Animator>();
        view._fireAnimator.Controller = HeroAnimations.FireController();
        // Matches HeroView's initial Default mode. A first switch to Default that is not forced
        // would not touch the looks, so a fire look left active would show together with the cat.
        fireLook.SetActive(false);

        // Placed under the root instead of the rotation object, so the trail does not turn with
        // the hero.
        var trail = new SceneObject(TrailChild, root);
        ParticleSystem particles = trail.AddComponent<ParticleSystem>();
        // The trail waits for HeroView to play it when a movement starts. One play emits for 0.4
        // seconds at 20 a second, about 8 particles, and each lives 0.4 seconds, so it has faded
        // about 0.8 seconds after the start.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.4f;
        particles.EmissionRate = 20f;
        particles.StartLifetime = 0.4f;
        particles.StartSpeed = 0.2f;
        particles.StartColor = Palette.Paper;
        particles.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        view._trailFx = particles;
        return root;
    }

    /// <summary>One look: "Rig/Cat" holds the body (the accessories' skinned renderer), head, ears and tail.</summary>
    internal static SceneObject BuildLook(string name, SceneObject parent, Color fur, Color belly, out SkinnedMeshRenderer body)
    {
        var look = new SceneObject(name, parent);
        var rig = new SceneObject(HeroAnimations.RigChild, look);
        var cat = new SceneObject("Cat", rig);

        var bodyObject = new SceneObject("Body", cat);
        bodyObject.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        // The quarter turn about z lays the mesh's y axis along x, the axis the cat faces.
        bodyObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        body = bodyObject.AddComponent<SkinnedMeshRenderer>();
        body.Mesh = Primitives.Capsule(0.16f, 0.5f, 8, 4);
        body.Material = new Material(fur, name: name + "Fur");
        body.SortingLayerName = LevelViewTemplates.FieldObjectLayer;

        // The cat faces +x, the field's down, before the rotation root turns it: the hero view's yaw
        // for a direction (row step, column step) is -atan2(column, row), 0 for down.
        Piece("Belly", cat, Primitives.Sphere(0.13f, 8, 6), belly, new Vector3(0f, 0.16f, 0f));
        Piece("Head", cat, Primitives.Sphere(0.17f, 8, 6), fur, new Vector3(0.28f, 0.38f, 0f));
        // The ears mirror each other across z = 0, with opposite tilts of 20 degrees.
        Piece("EarLeft", cat, Primitives.Box(new Vector3(0.06f, 0.12f, 0.08f)), fur, new Vector3(0.3f, 0.55f, 0.09f), new Vector3(-20f, 0f, 0f));
        Piece("EarRight", cat, Primitives.Box(new Vector3(0.06f, 0.12f, 0.08f)), fur, new Vector3(0.3f, 0.55f, -0.09f), new Vector3(20f, 0f, 0f));
        Piece("Nose", cat, Primitives.Sphere(0.03f, 6, 4), Palette.Ink, new Vector3(0.44f, 0.38f, 0f));
        Piece("Tail", cat, Primitives.Cylinder(0.035f, 0.35f, 6), fur, new Vector3(-0.3f, 0.38f, 0f), new Vector3(0f, 0f, 30f));
        return look;
    }

    private static void AddCapsule(SceneObject look)
    {
        SceneObject capsule = Piece(HeroAnimations.CapsuleChild, look, Primitives.Capsule(0.35f, 1.1f, 8, 4), Palette.Sky.WithAlpha(0.6f), new Vector3(0f, 0.5f, 0f));
        // Starts at zero size, so the capsule stays unseen until something scales it up.
        capsule.Transform.LocalScale = Vector3.Zero;
    }

    private static void AddFx(SceneObject look, string name, Color color)
    {
        SceneObject fx = Piece(name, look, Primitives.Sphere(0.08f, 6, 4), color, new Vector3(0f, 0.75f, 0f));
        // Only the default look's effect starts hidden; the fire look's flame keeps its full size
        // and shows whenever that look is active.
        if (name == HeroAnimations.FxChild)
        {
            fx.Transform.LocalScale = Vector3.Zero;
        }
    }

    private static SceneObject Piece(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, Vector3? euler = null)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        if (euler != null)
        {
            piece.Transform.LocalEulerAngles = euler.Value;
        }

        MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name: name);
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        return piece;
    }
}
