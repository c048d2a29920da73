namespace Zor.Game;

/// <summary>The side of a HUD panel.</summary>
public enum UiPanel
{
    Left = 0,
    Right = 1,
    Top = 2,
}
