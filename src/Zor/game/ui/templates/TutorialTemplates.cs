/*
 * Builds the tutorial overlay, its hand, popup, interaction zone and blackout, and the animator
 * controllers that move them. Register stores the five builders under the name constants, and
 * BuildTutorial gives TutorialWindow the names of the other four pieces rather than the pieces
 * themselves. The builders create the nodes, add the components and then fill the components'
 * fields with references into the tree. Animation clips find their targets by node path, so a node
 * renamed in a builder must be renamed in the matching controller too.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI.Tutorial;

namespace Zor.Game.UI;

/// <summary>
/// The tutorial overlay and its pieces. Every piece lies under a parent whose name holds "Tutorial",
/// so that interaction zones never pass input to the overlay itself.
/// </summary>
public static class TutorialTemplates
{
    public const string Tutorial = "Tutorial";
    public const string Hand = "TutorialHand";
    public const string Popup = "TutorialPopup";
    public const string Zone = "TutorialInteractionZone";
    public const string Blackout = "TutorialBlackout";

    /// <summary>
    /// Animator parameter that switches the tap cue; code that sets it has to use this same name.
    /// </summary>
    public const string IsTap = "IsTap";

    /// <summary>Seconds of one drag gesture of the hand, a pause included.</summary>
    public const float DragLength = 1.8f;

    public static void Register(World world)
    {
        world.Templates.Register(Tutorial, BuildTutorial);
        world.Templates.Register(Hand, BuildHand);
        world.Templates.Register(Popup, BuildPopup);
        world.Templates.Register(Zone, BuildZone);
        world.Templates.Register(Blackout, BuildBlackout);
    }

    /// <summary>The lock over the game (also the close button), the content for the pieces, and the tap cue.</summary>
    public static SceneObject BuildTutorial()
    {
        SceneObject root = UiBuild.Stretch("Tutorial", null);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        SceneObject lockNode = UiBuild.Stretch("TutorialLock", root);
        // Clear but hit by raycasts, so the lock catches pointer input unseen, and the Button on
        // the same node makes it the close button.
        Image lockImage = UiBuild.Picture(lockNode, Color.Clear, raycast: true);
        Button close = lockNode.AddComponent<Button>();
        SceneObject content = UiBuild.Stretch("TutorialContent", root);
        // The place and the zero alpha match the cue's clips: the pulse starts and ends at y -760,
        // and the cue stays unseen until a clip raises its alpha.
        SceneObject cue = UiBuild.Node("TutorialTapCue", root, new Vector2(90, 90), new Vector2(0, -760));
        UiBuild.Picture(cue, Palette.Paper.WithAlpha(0f), GameUiSprites.Load().Chevron);

        TutorialWindow window = root.AddComponent<TutorialWindow>();
        window._closeButton = close;
        window._lockImage = lockImage;
        window._content = UiBuild.Rect(content);
        window._handTemplate = Hand;
        window._popupTemplate = Popup;
        window._interactionZoneTemplate = Zone;
        window._blackoutTemplate = Blackout;
        animator.Controller = Controller();
        return root;
    }

    /// <summary>The appearing layer (the popup grows in) and a second layer that pulses the tap cue while "IsTap".</summary>
    public static AnimatorController Controller()
    {
        // BuildTutorial makes no popup, so this path only has a target once a node named by Popup
        // lies directly under TutorialContent. BuildPopup names its root with the same constant
        // for that.
        AnimatorController controller = AppearingAnimations.FadeAndScale("tutorial", "TutorialContent/" + Popup);
        controller.AddBool(IsTap);
        // A layer of its own lets the cue start and stop without disturbing the appearing
        // animation.
        AnimatorLayer layer = controller.AddLayer("TapCue");
        var hidden = new AnimationClip("tutorial.cue.off", 0.1f).SetCurve("TutorialTapCue", ClipProperty.ColorA, AnimationCurve.Constant(0, 0.1f, 0f));
        // Over one second the cue goes from alpha 0.3 to 1 and back while it rises 20 units and
        // sinks again. First and last keys are equal, so the loop has no jump.
        var pulse = new AnimationClip("tutorial.cue.on", 1f, loop: true)
            .SetCurve("TutorialTapCue", ClipProperty.ColorA, new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.5f, 1f), new Keyframe(1, 0.3f)))
            .SetCurve("TutorialTapCue", ClipProperty.LocalPositionY, new AnimationCurve(new Keyframe(0, -760), new Keyframe(0.5f, -740), new Keyframe(1, -760)));
        AnimatorState noTap = layer.AddState("NoTap", hidden);
        AnimatorState tap = layer.AddState("Tap", pulse);
        // The two opposite conditions make the state follow the bool both ways; without the
        // second, the cue would go on pulsing after IsTap is cleared.
        noTap.AddTransition(tap).When(AnimatorConditionMode.If, IsTap);
        tap.AddTransition(noTap).When(AnimatorConditionMode.IfNot, IsTap);
        return controller;
    }

    /// <summary>A hand whose fingertip is at its point: hidden in "Default", pressing in "Tap", moving in "Drag".</summary>
    public static SceneObject BuildHand()
    {
        // Three nested nodes keep the movements apart: the root stands at the point,
        // TutorialHandRoot is scaled by the tap, and the image hangs below. The drawn finger ends
        // at 0.99 of the sprite's height, so its tip is at (0.99 - 0.5) * 160 - 75, about 3 units
        // above the point. Scaling the middle node therefore keeps the tip in place.
        SceneObject root = UiBuild.Node(Hand, null, new Vector2(160, 160), Vector2.Zero);
        SceneObject turned = UiBuild.Node("TutorialHandRoot", root, new Vector2(160, 160), Vector2.Zero);
        UiBuild.Picture(UiBuild.Node("TutorialHandImage", turned, new Vector2(160, 160), new Vector2(0, -75)), Color.White.WithAlpha(0f), GameUiSprites.Load().Hand);
        Animator animator = root.AddComponent<Animator>();
        TutorialHand hand = root.AddComponent<TutorialHand>();
        hand._rect = UiBuild.Rect(root);
        hand._root = UiBuild.Rect(turned);
        hand._animator = animator;
        animator.Controller = HandController();
        return root;
    }

    /// <summary>
    /// The states have no transitions or parameters between them, so a state must be asked for
    /// through the animator. All three clips write both the image's alpha and the hand's normalized
    /// position, so neither keeps a value from the state before.
    /// </summary>
    public static AnimatorController HandController()
    {
        const string image = "TutorialHandRoot/TutorialHandImage";
        var hidden = new AnimationClip("hand.default", 0.1f)
            .SetCurve(image, ClipProperty.ColorA, AnimationCurve.Constant(0, 0.1f, 0f))
            .SetFloatCurve(string.Empty, TutorialHand.NormalizedPosProperty, AnimationCurve.Constant(0, 0.1f, 0f));
        var tap = new AnimationClip("hand.tap", 0.8f, loop: true)
            .SetCurve(image, ClipProperty.ColorA, AnimationCurve.Constant(0, 0.8f, 1f))
            .SetFloatCurve(string.Empty, TutorialHand.NormalizedPosProperty, AnimationCurve.Constant(0, 0.8f, 0f));
        // The press shrinks the hand to 0.82 at 0.3 s and is back to full size at 0.6 s, which
        // leaves 0.2 s of rest before the loop.
        AppearingAnimations.SetScale(tap, "TutorialHandRoot", new AnimationCurve(new Keyframe(0, 1f), new Keyframe(0.3f, 0.82f), new Keyframe(0.6f, 1f)));
        // The hand fades in by 0.2 s, moves from 0.3 to 1.3 s and fades out from 1.4 s to the end.
        // It is invisible when the loop throws the position from 1 back to 0. DragLength must stay
        // above 1.4 to keep the keys in order.
        var drag = new AnimationClip("hand.drag", DragLength, loop: true)
            .SetCurve(image, ClipProperty.ColorA, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(1.4f, 1), new Keyframe(DragLength, 0)))
            .SetFloatCurve(string.Empty, TutorialHand.NormalizedPosProperty, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, 0), new Keyframe(1.3f, 1), new Keyframe(DragLength, 1)));
        var controller = new AnimatorController("hand");
        AnimatorLayer layer = controller.AddLayer();
        layer.AddState("Default", hidden);
        layer.AddState("Tap", tap);
        layer.AddState("Drag", drag);
        return controller;
    }

    /// <summary>A paper card: the face on the left, the message on the right.</summary>
    public static SceneObject BuildPopup()
    {
        SceneObject root = UiBuild.Node(Popup, null, new Vector2(900, 300), Vector2.Zero);
        GameUiSprites sprites = GameUiSprites.Load();
        UiBuild.Picture(root, Palette.Paper, sprites.Box);
        // The face covers x -420 to -220 and the text -190 to 410 on a card reaching 450 each way,
        // so a wider face or text soon meets its neighbour.
        Image cat = UiBuild.Picture(UiBuild.Node("TutorialPopupCat", root, new Vector2(200, 200), new Vector2(-320, 0)), Color.White, sprites.Disc);
        Text message = UiBuild.Label(UiBuild.Node("TutorialPopupText", root, new Vector2(600, 260), new Vector2(110, 0)), string.Empty, 42f, Palette.Ink, TextAlignment.Left);
        TutorialPopup popup = root.AddComponent<TutorialPopup>();
        popup.message = message;
        popup.rect = UiBuild.Rect(root);
        popup._catImage = cat;
        return root;
    }

    /// <summary>A clear catcher of every pointer event in its rectangle.</summary>
    public static SceneObject BuildZone()
    {
        // The size is only a start; the component gets the rectangle and the image to work with.
        SceneObject root = UiBuild.Node(Zone, null, new Vector2(200, 200), Vector2.Zero);
        Image image = UiBuild.Picture(root, Color.Clear, raycast: true);
        TutorialInteractionZone zone = root.AddComponent<TutorialInteractionZone>();
        zone._rect = UiBuild.Rect(root);
        zone._image = image;
        return root;
    }

    /// <summary>A dark veil with a clear spot at its middle, never in the pointer's way.</summary>
    public static SceneObject BuildBlackout()
    {
        // The spotlight's hole is a share of this size: clear to 0.08 * 3200 = 256 units from the
        // middle and fully dark from 320. Resizing the node resizes the spot, and the veil ends
        // 1600 units to each side of it.
        SceneObject root = UiBuild.Node(Blackout, null, new Vector2(3200, 3200), Vector2.Zero);
        UiBuild.Picture(root, Color.White, GameUiSprites.Load().Spotlight);
        root.AddComponent<TutorialBlackout>().rect = UiBuild.Rect(root);
        return root;
    }
}
