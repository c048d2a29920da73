namespace Zor.Level;

/// <summary>An object with two states (raised or sunk, open or closed, burning or out).</summary>
public interface IActiveObject
{
    bool IsActive { get; }

    event Action<bool> OnActiveChanged;
}
