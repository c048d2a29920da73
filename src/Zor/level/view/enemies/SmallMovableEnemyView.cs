/*
 * Moves a small enemy through its animator and seats it on a shared wheel when its stack holds
 * three. A relocation enters StartMove, which turns the enemy, leaves the wheel, opens an action
 * on the model and sets the animator state; callbacks relayed by SimpleMovableEnemySmb then move
 * the view and close the action. Stack updates decide wheel membership separately, with _onWheel
 * recording whether a detach is owed.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A small walking enemy: it faces its moves, walks them along its animator's "Move", teleports on a
/// road's jump, and rides the wheel of its cell while three share it, each facing its own way.
/// </summary>
public class SmallMovableEnemyView : ObjectView
{
    public const string StateParameter = "State";
    public const string RandomParameter = "Random";
    public const float TeleportDelay = 0.5f;

    public Animator? _animator;
    public Transform? _rotationRoot;
    public List<SceneObject>? _hairs;

    /// <summary>
    /// Facings by place in a full stack: StackPos 0 faces (1, 0), 1 faces (-1, 1) and 2 faces (-1,
    /// -1).
    /// </summary>
    private static readonly Point[] Directions = { new(1, 0), new(-1, 1), new(-1, -1) };

    private IObjectsMediator? _mediator;
    /// <summary>
    /// Start of the current walk; a teleport neither sets nor reads it.
    /// </summary>
    private Vector3 _posFrom;
    private bool _onWheel;

    /// <summary>The animator's "State" values.</summary>
    public enum DisplayingState
    {
        None = -1,
        Sleep = 0,
        Awake = 1,
        Move = 2,
        Teleport = 3,
    }

    public IDisplayingSmallMovableEnemy? DisplayingEnemy { get; private set; }

    public bool OnWheel => _onWheel;

    public DisplayingState CurrentState
    {
        set => _animator?.SetInteger(StateParameter, (int)value);
    }

    public void Initialize(IDisplayingObject obj, bool showInstant, IObjectsMediator mediator)
    {
        base.Initialize(obj, showInstant);
        HookRelay();
        _mediator = mediator;
        DisplayingEnemy = (IDisplayingSmallMovableEnemy)obj;
        DisplayingEnemy.OnStartWaiting += OnWaitingStarted;
        DisplayingEnemy.OnUpdateStack += OnStackUpdated;
        CurrentState = DisplayingState.None;
        // Default facing, which the stack update below may replace when the enemy takes a wheel
        // place.
        RotateTo(new Point(1, 0));

        // A stage's first stacks are laid out before their views exist; the view takes its place at once.
        if (DisplayingEnemy.StackSize > 1)
        {
            OnStackUpdated(StackType.BySpawn);
        }
    }

    public void OnWaitingStarted() => CurrentState = DisplayingState.Awake;

    public void OnStackUpdated(StackType type)
    {
        IDisplayingSmallMovableEnemy enemy = RequireEnemy();
        // Only a stack of exactly three uses the wheel; a change to any other size releases this
        // enemy from it.
        if (enemy.StackSize == 3)
        {
            // An enemy still on its way is not attached, since its move callbacks write positions
            // that are not relative to the wheel. One already on the wheel is not attached twice.
            if (!enemy.IsInRelocation && !_onWheel)
            {
                _mediator?.AttachToWheel(SceneObject, enemy.Position);
                _onWheel = true;
                Transform.LocalRotation = Quaternion.Identity;
                // The range keeps the index inside the three Directions; any other StackPos leaves
                // the facing as it was.
                if (enemy.StackPos is >= 0 and <= 2)
                {
                    RotateTo(Directions[enemy.StackPos]);
                }
            }
        }
        else
        {
            LeaveWheel();
        }

        if (type is StackType.BySpawn or StackType.ByCompleteRelocate)
        {
            // On the wheel the local position is an offset from the cell, so a WorldPosition equal
            // to the cell's own vector gives zero. Off the wheel, WorldPosition is used as it
            // stands. This must follow the attach or detach above, which settles the case.
            Transform.LocalPosition = _onWheel ? enemy.WorldPosition - enemy.Position.AsVector3 : enemy.WorldPosition;
        }
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType) =>
        StartMove(newPoint - oldPoint, oldPoint.AsVector3, relocationType);

    /// <summary>
    /// The direction comes from whole points, while the walk starts from the exact coordinates
    /// given.
    /// </summary>
    public override void OnRelocated(Vector2 oldPoint, Vector2 newPoint, RelocationType relocationType) =>
        StartMove(new Point(newPoint) - new Point(oldPoint), new Vector3(oldPoint.X, 0f, oldPoint.Y), relocationType);

    public void RotateTo(Point direction)
    {
        // Tweens still running on the root are stopped first, so an earlier turn can't compete
        // with the new one.
        if (_rotationRoot != null)
        {
            Tween.KillAll(_rotationRoot);
        }

        EnemyTurning.Turn(_rotationRoot, direction);
    }

    /// <summary>
    /// The target is read from the model on every update, so the walk still ends correctly if
    /// WorldPosition changes on the way.
    /// </summary>
    public void OnMoveProcess(float normalizedTime) =>
        Transform.LocalPosition = EnemyTurning.Along(_posFrom, RequireModel().WorldPosition, normalizedTime);

    public void OnMoveFinished()
    {
        IDisplayingObject model = RequireModel();
        Transform.LocalPosition = model.WorldPosition;
        // Clearing the flag before EndAction means a stack update raised from that call can
        // already attach the enemy to the wheel.
        model.IsInRelocation = false;
        model.EndAction();
        CurrentState = DisplayingState.Sleep;
    }

    /// <summary>Half a second into the teleport the enemy appears at its new place.</summary>
    public void OnTeleportStarted() => DoAfterDelay(TeleportDelay, () => Transform.LocalPosition = RequireModel().WorldPosition);

    /// <summary>
    /// Closes the action without placing the view; the delayed step begun in OnTeleportStarted does
    /// that.
    /// </summary>
    public void OnTeleportFinished()
    {
        IDisplayingObject model = RequireModel();
        model.IsInRelocation = false;
        model.EndAction();
        CurrentState = DisplayingState.Sleep;
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            LeaveWheel();
            PlayEffect("collect", SceneObject);
            PlayRandomSound("level_firefly_collected");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Exactly one hair object is left active, picked anew on each enable; a null or empty list
        // is skipped.
        if (_hairs is { Count: > 0 })
        {
            int shown = EngineRandom.Range(0, _hairs.Count);
            for (int i = 0; i < _hairs.Count; i++)
            {
                _hairs[i].SetActive(i == shown);
            }
        }

        HookRelay();
    }

    private void HookRelay()
    {
        SimpleMovableEnemySmb? relay = _animator?.GetBehaviour<SimpleMovableEnemySmb>();
        if (relay == null)
        {
            return;
        }

        relay.OnMoveProcess = OnMoveProcess;
        relay.OnMoveFinished = OnMoveFinished;
        // Each time "Idle" ends a new random value is set for the animator.
        relay.OnIdleFinished = () => _animator?.SetFloat(RandomParameter, EngineRandom.Value);
        relay.OnTeleportStarted = OnTeleportStarted;
        relay.OnTeleportFinished = OnTeleportFinished;
    }

    private void StartMove(Point direction, Vector3 from, RelocationType type)
    {
        RotateTo(direction);
        // Leaving the wheel comes before the animation starts, because the move callbacks write
        // WorldPosition directly as the local position.
        LeaveWheel();
        IDisplayingObject model = RequireModel();
        model.IsInRelocation = true;
        model.BeginAction();
        // A road teleport needs no start point, so it returns before _posFrom is set; other types
        // all walk.
        if (type == RelocationType.RoadTeleport)
        {
            CurrentState = DisplayingState.Teleport;
            return;
        }

        _posFrom = from;
        CurrentState = DisplayingState.Move;
    }

    /// <summary>
    /// Safe to call at any time: the flag makes it do nothing unless an attach came before, so each
    /// attach gets at most one detach.
    /// </summary>
    private void LeaveWheel()
    {
        if (!_onWheel)
        {
            return;
        }

        _mediator?.DetachFromWheel(SceneObject, RequireModel().Position);
        _onWheel = false;
        Transform.LocalRotation = Quaternion.Identity;
    }

    private IDisplayingSmallMovableEnemy RequireEnemy() =>
        DisplayingEnemy ?? throw new InvalidOperationException($"{Name} is not initialised");
}
