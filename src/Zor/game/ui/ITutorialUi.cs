using Zor.Game.UI.Tutorial;

namespace Zor.Game;

/// <summary>How level and farm tutorial steps show and hide the guided overlay.</summary>
public interface ITutorialUi
{
    void ShowTutorial(TutorialBuilder builder);

    void HideTutorial();
}
