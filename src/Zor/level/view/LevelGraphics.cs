/*
 * Describes which template and skin each field kind uses and registers the assets built from that.
 * Kinds is put together once, when the class is first used, from the plain kinds and the coloured
 * locks; BuildFieldGraphic later turns it into the settings object. Register adds the effect and
 * coin templates to the world and gives Assets the builders for skins, textures and tables. The
 * strings link it all: a template or skin named in a table must be registered under the same name,
 * here or by the view template classes.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The graphics assets of the level views, made in code and registered in one go: "FieldGraphic"
/// (the template of every field kind that has a view, the field pieces and the outline texture),
/// "FieldObjectsParticles" (the effect templates), "LevelGraphicsOutside" (the goal graphic shown
/// for a level outside the field) and the field border's texture. Registered right after the
/// level view templates, which bring the outline sheets and materials it builds on.
/// </summary>
public static class LevelGraphics
{
    public const string FieldGraphicAsset = "FieldGraphic";
    public const string ParticlesAsset = "FieldObjectsParticles";
    public const string OutsideAsset = "LevelGraphicsOutside";

    /// <summary>The field border's texture: the picture of the "tile_purple" sheet.</summary>
    public const string FieldOutlineTexture = "field_outline";

    /// <summary>The goal graphic of the anchor every shipped level uses, and its skin.</summary>
    public const string CoinAnchor = "coin";
    /// <summary>
    /// Serves both as the name in the template registry and as the name of the built root node;
    /// BuildOutside refers to it as well.
    /// </summary>
    public const string GoalCoinTemplate = "GoalCoin";
    public const string GoalCoinSkin = "goal_coin";

    /// <summary>Every field kind that has a view, with its template and the skin it takes, if any.</summary>
    public static IReadOnlyList<(FieldObjectId Id, string Template, string? Skin)> Kinds { get; } = MakeKinds();

    /// <summary>
    /// Besides the first three kinds, the template name is the enum member's own name, so renaming
    /// a member also renames the template looked up here. This is a computed property, not a field:
    /// Kinds is initialised above it, and a static field declared down here would still be null
    /// when MakeKinds reads it.
    /// </summary>
    private static (FieldObjectId Id, string Template)[] PlainKinds => new[]
    {
        (FieldObjectId.Cell, LevelViewTemplates.CellTemplate),
        (FieldObjectId.RoadCell, LevelViewTemplates.RoadCellTemplate),
        (FieldObjectId.Hero, HeroViewTemplate.TemplateName),
        (FieldObjectId.SolidObstacle, nameof(FieldObjectId.SolidObstacle)),
        (FieldObjectId.MovableObstacle, nameof(FieldObjectId.MovableObstacle)),
        (FieldObjectId.StopMarker, nameof(FieldObjectId.StopMarker)),
        (FieldObjectId.TurnBasedObstacle, nameof(FieldObjectId.TurnBasedObstacle)),
        (FieldObjectId.Arrow, nameof(FieldObjectId.Arrow)),
        (FieldObjectId.RotatingArrow, nameof(FieldObjectId.RotatingArrow)),
        (FieldObjectId.Portal, nameof(FieldObjectId.Portal)),
        (FieldObjectId.Box, nameof(FieldObjectId.Box)),
        (FieldObjectId.CollectSpawner, nameof(FieldObjectId.CollectSpawner)),
        (FieldObjectId.Coin, nameof(FieldObjectId.Coin)),
        (FieldObjectId.CollectSpawnerBottle, nameof(FieldObjectId.CollectSpawnerBottle)),
        (FieldObjectId.Gift, nameof(FieldObjectId.Gift)),
        (FieldObjectId.Grass, nameof(FieldObjectId.Grass)),
        (FieldObjectId.MergeObject, nameof(FieldObjectId.MergeObject)),
        (FieldObjectId.BombThrowable, nameof(FieldObjectId.BombThrowable)),
        (FieldObjectId.MegaBombBooster, nameof(FieldObjectId.MegaBombBooster)),
        (FieldObjectId.BombBooster, nameof(FieldObjectId.BombBooster)),
        (FieldObjectId.Ice, nameof(FieldObjectId.Ice)),
        (FieldObjectId.Snow, nameof(FieldObjectId.Snow)),
        (FieldObjectId.RemainsBooster, nameof(FieldObjectId.RemainsBooster)),
        (FieldObjectId.TurnBasedGoal, nameof(FieldObjectId.TurnBasedGoal)),
        (FieldObjectId.Simple, nameof(FieldObjectId.Simple)),
        (FieldObjectId.Aoe, nameof(FieldObjectId.Aoe)),
        (FieldObjectId.StateChanging, nameof(FieldObjectId.StateChanging)),
        (FieldObjectId.StaticWithShield, nameof(FieldObjectId.StaticWithShield)),
        (FieldObjectId.SmallMovable, nameof(FieldObjectId.SmallMovable)),
        (FieldObjectId.BigMovable, nameof(FieldObjectId.BigMovable)),
        (FieldObjectId.JumpMovable, nameof(FieldObjectId.JumpMovable)),
        (FieldObjectId.EnemyStealing, nameof(FieldObjectId.EnemyStealing)),
        (FieldObjectId.RacingGoal, nameof(FieldObjectId.RacingGoal)),
        (FieldObjectId.RacingGoalChip, nameof(FieldObjectId.RacingGoalChip)),
        (FieldObjectId.PortalBooster, nameof(FieldObjectId.PortalBooster)),
        (FieldObjectId.ShieldBooster, nameof(FieldObjectId.ShieldBooster)),
        (FieldObjectId.Rocket, nameof(FieldObjectId.Rocket)),
        (FieldObjectId.Ball, nameof(FieldObjectId.Ball)),
        (FieldObjectId.WaterThrower, nameof(FieldObjectId.WaterThrower)),
        (FieldObjectId.WaterStream, nameof(FieldObjectId.WaterStream)),
        (FieldObjectId.FireSpawner, nameof(FieldObjectId.FireSpawner)),
        (FieldObjectId.Switch, nameof(FieldObjectId.Switch)),
        (FieldObjectId.SwitchObstacle, nameof(FieldObjectId.SwitchObstacle)),
        (FieldObjectId.BossBomber, nameof(FieldObjectId.BossBomber)),
        (FieldObjectId.BossFire, nameof(FieldObjectId.BossFire)),
        (FieldObjectId.ShootToBossBomber, nameof(FieldObjectId.ShootToBossBomber)),
        (FieldObjectId.ShootToBossFire, nameof(FieldObjectId.ShootToBossFire)),
        (FieldObjectId.BossMarker, nameof(FieldObjectId.BossMarker)),
        (FieldObjectId.Shell, nameof(FieldObjectId.Shell)),
        (FieldObjectId.BigBox, nameof(FieldObjectId.BigBox)),
        (FieldObjectId.BigBoxKey, nameof(FieldObjectId.BigBoxKey)),
    };

    /// <summary>The locked boxes and keys of each colour: one template per family, the colour as skin.</summary>
    private static (FieldObjectId Box, FieldObjectId Key, string Word)[] LockKinds => new[]
    {
        (FieldObjectId.LockedBoxRed, FieldObjectId.KeyRed, "red"),
        (FieldObjectId.LockedBoxGreen, FieldObjectId.KeyGreen, "green"),
        (FieldObjectId.LockedBoxOrange, FieldObjectId.KeyOrange, "orange"),
        (FieldObjectId.LockedBoxBlue, FieldObjectId.KeyBlue, "blue"),
        (FieldObjectId.LockedBoxViolet, FieldObjectId.KeyViolet, "violet"),
    };

    public static void Register(World world)
    {
        // Checked before the first registration, so a null world leaves nothing half registered.
        ArgumentNullException.ThrowIfNull(world);
        LevelEffectTemplates.Register(world);
        world.Templates.Register(GoalCoinTemplate, BuildGoalCoin);

        // The sheet is loaded inside the builder and not by this line itself, so the sheet under
        // BorderSheets.Field has to be available once the texture is built.
        Assets.Register(FieldOutlineTexture, () => Assets.Load<SpriteSheet>(BorderSheets.Field).Texture);
        Assets.Register(GoalCoinSkin, BuildCoinSkin);
        // These words must cover those in LockKinds, since MakeKinds derives its skin names from
        // the latter; a word missing here would leave a box and a key pointing at a skin that is
        // not registered.
        foreach ((string word, Color color) in CollectableViewTemplates.LockColours)
        {
            // Declared inside the loop, so each builder captures its own skin and colour and not
            // those of the last round.
            string skin = CollectableViewTemplates.LockSkin(word);
            Assets.Register(skin, () => CollectableViewTemplates.BuildLockSkin(skin, color));
        }

        Assets.Register(FieldGraphicAsset, BuildFieldGraphic);
        Assets.Register(ParticlesAsset, LevelEffectTemplates.BuildTable);
        Assets.Register(OutsideAsset, BuildOutside);
    }

    /// <summary>
    /// Copies Kinds into fresh property objects on each call, so a change to one result does not
    /// touch the shared list. Kinds without a skin pass null on.
    /// </summary>
    public static FieldGraphSettings BuildFieldGraphic() => new(
        Kinds.Select(kind => new FieldGraphSettings.FGProperties { id = kind.Id, template = kind.Template, skin = kind.Skin }).ToArray(),
        fieldOutlineTexture: FieldOutlineTexture,
        fence: PieceTemplates.FenceTemplate,
        wheel: PieceTemplates.WheelTemplate,
        waterFx: PieceTemplates.WaterFxTemplate,
        transitionBoss: PieceTemplates.TransitionBossTemplate);

    private static List<(FieldObjectId, string, string?)> MakeKinds()
    {
        // The cast gives the null a type, so that the list's tuples can also take the string skins
        // added below.
        var kinds = PlainKinds.Select(kind => (kind.Id, kind.Template, (string?)null)).ToList();
        foreach ((FieldObjectId box, FieldObjectId key, string word) in LockKinds)
        {
            // The box and the key of a colour share one skin and differ only in template: "red"
            // yields an entry for LockedBoxRed and one for KeyRed, both with the same skin name.
            string skin = CollectableViewTemplates.LockSkin(word);
            kinds.Add((box, CollectableViewTemplates.LockedBoxTemplate, skin));
            kinds.Add((key, CollectableViewTemplates.KeyTemplate, skin));
        }

        return kinds;
    }

    /// <summary>
    /// The braces after Goals add to the list that the new object already holds; they do not assign
    /// a new one.
    /// </summary>
    public static LevelGraphicsOutside BuildOutside() => new()
    {
        Goals = { new LevelGraphicsOutside.GoalGraphics { Type = CoinAnchor, Template = GoalCoinTemplate, Skin = GoalCoinSkin } },
    };

    /// <summary>A standing coin whose face takes the goal's skin.</summary>
    public static SceneObject BuildGoalCoin()
    {
        var root = new SceneObject(GoalCoinTemplate);
        var face = new SceneObject("Face", root);
        face.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        // Turning the child by 90 degrees about X stands the cylinder on its edge, so its flat
        // side faces forward. The turn is on the child, so the root stays unrotated for whoever
        // places the coin.
        face.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        MeshRenderer renderer = face.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(0.35f, 0.08f, 16);
        renderer.Material = new Material(Palette.TileBottom, name: "Coin");
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        // Links the face's renderer to the switcher on the root; a renderer missing from this list
        // would keep its plain material and not take the skin.
        root.AddComponent<SkinSwitcher>()._renderers.Add(renderer);
        return root;
    }

    /// <summary>A gold disc with a darker rim, the coin's face.</summary>
    private static Texture2D BuildCoinSkin()
    {
        const int Size = 16;
        var texture = new Texture2D(Size, Size, GoalCoinSkin);
        Color rim = Color.FromHex("#C8962E");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Distance from the middle of the 16-pixel grid, which lies between pixels at 7.5;
                // this keeps the disc symmetrical.
                float dx = x - ((Size - 1) * 0.5f);
                float dy = y - ((Size - 1) * 0.5f);
                // The limit of 36 is a radius of 6 squared, which saves a square root. Pixel (13,
                // 7) gives 30.25 + 0.25 = 30.5 and is face, (14, 7) gives 42.25 + 0.25 = 42.5 and
                // is rim. The corners are rim too, so no pixel stays unset.
                texture.SetPixel(x, y, (dx * dx) + (dy * dy) > 36f ? rim : Palette.TileBottom);
            }
        }

        // Comes after the loops, so that it takes in all the pixels written.
        texture.Apply();
        return texture;
    }
}
