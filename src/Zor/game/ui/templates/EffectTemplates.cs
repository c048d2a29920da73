/*
 * Builds in code the node trees for the transient effects that appear over or beside the regular
 * UI, and registers a builder for each under a string name. Register has to run before any of
 * these names is instantiated. UiController then makes an object by name and looks for the
 * effect's component on the made object itself, so each builder puts that component on its root
 * and fills its internal fields by hand. The reward window and the bubble refer to their smaller
 * pieces by template name, so those pieces are registered here too.
 */
using System.Numerics;
using Engine;
using Zor.Level.UI;
using Zor.UI;

namespace Zor.Game.UI;

/// <summary>The templates of the text popup, the purchase overlay, the flying reward, the loading curtain and the speech bubble.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// These strings are the registry keys, so a name held by a resource map or a component field
    /// must equal one of them to find its template.
    /// </summary>
    public const string PopupText = "PopupText";
    public const string Overlay = "Overlay";
    public const string FlyingRewardWindow = "FlyingRewardWindow";
    public const string FlyingCoin = "FlyingCoin";
    public const string FlyingLive = "FlyingLive";
    public const string FlyingMerge = "FlyingMerge";
    public const string LoadingWindow = "LoadingWindow";
    public const string Bubble = "Bubble";
    public const string BubbleSmile = "BubbleSmile";

    /// <summary>Seconds of the popup's one state.</summary>
    public const float PopupLength = 1.6f;

    /// <summary>Seconds of the curtain's "Loading" state: in, covered, out.</summary>
    public const float LoadingLength = 1.4f;

    /// <summary>
    /// Stores only builders; no node is made here. The sprites are loaded inside the builders, so
    /// GameUiSprites is first needed when a template is built.
    /// </summary>
    public static void Register(World world)
    {
        world.Templates.Register(PopupText, BuildPopupText);
        world.Templates.Register(Overlay, BuildOverlay);
        world.Templates.Register(FlyingRewardWindow, BuildFlyingRewardWindow);
        world.Templates.Register(FlyingCoin, () => BuildFlyingIcon(FlyingCoin, GameUiSprites.Load().Disc, Palette.TileBottom));
        world.Templates.Register(FlyingLive, () => BuildFlyingIcon(FlyingLive, GameUiSprites.Load().Heart, Palette.Accent));
        world.Templates.Register(FlyingMerge, () => BuildFlyingIcon(FlyingMerge, GameUiSprites.Load().Star, Palette.TileTop));
        world.Templates.Register(LoadingWindow, BuildLoadingWindow);
        world.Templates.Register(Bubble, BuildBubble);
        // Picture returns the component, hence the step back to its SceneObject. No sprite is
        // given: the picture starts as plain white, which leaves the colours of a sprite set later
        // untinted.
        world.Templates.Register(BubbleSmile, () => UiBuild.Picture(UiBuild.Node(BubbleSmile, null, new Vector2(100, 100), Vector2.Zero), Color.White).SceneObject);
    }

    /// <summary>A pill with a text: pops up, holds, fades; "Open" then "Hidden".</summary>
    public static SceneObject BuildPopupText()
    {
        SceneObject root = UiBuild.Node("PopupText", null, new Vector2(640, 120), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box);
        SceneObject label = UiBuild.Stretch("Text", root);
        UiBuild.Label(label, string.Empty, 44f, Palette.Ink);
        Animator animator = root.AddComponent<Animator>();
        PopupText popup = root.AddComponent<PopupText>();
        popup._text = label.AddComponent<TextInitializer>();
        popup._animator = animator;

        // Curve keys are in seconds. The scale overshoots, 0.5 to 1.1 at 0.2 s, and settles at 1
        // by 0.3 s; alpha is full from 0.15 s to 1.3 s and reaches 0 at 1.6 s. The fade-out key is
        // counted back from PopupLength, so a length of 0.45 s or less would put the keys out of
        // order.
        var open = new AnimationClip("popup.open", PopupLength);
        AppearingAnimations.SetScale(open, string.Empty, new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.2f, 1.1f), new Keyframe(0.3f, 1f)));
        open.SetCurve(string.Empty, ClipProperty.Alpha, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(PopupLength - 0.3f, 1), new Keyframe(PopupLength, 0)));
        var controller = new AnimatorController("popup");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState state = layer.AddState("Open", open);
        AnimatorState hidden = layer.AddState("Hidden");
        // Exit time 1 means the whole clip has played. "Hidden" has no clip and no way out, so the
        // popup plays once.
        state.AddTransition(hidden).AfterExitTime(1f);
        // Attached to the "Open" state rather than the layer, so it follows that state only and
        // not "Hidden".
        state.AddBehaviour<PopupTextSmb>();
        animator.Controller = controller;
        return root;
    }

    /// <summary>A faint full-screen blocker, faded in by its canvas group.</summary>
    public static SceneObject BuildOverlay()
    {
        SceneObject root = UiBuild.Stretch("Overlay", null);
        // Starts at 0 because UiOverlay.Show fades the group up to 1. Without the group, Show and
        // Hide would skip their fades and complete at once.
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.35f), raycast: true);
        root.AddComponent<UiOverlay>();
        return root;
    }

    /// <summary>
    /// The window itself draws nothing; it gets an empty node, the spawn radii (minimum below
    /// maximum) and the template names of the three icons.
    /// </summary>
    public static SceneObject BuildFlyingRewardWindow()
    {
        SceneObject root = UiBuild.Stretch("FlyingRewardWindow", null);
        SceneObject icons = UiBuild.Node("Root", root, Vector2.Zero, Vector2.Zero);
        FlyingRewardWindow window = root.AddComponent<FlyingRewardWindow>();
        window._root = icons.Transform;
        window._minSpawnRadius = 90;
        window._maxSpawnRadius = 220;
        window._coinRes = FlyingCoin;
        window._liveRes = FlyingLive;
        window._mergeRes = FlyingMerge;
        return root;
    }

    /// <summary>An icon that bursts out with a grow and flies to its counter.</summary>
    public static SceneObject BuildFlyingIcon(string name, Sprite sprite, Color colour)
    {
        SceneObject root = UiBuild.Node(name, null, new Vector2(96, 96), Vector2.Zero);
        UiBuild.Picture(root, colour, sprite);
        // The coin, life and merge icons differ only in name, sprite and colour; a change to the
        // motion below affects all three.
        FlyingReward reward = root.AddComponent<FlyingReward>();
        reward._delayToDestroy = 0.1f;
        // Curve keys here run from 0 to 1, not in seconds as in the clips; the duration stands
        // apart in _animTime. X and Y share one easing, so neither axis leads the other.
        reward._curves.Add(new NormalizedCurve
        {
            _key = FlyingReward.InKey,
            _curveX = AnimationCurve.EaseInOut(0, 0, 1, 1),
            _curveY = AnimationCurve.EaseInOut(0, 0, 1, 1),
            _scale = new AnimationCurve(new Keyframe(0, 0.4f), new Keyframe(0.6f, 1.3f), new Keyframe(1, 1f)),
            _animTime = 0.3f,
            _animPartsCount = 6,
        });
        // Y lags behind X: at the half-way key Y is at 0.3 while the eased X is at 0.5, which
        // bends the path instead of keeping it straight.
        reward._curves.Add(new NormalizedCurve
        {
            _key = FlyingReward.OutKey,
            _curveX = AnimationCurve.EaseInOut(0, 0, 1, 1),
            _curveY = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 0.3f), new Keyframe(1, 1)),
            _scale = new AnimationCurve(new Keyframe(0, 1.2f), new Keyframe(1, 1f)),
            _animTime = 0.55f,
            _animDeltaTime = 0.15f,
            _animPartsCount = 10,
        });
        return root;
    }

    /// <summary>A sky curtain with the cat's paw: in, covered past half way, out; then the curtain goes.</summary>
    public static SceneObject BuildLoadingWindow()
    {
        SceneObject root = UiBuild.Stretch("LoadingWindow", null);
        root.AddComponent<CanvasGroup>();
        // Curtain and paw are both children of the root, so the root's canvas group fades them
        // together.
        UiBuild.Picture(UiBuild.Stretch("Curtain", root), Palette.Sky, raycast: true);
        UiBuild.Picture(UiBuild.Node("Paw", root, new Vector2(240, 240), Vector2.Zero), Palette.Cat, GameUiSprites.Load().Disc);
        Animator animator = root.AddComponent<Animator>();
        LoadingWindow window = root.AddComponent<LoadingWindow>();
        window._animator = animator;

        // Alpha reaches 1 at 0.45 s, stays there until 0.95 s and falls to 0 at 1.4 s. The screen
        // is fully covered for that half second only, which includes the clip's midpoint at 0.7 s.
        var clip = new AnimationClip("loading", LoadingLength)
            .SetCurve(string.Empty, ClipProperty.Alpha, new AnimationCurve(
                new Keyframe(0, 0), new Keyframe(0.45f, 1), new Keyframe(0.95f, 1), new Keyframe(LoadingLength, 0)));
        var controller = new AnimatorController("loading");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState loading = layer.AddState("Loading", clip);
        AnimatorState done = layer.AddState("Done");
        loading.AddTransition(done).AfterExitTime(1f);
        loading.AddBehaviour<LoadingWindowSmb>();
        animator.Controller = controller;
        return root;
    }

    /// <summary>A paper cloud with a tail at its lower left, and a row of smiles; it pops open.</summary>
    public static SceneObject BuildBubble()
    {
        SceneObject root = UiBuild.Node("Bubble", null, new Vector2(160, 140), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        GameUiSprites sprites = GameUiSprites.Load();

        // The pop scales the body, so the scale the caller gives the bubble itself stays.
        SceneObject body = UiBuild.Stretch("Body", root);
        // The tail hangs under "Back" and the smiles beside it under "Body": the pop scales
        // everything, while a change to _back's transform carries the tail but leaves the smiles
        // alone.
        SceneObject back = UiBuild.Stretch("Back", body);
        UiBuild.Picture(back, Palette.Paper, sprites.Box);
        var tail = UiBuild.Node("Tail", back, new Vector2(44, 44), Vector2.Zero);
        UiBuild.Rect(tail).SetLayout(Vector2.Zero, Vector2.Zero, UiBuild.Centre, new Vector2(44, 44), new Vector2(12, 6));
        UiBuild.Picture(tail, Palette.Paper, sprites.Disc);
        SceneObject smiles = UiBuild.Node("Root", body, new Vector2(120, 120), Vector2.Zero);
        HorizontalLayout layout = smiles.AddComponent<HorizontalLayout>();
        layout.Spacing = 10f;
        layout.PaddingLeft = 10f;
        layout.PaddingRight = 10f;

        // The path must match the node name "Body", or the scale curves lose their target. Body
        // grows from 0.85 to 1 in 0.25 s and shrinks to 0.9 in 0.2 s, while alpha is animated on
        // the root.
        AnimatorController controller = AppearingAnimations.FadeAndScale("bubble", "Body", 0.25f, 0.2f);
        controller.AddInt("Type");
        root.AddComponent<Animator>().Controller = controller;
        Bubble bubble = root.AddComponent<Bubble>();
        bubble._root = UiBuild.Rect(smiles);
        bubble._back = back.Transform;
        bubble._layoutGroup = layout;
        bubble._smile = BubbleSmile;
        return root;
    }
}
