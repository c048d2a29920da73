namespace Zor.Game.UI.Tutorial;

/// <summary>The hand gesture of a tutorial step.</summary>
public enum TutorialType
{
    None = 0,
    Tap = 1,
    Drag = 2,
    Text = 3,
}
