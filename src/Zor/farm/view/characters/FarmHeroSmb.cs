/*
 * Turns the engine's state callbacks into plain actions. Each enter or exit compares the state's
 * short name hash with the hero's known hashes and runs the one action that matches. The actions
 * are only fields here, to be assigned by whoever listens, and an unset one is skipped.
 */
using Engine;

namespace Zor.MergeFarm;

/// <summary>The hero animator's relay: tells the hero when its idle, fun and building states begin and end.</summary>
public class FarmHeroSmb : StateMachineBehaviour
{
    public Action? OnIdleStarted;
    public Action? OnIdleHeyStarted;
    public Action? OnIdleSongStarted;
    public Action? OnIdleHeyFinished;
    public Action? OnIdleSongFinished;
    public Action? OnFunStarted;
    public Action? OnFunFinished;
    public Action? OnBuildingStarted;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        Action? notice = state == FarmHero.State.Idle ? OnIdleStarted
            : state == FarmHero.State.Hey ? OnIdleHeyStarted
            : state == FarmHero.State.Song ? OnIdleSongStarted
            : state == FarmHero.State.Fun ? OnFunStarted
            : state == FarmHero.State.BuildingActive ? OnBuildingStarted
            : null;
        notice?.Invoke();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        int state = stateInfo.ShortNameHash;
        // Leaving Idle or BuildingActive matches nothing here and gives null, so a listener hears
        // of their start but not of their end.
        Action? notice = state == FarmHero.State.Hey ? OnIdleHeyFinished
            : state == FarmHero.State.Song ? OnIdleSongFinished
            : state == FarmHero.State.Fun ? OnFunFinished
            : null;
        notice?.Invoke();
    }
}
