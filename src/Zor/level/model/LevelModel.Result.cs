namespace Zor.Level;

public partial class LevelModel
{
    /// <summary>The outcome of a stage. The goals never give Abandoned: only the level session sets it.</summary>
    public enum Result
    {
        None = 0,
        NotEnoughMoves = 1,
        NotEnoughTime = 2,
        HeroDied = 3,
        Completed = 4,
        Abandoned = 5,
    }
}
