/*
 * Follows the start and two moves: Step goes 0, 1, 2, 3, and the else-if chain keeps one move from
 * passing two steps at once.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Arrow tiles: a second text after the first move.</summary>
public class ArrowsBlock : LevelTutorialBlock
{
    public ArrowsBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_arrows_0", 1);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_arrows_1", 2);
        }
        else if (IsTurnAt(evt, 2))
        {
            // The second text stays up; at 3 no branch matches any more.
            Step = 3;
        }
    }
}
