namespace Zor.Game;

public partial class LivesController
{
    // The HUD counter and the lives windows come with the UI controller.
    private void CreateUi()
    {
    }

    public void OnLivesButtonClicked()
    {
    }
}
