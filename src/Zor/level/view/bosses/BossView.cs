using System.Numerics;

namespace Zor.Level;

/// <summary>
/// The base of the boss views: shown and hidden by the level view, told when a stage starts, and
/// carried between stages by the transition capsule. A boss view stays when the field collapses.
/// </summary>
public class BossView : ObjectView
{
    public const string VanishEffect = LevelEffectTemplates.HitEnemy;

    /// <summary>Once false, the view ignores every change of visibility.</summary>
    public bool CanChangeVisiblity { get; set; } = true;

    public virtual void SetVisible(bool visible, bool showFx)
    {
        if (!CanChangeVisiblity)
        {
            return;
        }

        SceneObject.SetActive(visible);
        if (showFx)
        {
            PlayEffect(VanishEffect, SceneObject);
        }
    }

    /// <summary>Where the health bar sits from the boss, in canvas units.</summary>
    public virtual Vector2 GetBarOffset() => Vector2.Zero;

    public virtual void OnLevelStarted(bool isFirstLevel)
    {
    }

    /// <summary>The capsule took the boss: it shows standing still.</summary>
    public virtual void OnBeginTransition()
    {
        if (FoAnimator != null)
        {
            FoAnimator.SetInteger(FoParameter.Type, FoParameter.Static);
            FoAnimator.SetTrigger(FoParameter.Appear);
        }
    }

    public virtual void OnStartTransitionMoving()
    {
    }

    /// <summary>The boss's answer to a stage change; the base answers at once.</summary>
    public virtual void OnLevelStageChanging(Action onComplete) => onComplete?.Invoke();

    public override void Appear(Action onFinish)
    {
        if (FoAnimator != null)
        {
            FoAnimator.SetInteger(FoParameter.Type, FoParameter.Simple);
            FoAnimator.SetTrigger(FoParameter.Appear);
        }

        onFinish?.Invoke();
    }

    /// <summary>A boss stays when the field collapses.</summary>
    public override void Hide(bool fair, bool force)
    {
    }
}
