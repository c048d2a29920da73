using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// One farm object on the field: its look by level, the chest around it while packed, its
/// highlight and its flights (attraction, tap merge, feeding a zone). The player's drags and taps
/// on it arrive here and go to the farm view and the model object.
/// </summary>
public class FarmObjectView : Component, IDragable, IDisplayingEventListener
{
    public const string MergeSound = "farm_merge";
    public const string OpenChestSound = "farm_open_chest";
    public const string CreateChestSound = "farm_create_chest";
    public const string UiLayer = "UI";

    /// <summary>World units a tap-merge flight covers in a second.</summary>
    public const float ClickMergeSpeed = 10f;

    /// <summary>How far a dragged object stays inside the visible bounds, on each side.</summary>
    public const float BoundsMargin = 0.5f;

    public static readonly Vector3 ColliderCenter = new(0f, -0.25f, 0f);

    public Animator? MoAnimator;
    public SceneObject?[] States = Array.Empty<SceneObject?>();
    public string? _chestResource;
    public SceneObject? _accent;

    private IDisplayingFarmObject? _displayingObject;
    private IFarmViewHub? _viewHub;
    private bool _isDragging;
    private Vector3 _posFrom;
    private Vector3 _posTo;
    private Action? _onRelocated;
    private SceneObject? _chestObj;
    private FarmObjectRotator? _chestRotator;

    /// <summary>Run when the view goes with its object; the farm view adds its unregistering handler.</summary>
    public Action OnViewDestroyed { get; set; } = () => { };

    public IDisplayingFarmObject? DisplayingObject => _displayingObject;

    /// <summary>The view's local position under the objects anchor, as the hub and the controller take positions.</summary>
    public Vector3 WorldPosition => Transform.LocalPosition;

    public bool Highlighted
    {
        get => _accent?.ActiveSelf ?? false;
        set => _accent?.SetActive(value);
    }

    public bool IsDragging => _isDragging;

    internal SceneObject? ChestLook => _chestObj;

    public void Initialize(IFarmViewHub viewHub, IDisplayingFarmObject obj)
    {
        _displayingObject = obj;
        _viewHub = viewHub;
        if (obj.IsInChest && _chestResource != null)
        {
            _chestObj = World.Current.Templates.Instantiate(_chestResource, SceneObject);
            _chestRotator = _chestObj.GetComponent<FarmObjectRotator>();
        }

        UpdateLevel();
        OnObjectPositionChanged();
        obj.SetDisplayingEventListener(this);
        BoxCollider box = SceneObject.AddComponent<BoxCollider>();
        box.Size = Vector3.One;

        // Mostly below the ground: a pointer ray meets its top near the floor, so a drag over other
        // objects keeps the cell under the pointer instead of the one in front of it.
        box.Center = ColliderCenter;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanDrag())
        {
            return;
        }

