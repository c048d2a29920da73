namespace Zor.Level;

/// <summary>One goal or limit of a stage.</summary>
public abstract class Goal
{
    public abstract bool IsComplete();

    public abstract bool IsFailed();
}
