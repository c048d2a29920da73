using Engine;
using Hobrel;

namespace Zor.Level;

/// <summary>
/// A water thrower: it attacks when its model starts throwing and holds the water back, and the turn,
/// until the attack animation has run its length; a stunned thrower shows its stun effect.
/// </summary>
public class WaterThrowerView : ObjectView
{
    public const string IsAttackParameter = "IsAttack";
    public const string RandomParameter = "Random";
    public const string AttackSound = "level_fire_plant_attack";

    /// <summary>The animator's states; "Idle2" is a second idle the "Random" value picks.</summary>
    public static readonly string[] States = { WaterThrowerSmb.IdleState, "Idle2", WaterThrowerSmb.AttackState };

    private static readonly int IsAttackHash = Animator.StringToHash(IsAttackParameter);
    private static readonly int RandomHash = Animator.StringToHash(RandomParameter);

    public Transform? _root;
    public Animator? _animator;
    public List<TransformState> _rotationStates = new();
    public SceneObject? _stunFxRoot;

    private WaterThrowerSmb? _behaviour;

    public IDisplayingWaterThrower? DisplayingWaterThrower { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        BindRelay();
        var thrower = (IDisplayingWaterThrower)obj;
        DisplayingWaterThrower = thrower;
        thrower.OnActiveChanged += OnActiveChanged;
        thrower.OnStunChanged += OnStunChanged;
        SetRotation(_root, _rotationStates, thrower.Direction);
        OnActiveChanged(thrower.IsActive);
    }

    public override void Appear(Action onFinish)
    {
        if (FoAnimator != null)
        {
            FoAnimator.SetInteger(FoParameter.Type, 0);
            FoAnimator.SetTrigger(FoParameter.Appear);
        }

        onFinish?.Invoke();
    }

    /// <summary>A thrower stays when the field collapses.</summary>
    public override void Hide(bool fair, bool force)
    {
    }

    public void OnActiveChanged(bool active)
    {
        _animator?.SetBool(IsAttackHash, active);
        if (active && DisplayingWaterThrower != null)
        {
            DisplayingWaterThrower.BeginAction();
            DisplayingWaterThrower.IsAttackAnimating = true;
        }
    }

    public void OnStunChanged(bool stunned) => _stunFxRoot?.SetActive(stunned);

    public void OnIdleStart() => _animator?.SetFloat(RandomHash, EngineRandom.Range(0f, 1f));

    /// <summary>The attack ends, and the water comes, once the attack state's length has passed.</summary>
    public void OnAttackStart(float length)
    {
        DoAfterDelay(length, () =>
        {
            DisplayingWaterThrower?.EndAction();
            if (DisplayingWaterThrower != null)
            {
                DisplayingWaterThrower.IsAttackAnimating = false;
            }
        });
        PlaySound(AttackSound, single: true);
    }

    protected override void Awake() => BindRelay();

    // The template sets the animator after the view is added, so the relay is bound at the first chance.
    private void BindRelay()
    {
        if (_behaviour != null || _animator == null)
        {
            return;
        }

        _behaviour = _animator.GetBehaviour<WaterThrowerSmb>();
        if (_behaviour == null)
        {
            return;
        }

        _behaviour.OnIdleStart += OnIdleStart;
        _behaviour.OnAttackStart += OnAttackStart;
    }
}
