/*
 * Shows one text at the start and a second at the first move. That move goes on to step 2, which
 * no branch tests, so later moves change nothing here.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Portals: a second text after the first move.</summary>
public class PortalsBlock : LevelTutorialBlock
{
    public PortalsBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_portal_0", 1);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_portal_1", 2);
        }
    }
}
