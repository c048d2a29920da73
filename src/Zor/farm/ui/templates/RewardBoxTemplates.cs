using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.UI;

namespace Zor.MergeFarm;

/// <summary>
/// The reward box window and its chest, made in code: a dimmed screen with a title, the chest in
/// the middle, three reward slots above it and the two buttons below, one in place of the other.
/// Positions are canvas units from the middle of the 1080 by 1920 canvas.
/// </summary>
public static class RewardBoxTemplates
{
    public const string Window = "FarmRewardBoxWindow";
    public const string Box = "FarmRewardBox";
    public const string ShowButtonName = "ShowReward";
    public const string GetButtonName = "GetReward";
    public const string SlotName = "Reward";

    public static readonly Vector2 ButtonPosition = new(0, -560);
    public static readonly Vector2 ButtonSize = new(480, 150);

    /// <summary>How many rewards the window shows at most.</summary>
    public const int SlotCount = 3;

    public const float SlotRowY = 450f;
    public const float SlotSpacing = 310f;

    public static readonly Vector2 SlotSize = new(260, 300);

    public static void Register(World world)
    {
        world.Templates.Register(Window, BuildWindow);
        world.Templates.Register(Box, BuildBox);
    }

    public static SceneObject BuildWindow()
    {
        SceneObject root = UiBuild.Stretch(Window, null);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        UiBuild.Picture(UiBuild.Stretch("Background", root), Palette.Ink.WithAlpha(0.8f), raycast: true);
        // The title on a ribbon of its own, so the dimmed HUD behind it does not show through its letters.
        SceneObject title = UiBuild.Node("Title", root, new Vector2(760, 150), new Vector2(0, 700));
        UiBuild.Picture(title, Palette.TileTop, GameUiSprites.Load().Box);
        UiBuild.Label(UiBuild.Stretch("Text", title), "Merge Chest", 80f, Palette.Paper);

        RewardBoxWindow window = root.AddComponent<RewardBoxWindow>();
        for (int i = 0; i < SlotCount; i++)
        {
            window._icons.Add(BuildSlot(root, i));
        }

        window._buttonShowReward = UiBuild.TextButton(ShowButtonName, root, ButtonSize, ButtonPosition, Palette.Accent, "Open", 64f);
        window._buttonGetReward = UiBuild.TextButton(GetButtonName, root, ButtonSize, ButtonPosition, Palette.Grass, "Collect", 64f);
        window._buttonGetReward.Transform.LocalScale = Vector3.Zero;
        window._boxRes = Box;
        animator.Controller = RewardBoxAnimations.Window(SlotCount);
        return root;
    }

    /// <summary>Where the shown slots rest, left to right, centred on the window; a reward flies there out of the chest.</summary>
    public static IReadOnlyList<Vector2> SlotRow(int shown) =>
        Enumerable.Range(0, shown).Select(i => new Vector2((i - ((shown - 1) / 2f)) * SlotSpacing, SlotRowY)).ToArray();

    /// <summary>The chest: a glow behind, the body with its band and lock, the lid on top.</summary>
    public static SceneObject BuildBox()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(Box, null, new Vector2(440, 400), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        SceneObject glow = UiBuild.Node("Glow", root, new Vector2(680, 680), new Vector2(0, 40));
        UiBuild.Picture(glow, Palette.TileBottom.WithAlpha(0.7f), ui.Star);
        glow.Transform.LocalScale = Vector3.Zero;
        SceneObject body = UiBuild.Node("Body", root, new Vector2(400, 250), new Vector2(0, -70));
        UiBuild.Picture(body, Palette.Soil, ui.Box);
        UiBuild.Picture(UiBuild.Node("Band", body, new Vector2(70, 250), Vector2.Zero), Palette.TileBottom, ui.Box);
        UiBuild.Picture(UiBuild.Node("Lock", body, new Vector2(90, 90), new Vector2(0, 70)), Palette.Accent, ui.Disc);
        SceneObject lid = UiBuild.Node("Lid", root, new Vector2(440, 120), RewardBoxAnimations.LidRest);
        UiBuild.Picture(lid, Color.Lerp(Palette.Soil, Palette.Ink, 0.3f), ui.Box);
        UiBuild.Picture(UiBuild.Node("Band", lid, new Vector2(70, 120), Vector2.Zero), Palette.TileBottom, ui.Box);
        RewardBox box = root.AddComponent<RewardBox>();
        box._animator = root.AddComponent<Animator>();
        box._animator.Controller = RewardBoxAnimations.Box();
        return root;
    }

    /// <summary>A slot folded away in the chest until its turn: a plate with the icon, the count below.</summary>
    private static RewardIcon BuildSlot(SceneObject parent, int index)
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject slot = UiBuild.Node(SlotName + (index + 1), parent, SlotSize, Vector2.Zero);
        slot.Transform.LocalScale = Vector3.Zero;
        UiBuild.Picture(UiBuild.Node("Plate", slot, new Vector2(210, 210), new Vector2(0, 40)), Palette.Paper, ui.Disc);
        // The reward icons bring their own colours.
        Image icon = UiBuild.Picture(UiBuild.Node("Icon", slot, new Vector2(140, 140), new Vector2(0, 40)), Color.White);
        Text count = UiBuild.Label(UiBuild.Node("Count", slot, new Vector2(260, 80), new Vector2(0, -110)), "+0", 64f, Palette.Paper);
        RewardIcon reward = slot.AddComponent<RewardIcon>();
        reward._icon = icon;
        reward._count = count;
        return reward;
    }
}
