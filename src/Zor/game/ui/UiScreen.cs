namespace Zor.Game;

/// <summary>The screen a HUD panel belongs to.</summary>
public enum UiScreen
{
    Farm = 0,
    Level = 1,
}
