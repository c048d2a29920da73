namespace Zor.Level;

/// <summary>A switch as its view sees it: up while it can be pressed.</summary>
public interface IDisplayingSwitch : IDisplayingObject
{
    SwitchColor Color { get; }

    bool IsActive { get; }

    event Action<bool> OnActiveChanged;
}
