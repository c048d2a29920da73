/*
 * Passes the held object's id to the animator's type integer, which picks the held look there, and
 * leaves the death effect and sound to the shared EnemyDeath helper.
 */
using Engine;

namespace Zor.Level;

/// <summary>The area enemy: its animator shows what it holds.</summary>
public class AoeEnemyView : ObjectView
{
    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _animator?.SetInteger(StaticEnemyView.TypeParameter, (int)((IDisplayingSimpleEnemy)obj).HoldingObject);
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        EnemyDeath.Show(this, isAlive);
    }
}
