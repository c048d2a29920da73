using System.Collections;
using Engine;
using Hobrel;
using Zor.Level;
using Zor.Level.Settings;

/// <summary>
/// A bomb lying on the field: it shows its spawn effect, sounds its jumps, explodes when destroyed and
/// plays a model's chain of explosion steps one after another while holding the turn.
/// </summary>
public class BombBoosterView : ObjectView
{
    public static readonly int TriggerExplosion = Animator.StringToHash("Explosion");

    private static readonly Func<string, SceneObject, SceneObject?> NoEffect = (_, _) => null;

    public Animator? _animator;
    public float _explosionDelay = 0.1f;

    private IDisplayingBomb? _displayingBomb;
    private Func<string, SceneObject, SceneObject?> _playEffect = NoEffect;

    /// <summary>The bomb's own effect player; the one it inherits stays unwired.</summary>
    public new Func<string, SceneObject, SceneObject?> PlayEffect
    {
        get => _playEffect;
        set => _playEffect = value ?? NoEffect;
    }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingBomb = (IDisplayingBomb)obj;
        _displayingBomb.OnStartExplosions += OnStartExplosions;
        if (_displayingBomb.SpawnFx != null)
        {
            PlayEffect(_displayingBomb.SpawnFx, SceneObject);
            PlayRandomSound("level_create_bomb_by_booster");
        }
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        base.OnRelocated(oldPoint, newPoint, relocationType);
        if (relocationType == RelocationType.Jump)
        {
            PlayRandomSound("level_bomb_explose");
        }
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive && RequireModel().CauseOfDeath == CauseOfDeath.Destroyed)
        {
            _animator?.SetTrigger(TriggerExplosion);
        }
    }

    public override void Hide(bool fair, bool force) => HideByCollect(this, force);

    /// <summary>Instead of the base disappear, the "FO" animator jumps to "Collect", unless the tile under it is gone and nothing forces it.</summary>
    internal static void HideByCollect(ObjectView view, bool force)
    {
        IDisplayingCell? cell = view.Model?.LinkedCell;
        if (view.FoAnimator == null || (cell != null && !cell.IsAlive && !force))
        {
            return;
        }

        view.FoAnimator.Play(ObjectView.FoState.CollectHash, 0, 0f);
    }

    private void OnStartExplosions()
    {
        IDisplayingBomb bomb = _displayingBomb!;
        if (Kit.Helper.IsStub)
        {
            StartRoutine(Explode(bomb));
        }
        else
        {
            Kit.Helper.StartRoutine(Explode(bomb));
        }
    }

    private IEnumerator Explode(IDisplayingBomb bomb)
    {
        bomb.BeginAction();
        List<Explosion> steps = bomb.Explosions?.ToList() ?? new List<Explosion>();
        foreach (Explosion step in steps)
        {
            step.IsExploding = true;
        }

        foreach (Explosion step in steps)
        {
            yield return Wait.Seconds(_explosionDelay);
            step.IsExploding = false;
        }

        bomb.EndAction();
    }
}
