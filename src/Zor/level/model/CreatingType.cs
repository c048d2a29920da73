namespace Zor.Level;

/// <summary>How an object came into being.</summary>
public enum CreatingType
{
    Simple = 0,
    ByGameplayFlip = 1,
    ByHidingFlip = 2,
    ByFieldObject = 3,
}
