using System.Numerics;

namespace Zor.Level;

/// <summary>The level HUD as the level tutorials see it.</summary>
public interface ITutorialLevelUi
{
    /// <summary>Places the tutorial text panel under a screen point (the top of the field).</summary>
    void Init(Vector2 topScreenPoint);

    /// <summary>Shows the localised text of a string-table key.</summary>
    void ShowTutorialText(string text);

    void HideTutorialText();

    void SetArrowHighlightEnabled(bool enabled);

    void SetMovesHighlightEnabled(bool enabled);

    void SetGoalsHighlightEnabled(bool enabled);
}
