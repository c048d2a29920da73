/*
 * Plays a jump as an animation-driven move from one cell to another. OnRelocated marks the model
 * as relocating, opens an action, stores both ends and starts the animator; the relay from
 * JumpingEnemySmb then drives OnJumpProcess, and OnJumpFinished closes the action. Other kinds of
 * relocation go to the base class. The sleep flag is copied once on initialisation and then
 * follows the model's event.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The jumping enemy: it hops through "JumpStart" and "Jump" with a croak and shows when it sleeps.</summary>
public class JumpingEnemyView : ObjectView
{
    public const string IsSleepParameter = "IsSleep";
    public const string RandomParameter = "Random";
    public const string JumpStartState = "JumpStart";

    public Animator? _animator;

    private IDisplayingSleeping? _trackingObject;
    private JumpingEnemySmb? _smb;
    private Vector3 _jumpOldPos;
    private Vector3 _jumpNewPos;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        HookRelay();
        _trackingObject = (IDisplayingSleeping)obj;
        _trackingObject.OnSleepingChanged += OnSleepChanged;
        _animator?.SetBool(IsSleepParameter, _trackingObject.IsSleep);
    }

    public void OnSleepChanged(bool asleep)
    {
        _animator?.SetBool(IsSleepParameter, asleep);
        // A new random value is drawn on waking only, so falling asleep leaves the previous one in
        // the animator.
        if (!asleep)
        {
            _animator?.SetFloat(RandomParameter, EngineRandom.Value);
        }
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        if (relocationType != RelocationType.Jump)
        {
            base.OnRelocated(oldPoint, newPoint, relocationType);
            return;
        }

        IDisplayingObject model = RequireModel();
        model.IsInRelocation = true;
        // OnJumpFinished makes the matching EndAction call, so the animator has to reach and leave
        // "Jump" for this action to close.
        model.BeginAction();
        _jumpOldPos = oldPoint.AsVector3;
        _jumpNewPos = newPoint.AsVector3;
        _animator?.Play(JumpStartState, 0, 0f);
        PlaySound("level_frog_jump", single: true);
    }

    public void OnJumpProcess(float normalizedTime) => Transform.LocalPosition = EnemyTurning.Along(_jumpOldPos, _jumpNewPos, normalizedTime);

    public void OnJumpFinished()
    {
        IDisplayingObject model = RequireModel();
        // The last update may come before the animation's end, so the exact landing point is set
        // here before the action closes.
        Transform.LocalPosition = _jumpNewPos;
        model.IsInRelocation = false;
        model.EndAction();
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayEffect("hitEnemy", SceneObject);
            PlaySound("level_animal_collected");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HookRelay();
    }

    /// <summary>
    /// Runs from both OnEnable and Initialize; assigning the handlers instead of adding them keeps
    /// one call per callback however often it runs.
    /// </summary>
    private void HookRelay()
    {
        _smb = _animator?.GetBehaviour<JumpingEnemySmb>();
        if (_smb != null)
        {
            _smb.OnJumpProcess = OnJumpProcess;
            _smb.OnJumpFinished = OnJumpFinished;
        }
    }
}
