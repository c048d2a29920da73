/*
 * Shows a single text when the stage starts; every event also goes to the base handler, and no
 * later step is tested here.
 */
using Zor.Level;

/// <summary>Shielded enemies: one text.</summary>
public class ShieldEnemyBlock : LevelTutorialBlock
{
    public ShieldEnemyBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_shield_enemy_0", 1);
        }
    }
}
