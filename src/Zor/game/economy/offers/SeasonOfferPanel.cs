/*
 * Shows or hides its own scene object; each Show replaces the button's earlier listeners, so a
 * click runs only the latest action.
 */
using Engine;

namespace Zor.Game.UI;

/// <summary>The farm HUD's button of the season offer.</summary>
public class SeasonOfferPanel : Component
{
    public Button? Button;

    public void Show(Action onClick)
    {
        SceneObject.SetActive(true);
        if (Button != null)
        {
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(onClick);
        }
    }

    public void Hide() => SceneObject.SetActive(false);
}
