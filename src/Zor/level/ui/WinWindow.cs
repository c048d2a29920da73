using Engine;

namespace Zor.Level.UI;

/// <summary>The window of a won level: its stars and the piggy-bank coins they bring, all driven by its animation.</summary>
public class WinWindow : Component
{
    public enum Type
    {
        Default = 0,
        PiggyPank = 1,
        PiggyBankFull = 2,
    }
}
