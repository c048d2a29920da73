namespace Zor.Level;

/// <summary>A level file that can't be read or breaks a rule of level definitions.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string fileName, string problem, Exception? inner = null)
        : base($"Level file '{fileName}': {problem}", inner)
    {
        FileName = fileName;
        Problem = problem;
    }

    public string FileName { get; }

    public string Problem { get; }
}
