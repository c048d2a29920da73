namespace Zor.Game.View;

/// <summary>The four directions the farm camera looks from, a quarter turn apart.</summary>
public enum CameraDirection
{
    Forward = 0,
    Right = 1,
    Backward = 2,
    Left = 3,
}
