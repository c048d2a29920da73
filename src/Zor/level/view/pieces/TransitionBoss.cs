using System.Numerics;
using Engine;
using Zor.Game.View;

namespace Zor.Level;

/// <summary>
/// The capsule that carries a boss from its place on the old stage to its place on the new one.
/// Its animator's state "Moving" raises the float "PositionNormalized" from 0 to 1; the capsule
/// follows it between the start and the target, then waits for the boss's stage-change answer.
/// </summary>
public class TransitionBoss : Component
{
    public const string MovingState = TransitionBossSmb.MovingState;
    public const string PositionNormalized = "PositionNormalized";

    private static readonly int PositionNormalizedHash = Animator.StringToHash(PositionNormalized);

    public SceneObject? _root;
    public Animator? _animator;

    private Action? _onMovingStarted;
    private Action? _onMovingFinished;
    private BossView? _boss;

    /// <summary>Where the flight starts, in the field root's space.</summary>
    public Vector3 StartPosition { get; private set; }

    /// <summary>Where the flight ends, in the field root's space.</summary>
    public Vector3 TargetPosition { get; private set; }

    public bool IsActive => SceneObject.ActiveInHierarchy;

    public void InitializeBoss(BossView? boss) => _boss = boss;

    /// <summary>Carries the boss from start to target and calls onFinish once the boss has answered the stage change.</summary>
    public void MoveTo(Vector3 startPosition, Vector3 targetPosition, Action? onFinish)
    {
        BossView? boss = _boss;
        if (boss == null)
        {
            return;
        }

        StartPosition = startPosition;
        TargetPosition = targetPosition;
        Show();
        void Finish() => ChangeStage(boss, onFinish);
        if (startPosition == targetPosition)
        {
            Finish();
            return;
        }

        Move(boss.OnStartTransitionMoving, Finish);
    }

    /// <summary>Shows the capsule with the boss inside, at the start of the flight.</summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        if (_boss != null)
        {
            _boss.SceneObject.SetParent(_root ?? SceneObject, keepWorld: false);
            _boss.Transform.LocalPosition = Vector3.Zero;
            _boss.OnBeginTransition();
        }

        UpdatePosition();
    }

    public void Move(Action? onStart, Action? onFinish)
    {
        _onMovingStarted = onStart;
        _onMovingFinished = onFinish;
        _animator?.Play(MovingState, 0, 0f);
    }

    /// <summary>The capsule stands where the flight's progress puts it.</summary>
    public void UpdatePosition()
    {
        float t = Math.Clamp(_animator?.GetFloat(PositionNormalizedHash) ?? 0f, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(StartPosition, TargetPosition, t);
    }

    public void OnMovingStarted() => Take(ref _onMovingStarted)?.Invoke();

    public void OnMovingFinished() => Take(ref _onMovingFinished)?.Invoke();

    protected override void OnEnable()
    {
        TransitionBossSmb? relay = _animator?.GetBehaviour<TransitionBossSmb>();
        if (relay == null)
        {
            return;
        }

        relay.UpdatePosition = UpdatePosition;
        relay.OnMovingStarted = OnMovingStarted;
        relay.OnMovingFinished = OnMovingFinished;
    }

    // Each flight's callbacks run once; a later exit of "Moving" finds nothing to call.
    private static Action? Take(ref Action? slot)
    {
        Action? action = slot;
        slot = null;
        return action;
    }

    private void ChangeStage(BossView boss, Action? onFinish)
    {
        boss.OnLevelStageChanging(() =>
        {
            onFinish?.Invoke();
            SceneObject.SetActive(false);
            if (_boss == boss)
            {
                _boss = null;
            }
        });
    }
}
