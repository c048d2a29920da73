using Engine;

namespace Zor.Game.UI;

/// <summary>Plays a click sound on every click of the button on its own object.</summary>
public class ButtonClickHandler : Component
{
    public string audioKey = "ui_button_click";

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => Audio.Instance.PlaySound(audioKey));
}
