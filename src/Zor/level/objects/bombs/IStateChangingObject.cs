namespace Zor.Level;

/// <summary>An object with numbered stages.</summary>
public interface IStateChangingObject
{
    int State { get; }

    event Action<int> OnStateChanged;
}
