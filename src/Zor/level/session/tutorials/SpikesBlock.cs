/*
 * Shows one text at the start and moves to step 1, which no branch tests, leaving later events to
 * the base handler.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Spikes: one text.</summary>
public class SpikesBlock : LevelTutorialBlock
{
    public SpikesBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_spikes_0", 1);
        }
    }
}
