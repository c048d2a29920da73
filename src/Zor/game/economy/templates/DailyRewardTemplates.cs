/*
 * Builds the daily reward calendar in code: the window, a small and a wide day tile, and the icon
 * table for the rewards. Register binds the icon asset and the three templates, and has to run
 * before they are asked for. The window is built with empty slots and the names of the tile
 * templates, so the tiles are separate objects made from those names. Two animator graphs carry
 * the visible state: one unfolds the receive button, the other colours and scales a day tile
 * according to its parameters.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI.Settings;
using Zor.Level;

namespace Zor.Game.UI;

/// <summary>
/// The daily reward calendar: the window with seven slots (the seventh a wide one), the two day
/// tiles with their animators, and the reward icons "FarmRewardIcons".
/// </summary>
public static class DailyRewardTemplates
{
    public const string Window = "DailyRewardWindow";
    public const string Item = "DailyRewardItem";
    public const string BigItem = "DailyRewardBigItem";
    /// <summary>
    /// Also the node path in the window's scale clips, so the button must stay a direct child of
    /// the animator's object and keep this name.
    /// </summary>
    public const string ReceiveButtonName = "Receive";

    public static readonly Color DefaultTile = Palette.Paper;
    public static readonly Color ActiveTile = Palette.TileBottom;
    public static readonly Color ReceivedTile = Palette.Grass;

    private static readonly Vector2 TileSize = new(250, 250);
    /// <summary>
    /// The width equals a full row of small slots: two steps of 270 plus one tile of 250 make 790.
    /// </summary>
    private static readonly Vector2 BigTileSize = new(790, 240);

    /// <summary>
    /// The last argument of BuildItem is the number of rewards a tile has room for: two on a small
    /// day, three on the wide one.
    /// </summary>
    public static void Register(World world)
    {
        Assets.Register(DailyRewardWindow.RewardIconsAsset, BuildRewardIcons);
        world.Templates.Register(Window, BuildWindow);
        world.Templates.Register(Item, () => BuildItem(Item, TileSize, 2));
        world.Templates.Register(BigItem, () => BuildItem(BigItem, BigTileSize, 3));
    }

    /// <summary>
    /// An icon per reward type name in lower case, each in its own colours so it reads at a glance: a gold
    /// coin, a red heart for lives, the moves' chevron, each booster's own picture.
    /// </summary>
    public static UiGraphicResources BuildRewardIcons()
    {
        var icons = new UiGraphicResources();
        Sprite heart = SpritePainter.Heart("reward_lives", 96, Palette.Accent);
        (string Key, Sprite Sprite)[] pairs =
        {
            ("coins", Coin("reward_coins")), ("lives", heart), ("endlesslives", heart),
            ("moves", SpritePainter.Chevron("reward_moves", 96, Palette.Accent)),
            ("rocketbooster", BoosterUiTemplates.Picture(BoosterType.Rocket, "reward_rocket")),
            ("triplerocketbooster", BoosterUiTemplates.Picture(BoosterType.TripleRocket, "reward_triplerocket")),
            ("megabombbooster", BoosterUiTemplates.Picture(BoosterType.MegaBomb, "reward_megabomb")),
        };
        foreach ((string key, Sprite sprite) in pairs)
        {
            icons._iconsList.Add(new UiGraphicResources.IconPair(key, sprite));
        }

        return icons;
    }

    public static SceneObject BuildWindow()
    {
        SceneObject root = UiBuild.Node(Window, null, new Vector2(900, 1240), Vector2.Zero);
        UiBuild.Picture(root, Palette.Sky, GameUiSprites.Load().Box, raycast: true);
        root.AddComponent<CanvasGroup>();
        DailyRewardWindow window = root.AddComponent<DailyRewardWindow>();
        EconomyTemplates.Text("Title", root, "Daily Reward", 72f, Palette.Ink, new Vector2(800, 110), new Vector2(0, 540));
        for (int i = 0; i < 6; i++)
        {
            // Fills three columns and two rows, left to right and then down. For i = 4 the
            // remainder gives column 1 and integer division gives row 1, so "Slot5" sits at (0,
            // 50).
            var position = new Vector2(-270 + (270 * (i % 3)), 330 - (280 * (i / 3)));
            window._slots.Add(UiBuild.Node("Slot" + (i + 1), root, TileSize, position).Transform);
        }

        // Added after the loop because the list runs in slot order, which puts the wide slot at
        // index 6.
        window._slots.Add(UiBuild.Node("Slot7", root, BigTileSize, new Vector2(0, -240)).Transform);
        window._receiveButton = UiBuild.TextButton(ReceiveButtonName, root, new Vector2(420, 130), new Vector2(0, -500), Palette.Accent, "Receive", 56f);
        // Folded from the start, so the button does not show at full size before the animator
        // applies its idle clip.
        window._receiveButton.Transform.LocalScale = Vector3.Zero;
        window._itemTemplate = Item;
        window._bigItemTemplate = BigItem;
        window._animator = root.AddComponent<Animator>();
        window._animator.Controller = WindowAnimations();
        return root;
    }

    /// <summary>"Idle" keeps the receive button folded away; "Activate" unfolds it.</summary>
    public static AnimatorController WindowAnimations()
    {
        // The graph runs one way: no transition leads from "Activated" back to "Idle", so it does
        // not fold the button again.
        var controller = new AnimatorController("daily_reward.window");
        controller.AddTrigger("Activate");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Scale("daily_reward.idle", 0f, 0f, 0.1f, loop: true));
        AnimatorState activated = layer.AddState("Activated", Scale("daily_reward.activated", 0f, 1f, 0.3f, loop: false));
        idle.AddTransition(activated).When(AnimatorConditionMode.If, "Activate");
        return controller;
    }

    /// <summary>
    /// "Default"; "DailyLot_Active" (pulsing) while "Active"; "DailyLot_Received" while "Received";
    /// "ReceiveReward" plays "DailyLot_Recive" and ends received. Enter and finish are reported.
    /// </summary>
    public static AnimatorController ItemAnimations(string name)
    {
        // The receive clip can be reached from the active state alone, so "Active" has to be set
        // before "ReceiveReward" can play it. With "Received" set instead, a tile goes from
        // "Default" straight to the received look. No transition returns to "Default".
        var controller = new AnimatorController(name);
        controller.AddBool("Received");
        controller.AddBool("Active");
        controller.AddTrigger("ReceiveReward");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Default", Tint(name + ".default", DefaultTile, 0.1f, loop: true));
        AnimationClip pulse = Tint(name + ".active", ActiveTile, 1f, loop: true)
            .SetCurve(string.Empty, ClipProperty.LocalScaleX, Pulse(1f, 1.05f, 1f))
            .SetCurve(string.Empty, ClipProperty.LocalScaleY, Pulse(1f, 1.05f, 1f));
        AnimatorState active = layer.AddState(DailyRewardItem.States.ActiveName, pulse);
        AnimationClip receive = Tint(name + ".receive", ReceivedTile, 0.5f, loop: false)
            .SetCurve(string.Empty, ClipProperty.LocalScaleX, Pulse(1f, 1.2f, 0.5f))
            .SetCurve(string.Empty, ClipProperty.LocalScaleY, Pulse(1f, 1.2f, 0.5f));
        AnimatorState receiving = layer.AddState(DailyRewardItem.States.ReceiveName, receive);
        AnimatorState received = layer.AddState("DailyLot_Received", Tint(name + ".received", ReceivedTile, 0.1f, loop: true));
        idle.AddTransition(active).When(AnimatorConditionMode.If, "Active");
        idle.AddTransition(received).When(AnimatorConditionMode.If, "Received");
        active.AddTransition(receiving).When(AnimatorConditionMode.If, "ReceiveReward");
        receiving.AddTransition(received).AfterExitTime(1f);
        layer.AddBehaviour(() => new StateReporter { reportStateEnter = true, reportStateExit = true, reportStateFinish = true });
        return controller;
    }

    /// <summary>
    /// Splits the tile's width into equal columns, one per reward. On the small tile step is 125
    /// and the centres fall at -62.5 and 62.5; on the wide one step is about 263.3.
    /// </summary>
    private static SceneObject BuildItem(string name, Vector2 size, int places)
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(name, null, size, Vector2.Zero);
        UiBuild.Picture(root, DefaultTile, sprites.Box);
        DailyRewardItem item = root.AddComponent<DailyRewardItem>();
        item._dayText = EconomyTemplates.Text("Day", root, "1", 44f, Palette.Ink, new Vector2(size.X - 20, 60), new Vector2(0, (size.Y / 2) - 40));
        item._icons = new DailyRewardItem.IconItem[places];
        float step = size.X / places;
        for (int i = 0; i < places; i++)
        {
            var centre = new Vector2((-size.X / 2) + (step * (i + 0.5f)), -20);
            SceneObject place = UiBuild.Node("Reward" + (i + 1), root, new Vector2(step, size.Y - 70), centre);
            // The reward icons bring their own colours.
            Image icon = EconomyTemplates.Icon("Icon", place, sprites.Disc, Color.White, new Vector2(90, 90), new Vector2(0, 25));
            // Clears the disc passed above, so the icon has no picture until a reward's sprite is
            // assigned.
            icon.Sprite = null;
            Text text = EconomyTemplates.Text("Count", place, string.Empty, 40f, Palette.Ink, new Vector2(step, 60), new Vector2(0, -55));
            item._icons[i] = new DailyRewardItem.IconItem { icon = icon, text = text };
        }

        // Tint's curves address the animator's own object, so they recolour the root picture;
        // texts and icons are children and keep their own colours.
        item._animator = root.AddComponent<Animator>();
        item._animator.Controller = ItemAnimations(name + ".animations");
        return root;
    }

    private static AnimationClip Scale(string name, float from, float to, float length, bool loop) => new AnimationClip(name, length, loop)
        .SetCurve(ReceiveButtonName, ClipProperty.LocalScaleX, AnimationCurve.Linear(0, from, length, to))
        .SetCurve(ReceiveButtonName, ClipProperty.LocalScaleY, AnimationCurve.Linear(0, from, length, to));

    /// <summary>
    /// Holds one colour for the whole clip, so a change of colour comes from switching states.
    /// Alpha has no curve here.
    /// </summary>
    private static AnimationClip Tint(string name, Color colour, float length, bool loop) => new AnimationClip(name, length, loop)
        .SetCurve(string.Empty, ClipProperty.ColorR, AnimationCurve.Constant(0, length, colour.R))
        .SetCurve(string.Empty, ClipProperty.ColorG, AnimationCurve.Constant(0, length, colour.G))
        .SetCurve(string.Empty, ClipProperty.ColorB, AnimationCurve.Constant(0, length, colour.B));

    /// <summary>
    /// Rises from rest to peak at half the length and falls back, so a looping clip restarts
    /// without a jump. In the receive clip, with peak 1.2 and length 0.5, the tile is largest at
    /// 0.25 seconds. The length should match the clip's.
    /// </summary>
    private static AnimationCurve Pulse(float rest, float peak, float length) =>
        new(new Keyframe(0, rest), new Keyframe(length / 2, peak), new Keyframe(length, rest));

    /// <summary>A gold coin: the economy's gold with a darker rim.</summary>
    private static Sprite Coin(string name, int size = 96) => SpritePainter.Paint(name, size, size, p =>
    {
        float d = Vector2.Distance(p, new Vector2(0.5f));
        // Inside gives null outside the disc, which paints a clear pixel; otherwise its value
        // becomes the pixel's alpha below.
        if (SpritePainter.Inside(d, 0.5f, size) is not float a)
        {
            return Color.Clear;
        }

        // The rim is the outer fifth of the radius, from 0.4 to 0.5, which is about 10 pixels at
        // size 96. It is mixed a quarter of the way towards the ink colour.
        Color face = d > 0.4f ? Color.Lerp(EconomyTemplates.Gold, Palette.Ink, 0.25f) : EconomyTemplates.Gold;
        return face.WithAlpha(a);
    });
}
