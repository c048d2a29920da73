namespace Zor.Level;

/// <summary>Why the developer scene can't start a level: the level is missing (a wrong name) or can't be played.</summary>
public sealed record LevelStartProblem(string Message, bool LevelMissing);
