using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The floating panel over a zone: it follows the zone on the canvas within the borders and shows its
/// big popup while the zone stands in the upper half inside the side borders, its small one, with
/// the tail towards the zone, otherwise. Both popups show the same state.
/// </summary>
public class ZoneStatePanel : AppearingInterface
{
    internal RectTransform? _rect;
    internal string? _bigPopupRes;
    internal string? _smallPopupRes;
    internal SceneObject? _contentRoot;
    internal Vector2 _borderOffset;

    private Transform? _target;
    private ZonePopup? _bigPopup;
    private ZonePopup? _smallPopup;
    private float _leftBorder;
    private float _rightBorder;
    private float _topBorder;
    private float _bottomBorder;

    public Action? OnUnlockClicked { get; private set; }

    public Action? OnProgressClicked { get; private set; }

    public Action? OnUpgradeClicked { get; private set; }

    /// <summary>What the panel follows on screen.</summary>
    public Transform? Anchor => _target;

    public bool IsCompleted { get; private set; }

    /// <summary>The state last shown; none before the first.</summary>
    public ZonePopup.State? Shown { get; private set; }

    public int Current { get; private set; }

    public int Target { get; private set; }

    public Sprite? Icon { get; private set; }

    public ZonePopup? BigPopup => _bigPopup;

    public ZonePopup? SmallPopup => _smallPopup;

    /// <summary>Whether the big popup is the one shown now.</summary>
    public bool IsBigShown { get; private set; }

    /// <summary>The clamp rectangle on the canvas (left, right, top, bottom), relative to its centre.</summary>
    public (float Left, float Right, float Top, float Bottom) Borders => (_leftBorder, _rightBorder, _topBorder, _bottomBorder);

    /// <summary>World position of the big popup's upgrade button, where the tutorial points.</summary>
    public Vector3 UpgradeButtonPosition => _bigPopup?.UpgradeButtonPosition ?? Transform.Position;

    public void Initialize(FarmZoneType type, Transform target, Action onUnlock, Action onProgress, Action onUpgrade, Action onClickByInactive)
    {
        _target = target;
        OnUnlockClicked = onUnlock;
        OnProgressClicked = onProgress;
        OnUpgradeClicked = onUpgrade;
        SceneObject root = _contentRoot ?? SceneObject;
        _bigPopup = CreatePopup(_bigPopupRes, root);
        _bigPopup?.Initialize(type, onUnlock, onProgress, onUpgrade);
        _smallPopup = CreatePopup(_smallPopupRes, root);
        _smallPopup?.Initialize(type, onClickByInactive, onProgress, onClickByInactive);
    }

    public void SetCanvasSize(Vector2 size)
    {
        _leftBorder = _borderOffset.X - (size.X / 2f);
        _rightBorder = (size.X / 2f) - _borderOffset.X;
        _topBorder = (size.Y / 2f) - _borderOffset.Y;
        _bottomBorder = _borderOffset.Y - (size.Y / 2f);
    }

    public void SetCompleted(bool isCompleted)
    {
        IsCompleted = isCompleted;
        _bigPopup?.SceneObject.SetActive(!isCompleted);
        _smallPopup?.SceneObject.SetActive(!isCompleted);
    }

    public void SetLocked() => Set(new ZonePopup.ZoneState(ZonePopup.State.Locked, 1, 1, null));

    public void SetUnlockProgress(int current, int target) => Set(new ZonePopup.ZoneState(ZonePopup.State.UnlockProgress, current, target, null));

    public void SetReadyToUnlock() => Set(new ZonePopup.ZoneState(ZonePopup.State.ReadyToUnlock, 1, 1, null));

    public void SetUpgradeState(int current, int target, Sprite? icon) =>
        Set(new ZonePopup.ZoneState(current < target ? ZonePopup.State.UpgradeProgress : ZonePopup.State.ReadyToUpgrade, current, target, icon));

    /// <summary>Places the panel for a canvas point of the zone and picks the popup and the tail.</summary>
    public void UpdatePosition(float x, float y)
    {
        float cx = Math.Clamp(x, _leftBorder, Math.Max(_leftBorder, _rightBorder));
        float cy = Math.Clamp(y, _bottomBorder, Math.Max(_bottomBorder, _topBorder));
        if (_rect != null)
        {
            _rect.AnchoredPosition = new Vector2(cx, cy);
        }

        IsBigShown = cy > 0 && x > _leftBorder && x < _rightBorder;
        if (_bigPopup != null)
        {
            _bigPopup.IsVisible = IsBigShown;
        }

        if (_smallPopup != null)
        {
            _smallPopup.IsVisible = !IsBigShown;
        }

        ZonePopupBubble.Direction direction = x > _rightBorder ? ZonePopupBubble.Direction.Right
            : x < _leftBorder ? ZonePopupBubble.Direction.Left
            : ZonePopupBubble.Direction.Down;
        _bigPopup?.Bubble?.SetDirection(direction);
        _smallPopup?.Bubble?.SetDirection(direction);
    }

    protected override void LateUpdate()
    {
        if (_target != null && !_target.SceneObject.IsDestroyed && CameraUtils.IsReady)
        {
            Vector2 point = CameraUtils.GetCanvasPointByWorldPos(_target.Position);
            UpdatePosition(point.X, point.Y);
        }
    }

    private static ZonePopup? CreatePopup(string? template, SceneObject parent) =>
        template == null ? null : World.Current.Templates.Instantiate(template, parent).GetComponent<ZonePopup>();

    private void Set(ZonePopup.ZoneState state)
    {
        Shown = state.State;
        Current = state.ProgressNow;
        Target = state.ProgressTotal;
        Icon = state.ResourceIcon;
        _bigPopup?.SetState(state);
        _smallPopup?.SetState(state);
    }
}
