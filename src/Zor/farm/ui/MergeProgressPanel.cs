using System.Globalization;
using System.Numerics;
using Engine;
using Zor.MergeFarm.Settings;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>
/// The farm HUD's bar of merges: the merges still needed to unlock the next zone or, with no zone
/// waiting, towards the next merge chest. A change to another zone waits for the panel's next close
/// and comes back with the "OpenNew" look.
/// </summary>
public class MergeProgressPanel : AppearingInterface, IUiWithFx
{
    /// <summary>The zone value that stands for the merge chest.</summary>
    public const FarmZoneType ChestZone = FarmZoneType.Unknown;

    public static readonly int DoFill = Animator.StringToHash("DoFill");
    public static readonly int IsFullParameter = Animator.StringToHash("IsFull");
    public static readonly int IsNew = Animator.StringToHash("IsNew");
    public static readonly int OpenNew = Animator.StringToHash("OpenNew");

    internal Animator? _animatorRoot;
    internal Image? _icon;
    internal Text? _counter;
    internal Image? _progressBar;
    internal Button? _button;
    internal SpriteItem[] _zoneSprites = Array.Empty<SpriteItem>();
    internal Sprite? _chestSprite;
    internal ParticleSystem[] _particles = Array.Empty<ParticleSystem>();

    private int _currentValue;
    private int _targetValue;
    private FarmZoneType _currentZone = ChestZone;
    private Action? _onCloseStart;
    private Action? _onCloseFinish;
    private Action<FarmZoneType, bool>? _onClickZone;
    private Action<Action?>? _onUnlockChest;

    public enum Mode
    {
        UnlockZone = 0,
        UnlockChest = 1,
    }

    public Mode CurrentMode => _currentZone == ChestZone ? Mode.UnlockChest : Mode.UnlockZone;

    public bool IsFull => _currentValue >= _targetValue;

    public FarmZoneType CurrentZone => _currentZone;

    public int CurrentValue => _currentValue;

    public int TargetValue => _targetValue;

    /// <summary>World position of the icon, where flying merge points land.</summary>
    public Vector3 IconPos => (_icon != null ? _icon.Transform : Transform).Position;

    public bool FxActivity
    {
        set
        {
            foreach (ParticleSystem particles in _particles)
            {
                particles.SortingLayerName = value ? FarmUi.FxSortingLayer : FarmUi.PlainSortingLayer;
            }
        }
    }

    private Animator Looks => _animatorRoot ?? ElementAnimator;

    public void Initialize(Action<FarmZoneType, bool> onClickZone, Action<Action?> onUnlockChest)
    {
        _onClickZone = onClickZone;
        _onUnlockChest = onUnlockChest;
        _button?.OnClick.AddListener(OnClick);
    }

    /// <summary>A tap turns to the zone being counted; in chest mode it does nothing.</summary>
    public void OnClick()
    {
        if (CurrentMode == Mode.UnlockZone)
        {
            _onClickZone?.Invoke(_currentZone, IsFull);
        }
    }

    /// <summary>The same zone or an instant change applies now; another zone waits for the next close and re-open.</summary>
    public void SetState(FarmZoneType zone, int countNow, int countTotal, bool instant)
    {
        if (zone == _currentZone || instant)
        {
            Apply(zone, countNow, countTotal);
            return;
        }

        _onCloseStart = () => ElementAnimator.SetBool(IsNew, true);
        _onCloseFinish = () =>
        {
            Apply(zone, countNow, countTotal);
            ElementAnimator.OnStateEnter(OpenNew, () =>
            {
                OnOpenStart();
                ElementAnimator.SetBool(IsNew, false);
            });
            ElementAnimator.OnStateExit(OpenNew, OnOpenFinish);
        };
    }

    public void AddPoint()
    {
        _currentValue = Math.Min(_currentValue + 1, _targetValue);
        Looks.SetTrigger(DoFill);
        UpdateState();
    }

    public void AnimateFill() => Looks.SetTrigger(DoFill);

    /// <summary>A full chest bar opens the chest, which calls back once its window has closed; anything else calls back at once.</summary>
    public void CheckForUnlockingChest(Action? onComplete)
    {
        if (CurrentMode == Mode.UnlockChest && IsFull && _onUnlockChest != null)
        {
            _onUnlockChest(onComplete);
            return;
        }

        onComplete?.Invoke();
    }

    protected override void OnCloseStart()
    {
        base.OnCloseStart();
        RunOnce(ref _onCloseStart);
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        RunOnce(ref _onCloseFinish);
    }

    private static void RunOnce(ref Action? hook)
    {
        Action? run = hook;
        hook = null;
        run?.Invoke();
    }

    private void Apply(FarmZoneType zone, int countNow, int countTotal)
    {
        _currentZone = zone;
        _currentValue = countNow;
        _targetValue = countTotal;
        UpdateState();
    }

    private void UpdateState()
    {
        if (_icon != null)
        {
            _icon.Sprite = CurrentMode == Mode.UnlockChest ? _chestSprite : Array.Find(_zoneSprites, s => s.Type == _currentZone)?.Sprite;
        }

        if (_counter != null)
        {
            // Before the chests start counting (merges still below the last zone's unlock) the count is
            // negative; the bar reads 0 until then.
            _counter.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Max(_currentValue, 0), _targetValue);
        }

        if (_progressBar != null)
        {
            _progressBar.FillAmount = FillOf(_currentValue, _targetValue);
        }

        Looks.SetBool(IsFullParameter, IsFull);
    }

    /// <summary>The bar's fill; a target of 0 is a full bar (nothing is left to merge), never a NaN.</summary>
    public static float FillOf(int current, int target) => target <= 0 ? 1f : Math.Clamp((float)current / target, 0f, 1f);

    /// <summary>The icon of one zone type.</summary>
    public sealed class SpriteItem
    {
        public FarmZoneType Type;
        public Sprite? Sprite;
    }
}
