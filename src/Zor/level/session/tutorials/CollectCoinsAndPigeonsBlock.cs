/*
 * The start lights two kinds, FieldObjectId.Simple and Coin, with one call each; the first move
 * clears the text and the highlights together.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Pigeons and coins lit until the first move.</summary>
public class CollectCoinsAndPigeonsBlock : LevelTutorialBlock
{
    public CollectCoinsAndPigeonsBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_collect_coins_and_pigeons_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.Simple);
            _levelView.EnableObjectHighlights(FieldObjectId.Coin);
        }
        else if (IsTurnAt(evt, 1))
        {
            // Step stays 1, so each later move repeats this hiding; no second text follows.
            _levelUi.HideTutorialText();
            _levelView.DisableObjectHightlights();
        }
    }
}
