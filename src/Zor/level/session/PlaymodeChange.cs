namespace Zor.Level;

/// <summary>What a level window asks of the level when it has closed.</summary>
public enum PlaymodeChange
{
    Nothing = 0,
    Resume = 1,
    Restart = 2,
    Exit = 3,
}
