/*
 * Collects the settings of one tutorial step as plain properties, which the overlay reads once the
 * builder is handed over. Each setter changes this same instance through With and returns it, so
 * calls can be chained in any order. Most setters overwrite the earlier value, whereas interaction
 * zones add up. A builder used for a second step keeps everything set for the first.
 */
using System.Numerics;
using Engine;
using Zor.Game.Model;

namespace Zor.Game.UI.Tutorial;

/// <summary>
/// The description of one guided tutorial step, filled by chained setters and handed to
/// <see cref="ITutorialUi.ShowTutorial"/>. The hand positions are functions so a step can follow a moving target.
/// </summary>
public sealed class TutorialBuilder
{
    public TutorialType Type { get; set; } = TutorialType.None;

    public bool HasPopup { get; set; }

    /// <summary>Shown unchanged: callers pass text that is already localised.</summary>
    public string Message { get; set; } = string.Empty;

    public Vector2 PopupPosition { get; set; }

    /// <summary>
    /// The default returns zero, so the function can be called even when a step sets no hand
    /// position.
    /// </summary>
    public Func<Vector2> GetTapHandPosition { get; set; } = () => Vector2.Zero;

    public Func<Vector2> GetTapHandTarget { get; set; } = () => Vector2.Zero;

    /// <summary>Euler angles by which the hand is turned.</summary>
    public Vector3 TapHandRotation { get; set; }

    public List<InteractionZone> InteractionZones { get; set; } = new();

    public bool HasBlackout { get; set; }

    public Vector2 BlackoutPosition { get; set; }

    /// <summary>Seconds after opening before the tap-to-continue cue; negative means never.</summary>
    public float TapToContinueDelay { get; set; } = -1f;

    public Action? OnClose { get; set; }

    public Action? OnShown { get; set; }

    public Action? OnRestart { get; set; }

    public bool CloseOnClick { get; set; } = true;

    public bool HidePopupByDrag { get; set; }

    public bool RestartHandByDrag { get; set; }

    /// <summary>
    /// The Model prefix is needed because plain Message in this expression would mean the string
    /// property above, not the type.
    /// </summary>
    public Message.Smile PopupCatSmile { get; set; } = Model.Message.Smile.HeroPerfect;

    /// <summary>Filled in by the UI controller when the overlay is shown.</summary>
    public Sprite? PopupCatSmileSprite { get; set; }

    public TutorialBuilder SetType(TutorialType type) => With(() => Type = type);

    /// <summary>
    /// Wraps the fixed point in a function: after (10, 20) is passed, each call returns (10, 20).
    /// This and the Func variant write the same property, so the later call wins.
    /// </summary>
    public TutorialBuilder SetTapHandPosition(Vector2 position) => With(() => GetTapHandPosition = () => position);

    public TutorialBuilder SetTapHandPositionFunc(Func<Vector2> getPosition) => With(() => GetTapHandPosition = getPosition);

    public TutorialBuilder SetTapHandTarget(Vector2 position) => With(() => GetTapHandTarget = () => position);

    public TutorialBuilder SetTapHandTargetFunc(Func<Vector2> getPosition) => With(() => GetTapHandTarget = getPosition);

    public TutorialBuilder SetTapHandRotation(Vector3 rotation) => With(() => TapHandRotation = rotation);

    /// <summary>
    /// The only setter that turns the popup on; a smile or popup position alone leaves HasPopup
    /// false.
    /// </summary>
    public TutorialBuilder SetMessage(string message) => With(() =>
    {
        HasPopup = true;
        Message = message;
    });

    public TutorialBuilder SetSmile(Message.Smile smile) => With(() => PopupCatSmile = smile);

    public TutorialBuilder SetPopupPosition(Vector2 position) => With(() => PopupPosition = position);

    /// <summary>
    /// Adds a hole and keeps the earlier ones, so two calls give two zones. With a null target,
    /// input isn't limited to one object.
    /// </summary>
    public TutorialBuilder AddInteractionZone(Vector2 position, Vector2 size, Action? onClick, SceneObject? target) =>
        With(() => InteractionZones.Add(new InteractionZone { Position = position, Size = size, OnClick = onClick, Target = target }));

    /// <summary>
    /// Holds a single position: a second call moves the clear spot rather than adding another.
    /// </summary>
    public TutorialBuilder AddBlackout(Vector2 position) => With(() =>
    {
        HasBlackout = true;
        BlackoutPosition = position;
    });

    public TutorialBuilder SetTapToContinue(float delay) => With(() => TapToContinueDelay = delay);

    /// <summary>
    /// Replaces the callback instead of combining it, so a second call drops the first and null
    /// clears it.
    /// </summary>
    public TutorialBuilder SetOnClose(Action? onClose) => With(() => OnClose = onClose);

    public TutorialBuilder SetCloseOnClicked(bool closeOnClick) => With(() => CloseOnClick = closeOnClick);

    public TutorialBuilder SetHidePopupOnDrag(bool hidePopupByDrag) => With(() => HidePopupByDrag = hidePopupByDrag);

    public TutorialBuilder SetRestartHandByDrag(bool restartHandByDrag) => With(() => RestartHandByDrag = restartHandByDrag);

    public TutorialBuilder SetOnShown(Action? onShown) => With(() => OnShown = onShown);

    public TutorialBuilder SetOnRestart(Action? onRestart) => With(() => OnRestart = onRestart);

    /// <summary>
    /// Runs the change at once, not when the step is shown, so values are fixed at the time of the
    /// call.
    /// </summary>
    private TutorialBuilder With(Action change)
    {
        change();
        return this;
    }
}
