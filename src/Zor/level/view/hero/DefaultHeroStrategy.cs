/*
 * Drives the default hero by setting animator triggers and waiting for two relays, one for the
 * Hero layer and one for the Capsule layer, to call back. Initialize must run before the other
 * calls, since it binds the relay callbacks that later finish a throw, a booster or a teleport.
 * Callbacks that change from call to call are either put straight on the relay or kept in a field
 * that a bound lambda reads when it fires. Actions opened on DisplayingHero are closed from those
 * callbacks, so the animation decides when the turn goes on.
 */
using Engine;
using Zor.Game;

namespace Zor.Level;

/// <summary>
/// The default cat: turns the view's calls into triggers of its three-layer animator, binds the
/// animator's relays, plays the idle, win and booster voices, and holds the hero's turn while its
/// damage, throw and teleport animations run.
/// </summary>
public partial class DefaultHeroStrategy : HeroAnimStrategy
{
    private readonly HeroLevelSmb? _heroSmb;
    private readonly HeroCapsuleSmb? _capsuleSmb;
    /// <summary>
    /// Read by the hammer-hit lambda when it fires, so the callback from the latest BoosterApplied
    /// is the one that runs.
    /// </summary>
    private Action? _onBoosterApplied;
    private Action? _onTeleported;

    /// <summary>
    /// Only looks the relays up; either may be null, in which case its binding is skipped. The
    /// callbacks are attached later, in Initialize.
    /// </summary>
    public DefaultHeroStrategy(IDisplayingHero displayingHero, Animator animator)
        : base(displayingHero, animator)
    {
        _heroSmb = animator.GetBehaviour<HeroLevelSmb>();
        _capsuleSmb = animator.GetBehaviour<HeroCapsuleSmb>();
    }

    public override void Initialize()
    {
        // Idle variety is a look only: the engine's random, never the level's.
        Animator.SetFloat(Parameter.Random, EngineRandom.Value);
        // Starts "Idle" from its beginning on the Hero layer only, leaving the Capsule and Fx
        // layers in their own states.
        Animator.Play(State.IdleHash, (int)Layer.Hero, 0f);
        BindHeroRelay();
        BindCapsuleRelay();
    }

    public override void OnMovementChanged(bool moving) =>
        Animator.SetTrigger(moving ? Parameter.StartMoving : Parameter.StopMoving);

    /// <summary>
    /// Completion is tied to the portal animation, so the callback is registered before the trigger
    /// that starts it.
    /// </summary>
    public override void OnLocked(Action? done)
    {
        if (_heroSmb != null)
        {
            HeroLevelSmb smb = _heroSmb;
            smb.OnPortalOpenAnimated = () =>
            {
                // Cleared before done runs, which makes it one-shot and lets done register a new
                // callback without having it wiped here.
                smb.OnPortalOpenAnimated = null;
                done?.Invoke();
            };
        }

        Animator.SetTrigger(Parameter.IsPortalBoost);
    }

    public override void OnBonusCollected() => Animator.SetTrigger(Parameter.IsFun);

    public override void OnDamaged()
    {
        // The action opens before the trigger and is closed by EndAllActions when the relay
        // reports the damage animation, so the turn is held in between.
        DisplayingHero.BeginAction();
        if (_heroSmb != null)
        {
            _heroSmb.OnDmgAnimated = DisplayingHero.EndAllActions;
        }

        Animator.SetTrigger(Parameter.IsDmg);
    }

    public override void AnimateLevelExit() => Animator.SetTrigger(Parameter.Exit);

    public override void AnimateLevelRestart() => Animator.SetTrigger(Parameter.Restart);

    /// <summary>
    /// Both ways of running out share one sad state, and completion starts the win. Other results
    /// set no trigger and leave the hero as it is.
    /// </summary>
    public override void AnimateLevelFinish(LevelModel.Result result)
    {
        switch (result)
        {
            case LevelModel.Result.NotEnoughMoves:
            case LevelModel.Result.NotEnoughTime:
                Animator.SetTrigger(Parameter.IsOutOfMoves);
                break;
            case LevelModel.Result.Completed:
                Animator.SetTrigger(Parameter.IsWin);
                break;
        }
    }

    public override void AnimateLevelChangeStage(Action? done)
    {
        if (_heroSmb != null)
        {
            // The assignment replaces the previous stage's callback, and a null done clears it.
            _heroSmb.OnStageWinFinished = done;
        }

        Animator.SetTrigger(Parameter.IsStageWin);
    }

