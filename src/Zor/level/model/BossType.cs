namespace Zor.Level;

/// <summary>The kind of a stage's boss, which picks its splash picture.</summary>
public enum BossType
{
    Bomber = 0,
    Fire = 1,
}
