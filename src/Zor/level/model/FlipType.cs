namespace Zor.Level;

/// <summary>Why a tile flipped: the hero left it, or something else turned it.</summary>
public enum FlipType
{
    Gameplay = 0,
    Hiding = 1,
}
