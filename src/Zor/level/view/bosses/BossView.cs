namespace Zor.Level;

/// <summary>
/// The base of the boss views: shown and hidden by the level view, told when a stage starts, and
/// carried between stages by the transition capsule. The kinds of boss fill these in.
/// </summary>
public class BossView : ObjectView
{
    public virtual void SetVisible(bool visible, bool showFx)
    {
    }

    public virtual void OnLevelStarted(bool isFirstLevel)
    {
    }

    public virtual void OnBeginTransition()
    {
    }

    public virtual void OnStartTransitionMoving()
    {
    }

    /// <summary>The boss's answer to a stage change; until a boss animates one, it answers at once.</summary>
    public virtual void OnLevelStageChanging(Action onComplete) => onComplete?.Invoke();
}
