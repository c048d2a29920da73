using Engine;

namespace Zor.Level;

/// <summary>The hero layer's relay: idles, wins, the lock's portal, damage, and the two boost moments at 30 percent of their states.</summary>
public class HeroLevelSmb : StateMachineBehaviour
{
    public const float ActionMoment = 0.3f;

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

    private bool _bombThrown;
    private bool _hammerHit;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        Entered(state)?.Invoke();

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
            OnDmgAnimated = null;
            damaged?.Invoke();
            return;
        }

        Left(state)?.Invoke();
    }

    // The first state that matches names the handler; the chains are in table order and make nothing per call.
    private Action? Entered(int state)
    {
        if (state == DefaultHeroStrategy.State.IdleHash)
        {
            return OnIdle;
        }

        if (state == DefaultHeroStrategy.State.IdleHeyHash)
        {
            return OnIdleHeyStarted;
        }

        if (state == DefaultHeroStrategy.State.IdleSideHash)
        {
            return OnIdleSideStarted;
        }

        if (state == DefaultHeroStrategy.State.IdleSongHash)
        {
            return OnIdleSongStarted;
        }

        if (state == DefaultHeroStrategy.State.FunHash)
        {
            return OnFunStarted;
        }

        if (state == DefaultHeroStrategy.State.StartWinHash)
        {
            return OnWinStarted;
        }

        return state == DefaultHeroStrategy.State.StageWinHash ? OnStageWinStarted : null;
    }

    private Action? Left(int state)
    {
        if (state == DefaultHeroStrategy.State.IdleHeyHash)
        {
            return OnIdleHeyFinished;
        }

        if (state == DefaultHeroStrategy.State.IdleSideHash)
        {
            return OnIdleSideFinished;
        }

        if (state == DefaultHeroStrategy.State.IdleSongHash)
        {
            return OnIdleSongFinished;
        }

        if (state == DefaultHeroStrategy.State.StageWinHash)
        {
            return OnStageWinFinished;
        }

        if (state == DefaultHeroStrategy.State.PortalStartHash)
        {
            return OnPortalOpenAnimated;
        }

        return state == DefaultHeroStrategy.State.BombThrowHash ? OnBombThrowingFinished : null;
    }
}
