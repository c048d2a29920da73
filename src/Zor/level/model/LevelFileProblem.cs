namespace Zor.Level;

/// <summary>One broken rule found while a level file is checked; turned into a <see cref="LevelFileException"/>.</summary>
internal sealed class LevelFileProblem : Exception
{
    public LevelFileProblem(string message)
        : base(message)
    {
    }
}
