namespace Zor.MergeFarm.Settings;

/// <summary>How far something has come: <see cref="Current"/> of <see cref="Target"/>.</summary>
public class Progress
{
    public Progress(int current, int target)
    {
        Current = current;
        Target = target;
    }

    public int Current { get; }

    public int Target { get; }

    public override string ToString() => $"{Current}/{Target}";
}
