namespace Zor.Level;

/// <summary>An object that sleeps between its actions.</summary>
public interface IDisplayingSleeping : IDisplayingObject
{
    bool IsSleep { get; }

    event Action<bool>? OnSleepingChanged;
}
