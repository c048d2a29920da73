using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The bomber boss: it holds the turn while it attacks and throws its bomb a moment into the attack,
/// flinches at hits, and once beaten is stunned or defeated and then vanishes for good.
/// </summary>
public class BossBomberView : BossView
{
    public const float AttackPrepareTime = 0.15f;
    public const float DefeatedHideDelay = 0.6f;
    public const float CarriedStunTime = 2.5f;
    public const string AttackSound = "level_boss_pirate_attack";
    public const string StunSound = "level_boss_pirate_stun";

    /// <summary>The animator's states besides those its relay tells of.</summary>
    public static readonly string[] OtherStates = { "RoundJump", "Hit", "Defeated", "StunSub", "StunLoop" };

    public Animator? _animator;
    public Transform? _bombSpawner;
    public Transform? _root;
    public List<TransformState> _rotationStates = new();
    public float _endLevelStunDuration = 2f;
    public float _startLevelStunDuration = 2.5f;

    private BossBomberSmb? _behaviour;
    private BossBomberSmb? _hookedRelay;
    private IDisplayingBossBomber? _displayingBomber;

    /// <summary>The spawner's place in the field root's space.</summary>
    public Vector3 BombSpawnPosition =>
        _bombSpawner == null ? Transform.LocalPosition : _bombSpawner.Position - Transform.Position + Transform.LocalPosition;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        HookRelay();
        var bomber = (IDisplayingBossBomber)obj;
        _displayingBomber = bomber;
        bomber.OnStartShooting += OnStartShooting;
        bomber.OnHit += AnimateHit;
        SetRotation(_root, _rotationStates, bomber.Direction);
    }

    public override Vector2 GetBarOffset() => new(0f, -62f);

    public void OnStartShooting()
    {
        IDisplayingBossBomber bomber = RequireBomber();
        PlaySound(AttackSound);
        bomber.BeginAction();
        bomber.IsShooting = true;
        if (_animator == null || _behaviour == null)
        {
            // Nothing would ever enter "Attack": the attack starts at once.
            OnAttackStarted();
            return;
        }

        _animator.SetTrigger(Parameter.IsAttack);
    }

    /// <summary>The animator entered "Attack": the bomb leaves the spawner a moment later.</summary>
    public void OnAttackStarted()
    {
        IDisplayingBossBomber bomber = RequireBomber();
        bomber.BombSpawnPosition = BombSpawnPosition;
        DoAfterDelay(AttackPrepareTime, () =>
        {
            bomber.IsShooting = false;
            bomber.EndAction();
        });
    }

    /// <summary>Called for every finished attack; the bomber's attack ends with its delayed throw.</summary>
    public void OnAttackFinished()
    {
    }

    public void AnimateHit(bool isLast, bool hasNextStage)
    {
        if (!isLast)
        {
            _animator?.SetTrigger(Parameter.IsHited);
            return;
        }

        float hideAfter;
        if (hasNextStage)
        {
            _animator?.SetTrigger(Parameter.IsHited);
            _animator?.SetBool(Parameter.IsStun, true);
            hideAfter = _endLevelStunDuration;
        }
        else
        {
            _animator?.SetTrigger(Parameter.IsDefeated);
            hideAfter = DefeatedHideDelay;
        }

        IDisplayingBossBomber bomber = RequireBomber();
        bomber.BeginAction();
        DoAfterDelay(hideAfter, () =>
        {
            bomber.EndAction();
            SetVisible(false, true);
            CanChangeVisiblity = false;
        });
    }

    /// <summary>Every stage's bomber but the first's starts stunned.</summary>
    public override void OnLevelStarted(bool isFirstLevel)
    {
        if (isFirstLevel || _animator == null)
        {
            return;
        }

        _animator.SetBool(Parameter.IsStun, true);
        DoAfterDelay(_startLevelStunDuration, () => _animator.SetBool(Parameter.IsStun, false));
    }

    /// <summary>Carried by the capsule: the stage change ends when the animator leaves the stun after its release.</summary>
    public override void OnLevelStageChanging(Action onComplete)
    {
        if (_animator == null || _behaviour == null)
        {
            DoAfterDelay(CarriedStunTime, () => onComplete?.Invoke());
            return;
        }

        // Stunned for sure, so the animator passes through the stun's end once it is released.
        _animator.SetBool(Parameter.IsStun, true);
        _behaviour.OnStunFinished = onComplete;
        DoAfterDelay(CarriedStunTime, () => _animator.SetBool(Parameter.IsStun, false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HookRelay();
    }

    /// <summary>A new "Random" each time; the view's handlers join a relay only once, however often it is hooked up.</summary>
    private void HookRelay()
    {
        if (_animator == null)
        {
            return;
        }

        SetRandom();
        _behaviour = _animator.GetBehaviour<BossBomberSmb>();
        if (_behaviour == null || ReferenceEquals(_behaviour, _hookedRelay))
        {
            return;
        }

        _hookedRelay = _behaviour;
        _behaviour.OnIdle += SetRandom;
        _behaviour.OnAttackStarted += OnAttackStarted;
        _behaviour.OnStunStarted += () => PlaySound(StunSound);
    }

    private void SetRandom() => _animator?.SetFloat(Parameter.Random, EngineRandom.Range(0f, 1f));

    private IDisplayingBossBomber RequireBomber() =>
        _displayingBomber ?? throw new InvalidOperationException($"{Name} has no bomber model yet");

    /// <summary>The bomber animator's parameters.</summary>
    public static class Parameter
    {
        public const string IsStun = "IsStun";
        public const string Random = "Random";
        public const string IsHited = "IsHited";
        public const string IsAttack = "IsAttack";
        public const string IsDefeated = "IsDefeated";
    }
}
