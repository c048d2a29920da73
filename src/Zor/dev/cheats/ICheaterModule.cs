namespace Zor.Cheater;

/// <summary>One module of cheats that a controller registers with the debug menu.</summary>
public interface ICheaterModule
{
    /// <summary>Whether the module is listed when the menu opens.</summary>
    bool IsActive { get; }

    /// <summary>The module's button label.</summary>
    string Name { get; }

    int Priority { get; }

    /// <summary>The entries in display order, built once by the module.</summary>
    Cheat[] Cheats { get; }
}
