/*
 * Builds four kinds of field object in code, from primitive meshes and generated disc sprites.
 * Register puts each builder into the world's template store under the name of its FieldObjectId
 * member. A builder gets a root and a body from CollectableViewTemplates, hangs the visible parts
 * under the body and adds the view component to the root. Where the view drives an animator or
 * renderer, the builder assigns it, since the view does not look for one itself.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>The templates of ice blocks, snow, extra-move boosters and turn-based goal markers.</summary>
public static class FieldCoverTemplates
{
    public const string GoalOffSkin = "turn_goal_off";
    public const string GoalOnSkin = "turn_goal_on";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.Ice), BuildIce);
        world.Templates.Register(nameof(FieldObjectId.Snow), BuildSnow);
        world.Templates.Register(nameof(FieldObjectId.RemainsBooster), BuildRemainsBooster);
        world.Templates.Register(nameof(FieldObjectId.TurnBasedGoal), BuildTurnBasedGoal);
    }

    /// <summary>A block of pale see-through ice with a frosted rim, what it holds frozen in its middle.</summary>
    public static SceneObject BuildIce()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.Ice), CollectableAnimations.IceController());
        // Drawn before the see-through block, so the block blends over what it holds.
        IceContentLooks.Build(body);
        SceneObject block = CollectableViewTemplates.Shape("Block", body, Primitives.Box(new Vector3(0.86f, 0.55f, 0.86f)), Palette.Sky.WithAlpha(0.45f), new Vector3(0f, 0.3f, 0f));
        block.GetComponent<MeshRenderer>()!.Material.Transparent = true;
        // A frosted rim round the top, so what the ice holds shows through its middle.
        foreach ((Vector3 size, Vector3 at) in new[]
        {
            (new Vector3(0.88f, 0.06f, 0.14f), new Vector3(0f, 0.58f, 0.37f)),
            (new Vector3(0.88f, 0.06f, 0.14f), new Vector3(0f, 0.58f, -0.37f)),
            (new Vector3(0.14f, 0.06f, 0.6f), new Vector3(0.37f, 0.58f, 0f)),
            (new Vector3(0.14f, 0.06f, 0.6f), new Vector3(-0.37f, 0.58f, 0f)),
        })
        {
            // The long bars cover z from 0.30 to 0.44 on either side and the short ones end at z =
            // 0.30, so the four meet without overlapping. Their undersides at 0.55 sink just below
            // the block's top at 0.575.
            CollectableViewTemplates.Shape("Frost", body, Primitives.Box(size), Palette.Paper, at);
        }

        IceView view = root.AddComponent<IceView>();
        // IceView silently skips a null animator, so without this line the ice would never show
        // its content, crack or shatter.
        view._animator = animator;
        return root;
    }

    /// <summary>A white drift of snow over the tile.</summary>
    public static SceneObject BuildSnow()
    {
        (SceneObject root, SceneObject body) = CollectableViewTemplates.Plain(nameof(FieldObjectId.Snow));
        CollectableViewTemplates.Shape("Drift", body, Primitives.Cylinder(0.47f, 0.12f, 18), Color.White, new Vector3(0f, LevelViewTemplates.TileTopHeight + 0.06f, 0f));
        CollectableViewTemplates.Shape("Mound", body, Primitives.Sphere(0.22f, 10, 6), Color.White, new Vector3(0.1f, 0.15f, -0.1f));
        root.AddComponent<SnowView>();
        return root;
    }

    /// <summary>A badge with a white plus, green, teal, blue or amber by how many moves it grants.</summary>
    public static SceneObject BuildRemainsBooster()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.RemainsBooster), CollectableAnimations.RemainsController());
        Color[] colours = { Palette.Grass, Color.FromHex("#26A69A"), Color.FromHex("#1E88E5"), Color.FromHex("#FFB300") };
        // Colours pair with quantities by index, so a fifth quantity without a fifth colour would
        // throw here.
        for (int i = 0; i < CollectableAnimations.RemainsQuantities.Length; i++)
        {
            var badge = new SceneObject(CollectableAnimations.RemainsBadge + CollectableAnimations.RemainsQuantities[i], body);
            // Only the first badge starts at full size; the others are scaled to nothing.
            badge.Transform.LocalScale = i == 0 ? Vector3.One : Vector3.Zero;
            CollectableViewTemplates.Shape("Face", badge, Primitives.Cylinder(0.32f, 0.12f, 16), colours[i], new Vector3(0f, 0.12f, 0f));
        }
        // Both bars hang from the body, not from a badge, so the plus stays whichever badge is
        // showing. Their tops reach 0.195 against the badge's 0.18, which keeps the plus above the
        // face.
        CollectableViewTemplates.Shape("PlusX", body, Primitives.Box(new Vector3(0.34f, 0.13f, 0.1f)), Palette.Paper, new Vector3(0f, 0.13f, 0f));
        CollectableViewTemplates.Shape("PlusZ", body, Primitives.Box(new Vector3(0.1f, 0.13f, 0.34f)), Palette.Paper, new Vector3(0f, 0.13f, 0f));
        root.AddComponent<RemainsBoosterView>()._animator = animator;
        return root;
    }

    /// <summary>A flat disc lying on the tile: grey while the goal waits, green while it is active.</summary>
    public static SceneObject BuildTurnBasedGoal()
    {
        (SceneObject root, SceneObject body) = CollectableViewTemplates.Plain(nameof(FieldObjectId.TurnBasedGoal));
        var disc = new SceneObject("Disc", body);
        disc.Transform.LocalPosition = new Vector3(0f, LevelViewTemplates.TileTopHeight + 0.01f, 0f);
        // The sprite lies in its local XY plane, so a quarter turn about X lays it flat on the
        // tile.
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        SpriteRenderer renderer = disc.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        TurnBasedGoalView view = root.AddComponent<TurnBasedGoalView>();
        view._renderer = renderer;
        view._inactiveSprite = Disc(GoalOffSkin, Palette.Ink);
        view._activeSprite = Disc(GoalOnSkin, Palette.Grass);
        return root;
    }

    private static Sprite Disc(string name, Color color)
    {
        const int Size = 32;
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // The centre falls at 15.5, between the two middle pixels, so the disc is
                // symmetric.
                float dx = x - ((Size - 1) * 0.5f);
                float dy = y - ((Size - 1) * 0.5f);
                // 225 is a radius of 15 pixels squared: in row 15, x = 1 gives 210.5 and is
                // filled, x = 0 gives 240.5 and stays clear, leaving a one-pixel transparent
                // border.
                texture.SetPixel(x, y, (dx * dx) + (dy * dy) <= 225f ? color : Color.White.WithAlpha(0f));
            }
        }

        texture.Apply();
        // 32 / 0.8 gives 40 pixels per unit, so the texture spans 0.8 units and the 30-pixel disc
        // 0.75.
        return new Sprite(texture, name, pixelsPerUnit: Size / 0.8f);
    }
}
