using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An object a boss throws onto the field.</summary>
public interface IThrowableObject
{
    /// <summary>Moves onto the cell and calls back, when given a callback, once landed.</summary>
    void DoRelocate(Point position, RelocationType type, Action? onComplete);

    /// <summary>Kind-specific start data of the throw.</summary>
    void SetSpawnParams(object[] parameters);
}
