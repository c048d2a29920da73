using Engine;

namespace Zor.Level;

/// <summary>A bomb that goes through stages, one animator state per stage; destroyed it shows its last stage and then removes its animated part.</summary>
public class BombView : ObjectView
{
    public Animator? _animator;

    public IDisplayingBomb? DisplayingBomb;

    public enum BombState
    {
        Stage1 = 0,
        Stage2 = 1,
        Stage3 = 2,
        Stage4 = 3,
        EndState = 4,
    }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        DisplayingBomb = (IDisplayingBomb)obj;
        DisplayingBomb.OnStateChanged += ShowStage;
        ShowStage(DisplayingBomb.State);
    }

    /// <summary>No disappear and no held turn: the blast shows its last stage.</summary>
    public override void OnAliveChanged(bool isAlive)
    {
        if (isAlive)
        {
            return;
        }

        ShowStage((int)BombState.Stage4);
        PlayRandomSound("level_bomb_explose", single: true);
    }

    public override void OnStateEntered(int nameHash)
    {
        base.OnStateEntered(nameHash);
        if (nameHash == Animator.StringToHash(nameof(BombState.EndState)) && _animator != null && !_animator.SceneObject.IsDestroyed)
        {
            _animator.SceneObject.Destroy();
        }
    }

    public void ShowStage(int stage)
    {
        if (_animator != null && Enum.IsDefined(typeof(BombState), stage))
        {
            _animator.Play(((BombState)stage).ToString(), 0);
        }
    }
}
