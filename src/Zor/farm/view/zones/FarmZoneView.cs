/*
 * Shows one farm zone and turns input on it into requests, while the zone object keeps the state.
 * Initialize must run first: it stores the zone and the UI, creates the state panel and subscribes
 * to the zone's events. From then on progress and ready-to-unlock events refresh the panel, and
 * progress also bounces the building. Taps and panel buttons call OnUnlock or OnUpgrade on the
 * zone or open the recipe; the look of a new level follows only when AnimateZoneBuilding or
 * PlayCurrentState is called.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// One farm zone: its building in the look of its level, a bounce when its wish progresses, the
/// building animation when it is unlocked or upgraded, and its floating state panel on the HUD.
/// Taps on it and on the panel's buttons become unlock, upgrade or recipe requests on the zone.
/// </summary>
public class FarmZoneView : Component, IPointerClickHandler, IFarmZoneEventListener
{
    public const string TapSound = "farm_click_zone";
    public const string UpgradeSound = "farm_upgrade";
    public const string UpgradeCompleteSound = "farm_upgrade_complete";
    /// <summary>
    /// A factor on the building's resting height, not a distance: a rest scale of 1 stretches to
    /// 1.25.
    /// </summary>
    public const float BounceHeight = 1.25f;
    public const float BounceHalfTime = 0.2f;

    public Animator? _animator;
    /// <summary>
    /// Indexed by zone level. A null entry means the level has no building: the bounce skips it,
    /// while CurrentStateTransform throws.
    /// </summary>
    public SceneObject?[] _states = Array.Empty<SceneObject?>();
    public SceneObject? _mainObject;
    public SceneObject? _catPoint;
    public SceneObject? _buildingCatPoint;
    public Transform? _characterAnchor;
    public Transform? _popupAnchor;

    private IDisplayingFarmZone? _displayingZone;
    private ZoneStatePanel? _statePanel;
    private IFarmUiForObjects? _ui;
    /// <summary>
    /// Answers false until Initialize replaces it, so an early tap returns before it reads Zone,
    /// which would throw.
    /// </summary>
    private Func<bool> _isInteractable = () => false;

    // The scale each building rests at, taken before its first bounce, and the bounce under way.
    private Vector3[] _restScales = Array.Empty<Vector3>();
    private Sequence? _bounce;

    public FarmZoneType Type => Zone.Type;

    public IDisplayingFarmZone Zone => _displayingZone ?? throw new InvalidOperationException("The zone view is not initialised");

    public ZoneStatePanel? StatePanel => _statePanel;

    public Transform? CharacterAnchor => _characterAnchor;

    public Transform? CatPoint => _catPoint?.Transform;

    public Transform? BuildingCatPoint => _buildingCatPoint?.Transform;

    /// <summary>
    /// Falls back to the view's own object when no main object is set.
    /// </summary>
    public Vector3 CentralObjectPosition => (_mainObject ?? SceneObject).Transform.Position;

    /// <summary>The building of the zone's present level; a level without one is broken data.</summary>
    public Transform CurrentStateTransform =>
        (Zone.Level >= 0 && Zone.Level < _states.Length ? _states[Zone.Level] : null)?.Transform
        ?? throw new IndexOutOfRangeException($"The zone {Zone.Type} has no building of level {Zone.Level}");

    public Vector3 UpgradeButtonPosition => _statePanel?.UpgradeButtonPosition ?? Vector3.Zero;

    public bool IsPopupHidden
    {
        set
        {
            if (value)
            {
                _statePanel?.SetVisibilityInstant(false);
            }
            else
            {
                _statePanel?.Show();
            }
        }
    }

    public void Initialize(IDisplayingFarmZone zone, IFarmUiForObjects ui, Func<bool> isInteractable)
    {
        _displayingZone = zone;
        _ui = ui;
        _isInteractable = isInteractable;
        // Taken before the first bounce below, which alters a scale and reads this array. It has
        // one entry per state, so a level valid for one array is valid for the other.
        _restScales = _states.Select(s => s?.Transform.LocalScale ?? Vector3.One).ToArray();
        Transform anchor = _popupAnchor ?? Transform;
        _statePanel = ui.CreateZoneStatePanel(zone.Type, anchor, OnUnlockClicked, OnProgressClicked, OnUpgradeClicked);
        PlayCurrentState();
        AnimateZoneProgressChange();
        UpdateStatePanel();
        _animator?.Evaluate(0f);
        // Subscribing comes last, so an event finds the panel and rest scales already in place.
        zone.AddEventListener(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_isInteractable())
        {
            return;
        }

        PlayTapAnim();
        IDisplayingFarmZone zone = Zone;
        // The order decides what one tap does: upgrade if ready, else unlock if ready, else show
        // the recipe of an open zone. A locked zone that is not ready, or a finished one, gives
        // only the tap animation and sound.
        if (zone.HasNextLevel && zone.IsReadyToUpgrade)
        {
            zone.OnUpgrade();
        }
        else if (!zone.IsUnlocked && zone.IsReadyToUnlock)
        {
            zone.OnUnlock();
        }
        else if (zone.IsUnlocked && zone.HasNextLevel)
        {
            ShowCurrentRecipe();
        }
    }

    /// <summary>
    /// Left empty: the level's new look is started through AnimateZoneBuilding, not by this event.
    /// </summary>
    public void OnZoneLevelChanged(IFarmZone zone)
    {
    }

    public void OnZoneProgressChanged()
    {
        AnimateZoneProgressChange();
        UpdateStatePanel();
    }

    public void OnZoneUnlocked(IFarmZone zone)
    {
    }

    public void OnZoneReadyToUnlock(IFarmZone zone) => UpdateStatePanel();

    public void ShowPopup() => _statePanel?.Show();

    public void HidePopup() => _statePanel?.Hide();

    public void UpdatePopup() => UpdateStatePanel();

    public void UpdateStatePanel()
    {
        if (_statePanel == null || _displayingZone == null)
        {
            return;
        }

        IDisplayingFarmZone zone = _displayingZone;
        // Tested before the lock, so a zone without a next level shows as completed whatever its
        // other state.
        if (!zone.HasNextLevel)
        {
            _statePanel.SetCompleted(true);
            return;
        }

        // Clears the completed look before one of the states below is set.
        _statePanel.SetCompleted(false);
        if (!zone.IsUnlocked)
        {
            UnlockProgress unlock = zone.UnlockProgress;
            if (!unlock.IsPreviousZoneUnlocked)
            {
                _statePanel.SetLocked();
            }
            else if (zone.IsReadyToUnlock)
            {
                _statePanel.SetReadyToUnlock();
            }
            else
            {
                _statePanel.SetUnlockProgress(unlock.Current, unlock.Target);
            }

            return;
        }

        UpgradeProgress upgrade = zone.UpgradeProgress;
        // _ui cannot be null here, since Initialize sets it before it creates the panel checked
        // above.
        _statePanel.SetUpgradeState(upgrade.Current, upgrade.Target, _ui!.GetFarmObjectIcon(upgrade.Pair.Type, upgrade.Pair.Level));
    }

    /// <summary>Animator int "State": 0 while locked, the level + 1 once unlocked.</summary>
    public void PlayCurrentState() => _animator?.SetInteger(Parameter.StateId, StateIndex);

    /// <summary>Moves to the look of the new level and calls back once its state is entered.</summary>
    public void AnimateZoneBuilding(Action onComplete)
    {
        Animator animator = _animator ?? throw new InvalidOperationException($"The zone {Type} has no animator");
        // Registered before PlayCurrentState changes the parameter, so the entry cannot be missed.
        // The zone must already be unlocked and at its new level: at level 1 both this line and
        // StateIndex give 2, but a locked zone would play state 0 and not the awaited one.
        animator.OnStateEnter(State.GetStateByIndex(Zone.Level + 1), () =>
        {
            onComplete();
            UpdateStatePanel();
            Audio.Instance.StopSound(UpgradeSound);
            Audio.Instance.PlaySound(UpgradeCompleteSound);
        });
        PlayCurrentState();
        Audio.Instance.PlaySound(UpgradeSound);
    }

    public void PlayTapAnim()
    {
        _animator?.SetTrigger(Parameter.DoTap);
        Audio.Instance.PlaySound(TapSound);
    }

    /// <summary>
    /// With no _ui the argument is not evaluated either, so a call before Initialize does nothing
    /// instead of throwing in Zone.
    /// </summary>
    public void ShowCurrentRecipe() => _ui?.ShowRecipe(Zone.UpgradeProgress.Pair, null);

    /// <summary>
    /// The building of the present level stretches up and back. Each bounce starts from the rest
    /// scale and replaces one under way, so quick bounces never leave the building taller.
    /// </summary>
    public void AnimateZoneProgressChange()
    {
        int level = Zone.Level;
        if (level < 0 || level >= _states.Length || _states[level] is not { } building)
        {
            return;
        }

        // Stops the running bounce first, or two tweens would write the same scale.
        _bounce?.Kill();
        Vector3 rest = _restScales[level];
        building.Transform.LocalScale = rest;
        // From a rest scale of 1 the height goes to 1.25 and back, 0.2 each way; x and z keep
        // their rest values.
        _bounce = Tween.Sequence()
            .Append(Tween.Scale(building.Transform, rest with { Y = rest.Y * BounceHeight }, BounceHalfTime).SetEase(Ease.OutBack))
            .Append(Tween.Scale(building.Transform, rest, BounceHalfTime).SetEase(Ease.OutBack))
            .SetLink(building);
    }

    protected override void OnDestroy()
    {
        // The panel is created through the UI and is destroyed here along with the view, unless it
        // is already gone.
        if (_statePanel != null && !_statePanel.SceneObject.IsDestroyed)
        {
            _statePanel.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Shifted by one because 0 is taken by the locked look: an unlocked zone of level 0 gives 1.
    /// </summary>
    private int StateIndex => Zone.IsUnlocked ? Zone.Level + 1 : 0;

    private void OnUnlockClicked()
    {
        // Asks the zone again, because the panel shows only what its last update told it.
        if (!Zone.IsUnlocked && Zone.IsReadyToUnlock)
        {
            Zone.OnUnlock();
        }
    }

    private void OnProgressClicked()
    {
        if (Zone.IsUnlocked && Zone.HasNextLevel)
        {
            PlayTapAnim();
            ShowCurrentRecipe();
        }
    }

    /// <summary>The desktop has no haptics: the button upgrades.</summary>
    private void OnUpgradeClicked()
    {
        if (Zone.IsReadyToUpgrade)
        {
            Zone.OnUpgrade();
        }
    }

    public static class Parameter
    {
        /// <summary>
        /// Hashes of the parameter names, which must match those in the animator's controller.
        /// </summary>
        public static readonly int StateId = Animator.StringToHash("State");
        public static readonly int DoTap = Animator.StringToHash("DoTap");
    }

    public static class State
    {
        public const string Prefix = "State_";

        /// <summary>
        /// Index 3 gives the hash of "State_3", the look of level 2.
        /// </summary>
        public static int GetStateByIndex(int index) => Animator.StringToHash(Prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
