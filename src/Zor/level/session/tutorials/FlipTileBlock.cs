using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Flipping tiles: a second text after the first move, a third once every tile is flipped.</summary>
public class FlipTileBlock : LevelTutorialBlock
{
    public FlipTileBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_flip_tile_0", 1);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_flip_tile_1", 2);
        }
        else if (evt == TutorialEvent.All_Cell_Interestst_Died && Step == 2)
        {
            ShowAndGo("tutorial_flip_tile_3", 3);
        }
    }
}
