using Engine;

namespace Zor.Cheater;

/// <summary>
/// The debug cheat menu. Its module registry is shared by the whole process: controllers add their
/// modules when they are built, the menu lists them in registration order.
/// </summary>
public class CheaterView : Component
{
    private const int InitialButtonSize = 75;

    private static readonly List<ICheaterModule> _cheaterModules = new();

    /// <summary>The standard row height in screen pixels.</summary>
    public static int DefaultButtonSize { get; private set; } = InitialButtonSize;

    /// <summary>The registered modules, in registration order.</summary>
    public static IReadOnlyList<ICheaterModule> Modules => _cheaterModules;

    public static void AddModule(ICheaterModule cheaterModule) => _cheaterModules.Add(cheaterModule);

    public static void RemoveModule(ICheaterModule cheaterModule) => _cheaterModules.Remove(cheaterModule);

    /// <summary>Empties the registry and restores the row height; for tests.</summary>
    public static void Reset()
    {
        _cheaterModules.Clear();
        DefaultButtonSize = InitialButtonSize;
    }
}
