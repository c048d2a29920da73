using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>The fire boss: its attack holds the shot until the attack state is left; it flinches at hits and dies at the last one.</summary>
public class BossFireView : BossView
{
    public const string AttackSound = "level_boss_fire_attack";

    /// <summary>The animator's state besides those its relay tells of.</summary>
    public static readonly string[] OtherStates = { "Hit" };

    public Animator? _animator;
    public Transform? _root;
    public List<TransformState> _rotationStates = new();

    private BossFireSmb? _behavior;

    public IDisplayingBossFire? DisplayingFire { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _behavior = _animator?.GetBehaviour<BossFireSmb>();
        if (_behavior != null)
        {
            _behavior.OnIdleStarted += OnIdleStarted;
            _behavior.OnAttackFinished += OnAttackFinished;
        }

        var fire = (IDisplayingBossFire)obj;
        DisplayingFire = fire;
        fire.OnHit += OnHit;
        fire.OnStartShooting += OnStartShooting;
        OnIdleStarted();
        SetRotation(_root, _rotationStates, fire.Direction);
    }

    public override Vector2 GetBarOffset() => new(60f, -110f);

    public void OnIdleStarted() => _animator?.SetFloat(BossBomberView.Parameter.Random, EngineRandom.Range(0f, 1f));

    /// <summary>The animator left "Attack": the model shoots now.</summary>
    public void OnAttackFinished()
    {
        if (DisplayingFire != null)
        {
            DisplayingFire.IsShooting = false;
        }
    }

    public void OnHit(bool isLast, bool hasNextStage) =>
        _animator?.SetTrigger(isLast && !hasNextStage ? Parameter.IsDead : BossBomberView.Parameter.IsHited);

    public void OnStartShooting()
    {
        IDisplayingBossFire fire = DisplayingFire ?? throw new InvalidOperationException($"{Name} has no fire boss model yet");
        fire.IsShooting = true;
        PlaySound(AttackSound);
        if (_animator == null || _behavior == null)
        {
            // Nothing would ever leave "Attack": the shot follows at once.
            OnAttackFinished();
            return;
        }

        _animator.ResetTrigger(BossBomberView.Parameter.IsHited);
        _animator.SetTrigger(BossBomberView.Parameter.IsAttack);
    }

    /// <summary>The fire boss animator's own parameter; the others are named as the bomber's.</summary>
    public static class Parameter
    {
        public const string IsDead = "IsDead";
    }
}
