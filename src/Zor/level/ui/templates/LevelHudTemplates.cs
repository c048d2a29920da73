/*
 * Builds the level HUD's scene objects in code and registers the builders as templates. Register
 * comes first: it binds the template names to builders and the combo banner asset to its factory,
 * which PrepareComboBanners and BuildComboSplash rely on. A typical builder lays out nodes, adds
 * an animator where the element moves, then adds the element's own component and hands it the
 * parts it drives. Node names are a contract with the clips, which find their targets by path, so
 * renaming a node such as "Count" or "Stars" means changing the clip in LevelUiAnimations too.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Level.UI;
using Zor.UI;

namespace Zor.Level;

/// <summary>The templates of the level HUD's panels, goal icons, arrows and splashes.</summary>
public static class LevelHudTemplates
{
    /// <summary>
    /// Sizes only the root of a goal icon. The children have fixed sizes of their own, such as the
    /// 100 by 100 picture, so changing this value moves the icons apart or together without scaling
    /// what is drawn in them.
    /// </summary>
    public static readonly Vector2 IconSize = new(130, 130);

    /// <summary>The combo splash's two banners, painted once and shared by every splash.</summary>
    public const string ComboBannersAsset = "combo_banners";

    /// <summary>Paints the combo banners now if no level has yet, so a level's first combo paints nothing.</summary>
    public static void PrepareComboBanners() => Assets.Load<ComboBanners>(ComboBannersAsset);

    public static void Register(World world)
    {
        // Only the factory is handed over here. The two Banner calls run when the asset is loaded,
        // either early through PrepareComboBanners or by the first combo splash that gets built.
        Assets.Register(ComboBannersAsset, () => new ComboBanners(Banner("combo_good", Palette.TileBottom), Banner("combo_great", Palette.Accent)));
        world.Templates.Register(LevelUiTemplates.GoalIcon, BuildGoalIcon);
        world.Templates.Register(LevelUiTemplates.GoalsPanel, BuildGoalsPanel);
        world.Templates.Register(LevelUiTemplates.GoalsSplash, BuildGoalsSplash);
        // Moves and time share one builder, so a lambda fixes the flag for each name; the other
        // templates can pass their builder directly because it takes no argument.
        world.Templates.Register(LevelUiTemplates.MovesRemainsPanel, () => BuildRemainsPanel(false));
        world.Templates.Register(LevelUiTemplates.TimeRemainsPanel, () => BuildRemainsPanel(true));
        world.Templates.Register(LevelUiTemplates.PausePanel, BuildPausePanel);
        world.Templates.Register(LevelUiTemplates.LevelStagePanel, BuildStagePanel);
        world.Templates.Register(LevelUiTemplates.LevelNumberPanel, BuildLevelNumberPanel);
        world.Templates.Register(LevelUiTemplates.CatArrows, BuildCatArrows);
        world.Templates.Register(LevelUiTemplates.FieldHightlight, BuildFieldHighlight);
        world.Templates.Register(LevelUiTemplates.DamagePenaltySplash, BuildDamagePenaltySplash);
        world.Templates.Register(LevelUiTemplates.NoValidMovesSplash, BuildNoValidMovesSplash);
        world.Templates.Register(LevelUiTemplates.LevelTutorialPanel, BuildTutorialPanel);
        world.Templates.Register(LevelUiTemplates.ComboSplash, BuildComboSplash);
        world.Templates.Register(LevelUiTemplates.ComboPopup, BuildComboPopup);
        world.Templates.Register(LevelUiTemplates.MovesIcon, BuildMovesIcon);
        world.Templates.Register(LevelUiTemplates.TutorialGlow, BuildTutorialGlow);
    }

    /// <summary>The picture, the count below it and a check mark that the completed look fades in.</summary>
    public static SceneObject BuildGoalIcon()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node("GoalIcon", null, IconSize, Vector2.Zero);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // IconAdd hangs under Picture, so the pulse clips, which scale "Picture", carry both
        // images together while the count and the check mark keep their size.
        SceneObject picture = UiBuild.Node("Picture", root, new Vector2(100, 100), new Vector2(0, 12));
        Image icon = UiBuild.Picture(picture, Color.White);
        Image iconAdd = UiBuild.Picture(UiBuild.Node("IconAdd", picture, new Vector2(60, 60), new Vector2(26, 26)), Color.White.WithAlpha(0.8f));
        SceneObject count = UiBuild.Node("Count", root, new Vector2(130, 50), new Vector2(0, -48));
        Text text = UiBuild.Label(count, string.Empty, 42f, Palette.Ink);
        // The CanvasGroup lets one alpha fade the disc and the tick together. It starts at 0, the
        // value the "Default" clip also holds, so the mark is hidden until the "Completed" clip
        // raises it to 1.
        SceneObject done = UiBuild.Node("Done", root, new Vector2(56, 56), new Vector2(34, -40));
        done.AddComponent<CanvasGroup>().Alpha = 0f;
        UiBuild.Picture(done, Palette.Grass, sprites.Disc);
        UiBuild.Label(UiBuild.Stretch("Tick", done), "✓", 40f, Palette.Paper);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = LevelUiAnimations.GoalIcon("goalIcon");
        GoalIcon goal = root.AddComponent<GoalIcon>();
        goal._animator = animator;
        goal._count = text;
        goal._icon = icon;
        goal._iconAdd = iconAdd;
        // This is the rect of the inner picture, not of the 130 by 130 root, so a resize through
        // it leaves the count and the check mark alone.
        goal._iconSize = UiBuild.Rect(picture);
        goal._canvasGroup = group;
        // Curves are told apart by key. The Coin key comes from nameof, so it follows the enum
        // member's name if that is renamed; Start and Default use the keys that GoalIcon itself
        // declares. The x and y curves differ for Start and Default, which bends the path, while
        // Coin eases both axes alike and so stays on a straight line.
        goal._curves = new List<NormalizedCurve>
        {
            Curve(GoalIcon.CurveKeys.Start, 0.6f, AnimationCurve.EaseInOut(0, 0, 1, 1), AnimationCurve.Linear(0, 0, 1, 1)),
            Curve(GoalIcon.CurveKeys.Default, 0.7f, AnimationCurve.Linear(0, 0, 1, 1), AnimationCurve.EaseInOut(0, 0, 1, 1)),
            Curve(nameof(Settings.LevelSettings.Goal.GoalType.Coin), 0.55f, AnimationCurve.EaseInOut(0, 0, 1, 1), AnimationCurve.EaseInOut(0, 0, 1, 1)),
        };
        return root;
    }

    /// <summary>A row of goal icons on a board at the top left.</summary>
    public static SceneObject BuildGoalsPanel()
    {
        SceneObject root = UiBuild.Node("GoalsPanel", null, new Vector2(460, 170), new Vector2(-290, 850));
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        UiBuild.Picture(root, Palette.Paper.WithAlpha(0.92f), GameUiSprites.Load().Box);

        // The tutorial glow lights the board under the goal icons, so the icons stay crisp.
        SceneObject glow = UiBuild.Stretch("TutorialFx", root);
        UiBuild.Picture(glow, Palette.TileBottom.WithAlpha(0.45f), GameUiSprites.Load().Box);
        // The glow starts switched off, and the panel receives the node as _tutorialFxRoot to
        // control it. It is a fixed part of this board, whereas the remains panel and the cat
        // arrows are given the name of the TutorialGlow template.
        glow.SetActive(false);
        SceneObject content = UiBuild.Node("Content", root, new Vector2(440, 150), Vector2.Zero);
        content.AddComponent<HorizontalLayout>().Spacing = 8f;
        GoalsPanel panel = root.AddComponent<GoalsPanel>();
        panel._content = UiBuild.Rect(content);
        panel._canvasGroup = group;
        panel._tutorialFxRoot = glow;
        return root;
    }

    public static SceneObject BuildGoalsSplash()
    {
        SceneObject root = UiBuild.Stretch("GoalsSplash", null);
        root.AddComponent<CanvasGroup>();
        // The dimmed backdrop stretches over the whole parent and is a raycast target, so pointer
        // input lands on the splash instead of on what lies behind it.
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.45f), raycast: true);
        SceneObject board = UiBuild.Node("Board", root, new Vector2(860, 520), new Vector2(0, 120));
        UiBuild.Picture(board, Palette.Paper, GameUiSprites.Load().Box);
        Localised(UiBuild.Node("Title", board, new Vector2(800, 100), new Vector2(0, 180)), "goals_splash_title", 64f, Palette.Ink);
        SceneObject hard = UiBuild.Node("Hard", board, new Vector2(300, 60), new Vector2(0, 290));
        // The badge needs a CanvasGroup of its own because the "Hard" layer below fades it apart
        // from the splash. Its alpha starts at 0 to match the "Normal" state, so an ordinary level
        // does not show it.
        hard.AddComponent<CanvasGroup>().Alpha = 0f;
        UiBuild.Picture(hard, Palette.Accent, GameUiSprites.Load().Box);
        Localised(UiBuild.Stretch("HardLabel", hard), "goals_splash_hard", 36f, Palette.Paper);
        SceneObject content = UiBuild.Node("Content", board, new Vector2(800, 160), new Vector2(0, 20));
        content.AddComponent<HorizontalLayout>().Spacing = 24f;
        Button close = UiBuild.TextButton("CloseButton", board, new Vector2(360, 110), new Vector2(0, -170), Palette.Accent, "OK");
        Animator animator = root.AddComponent<Animator>();
        // The common open and close controller names "Board" as the part to scale, so the backdrop
        // keeps its full size. What follows adds this splash's own parameters and layer to that
        // controller before the animator receives it.
        AnimatorController controller = AppearingAnimations.FadeAndScale("goalsSplash", "Board", openTime: 0.3f, closeTime: 0.8f);
        controller.AddBool("IsMovesOrTimer");
        controller.AddBool("IsHard");
        // A separate layer lets the badge follow "IsHard" at any time without disturbing the
        // opening and closing. The two states hold alpha 0 and 1, and the pair of opposite
        // conditions makes the switch work both ways. The path "Board/Hard" must match the node
        // names above.
        AnimatorLayer hardLayer = controller.AddLayer("Hard");
        AnimatorState normal = hardLayer.AddState("Normal", Alpha("goalsSplash.normal", "Board/Hard", 0f));
        AnimatorState marked = hardLayer.AddState("HardLevel", Alpha("goalsSplash.hard", "Board/Hard", 1f));
        normal.AddTransition(marked).When(AnimatorConditionMode.If, "IsHard");
        marked.AddTransition(normal).When(AnimatorConditionMode.IfNot, "IsHard");
        animator.Controller = controller;
        GoalsSplash splash = root.AddComponent<GoalsSplash>();
        splash._closeButton = close;
        splash._splashAnimator = animator;
        splash._content = UiBuild.Rect(content);
        splash.VisibleTime = 1.5f;
        return root;
    }

    /// <summary>The counter at the top right with the star bar and its three stars below.</summary>
    public static SceneObject BuildRemainsPanel(bool time)
    {
        GameUiSprites sprites = GameUiSprites.Load();
        // The name serves both as the root node's name and as the prefix of the controller's
        // clips, which keeps the clips of the two variants apart.
        string name = time ? "TimeRemainsPanel" : "RemainsPanel";
        SceneObject root = UiBuild.Node(name, null, new Vector2(300, 220), new Vector2(370, 840));
        UiBuild.Picture(root, Palette.Paper.WithAlpha(0.92f), sprites.Box);
        Localised(UiBuild.Node("Title", root, new Vector2(280, 50), new Vector2(0, 80)), time ? "level_time" : "level_moves", 34f, Palette.Ink);
        SceneObject counter = UiBuild.Node("Counter", root, new Vector2(280, 100), new Vector2(0, 15));
        Text text = UiBuild.Label(counter, "0", 84f, Palette.Ink);
        SceneObject stars = UiBuild.Node("Stars", root, new Vector2(260, 34), new Vector2(0, -70));
        UiBuild.Picture(stars, Palette.Ink.WithAlpha(0.2f), sprites.Box);
        Image bar = UiBuild.Picture(UiBuild.Stretch("Fill", stars), Palette.TileBottom, sprites.Box);
        // A horizontally filled image draws only the FillAmount share of its width, so the bar
        // starts empty at 0 and would be half lit at 0.5.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        for (int i = 1; i <= RemainsPanel.StarsCount; i++)
        {
            // Places star i at i parts of the 260 wide bar, measured from its centre and pulled 10
            // to the left. With three stars the centres are at about -53, 33 and 120, so the last
            // one sits just inside the bar's right end at 130.
            UiBuild.Picture(UiBuild.Node("Star" + i, stars, new Vector2(44, 44), new Vector2((260f * i / RemainsPanel.StarsCount) - 130f - 10f, 0)), Palette.Cat, sprites.Star);
        }

        // Created after the counter and the stars, so effects put under it are drawn over them. It
        // has the same size as the panel, which a stretched template such as TutorialGlow then
        // fills.
        SceneObject fxRoot = UiBuild.Node("FxRoot", root, new Vector2(300, 220), Vector2.Zero);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = LevelUiAnimations.RemainsPanel(name);
        // TimeRemainsPanel is assignable to RemainsPanel, so the wiring below serves both. The
        // variants differ only in component, name, title key and MinValue: 10 for time and 5 for
        // moves.
        RemainsPanel panel = time ? root.AddComponent<TimeRemainsPanel>() : root.AddComponent<RemainsPanel>();
        panel.Counter = text;
        panel.Animator = animator;
        panel.MinValue = time ? 10 : 5;
        panel.TutorialFXTemplate = LevelUiTemplates.TutorialGlow;
        panel.TutorialFXRoot = fxRoot;
        panel.StarsProgressBar = bar;
        panel.RemainsFxTransform = fxRoot.Transform;
        panel.MovesEndFxTemplate = LevelUiTemplates.TutorialGlow;
        return root;
    }

    public static SceneObject BuildPausePanel()
    {
        SceneObject root = UiBuild.Node("PausePanel", null, new Vector2(130, 130), new Vector2(-455, 690));
        GameUiSprites sprites = GameUiSprites.Load();
        // The disc is the button's hit area, hence the raycast flag; the two bars are plain
        // decoration on top of it.
        UiBuild.Picture(root, Palette.TileTop, sprites.Disc, raycast: true);
        Button button = root.AddComponent<Button>();
        root.AddComponent<ButtonClickHandler>();
        // The bars are 18 wide with centres at -16 and 16, so their inner edges are at -7 and 7
        // and leave a gap of 14.
        UiBuild.Picture(UiBuild.Node("BarLeft", root, new Vector2(18, 56), new Vector2(-16, 0)), Palette.Paper, sprites.Box);
        UiBuild.Picture(UiBuild.Node("BarRight", root, new Vector2(18, 56), new Vector2(16, 0)), Palette.Paper, sprites.Box);
        root.AddComponent<PausePanel>()._pauseButton = button;
        return root;
    }

    /// <summary>Three stage dots under the top edge; "Stage" lights the current one, "IsThreeStage" shows the third.</summary>
    public static SceneObject BuildStagePanel()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node("LevelStagePanel", null, new Vector2(300, 80), new Vector2(0, 880));
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // The panel starts invisible, and this group is handed to LevelStagePanel below. The clips
        // colour the single dots and leave the group alone, so the two do not compete for the same
        // alpha.
        group.Alpha = 0f;
        for (int i = 0; i < 3; i++)
        {
            UiBuild.Picture(UiBuild.Node("Stage" + (i + 1), root, new Vector2(56, 56), new Vector2((i - 1) * 80f, 0)), Palette.Paper, sprites.Disc);
        }

        var controller = new AnimatorController("levelStagePanel");
        controller.AddBool("IsThreeStage");
        controller.AddInt("Stage");
        AnimatorLayer layer = controller.AddLayer();
        // Makes one state per pair of stage count and current stage: two for a two-stage level and
        // three for a three-stage one, five in all. Each clip sets colour, alpha and position of
        // all three dots, so a state never inherits a look from the one before it.
        for (int stages = 2; stages <= 3; stages++)
        {
            for (int stage = 0; stage < stages; stage++)
            {
                var clip = new AnimationClip($"levelStagePanel.{stages}.{stage}", 0.1f);
                for (int dot = 0; dot < 3; dot++)
                {
                    string path = "Stage" + (dot + 1);
                    // Stage counts from 0, and dots up to and including the current one are lit.
                    // For stages = 2 and stage = 0, the first dot gets Cat, the second Paper, and
                    // the third is hidden by alpha 0.
                    Color colour = dot <= stage ? Palette.Cat : Palette.Paper;
                    float alpha = dot < stages ? 1f : 0f;
                    // Keeps the visible dots centred. Two stages put them at -40 and 40, with the
                    // hidden third at 120; three stages put them at -80, 0 and 80.
                    float x = stages == 2 ? (dot - 0.5f) * 80f : (dot - 1) * 80f;
                    clip.SetCurve(path, ClipProperty.ColorR, AnimationCurve.Constant(0, 0.1f, colour.R))
                        .SetCurve(path, ClipProperty.ColorG, AnimationCurve.Constant(0, 0.1f, colour.G))
                        .SetCurve(path, ClipProperty.ColorB, AnimationCurve.Constant(0, 0.1f, colour.B))
                        .SetCurve(path, ClipProperty.ColorA, AnimationCurve.Constant(0, 0.1f, alpha))
                        .SetCurve(path, ClipProperty.LocalPositionX, AnimationCurve.Constant(0, 0.1f, x));
                }

                // Entering from any state lets the panel jump to whichever stage is set, with no
                // chain of transitions between stages. Both conditions are needed because "Stage"
                // 0 and 1 occur in both layouts. If "Stage" is 2 while "IsThreeStage" is false,
                // nothing matches and the current state remains.
                AnimatorTransition enter = layer.AddAnyStateTransition(layer.AddState($"Stages{stages}_{stage}", clip))
                    .When(AnimatorConditionMode.Equals, "Stage", stage)
                    .When(stages == 3 ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, "IsThreeStage");
                _ = enter;
            }
        }

        Animator animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        LevelStagePanel panel = root.AddComponent<LevelStagePanel>();
        panel._animator = animator;
        panel._canvasGroup = group;
        return root;
    }

    public static SceneObject BuildLevelNumberPanel()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node("LevelNumberPanel", null, new Vector2(300, 90), new Vector2(370, 690));
        UiBuild.Picture(root, Palette.TileTop, sprites.Box);
        SceneObject title = UiBuild.Node("Title", root, new Vector2(150, 80), new Vector2(-60, 0));
        Localised(title, "level_number", 36f, Palette.Paper);
        Text number = UiBuild.Label(UiBuild.Node("Number", root, new Vector2(120, 80), new Vector2(80, 0)), "1", 52f, Palette.Paper);
        // The row is centred 60 below the panel's middle, so it hangs over the bottom edge, which
        // is at -45.
        SceneObject stages = UiBuild.Node("Stages", root, new Vector2(200, 40), new Vector2(0, -60));
        // The two arrays run in parallel: index i in each belongs to the same stage, with the
        // indicator as a child of its back. Keep their order and length equal when changing the
        // loop.
        var backs = new Image[LevelNumberPanel.IndicatorsCount];
        var indicators = new Image[LevelNumberPanel.IndicatorsCount];
        for (int i = 0; i < LevelNumberPanel.IndicatorsCount; i++)
        {
            // Subtracting 1 centres the row for three indicators, at -50, 0 and 50. Another
            // IndicatorsCount would need another offset.
            SceneObject back = UiBuild.Node("Back" + (i + 1), stages, new Vector2(34, 34), new Vector2((i - 1) * 50f, 0));
            backs[i] = UiBuild.Picture(back, Palette.Ink, sprites.Disc);
            indicators[i] = UiBuild.Picture(UiBuild.Node("Indicator", back, new Vector2(24, 24), Vector2.Zero), Palette.Paper, sprites.Disc);
        }

        LevelNumberPanel panel = root.AddComponent<LevelNumberPanel>();
        panel._number = number;
        panel._stagesRoot = UiBuild.Rect(stages);
        panel._indicators = indicators;
        panel._backs = backs;
        panel._activeColor = Palette.Cat;
        panel._inactiveColor = Palette.Paper;
        return root;
    }

    /// <summary>Eight chevrons around the hero.</summary>
    public static SceneObject BuildCatArrows()
    {
        // The root is only an anchor, and the arrows are all created at its centre, so this
        // builder alone does not spread them out. Each field must get the arrow of its own
        // direction, since the names passed here only label the nodes.
        SceneObject root = UiBuild.Node("CatArrows", null, new Vector2(10, 10), Vector2.Zero);
        CatArrows arrows = root.AddComponent<CatArrows>();
        arrows._arrowRight = Arrow(root, "Right");
        arrows._arrowRightUp = Arrow(root, "RightUp");
        arrows._arrowUp = Arrow(root, "Up");
        arrows._arrowLeftUp = Arrow(root, "LeftUp");
        arrows._arrowLeft = Arrow(root, "Left");
        arrows._arrowLeftDown = Arrow(root, "LeftDown");
        arrows._arrowDown = Arrow(root, "Down");
        arrows._arrowRightDown = Arrow(root, "RightDown");
        arrows._tutorialFxTemplate = LevelUiTemplates.TutorialGlow;
        return root;
    }

    public static SceneObject BuildFieldHighlight()
    {
        SceneObject root = UiBuild.Stretch("FieldHightlight", null);
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.55f));
        // Starts transparent, so adding the highlight does not darken the field at once. There is
        // no animator here; FieldHighlight gets a fade duration instead.
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        root.AddComponent<FieldHighlight>()._fadeAnimationDuration = 0.4f;
        return root;
    }

    public static SceneObject BuildDamagePenaltySplash()
    {
        SceneObject root = UiBuild.Node("DamagePenaltySplash", null, new Vector2(600, 220), new Vector2(0, 300));
        root.AddComponent<CanvasGroup>();
        UiBuild.Picture(root, Palette.Accent, GameUiSprites.Load().Box);
        Text penalty = UiBuild.Label(UiBuild.Node("Penalty", root, new Vector2(560, 110), new Vector2(0, 40)), "-1", 96f, Palette.Paper);
        Text type = UiBuild.Label(UiBuild.Node("Type", root, new Vector2(560, 70), new Vector2(0, -60)), string.Empty, 48f, Palette.Paper);
        Animator animator = root.AddComponent<Animator>();
        // The notification clips fade the splash as a whole, which is why the root carries a
        // CanvasGroup. The same controller shape serves the no-valid-moves splash, under another
        // name.
        animator.Controller = LevelUiAnimations.Notification("damagePenaltySplash");
        DamagePenaltySplash splash = root.AddComponent<DamagePenaltySplash>();
        splash._animator = animator;
        splash._penalty = penalty;
        splash._type = type;
        return root;
    }

    public static SceneObject BuildNoValidMovesSplash()
    {
        SceneObject root = UiBuild.Node("NoValidMovesSplash", null, new Vector2(760, 200), new Vector2(0, 300));
        root.AddComponent<CanvasGroup>();
        UiBuild.Picture(root, Palette.TileTop, GameUiSprites.Load().Box);
        // This message is fixed, so a localisation key is enough. The damage splash instead hands
        // its labels to its component, because their text depends on the event.
        Localised(UiBuild.Stretch("Text", root), "level_no_valid_moves", 52f, Palette.Paper);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = LevelUiAnimations.Notification("noValidMovesSplash");
        root.AddComponent<NoValidMovesSplash>()._animator = animator;
        return root;
    }

    public static SceneObject BuildTutorialPanel()
    {
        SceneObject root = UiBuild.Node("LevelTutorialPanel", null, new Vector2(900, 200), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box);
        // The label starts empty and is handed to LevelTutorialPanel, which owns the text from
        // then on.
        Text text = UiBuild.Label(UiBuild.Node("Text", root, new Vector2(840, 170), Vector2.Zero), string.Empty, 44f, Palette.Ink);
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("levelTutorialPanel");
        root.AddComponent<LevelTutorialPanel>()._textLabel = text;
        return root;
    }

    public static SceneObject BuildComboSplash()
    {
        SceneObject root = UiBuild.Node("ComboSplash", null, new Vector2(700, 300), new Vector2(0, 420));
        root.AddComponent<CanvasGroup>();
        Image image = UiBuild.Picture(root, Color.White);
        Text text = UiBuild.Label(UiBuild.Node("Text", root, new Vector2(660, 160), Vector2.Zero), string.Empty, 110f, Palette.Ink);
        root.AddComponent<Animator>().Controller = LevelUiAnimations.OpenOnce("comboSplash", 1.2f);
        ComboSplash splash = root.AddComponent<ComboSplash>();
        splash._image = image;
        splash._text = text;
        // Loads the shared pair instead of painting, so further splashes reuse the same two
        // sprites. Both are handed over because the grade of the combo is not known while
        // building; the image above starts without a sprite.
        ComboBanners banners = Assets.Load<ComboBanners>(ComboBannersAsset);
        splash._goodComboSprite = banners.Good;
        splash._greatComboSprite = banners.Great;
        return root;
    }

    public static SceneObject BuildComboPopup()
    {
        SceneObject root = UiBuild.Node("ComboPopup", null, new Vector2(200, 100), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        Text text = UiBuild.Label(root, "x2", 72f, Palette.TileBottom);
        // Uses the same one-shot controller as the combo splash but with 0.9 instead of 1.2
        // seconds. Its key times are fractions of the length, so the whole movement just runs
        // faster.
        root.AddComponent<Animator>().Controller = LevelUiAnimations.OpenOnce("comboPopup", 0.9f);
        root.AddComponent<ComboPopup>()._text = text;
        return root;
    }

    public static SceneObject BuildMovesIcon()
    {
        SceneObject root = UiBuild.Node("MovesIcon", null, new Vector2(90, 90), Vector2.Zero);
        UiBuild.Picture(root, Palette.Sky, GameUiSprites.Load().Disc);
        UiBuild.Label(UiBuild.Stretch("Plus", root), "+", 64f, Palette.Paper);
        // Easing x while y runs evenly makes the icon fly along a bent path instead of a straight
        // one.
        root.AddComponent<MovesIcon>()._flyCurve = Curve("Moves", 0.6f, AnimationCurve.EaseInOut(0, 0, 1, 1), AnimationCurve.Linear(0, 0, 1, 1));
        return root;
    }

    /// <summary>A soft glow over the whole element it is put under.</summary>
    public static SceneObject BuildTutorialGlow()
    {
        // A stretched node takes its size from its parent, so the one template fits a small arrow
        // as well as a whole panel.
        SceneObject root = UiBuild.Stretch("TutorialGlow", null);
        UiBuild.Picture(root, Palette.TileBottom.WithAlpha(0.45f), GameUiSprites.Load().Box);
        return root;
    }

    /// <summary>
    /// Makes a label whose text comes from a key. The label is added first, so the node already has
    /// its text component when the initializer receives the key; the empty string is only a
    /// starting value. The font size and colour are fixed here and do not depend on the key.
    /// </summary>
    internal static TextInitializer Localised(SceneObject node, string key, float fontSize, Color colour)
    {
        UiBuild.Label(node, string.Empty, fontSize, colour);
        TextInitializer text = node.AddComponent<TextInitializer>();
        text.SetKey(key);
        return text;
    }

    /// <summary>
    /// Only the key, the time and the shape of each axis vary between curves; the part count is the
    /// same 12 for all the curves built here.
    /// </summary>
    private static NormalizedCurve Curve(string key, float time, AnimationCurve x, AnimationCurve y) => new()
    {
        _key = key,
        _animTime = time,
        _curveX = x,
        _curveY = y,
        _animPartsCount = 12,
    };

    /// <summary>
    /// A clip that holds one alpha for its whole 0.1 seconds, so a state using it acts as a fixed
    /// setting rather than a movement.
    /// </summary>
    private static AnimationClip Alpha(string name, string path, float alpha) => new AnimationClip(name, 0.1f)
        .SetCurve(path, ClipProperty.Alpha, AnimationCurve.Constant(0, 0.1f, alpha));

    /// <summary>A chevron pointing down; the arrows turn it towards their direction as they are placed.</summary>
    private static CatArrow Arrow(SceneObject parent, string name)
    {
        // The animator sits on this node and fades its CanvasGroup, so the chevron and the glow
        // appear and vanish together. Scaling by the "Active" and "Inactive" looks acts on both in
        // the same way.
        SceneObject node = UiBuild.Node("Arrow" + name, parent, new Vector2(90, 90), Vector2.Zero);
        node.AddComponent<CanvasGroup>().Alpha = 0f;
        SceneObject picture = UiBuild.Node("Picture", node, new Vector2(80, 80), Vector2.Zero);
        UiBuild.Picture(picture, Palette.Paper, GameUiSprites.Load().Chevron);
        SceneObject glow = UiBuild.Node("Glow", node, new Vector2(110, 110), Vector2.Zero);
        UiBuild.Picture(glow, Palette.TileBottom.WithAlpha(0.5f), GameUiSprites.Load().Disc);
        // The glow is switched off separately from the fade, so making the arrow visible does not
        // light it. CatArrow gets the node as _tutorialFx.
        glow.SetActive(false);
        Animator animator = node.AddComponent<Animator>();
        animator.Controller = LevelUiAnimations.CatArrow("catArrow");
        CatArrow arrow = node.AddComponent<CatArrow>();
        arrow._animator = animator;
        arrow._tutorialFx = glow;
        return arrow;
    }

    private static Sprite Banner(string name, Color colour) =>
        SpritePainter.Paint(name, 128, 64, p =>
        {
            // Leaves an even clear margin on a picture twice as wide as it is high. The cut falls
            // at p.X = 0.05 / 4 = 0.0125, which is 1.6 of 128 pixels, and at p.Y = 0.05 / 2 =
            // 0.025, which is 1.6 of 64, so the factors 4 and 2 must change with the aspect ratio.
            float edge = MathF.Min(MathF.Min(p.X, 1 - p.X) * 4f, MathF.Min(p.Y, 1 - p.Y) * 2f);
            return edge < 0.05f ? Color.Clear : colour;
        });

    /// <summary>
    /// Keeps both banners in one asset, so a single load paints the pair. The type is private, so
    /// code outside this class cannot name it in a load and goes through PrepareComboBanners.
    /// </summary>
    private sealed record ComboBanners(Sprite Good, Sprite Great);
}
