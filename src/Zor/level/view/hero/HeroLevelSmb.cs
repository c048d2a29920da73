/*
 * Turns state changes of the hero's animator into callbacks that other code subscribes to.
 * Entering or leaving a state looks its hash up in a small table through FirstMatch and invokes
 * the callback found there. The bomb throw and the hammer hit also raise a callback partway
 * through, which OnStateUpdate times with one flag per action. OnStateEnter must clear that flag
 * before the updates of the same state can raise the callback again.
 */
using Engine;

namespace Zor.Level;

/// <summary>The hero layer's relay: idles, wins, the lock's portal, damage, and the two boost moments at 30 percent of their states.</summary>
public class HeroLevelSmb : StateMachineBehaviour
{
    public const float ActionMoment = 0.3f;

    /// <summary>
    /// Unlike the other callbacks this one serves a single damage: OnStateExit empties it, so it
    /// must be set again before the next one.
    /// </summary>
    public Action? OnDmgAnimated;
    public Action? OnIdle;
    public Action? OnIdleHeyStarted;
    public Action? OnIdleSideStarted;
    public Action? OnIdleSongStarted;
    public Action? OnIdleHeyFinished;
    public Action? OnIdleSideFinished;
    public Action? OnIdleSongFinished;
    public Action? OnWinStarted;
    public Action? OnFunStarted;
    public Action? OnStageWinStarted;
    public Action? OnStageWinFinished;
    public Action? OnPortalOpenAnimated;
    public Action? OnBombThrowed;
    public Action? OnHammerHit;
    public Action? OnBombThrowingStarted;
    public Action? OnBombThrowingFinished;

    /// <summary>
    /// True once the current throw has been reported; without it every update past ActionMoment
    /// would report the same throw again.
    /// </summary>
    private bool _bombThrown;
    private bool _hammerHit;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        // The table reads the callbacks at this moment. The bomb and hammer states are not in it,
        // so they give null here and are handled below.
        Action? entered = FirstMatch(state,
            (DefaultHeroStrategy.State.IdleHash, OnIdle),
            (DefaultHeroStrategy.State.IdleHeyHash, OnIdleHeyStarted),
            (DefaultHeroStrategy.State.IdleSideHash, OnIdleSideStarted),
            (DefaultHeroStrategy.State.IdleSongHash, OnIdleSongStarted),
            (DefaultHeroStrategy.State.FunHash, OnFunStarted),
            (DefaultHeroStrategy.State.StartWinHash, OnWinStarted),
            (DefaultHeroStrategy.State.StageWinHash, OnStageWinStarted));
        entered?.Invoke();

        if (state == DefaultHeroStrategy.State.BombThrowHash)
        {
            _bombThrown = false;
            OnBombThrowingStarted?.Invoke();
        }
        else if (state == DefaultHeroStrategy.State.HammerHitHash)
        {
            _hammerHit = false;
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        // The test is "past the moment", not "at it", because updates rarely land on 0.3 exactly.
        // With updates at 0.28, 0.34 and 0.40 the callback comes at 0.34 only. A state left before
        // 0.3 reports nothing.
        if (state == DefaultHeroStrategy.State.BombThrowHash && stateInfo.NormalizedTime > ActionMoment && !_bombThrown)
        {
            _bombThrown = true;
            OnBombThrowed?.Invoke();
        }
        else if (state == DefaultHeroStrategy.State.HammerHitHash && stateInfo.NormalizedTime > ActionMoment && !_hammerHit)
        {
            _hammerHit = true;
            OnHammerHit?.Invoke();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        if (state == DefaultHeroStrategy.State.DmgHash)
        {
            // Each damage gets its own release.
            Action? damaged = OnDmgAnimated;
            // Emptied before the call, so a handler that sets a new callback while it runs does
            // not lose it.
            OnDmgAnimated = null;
            damaged?.Invoke();
            return;
        }

        Action? left = FirstMatch(state,
            (DefaultHeroStrategy.State.IdleHeyHash, OnIdleHeyFinished),
            (DefaultHeroStrategy.State.IdleSideHash, OnIdleSideFinished),
            (DefaultHeroStrategy.State.IdleSongHash, OnIdleSongFinished),
            (DefaultHeroStrategy.State.StageWinHash, OnStageWinFinished),
            (DefaultHeroStrategy.State.PortalStartHash, OnPortalOpenAnimated),
            (DefaultHeroStrategy.State.BombThrowHash, OnBombThrowingFinished));
        left?.Invoke();
    }

    // The table is a span the call makes on the stack, so a state change makes nothing.
    private static Action? FirstMatch(int state, params ReadOnlySpan<(int Hash, Action? Action)> table)
    {
        foreach ((int hash, Action? action) in table)
        {
            if (hash == state)
            {
                return action;
            }
        }

        // Null means an unlisted state; a listed state without a subscriber gives null too, and
        // callers treat both alike.
        return null;
    }
}
