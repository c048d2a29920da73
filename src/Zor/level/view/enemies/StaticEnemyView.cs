using Engine;

namespace Zor.Level;

/// <summary>The static enemy (and the area enemy, which looks after it the same way): its animator shows what it holds.</summary>
public class StaticEnemyView : ObjectView
{
    public const string TypeParameter = "Type";

    public Animator? _animator;

    private readonly int _parameterObjectId = Animator.StringToHash(TypeParameter);

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _animator?.SetInteger(_parameterObjectId, (int)((IDisplayingSimpleEnemy)obj).HoldingObject);
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        EnemyDeath.Show(this, isAlive);
    }
}
