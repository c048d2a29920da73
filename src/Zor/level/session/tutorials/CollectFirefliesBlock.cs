/*
 * Its own code answers one event: Level_Started at step 0 shows the text, and step 1 then bars a
 * repeat; the base takes the text down.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Fireflies: one text.</summary>
public class CollectFirefliesBlock : LevelTutorialBlock
{
    public CollectFirefliesBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_fireflies_0", 1);
        }
    }
}
