/*
 * Builds the boss splash and the boss health bar as scene trees in code and registers both
 * builders under their template names. Each builder makes its nodes first, then the animator
 * controllers that drive them, and last hands the parts to the view component. The splash picks
 * its round badge through an animator integer, while the bar is drained by a clip whose time is
 * set from outside. Clips find their nodes by name path from the object carrying the Animator, so
 * a renamed or moved node needs its path changed too.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Level.UI;

namespace Zor.Level;

/// <summary>The templates of the boss splash and the boss health bar, and the splash's boss pictures.</summary>
public static class BossUiTemplates
{
    /// <summary>
    /// Sets both the badge nodes and the animator states, which have to match one to one.
    /// </summary>
    public const int StageBadges = 3;
    /// <summary>
    /// The root, heart, track and fill sizes or offsets derive from this, so a new width keeps the
    /// gap between heart and track.
    /// </summary>
    public const float BarWidth = 300f;

    private static readonly Color Navy = Color.FromHex("#1F3A68");
    private static readonly Color Flame = Color.FromHex("#FF5722");
    private static readonly Color FlameCore = Color.FromHex("#FFEB3B");
    private static readonly Color Health = Color.FromHex("#E53935");

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(LevelUiTemplates.BossSplash, BuildBossSplash);
        world.Templates.Register(LevelUiTemplates.BossHealthBar, BuildBossHealthBar);
    }

    /// <summary>A dimmed screen with a board: the title, the boss's picture and the round, one badge per "Stage".</summary>
    public static SceneObject BuildBossSplash()
    {
        SceneObject root = UiBuild.Stretch("BossSplash", null);
        root.AddComponent<CanvasGroup>();
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.6f), raycast: true);
        SceneObject board = UiBuild.Node("Board", root, new Vector2(820, 760), new Vector2(0, 80));
        UiBuild.Picture(board, Palette.Paper, GameUiSprites.Load().Box);
        LevelHudTemplates.Localised(UiBuild.Node("Title", board, new Vector2(760, 110), new Vector2(0, 300)), "boss_splash_title", 76f, Palette.Accent);
        SceneObject picture = UiBuild.Node("BossImage", board, new Vector2(420, 420), new Vector2(0, 40));
        Image image = UiBuild.Picture(picture, Color.White, GameUiSprites.Load().Disc);
        SceneObject round = UiBuild.Node("Round", board, new Vector2(760, 110), new Vector2(0, -260));
        LevelHudTemplates.Localised(UiBuild.Node("Label", round, new Vector2(300, 100), new Vector2(-90, 0)), "boss_splash_stage", 60f, Palette.Ink);
        for (int n = 1; n <= StageBadges; n++)
        {
            // The badges share one position, so at most one may be visible at a time; they start
            // at alpha 0 until a stage clip drives them.
            SceneObject badge = UiBuild.Node("Number" + n, round, new Vector2(120, 100), new Vector2(130, 0));
            badge.AddComponent<CanvasGroup>().Alpha = 0f;
            UiBuild.Label(badge, n.ToString(System.Globalization.CultureInfo.InvariantCulture), 84f, Palette.Accent);
        }

        Animator animator = root.AddComponent<Animator>();
        AnimatorController controller = AppearingAnimations.FadeAndScale("bossSplash", "Board", openTime: 0.3f, closeTime: 0.4f);
        controller.AddInt(BossSplash.StageParameter);
        AnimatorLayer stages = controller.AddLayer("Stage");
        // Starts at 0 to add a state in which no badge shows; it is the default, so the splash
        // stays without a number until the stage is set.
        for (int n = 0; n <= StageBadges; n++)
        {
            var clip = new AnimationClip("bossSplash.stage" + n, 0.1f, loop: true);
            for (int badge = 1; badge <= StageBadges; badge++)
            {
                // Each clip writes the alpha of all badges, so entering a state also hides the
                // previous number: for n = 2 the badges get 0, 1, 0.
                clip.SetCurve("Board/Round/Number" + badge, ClipProperty.Alpha, AnimationCurve.Constant(0, 0.1f, badge == n ? 1f : 0f));
            }

            AnimatorState state = stages.AddState("Stage" + n, clip);
            // Leaving from any state lets the stage jump directly, say from 3 to 1. A value
            // outside 0 to StageBadges matches no transition, and the current badge stays.
            stages.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, BossSplash.StageParameter, n);
            if (n == 0)
            {
                stages.DefaultState = state;
            }
        }

        animator.Controller = controller;
        BossSplash splash = root.AddComponent<BossSplash>();
        splash._splashBossImage = image;
        splash._splashSprites = new[]
        {
            new BossSplash.SplashSpriteItem(BossType.Bomber, BomberPicture()),
            new BossSplash.SplashSpriteItem(BossType.Fire, FirePicture()),
        };
        splash.VisibleTime = 1.5f;
        return root;
    }

    /// <summary>A heart with the count, and a red bar on a dark track that drains towards its left end.</summary>
    public static SceneObject BuildBossHealthBar()
    {
        // At a width of 300 the root is 410 wide, -205 to 205 about its centre. The heart covers
        // -200 to -120 and the track -105 to 195, which leaves 15 between them.
        SceneObject root = UiBuild.Node("BossHealthBar", null, new Vector2(BarWidth + 110, 70), new Vector2(0, 200));
        root.AddComponent<CanvasGroup>();
        Animator appear = root.AddComponent<Animator>();
        appear.Controller = AppearingAnimations.FadeAndScale("bossHealthBar", "Root");
        SceneObject content = UiBuild.Stretch("Root", root);
        // A second group, separate from the root's own; this inner one is what the view receives.
        CanvasGroup group = content.AddComponent<CanvasGroup>();
        SceneObject heart = UiBuild.Node("Heart", content, new Vector2(80, 80), new Vector2(-(BarWidth / 2) - 10, 0));
        UiBuild.Picture(heart, Health, GameUiSprites.Load().Disc);
        Text count = UiBuild.Label(heart, "0", 44f, Palette.Paper);
        SceneObject track = UiBuild.Node("Track", content, new Vector2(BarWidth, 36), new Vector2(45, 0));
        UiBuild.Picture(track, Palette.Ink.WithAlpha(0.85f), GameUiSprites.Load().Box);
        var fill = new SceneObject("Fill", track);
        // Anchored and pivoted at the left middle, so scaling X pulls the right end in while the
        // left stays put. The fill is 292 wide and starts 4 in, leaving 4 free at each end of the
        // track.
        fill.AddComponent<RectTransform>().SetLayout(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(BarWidth - 8, 26), new Vector2(4, 0));
        UiBuild.Picture(fill, Health, GameUiSprites.Load().Box);
        // This animator sits on the track, apart from the appearing one on the root, so its clip
        // path is just "Fill".
        Animator bar = track.AddComponent<Animator>();
        bar.Controller = HealthBarController();
        BossHealthBar view = root.AddComponent<BossHealthBar>();
        view._count = count;
        view._barAnimator = bar;
        view._rootCanvasGroup = group;
        view._rect = UiBuild.Rect(root);
        return root;
    }

    /// <summary>"HealthBar" empties the fill over its length; it does not run by itself, the bar sets its time.</summary>
    public static AnimatorController HealthBarController()
    {
        var controller = new AnimatorController("bossHealthBar.bar");
        AnimatorLayer layer = controller.AddLayer();
        // The clip lasts 1 second and falls in a straight line, so its time equals the lost share
        // of health: at 0.25 the scale is 0.75 and the fill 219 wide.
        AnimatorState drain = layer.AddState(BossHealthBar.HealthBarState, new AnimationClip("bossHealthBar.drain", 1f)
            .SetCurve("Fill", ClipProperty.LocalScaleX, AnimationCurve.Linear(0f, 1f, 1f, 0f)));
        // With speed 0 the state holds whatever time it was given; otherwise the bar would drain
        // on its own.
        drain.Speed = 0f;
        layer.DefaultState = drain;
        return controller;
    }

    /// <summary>The pirate: a skin-coloured face under a black hat with a gold band, on navy.</summary>
    private static Sprite BomberPicture() => SpritePainter.Paint("bossSplash.bomber", 128, 128, p =>
    {
        Vector2 c = p - new Vector2(0.5f);
        if (c.Length() > 0.48f)
        {
            return Color.Clear;
        }

        // The hat narrows upwards, from a half-width of 0.3 at its brim to about 0.22 at the top.
        // It is tested before the face, whose circle reaches up to 0.64 and would otherwise cover
        // the lower part of the band.
        if (p.Y > 0.62f && p.Y < 0.9f && MathF.Abs(c.X) < 0.3f + ((0.62f - p.Y) * 0.3f))
        {
            return p.Y < 0.68f ? Color.FromHex("#FFC107") : Palette.Ink;
        }

        return (p - new Vector2(0.5f, 0.42f)).Length() < 0.22f ? Color.FromHex("#F1C27D") : Navy;
    });

    /// <summary>The fire: an orange blaze with a yellow core and a flame tip.</summary>
    private static Sprite FirePicture() => SpritePainter.Paint("bossSplash.fire", 128, 128, p =>
    {
        Vector2 c = p - new Vector2(0.5f, 0.4f);
        // Half-width of the blaze: 0.36 up to the centre height, then shrinking to about 0.08 at
        // the cut-off 0.55 above it, which forms the tip.
        float reach = 0.36f * (1f - MathF.Max(0f, c.Y) * 1.4f);
        if (MathF.Abs(c.X) > reach || c.Y < -0.35f || c.Y > 0.55f)
        {
            return Color.Clear;
        }

        return (p - new Vector2(0.5f, 0.35f)).Length() < 0.16f ? FlameCore : Flame;
    });
}
