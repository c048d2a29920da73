/*
 * Keeps an animator in step with its model: the held object's number is set once on
 * initialisation, and the danger flag follows each OnActiveChanged event. Changes of the alive
 * state go to EnemyDeath after the base class.
 */
using Engine;

namespace Zor.Level;

/// <summary>The enemy that turns dangerous: its animator follows every change and shows what it holds.</summary>
public class StateChangingEnemyView : ObjectView
{
    public const string IsDangerousParameter = "IsDangerous";

    public IDisplayingStateChangingEnemy? IDisplayingStateChangingEnemy;
    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        IDisplayingStateChangingEnemy = (IDisplayingStateChangingEnemy)obj;
        IDisplayingStateChangingEnemy.OnActiveChanged += OnActiveChanged;
        // The parameter name is shared with StaticEnemyView, so renaming it there affects this
        // enemy's animator too.
        _animator?.SetInteger(StaticEnemyView.TypeParameter, (int)IDisplayingStateChangingEnemy.HoldingObject);
    }

    public void OnActiveChanged(bool active) => _animator?.SetBool(IsDangerousParameter, active);

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        EnemyDeath.Show(this, isAlive);
    }
}