    /// <summary>
    /// Both rocket types share one pose and the mega bomb has its own; other boosters leave the
    /// hero's pose unchanged.
    /// </summary>
    public override void BoosterSelected(BoosterType type)
    {
        switch (type)
        {
            case BoosterType.Rocket:
            case BoosterType.TripleRocket:
                Animator.SetTrigger(Parameter.IsRocketBoost);
                break;
            case BoosterType.MegaBomb:
                Animator.SetTrigger(Parameter.IsBombBoost);
                break;
        }
    }

    /// <summary>
    /// Stores the callback for the hammer hit. The rockets also need BoostActivate to leave their
    /// pose for "HammerBoostHit"; the bomb's throw is triggered by AnimateBombThrow instead.
    /// </summary>
    public override void BoosterApplied(BoosterType type, Action? applied)
    {
        _onBoosterApplied = applied;
        if (type is BoosterType.Rocket or BoosterType.TripleRocket)
        {
            Animator.SetTrigger(Parameter.BoostActivate);
        }
    }

    public override void BoosterUnselected() => Animator.SetTrigger(Parameter.BoostCancel);

    public override void AnimateBombThrow()
    {
        // Raised before the trigger so that the throw already counts as running; the relay's
        // OnBombThrowed lowers it.
        DisplayingHero.BombThrowAnimating = true;
        Animator.SetTrigger(Parameter.BoostActivate);
    }

    /// <summary>
    /// BoostActivate outside a booster pose makes the Capsule layer close and reopen. done runs
    /// when the hero is hidden, while the relocation flag and the action last until the capsule has
    /// finished.
    /// </summary>
    public override void AnimateTeleportation(Action? done)
    {
        _onTeleported = done;
        DisplayingHero.IsInRelocation = true;
        DisplayingHero.BeginAction();
        Animator.SetTrigger(Parameter.BoostActivate);
    }

    private void BindHeroRelay()
    {
        if (_heroSmb == null)
        {
            return;
        }

        // Draws a new value on each idle report, so the next choice of idle variant does not
        // depend on the last one.
        _heroSmb.OnIdle = () => Animator.SetFloat(Parameter.Random, EngineRandom.Value);
        _heroSmb.OnBombThrowed = () => DisplayingHero.BombThrowAnimating = false;
        _heroSmb.OnHammerHit = () => _onBoosterApplied?.Invoke();
        _heroSmb.OnIdleHeyStarted = () => Voice("level_hero_idle_hey_voc");
        _heroSmb.OnIdleSideStarted = () => Voice("level_hero_idle_side_voc");
        _heroSmb.OnIdleSongStarted = () => Voice("level_hero_idle_song_voc");
        // Stopping needs the same prefix that started the voice, so the started and finished pairs
        // must be changed together.
        _heroSmb.OnIdleHeyFinished = () => StopVoice("level_hero_idle_hey_voc");
        _heroSmb.OnIdleSideFinished = () => StopVoice("level_hero_idle_side_voc");
        _heroSmb.OnIdleSongFinished = () => StopVoice("level_hero_idle_song_voc");
        _heroSmb.OnFunStarted = () => Voice("level_win_voc");
        _heroSmb.OnWinStarted = () => Voice("level_win_voc");
        _heroSmb.OnStageWinStarted = () => Voice("level_win_voc");
        _heroSmb.OnBombThrowingStarted = () => Voice("level_hero_use_megabomb_voc");
        _heroSmb.OnBombThrowingFinished = () => StopVoice("level_hero_use_megabomb_voc");
    }

    private void BindCapsuleRelay()
    {
        if (_capsuleSmb == null)
        {
            return;
        }

        _capsuleSmb.OnTeleportationHidden = () => _onTeleported?.Invoke();
        _capsuleSmb.OnTeleportationFinished = () =>
        {
            // The flag drops before the action ends, so whatever EndAction sets going sees the
            // hero as no longer relocating.
            DisplayingHero.IsInRelocation = false;
            DisplayingHero.EndAction();
        };
    }

    private static void Voice(string prefix) => Audio.Instance.PlayRandomVoice(prefix);

    private static void StopVoice(string prefix) => Audio.Instance.StopRandomVoice(prefix);
}
