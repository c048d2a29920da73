using Engine;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>The content of the window that moves the player on to the next farm.</summary>
public class SwitchFarmWindow : WindowContent
{
    internal Button? _button;

    private Action? _snowNextFarmAction;

    public void Initialize(Action? showNextFarm) => _snowNextFarmAction = showNextFarm;

    protected override void Awake() => _button?.OnClick.AddListener(() => _snowNextFarmAction?.Invoke());
}
