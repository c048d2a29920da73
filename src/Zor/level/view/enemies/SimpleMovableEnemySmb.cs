/*
 * Translates animator state callbacks into named delegates that a view fills in. "Move" reports
 * its progress and its end, "Idle" only its end, and "Teleport" its start and its end. An
 * unassigned delegate is skipped, and so is any state whose short name matches none of the three
 * hashes.
 */
using Engine;

namespace Zor.Level;

/// <summary>Reports the walking enemies' "Move", "Idle" and "Teleport" states to their view, one handler per slot.</summary>
public class SimpleMovableEnemySmb : StateMachineBehaviour
{
    public const string MoveName = "Move";
    public const string IdleName = "Idle";
    public const string TeleportName = "Teleport";

    private static readonly int Move = Animator.StringToHash(MoveName);
    private static readonly int Idle = Animator.StringToHash(IdleName);
    private static readonly int Teleport = Animator.StringToHash(TeleportName);

    public Action<float>? OnMoveProcess { get; set; }

    /// <summary>
    /// Fires whenever "Move" is left, whichever state follows, so the handler can close what the
    /// move opened.
    /// </summary>
    public Action? OnMoveFinished { get; set; }

    public Action? OnIdleFinished { get; set; }

    public Action? OnTeleportStarted { get; set; }

    public Action? OnTeleportFinished { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == Teleport)
        {
            OnTeleportStarted?.Invoke();
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == Move)
        {
            // The value is the animation's normalised time, which the view uses as progress along
            // the path and not as seconds.
            OnMoveProcess?.Invoke(stateInfo.NormalizedTime);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        if (state == Move)
        {
            OnMoveFinished?.Invoke();
        }
        else if (state == Idle)
        {
            OnIdleFinished?.Invoke();
        }
        else if (state == Teleport)
        {
            OnTeleportFinished?.Invoke();
        }
    }
}
