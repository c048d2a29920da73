namespace Zor.Level;

public partial class LevelModel
{
    /// <summary>The turn state of a stage.</summary>
    public enum State
    {
        WaitForInput = 0,
        ProcessPlayerAction = 1,
        ProcessFieldAction = 2,

        /// <summary>End of turn: roads advance, marks are cleared.</summary>
        PostProcessFieldAction = 3,
        Finished = 4,
    }
}
