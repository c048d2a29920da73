/*
 * Shows its text at each Level_Started and counts both starts and moves in Step.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Spiky turtles: a text at every start; the third move switches the highlights off.</summary>
public class SpikyTurtleBlock : LevelTutorialBlock
{
    public SpikyTurtleBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (evt == TutorialEvent.Level_Started)
        {
            ShowAndGo("tutorial_spiky_turtle_0", Step + 1);
        }
        else if (evt == TutorialEvent.Cat_Turn)
        {
            // A start that finds Step at 0 leaves it at 1; the first move makes it 2, and the
            // second finds 2 and clears the highlights.
            if (Step == 2)
            {
                _levelView.DisableObjectHightlights();
            }

            Step++;
        }
    }
}
