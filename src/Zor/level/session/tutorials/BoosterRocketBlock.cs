/*
 * Ignores the level's start and waits for Booster_Used carrying BoosterType.Rocket; the pattern
 * test rejects null and other boosters, and step 1 keeps a second rocket from showing the text
 * again.
 */
using Zor.Level;

/// <summary>A text once the first rocket has been used.</summary>
public class BoosterRocketBlock : LevelTutorialBlock
{
    public BoosterRocketBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (evt == TutorialEvent.Booster_Used && parameter is BoosterType type && type == BoosterType.Rocket && Step == 0)
        {
            ShowAndGo("tutorial_booster_rocket_0", 1);
        }
    }
}
