using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;

namespace Zor.Level;

/// <summary>
/// The booster icon and the boosters panel made in code, with a picture per booster kind, and the
/// "Boosters.UiResources" asset naming them. The icon's count badge is hidden while "Count" is -1
/// (a locked icon or one in a window) and shown for 0 and more; "IsRemaind" pulses the picture.
/// </summary>
public static class BoosterUiTemplates
{
    public const string Icon = "BoosterIcon";
    public const string Panel = "BoostersPanel";
    public const float IconSize = 170f;
    public const float IconSpacing = 220f;

    private const int PictureSize = 96;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Assets.Register(BoostersUiResources.AssetName, BuildResources);
        world.Templates.Register(Icon, BuildIcon);
        world.Templates.Register(Panel, BuildPanel);
    }

    public static BoostersUiResources BuildResources()
    {
        var resources = new BoostersUiResources { Icon = Icon, Panel = Panel };
        foreach (BoosterType type in BoostersPanel.Boosters)
        {
            resources._iconsList.Add(new BoostersUiResources.IconPair(type, Paint(type)));
        }

        return resources;
    }

    /// <summary>A round button with the booster's picture and a count badge at its lower right.</summary>
    public static SceneObject BuildIcon()
    {
        SceneObject root = UiBuild.Node(Icon, null, new Vector2(IconSize), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Disc, raycast: true);
        Button button = root.AddComponent<Button>();
        root.AddComponent<ButtonClickHandler>();
        SceneObject picture = UiBuild.Node("Picture", root, new Vector2(IconSize * 0.8f), Vector2.Zero);
        Image image = UiBuild.Picture(picture, Color.White);
        SceneObject badge = UiBuild.Node("Badge", root, new Vector2(90, 64), new Vector2(55, -60));
        UiBuild.Picture(badge, Palette.Accent, GameUiSprites.Load().Box);
        Text count = UiBuild.Label(UiBuild.Stretch("Count", badge), string.Empty, 44f, Palette.Paper);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = IconAnimations();
        BoosterIcon icon = root.AddComponent<BoosterIcon>();
        icon._animator = animator;
        icon._count = count;
        icon._icon = image;
        icon._boosterButton = button;
        icon._lockedIcon = GameUiSprites.Load().Disc;
        icon._lockedAlpha = 0.35f;
        return root;
    }

    /// <summary>A bar over the bottom of the screen with three anchors, Rocket, MegaBomb, TripleRocket from the left.</summary>
    public static SceneObject BuildPanel()
    {
        SceneObject root = UiBuild.Stretch(Panel, null);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale(Panel, "Bar");
        SceneObject bar = UiBuild.Node("Bar", root, new Vector2(IconSpacing * 3, IconSize + 40), Vector2.Zero);
        UiBuild.Rect(bar).SetLayout(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(IconSpacing * 3, IconSize + 40), new Vector2(0, 40));
        UiBuild.Picture(bar, Palette.Ink.WithAlpha(0.45f), GameUiSprites.Load().Box);
        BoostersPanel panel = root.AddComponent<BoostersPanel>();
        for (int i = 0; i < BoostersPanel.IconsCount; i++)
        {
            SceneObject anchor = UiBuild.Node("Anchor" + i, bar, new Vector2(IconSize), new Vector2((i - 1) * IconSpacing, 0));
            panel._anchors.Add(anchor.Transform);
        }

        return root;
    }

    private static AnimatorController IconAnimations()
    {
        var controller = new AnimatorController(Icon);
        controller.AddInt("Count");
        controller.AddBool("IsRemaind");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState shown = layer.AddState("Counted", BadgeAlpha(Icon + ".counted", 1f));
        AnimatorState hidden = layer.AddState("NoCount", BadgeAlpha(Icon + ".nocount", 0f));
        shown.AddTransition(hidden).When(AnimatorConditionMode.Less, "Count", 0f);
        hidden.AddTransition(shown).When(AnimatorConditionMode.Greater, "Count", -1f);

        AnimatorLayer remind = controller.AddLayer("Remind");
        AnimatorState rest = remind.AddState("Idle");
        const float Length = 0.6f;
        AnimationClip pulse = AppearingAnimations.SetScale(
            new AnimationClip(Icon + ".remind", Length, loop: true),
            "Picture",
            new AnimationCurve(new Keyframe(0, 1), new Keyframe(Length / 2f, 1.18f), new Keyframe(Length, 1)));
        AnimatorState pulsing = remind.AddState("Remind", pulse);
        rest.AddTransition(pulsing).When(AnimatorConditionMode.If, "IsRemaind");
        pulsing.AddTransition(rest).When(AnimatorConditionMode.IfNot, "IsRemaind");
        return controller;
    }

    private static AnimationClip BadgeAlpha(string name, float alpha) =>
        new AnimationClip(name, 0.1f, loop: true).SetCurve("Badge", ClipProperty.Alpha, AnimationCurve.Constant(0, 0.1f, alpha));

    /// <summary>Rocket: an orange upright rocket; MegaBomb: a dark bomb with a spark; TripleRocket: three small rockets.</summary>
    private static Sprite Paint(BoosterType type) => SpritePainter.Paint("booster_" + type, PictureSize, PictureSize, p =>
    {
        Vector2 d = (p * 2f) - Vector2.One;
        return type switch
        {
            BoosterType.MegaBomb => Bomb(d),
            BoosterType.TripleRocket => Rocket(new Vector2((d.X - (MathF.Round(d.X * 1.5f) / 1.5f)) * 3f, d.Y), 0.9f),
            _ => Rocket(d, 1f),
        };
    });

    private static Color Rocket(Vector2 d, float height)
    {
        if (MathF.Abs(d.X) < 0.28f && MathF.Abs(d.Y) < 0.75f * height)
        {
            return d.Y > 0.45f * height ? Palette.Accent : Palette.Cat;
        }

        return MathF.Abs(d.X) < 0.5f && d.Y < -0.45f * height && d.Y > -0.9f * height ? Palette.Accent : Color.Clear;
    }

    private static Color Bomb(Vector2 d)
    {
        if ((d - new Vector2(0, -0.1f)).Length() < 0.7f)
        {
            return Palette.Ink;
        }

        return (d - new Vector2(0.45f, 0.75f)).Length() < 0.2f ? Palette.TileBottom : Color.Clear;
    }
}
