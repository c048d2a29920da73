/*
 * The start shows the first text at step 1 and the first move replaces it at step 2; further moves
 * match nothing, so the second text stays until Level_Finished.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Combos: a second text after the first move.</summary>
public class ComboBlock : LevelTutorialBlock
{
    public ComboBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_combo_0", 1);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_combo_1", 2);
        }
    }
}
