/*
 * Turns a zone's state into widget and animator values and hands button clicks back to the owner.
 * ZoneStatePanel calls Initialize for the name and callbacks, pushes each new state through
 * SetState, and flips IsVisible as the zone moves on screen. The click listeners added in Awake
 * read the callback fields only when clicked, so Awake may run before Initialize. Single widget
 * references may be null, and the steps that need them are then skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Localisation;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>One look of a zone's state panel: its name, the progress counters and bar, and its buttons.</summary>
public class ZonePopup : Component
{
    public const string ZoneNamePrefix = "zone_";
    public static readonly int StateParameter = Animator.StringToHash("State");
    public static readonly int IsActiveParameter = Animator.StringToHash("IsActive");

    internal Animator? _animator;
    internal CanvasGroup? _canvasGroup;
    internal Text? _nameText;
    internal Image? _unlockBar;
    internal Button? _unlockButton;
    internal Image[] _resourceIcons = Array.Empty<Image>();
    internal Text[] _counters = Array.Empty<Text>();
    internal Button? _progressButton;
    internal Button? _upgradeButton;
    internal ZonePopupBubble? _bubble;

    private Action? _onUnlock;
    private Action? _onProgress;
    private Action? _onUpgrade;

    /// <summary>
    /// The numbers matter: SetState passes them to the animator's "State" integer and compares
    /// against them, so renumbering changes both.
    /// </summary>
    public enum State
    {
        Locked = 0,
        UnlockProgress = 1,
        ReadyToUnlock = 2,
        UpgradeProgress = 3,
        ReadyToUpgrade = 4,
        Completed = 5,
    }

    public bool IsVisible
    {
        set
        {
            // Hiding leaves the object active, so SetState still updates it. Raycasts go off with
            // the alpha, or the transparent popup would still catch taps.
            if (_canvasGroup != null)
            {
                _canvasGroup.Interactable = value;
                _canvasGroup.BlocksRaycasts = value;
                _canvasGroup.Alpha = value ? 1f : 0f;
            }
        }
    }

    public ZonePopupBubble? Bubble => _bubble;

    /// <summary>
    /// Falls back to the popup's own position when it has no upgrade button.
    /// </summary>
    public Vector3 UpgradeButtonPosition => (_upgradeButton != null ? _upgradeButton.Transform : Transform).Position;

    public void Initialize(FarmZoneType type, Action onUnlock, Action onProgress, Action onUpgrade)
    {
        _onUnlock = onUnlock;
        _onProgress = onProgress;
        _onUpgrade = onUpgrade;
        if (_nameText != null)
        {
            _nameText.Value = Strings.Get(ZoneNamePrefix + type.ToString().ToLowerInvariant());
        }
    }

    public void SetState(ZoneState state)
    {
        if (_unlockBar != null)
        {
            _unlockBar.FillAmount = MergeProgressPanel.FillOf(state.ProgressNow, state.ProgressTotal);
        }

        foreach (Image icon in _resourceIcons)
        {
            icon.Sprite = state.ResourceIcon;
            icon.Enabled = state.ResourceIcon != null;
        }

        // Progress 3 of 5 reads "3/5"; a locked zone, sent as 1 and 1, reads "1/1".
        string counter = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", state.ProgressNow, state.ProgressTotal);
        foreach (Text text in _counters)
        {
            text.Value = counter;
        }

        _animator?.SetInteger(StateParameter, (int)state.State);
        if (_upgradeButton != null)
        {
            // ReadyToUnlock (2) and higher enable the button; Locked (0) and UnlockProgress (1)
            // disable it.
            _upgradeButton.Interactable = (int)state.State > 1;
        }

        // True only in the two states that wait for the player's tap.
        _animator?.SetBool(IsActiveParameter, state.State is State.ReadyToUnlock or State.ReadyToUpgrade);
    }

    protected override void Awake()
    {
        _unlockButton?.OnClick.AddListener(() => _onUnlock?.Invoke());
        _progressButton?.OnClick.AddListener(() => _onProgress?.Invoke());
        _upgradeButton?.OnClick.AddListener(() => _onUpgrade?.Invoke());
    }

    /// <summary>What a popup shows: its state, the progress and the wished object's icon.</summary>
    public readonly record struct ZoneState(State State, int ProgressNow, int ProgressTotal, Sprite? ResourceIcon);
}
