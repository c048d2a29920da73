namespace Zor.Level;

/// <summary>The animation logic of one look of the hero; the hero view talks to the current look only through this.</summary>
public interface IHeroAnimStrategy
{
    void Initialize();

    void OnMovementChanged(bool moving);

    void OnCollision();

    void OnLocked(Action? done);

    void OnBonusCollected();

    void OnDamaged();

    void AnimateLevelExit();

    void AnimateLevelRestart();

    void AnimateLevelFinish(LevelModel.Result result);

    void AnimateLevelChangeStage(Action? done);

    void BoosterSelected(BoosterType type);

    void BoosterApplied(BoosterType type, Action? applied);

    void BoosterUnselected();

    void AnimateBombThrow();

    void AnimateTeleportation(Action? done);
}
