namespace Zor.Level;

/// <summary>Debug shortcuts to a stage's or a level's end.</summary>
public interface IFinishLevel
{
    void WinStage();

    void WinAllStages();

    void LoseByTimeOrMoves();
}
