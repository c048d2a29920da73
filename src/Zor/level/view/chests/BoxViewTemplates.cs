using System.Numerics;
using Engine;
using Zor.Level.View;

namespace Zor.Level;

/// <summary>
/// The templates of the shell, the big chest and the big chest's key, each named after its field-object
/// id. The big chest sits on its top-left cell and reaches over the block of four it covers.
/// </summary>
public static class BoxViewTemplates
{
    /// <summary>The red and the other colour of big chests and their keys, in texture order.</summary>
    public static readonly Color[] BigBoxColours = { Color.FromHex("#E53935"), Color.FromHex("#1E66D0") };

    private static readonly Color ShellPink = Color.FromHex("#F48FB1");
    private static readonly Color ShellRim = Color.FromHex("#AD1457");
    private static readonly Color Gold = Color.FromHex("#E0A526");
    private static readonly Color Iron = Color.FromHex("#37474F");

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.Shell), BuildShell);
        world.Templates.Register(nameof(FieldObjectId.BigBox), BuildBigBox);
        world.Templates.Register(nameof(FieldObjectId.BigBoxKey), BuildBigBoxKey);
    }

    /// <summary>A pink clam: a ribbed bowl holding its content's figure under a lid that swings up when it opens.</summary>
    public static SceneObject BuildShell()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.Shell), BoxAnimations.ShellController());
        CollectableViewTemplates.Shape("Bowl", body, Primitives.Cylinder(0.42f, 0.16f, 18), ShellPink, new Vector3(0f, 0.08f, 0f));
        CollectableViewTemplates.Shape("Rim", body, Primitives.Cylinder(0.44f, 0.05f, 18), ShellRim, new Vector3(0f, 0.17f, 0f));
        IceContentLooks.Build(body);
        var lid = new SceneObject(BoxAnimations.LidChild, body);
        lid.Transform.LocalPosition = new Vector3(-0.4f, 0.2f, 0f);
        CollectableViewTemplates.Shape("Cap", lid, Primitives.Sphere(0.42f, 16, 8), ShellPink, new Vector3(0.4f, 0.02f, 0f))
            .Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
        foreach (float z in new[] { -0.24f, 0f, 0.24f })
        {
            CollectableViewTemplates.Shape("Rib", lid, Primitives.Box(new Vector3(0.7f, 0.06f, 0.05f)), ShellRim, new Vector3(0.4f, 0.2f, z));
        }

        root.AddComponent<ShellView>()._shellAnimator = animator;
        return root;
    }

    /// <summary>A wide chest over four cells, coloured by texture, with three key places on its front and a gold lock.</summary>
    public static SceneObject BuildBigBox()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.BigBox), BoxAnimations.BigChestController());
        BigChestView view = root.AddComponent<BigChestView>();
        view._animator = animator;
        view._chestTextures.AddRange(Skins("big_chest"));
        view._keyTextures.AddRange(Skins("big_chest_key"));
        // The block's centre lies half a cell down and right of the box's own cell.
        var block = new SceneObject("Block", body);
        block.Transform.LocalPosition = new Vector3(0.5f, 0f, 0.5f);
        view._meshes.Add(Part("Chest", block, Primitives.Box(new Vector3(1.6f, 0.7f, 1.7f)), new Vector3(0f, 0.35f, 0f)));
        CollectableViewTemplates.Shape("Treasure", block, Primitives.Box(new Vector3(1.4f, 0.05f, 1.5f)), Gold, new Vector3(0f, 0.71f, 0f));
        CollectableViewTemplates.Shape("Lock", block, Primitives.Box(new Vector3(0.1f, 0.3f, 0.3f)), Gold, new Vector3(0.82f, 0.5f, 0f));
        var lid = new SceneObject(BoxAnimations.LidChild, body);
        lid.Transform.LocalPosition = new Vector3(-0.32f, 0.7f, 0.5f);
        view._meshes.Add(Part("LidTop", lid, Primitives.Box(new Vector3(1.66f, 0.22f, 1.76f)), new Vector3(0.82f, 0.11f, 0f)));
        CollectableViewTemplates.Shape("Band", lid, Primitives.Box(new Vector3(1.68f, 0.23f, 0.16f)), Iron, new Vector3(0.82f, 0.11f, 0f));
        foreach (float z in new[] { -0.5f, 0f, 0.5f })
        {
            view._keyMeshes.Add(Part("KeyPlace", lid, Primitives.Box(new Vector3(0.36f, 0.06f, 0.22f)), new Vector3(1.2f, 0.25f, z)));
        }

        return root;
    }

    /// <summary>A big key with a round bow, coloured by texture, bobbing on its tile.</summary>
    public static SceneObject BuildBigBoxKey()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.BigBoxKey), BoxAnimations.BigBoxKeyController());
        body.Transform.LocalPosition = new Vector3(0f, LevelViewTemplates.TileTopHeight, 0f);
        var turned = new SceneObject("Turned", body);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        turned.Transform.LocalScale = new Vector3(1.6f);
        Mesh key = Mesh.Combine("big key", new[]
        {
            (Primitives.Cylinder(0.2f, 0.12f, 14), Matrix4x4.CreateTranslation(-0.2f, 0.06f, 0f)),
            (Primitives.Box(new Vector3(0.5f, 0.12f, 0.12f)), Matrix4x4.CreateTranslation(0.16f, 0.06f, 0f)),
            (Primitives.Box(new Vector3(0.1f, 0.12f, 0.18f)), Matrix4x4.CreateTranslation(0.32f, 0.06f, 0.12f)),
        });
        BigBoxKeyView view = root.AddComponent<BigBoxKeyView>();
        view._animator = animator;
        view._meshRender = Part("Key", turned, key, Vector3.Zero);
        CollectableViewTemplates.Shape("Gem", turned, Primitives.Cylinder(0.09f, 0.14f, 10), Gold, new Vector3(-0.2f, 0.06f, 0f));
        view._textures.AddRange(Skins("big_key"));
        return root;
    }

    private static IEnumerable<Texture2D> Skins(string name) =>
        BigBoxColours.Select((color, i) => CollectableViewTemplates.BuildLockSkin(name + "_" + i, color));

    /// <summary>A white mesh whose texture gives its colour.</summary>
    private static MeshRenderer Part(string name, SceneObject parent, Mesh mesh, Vector3 position) =>
        CollectableViewTemplates.Shape(name, parent, mesh, Color.White, position).GetComponent<MeshRenderer>()!;
}
