/*
 * Runs one guided tutorial step over the game. Awake makes the blackout, popup and hand, then
 * Initialize fills them from a TutorialBuilder, adds the interaction zones and stores the step's
 * callbacks. The open and close operations inherited from AppearingInterface run those callbacks
 * as the animator moves. Zone drags and clicks let the pointer through the lock for a while, and
 * may hide the popup, restart the hand or close the overlay. Three delayed routines share this
 * state and are stopped together when closing starts or the object is destroyed.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game.UI.Tutorial;

namespace Zor.Game.UI;

/// <summary>
/// The guided tutorial overlay: locks input to the game except through the step's interaction
/// zones, shows the popup, the hand and the darkening, and reports opening, closing, restarts and
/// zone clicks back to the step. The UI controller destroys it when it has closed.
/// </summary>
public class TutorialWindow : AppearingInterface
{
    /// <summary>After a press or click through a zone, the pointer passes the lock for this long.</summary>
    public const float RestartDelay = 0.2f;

    internal Button? _closeButton;
    internal Image? _lockImage;
    internal RectTransform? _content;
    internal string? _handTemplate;
    internal string? _popupTemplate;
    internal string? _interactionZoneTemplate;
    internal string? _blackoutTemplate;
    private readonly List<TutorialInteractionZone> _zones = new();
    private TutorialHand? _hand;
    private TutorialPopup? _popup;
    private TutorialBlackout? _blackout;
    /// <summary>
    /// Runs when the close animation has finished, whereas _onClose already runs when it starts.
    /// </summary>
    private Action? _onHide;
    private Action? _onClose;
    private Action? _onShown;
    private Action? _onRestart;
    private Action? _restartHand;
    private Action? _tapToContinue;
    private bool _closeOnClick;
    private bool _hidePopupByDrag;
    private bool _restartHandByDrag;
    private RoutineHandle? _tapRoutine;
    private RoutineHandle? _preProcessingRoutine;
    private RoutineHandle? _restartHandRoutine;

    public IReadOnlyList<TutorialInteractionZone> Zones => _zones;

    public TutorialHand? Hand => _hand;

    public TutorialPopup? Popup => _popup;

    public TutorialBlackout? Blackout => _blackout;

    /// <summary>Whether the lock and the zones catch the pointer.</summary>
    public bool IsRaycastable
    {
        // The zones switch together with the lock, because an active zone would itself go on
        // catching the pointer after the lock had let it through.
        set
        {
            foreach (TutorialInteractionZone zone in _zones)
            {
                zone.IsActive = value;
            }

            if (_lockImage != null)
            {
                _lockImage.RaycastTarget = value;
            }
        }
    }

    /// <summary>
    /// Awake must have run first: the popup, blackout and hand calls are null-conditional, so
    /// without the pieces their settings would be skipped silently. Each call appends its zones to
    /// those already made.
    /// </summary>
    public void Initialize(TutorialBuilder builder, Action? onHide)
    {
        _onHide = onHide;
        _popup?.SceneObject.SetActive(builder.HasPopup);
        _blackout?.SceneObject.SetActive(builder.HasBlackout);
        if (_closeButton != null)
        {
            // With zones in the step the player has to use them, so the close button works only
            // when there are none.
            _closeButton.Interactable = builder.InteractionZones.Count == 0;
        }

        SetContent(builder);
        SetTapToContinue(builder.TapToContinueDelay);
        SetOnClose(builder.OnClose);
        SetOnShown(builder.OnShown);
        SetOnRestart(builder.OnRestart);
        // Reads _onRestart when it runs, so a later SetOnRestart still counts. The step's callback
        // comes before SetHand, which asks the builder for the positions again and so picks up
        // whatever the callback changed there.
        _restartHand = () =>
        {
            _onRestart?.Invoke();
            SetHand(builder);
        };
        // The zone handlers read these flags when an event arrives, so setting them after
        // SetContent has wired the zones is early enough.
        _closeOnClick = builder.CloseOnClick;
        _hidePopupByDrag = builder.HidePopupByDrag;
        _restartHandByDrag = builder.RestartHandByDrag;
    }

    public void SetContent(TutorialBuilder builder)
    {
        if (builder.HasPopup)
        {
            SetPopup(builder.Message, builder.PopupPosition);
            SetPopupSprite(builder.PopupCatSmileSprite);
        }

        SetHand(builder);
        foreach (InteractionZone zone in builder.InteractionZones)
        {
            TutorialInteractionZone made = Make<TutorialInteractionZone>(_interactionZoneTemplate, "interaction zone");
            SetInteractionZone(made, zone.Position, zone.Size, zone.OnClick, zone.Target);
            _zones.Add(made);
        }

        if (builder.HasBlackout)
        {
            SetBlackout(builder.BlackoutPosition);
        }
    }

    public void SetHand(TutorialBuilder builder)
    {
        // Any other type leaves the hand as it is.
        switch (builder.Type)
        {
            case TutorialType.Drag:
                SetDragHand(builder.GetTapHandPosition(), builder.GetTapHandTarget(), builder.TapHandRotation);
                break;
            case TutorialType.Tap:
                SetTapHand(builder.GetTapHandPosition(), builder.TapHandRotation);
                break;
        }
    }

    /// <summary>From a delay of 0 or more, "IsTap" turns on that long after the opening has finished.</summary>
    public void SetTapToContinue(float delay)
    {
        // Only stored here; OnOpenFinish starts the timer. A delay of -1 stores null and "IsTap"
        // is never set from here, while 0.5 sets it half a second after the opening has finished.
        _tapToContinue = delay < 0f
            ? null
            : () => _tapRoutine = Kit.Helper.DoAfterDelay(delay, () => ElementAnimator.SetBool(Parameter.IsTap, true));
    }

    public void SetPopup(string message, Vector2 position)
    {
        _popup?.SetText(message);
        _popup?.SetPosition(position);
    }

    /// <summary>
    /// Call it once per zone: the handlers are added, not replaced, so a second call would run the
    /// click action twice.
    /// </summary>
    public void SetInteractionZone(TutorialInteractionZone zone, Vector2 position, Vector2 size, Action? onClick, SceneObject? target)
    {
        zone.IsActive = true;
        zone.SetPosition(position);
        zone.SetSize(size);
        zone.SetTarget(target);
        zone.OnBeginZoneDrag += OnBeginZoneDrag;
        zone.OnEndZoneDrag += OnEndZoneDrag;
        zone.OnBeginZoneClick += OnBeginZoneClick;
        zone.OnEndZoneClick += () =>
        {
            // The step's action runs before the overlay decides whether to close, so it comes
            // ahead of the Hide that this click may cause.
            onClick?.Invoke();
            OnEndZoneClick();
        };
    }

    public void SetTapHand(Vector2 position, Vector3 rotation)
    {
        if (_hand == null)
        {
            return;
        }

        _hand.SetPosition(position);
        _hand.SetRotation(rotation);
        _hand.ShowTap();
    }

    public void SetDragHand(Vector2 position, Vector2 target, Vector3 rotation)
    {
        if (_hand == null)
        {
            return;
        }

        _hand.SetPosition(position);
        _hand.SetTarget(target);
        _hand.SetRotation(rotation);
        _hand.ShowDrag();
    }

    public void SetOnClose(Action? onClose) => _onClose = onClose;

    public void SetOnShown(Action? onShown) => _onShown = onShown;

    public void SetOnRestart(Action? onRestart) => _onRestart = onRestart;

    public void SetPopupSprite(Sprite? sprite) => _popup?.SetCatSprite(sprite);

    public void SetBlackout(Vector2 position) => _blackout?.SetPosition(position);

    public void OnBeginZoneDrag()
    {
        // Lets the rest of the drag reach what lies under the overlay; OnEndZoneDrag takes the
        // pointer back.
        IsRaycastable = false;
        if (_restartHandByDrag)
        {
            _hand?.Hide();
        }

        if (_hidePopupByDrag)
        {
            _popup?.Hide();
        }

        // Cancels the restart left by the previous drag, so the hand doesn't return in the middle
        // of this one. If a drag ends at 1.0 s, its restart is due at 1.2 s; a new drag at 1.1 s
        // stops it.
        Kit.Helper.StopRoutine(_restartHandRoutine);
        _restartHandRoutine = null;
    }

    public void OnEndZoneDrag()
    {
        // The lock returns at once after a drag, and only the hand waits for RestartDelay.
        IsRaycastable = true;
        if (_restartHandByDrag)
        {
            _restartHandRoutine = Kit.Helper.DoAfterDelay(RestartDelay, _restartHand);
        }
    }

    public void OnBeginZoneClick()
    {
        IsRaycastable = false;
        // The lock comes back by timer, not on the end of the click, so it returns even if
        // OnEndZoneClick never arrives.
        _preProcessingRoutine = Kit.Helper.DoAfterDelay(RestartDelay, () => IsRaycastable = true);
    }

    public void OnEndZoneClick()
    {
        if (_closeOnClick)
        {
            // Only begins the close; _onClose and _onHide follow later, from the animator's
            // reports.
            Hide();
        }
    }

    /// <summary>The pieces come first: blackout, popup and hand under the content, and the close button's listener.</summary>
    protected override void Awake()
    {
        _blackout = Make<TutorialBlackout>(_blackoutTemplate, "blackout");
        _popup = Make<TutorialPopup>(_popupTemplate, "popup");
        _hand = Make<TutorialHand>(_handTemplate, "hand");
        _closeButton?.OnClick.AddListener(Hide);
    }

    protected override void OnDestroy() => StopRoutines();

    protected override void PlayOpenSound() => Audio.Instance.PlaySound("ui_show_window");

    protected override void OnOpenFinish()
    {
        // The base call makes the content interactive before the step hears that it is shown. The
        // tap delay is counted from here.
        base.OnOpenFinish();
        _onShown?.Invoke();
        _tapToContinue?.Invoke();
    }

    protected override void OnCloseStart()
    {
        base.OnCloseStart();
        _onClose?.Invoke();
        // Stopped after _onClose, so no timer turns on "IsTap" or restarts the hand during the
        // close. The pending lock return is dropped too: when a click closes the overlay within
        // 0.2 s, the pointer keeps passing through while it fades.
        StopRoutines();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _onHide?.Invoke();
    }

    private void StopRoutines()
    {
        Stop(ref _tapRoutine);
        Stop(ref _preProcessingRoutine);
        Stop(ref _restartHandRoutine);
    }

    private static void Stop(ref RoutineHandle? handle)
    {
        // Clearing the handle makes a repeated stop do nothing, as when OnDestroy follows
        // OnCloseStart. Kit.Helper may already be null during destruction, and the handle is
        // cleared all the same.
        if (handle != null)
        {
            Kit.Helper?.StopRoutine(handle);
            handle = null;
        }
    }

    /// <summary>
    /// Throws when the template name, the content or the wanted component is missing, so a wrongly
    /// set up overlay fails in Awake, or in SetContent for a zone, and not later during play.
    /// </summary>
    private T Make<T>(string? template, string what)
        where T : Component
    {
        string name = template ?? throw new InvalidOperationException($"Tutorial overlay {Name} has no {what} template");
        SceneObject parent = (_content ?? throw new InvalidOperationException($"Tutorial overlay {Name} has no content")).SceneObject;
        SceneObject made = World.Current.Templates.Instantiate(name, parent);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }

    /// <summary>Animator parameter ids of the overlay besides the appearing ones.</summary>
    public static new class Parameter
    {
        /// <summary>
        /// This class hides the inherited Parameter, so "IsOpened" has to be reached here as
        /// AppearingInterface.Parameter.IsOpened.
        /// </summary>
        public static readonly int IsTap = Animator.StringToHash("IsTap");
    }
}
