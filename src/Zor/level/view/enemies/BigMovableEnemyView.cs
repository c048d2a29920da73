/*
 * Shows the big enemy's steps: OnRelocated opens an action on the model and starts the move state,
 * the animator's relay then reports progress to OnMoveProcess, and OnMoveFinished closes the
 * action. Relocations other than a move go to the base class. The two end points are stored
 * between these calls, so progress is only meaningful after OnRelocated.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The big walking enemy: it turns to face back along its step and walks it through its animator's "Move".</summary>
public class BigMovableEnemyView : ObjectView
{
    public Animator? _animator;
    public Transform? _rotationRoot;

    private Vector3 _posFrom;
    private Vector3 _posTo;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        HookRelay();
        RotateTo(Point.Up);
    }

    public void RotateTo(Point direction) => EnemyTurning.Turn(_rotationRoot, direction);

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        if (relocationType != RelocationType.Move)
        {
            base.OnRelocated(oldPoint, newPoint, relocationType);
            return;
        }

        // The reversed step: going from (2, 3) to (2, 4) gives (0, -1).
        RotateTo(oldPoint - newPoint);
        IDisplayingObject model = RequireModel();
        // The flag and the action opened here are closed only in OnMoveFinished, so the relay must
        // be hooked before a move starts.
        model.IsInRelocation = true;
        model.BeginAction();
        _posFrom = oldPoint.AsVector3;
        _posTo = newPoint.AsVector3;
        // A step that begins while the move state is still playing joins the running clip instead
        // of restarting it.
        if (_animator != null && !_animator.GetCurrentAnimatorStateInfo(0).IsName(SimpleMovableEnemySmb.MoveName))
        {
            _animator.Play(SimpleMovableEnemySmb.MoveName, 0, 0f);
        }
    }

    public void OnMoveProcess(float normalizedTime) => Transform.LocalPosition = EnemyTurning.Along(_posFrom, _posTo, normalizedTime);

    public void OnMoveFinished()
    {
        IDisplayingObject model = RequireModel();
        // Ends on the model's own position, whatever the last progress value was.
        Transform.LocalPosition = model.WorldPosition;
        model.IsInRelocation = false;
        model.EndAction();
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayEffect("collect", SceneObject);
            Audio.Instance.PlayRandomSound("level_firefly_collected", false, null);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HookRelay();
    }

    private void HookRelay()
    {
        SimpleMovableEnemySmb? relay = _animator?.GetBehaviour<SimpleMovableEnemySmb>();
        if (relay != null)
        {
            relay.OnMoveProcess = OnMoveProcess;
            relay.OnMoveFinished = OnMoveFinished;
        }
    }
}