        MoAnimator?.SetBool(Parameter.IsDragging, true);
        _viewHub!.OnObjectMoveStart(_displayingObject!, WorldPosition);
        _isDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!CanDrag() || !_isDragging)
        {
            return;
        }

        RaycastResult hit = eventData.PointerCurrentRaycast;
        if (!hit.IsValid || hit.IsUi || RenderLayers.LayerToName(hit.SceneObject.Layer) == UiLayer)
        {
            return;
        }

        Bounds bounds = _viewHub!.VisibleBounds;
        Vector3 min = bounds.Min, max = bounds.Max;
        Transform.Position = new Vector3(
            Math.Clamp(hit.WorldPosition.X, min.X + BoundsMargin, max.X - BoundsMargin),
            Transform.Position.Y,
            Math.Clamp(hit.WorldPosition.Z, min.Z + BoundsMargin, max.Z - BoundsMargin));
        _viewHub.OnObjectMove(_displayingObject!, WorldPosition);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!CanDrag())
        {
            return;
        }

        MoAnimator?.SetBool(Parameter.IsDragging, false);
        _viewHub!.OnObjectMoveEnd(_displayingObject!, WorldPosition);
        _isDragging = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_viewHub != null && _viewHub.IsInputActive && !_isDragging)
        {
            _displayingObject?.OnClick();
        }
    }

    public void OnObjectPositionChanged()
    {
        if (_displayingObject != null)
        {
            Transform.LocalPosition = _displayingObject.Position.AsVector3;
        }
    }

    public void OnObjectLevelChanged() => UpdateLevel();

    public void OnObjectSelected()
    {
    }

    public void OnObjectRelocatedToZone(FarmZoneType type, Action completion)
    {
        _posFrom = Transform.Position;
        _posTo = _viewHub?.GetZoneWorldPos(type) ?? _posFrom;
        _onRelocated = completion;
        MoAnimator?.SetTrigger(Parameter.Relocate);
    }

    public void OnObjectDestroyed(DieReason reason)
    {
        OnViewDestroyed();
        _viewHub = null;
        Audio.Instance.PlaySound(MergeSound);
        SceneObject.Destroy();
    }

    public void OnChestOpened()
    {
        UpdateLevel();
        Audio.Instance.PlaySound(OpenChestSound);
        _chestObj?.SetActive(false);
    }

    /// <summary>Only a chest look turns, by its rotator's table.</summary>
    public void UpdateRotation(CameraDirection direction)
    {
        if (_displayingObject is { IsInChest: true } && _chestRotator != null)
        {
            _chestRotator.RotateToCamera(direction);
        }
    }

    /// <summary>Leans a tenth of a unit towards the target and back while "Attraction" is on.</summary>
    public void AnimateAttraction(FarmObjectView target)
    {
        Vector3 own = Transform.Position;
        Vector3 toward = target.Transform.Position - own;
        _posTo = own + (toward.LengthSquared() > 0f ? Vector3.Normalize(toward) * 0.1f : Vector3.Zero);
        _posFrom = own;
        MoAnimator?.Play(State.Attraction, 0);
        MoAnimator?.SetBool(Parameter.Attraction, true);
    }

    public void StopAnimatingAttraction() => MoAnimator?.SetBool(Parameter.Attraction, false);

    public void AnimateClick() => MoAnimator?.SetTrigger(Parameter.Click);

    /// <summary>Flies in an arc onto the other view at ten units a second, then calls back.</summary>
    public void AnimateClickMerge(FarmObjectView other, Action onComplete)
    {
        Vector3 start = Transform.Position;
        Vector3 end = other.Transform.Position;
        Vector3 mid = start + ((end - start) / 2f) + Vector3.UnitY;
        float duration = Vector3.Distance(start, end) / ClickMergeSpeed;
        Tween.Path(Transform, new[] { mid, end }, duration, PathType.CatmullRom, 10)
            .SetEase(Ease.Linear)
            .SetLink(SceneObject)
            .OnComplete(onComplete);
    }

    protected override void Awake()
    {
        FarmObjectSmb? relay = MoAnimator?.GetBehaviour<FarmObjectSmb>();
        if (relay != null)
        {
            relay.UpdatePosition = FollowBlend;
            relay.OnRelocated = OnRelocated;
        }
    }

    private bool CanDrag() =>
        _viewHub != null && _viewHub.IsInputActive && _displayingObject is { IsDragable: true, IsInChest: false };

    /// <summary>Exactly the look of the object's level is on, none while it sits in a chest.</summary>
    private void UpdateLevel()
    {
        if (_displayingObject == null)
        {
            return;
        }

        for (int i = 0; i < States.Length; i++)
        {
            States[i]?.SetActive(i == _displayingObject.Level + 1 && !_displayingObject.IsInChest);
        }

        if (States.Length > 0)
        {
            MoAnimator?.SetTrigger(Parameter.IsOpen);
        }

        if (_displayingObject.Level == -1)
        {
            Audio.Instance.PlaySound(CreateChestSound, single: true);
        }
    }

    private void FollowBlend()
    {
        float t = MoAnimator?.GetFloat(Parameter.NormalizedPos) ?? 0f;
        Transform.Position = Vector3.Lerp(_posFrom, _posTo, t);
    }

    private void OnRelocated()
    {
        Action? completion = _onRelocated;
        _onRelocated = null;
        completion?.Invoke();
    }

    public static class Parameter
    {
        public static readonly int NormalizedPos = Animator.StringToHash("NormalizedPos");
        public static readonly int IsDragging = Animator.StringToHash("Drag");
        public static readonly int IsOpen = Animator.StringToHash("IsOpen");
        public static readonly int Relocate = Animator.StringToHash("Relocate");
        public static readonly int Attraction = Animator.StringToHash("Attraction");
        public static readonly int Click = Animator.StringToHash("Click");
    }

    public static class State
    {
        public static readonly int Relocate = Animator.StringToHash("merge_object_relocate");
        public static readonly int Attraction = Animator.StringToHash("merge_object_attraction");
        public static readonly int Feed = Animator.StringToHash("merge_object_feed");
    }
}
