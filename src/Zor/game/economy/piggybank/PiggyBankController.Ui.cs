using Zor.Game.UI;
using Zor.Purchases;

namespace Zor.Game;

public partial class PiggyBankController
{
    /// <summary>The state of the last window asked for; none before the first.</summary>
    public PiggyBankWindow.State? LastWindowState { get; private set; }

    // The window template comes with the UI controller's resource maps.
    private void LoadUi()
    {
    }

    public void ShowWindow(PiggyBankWindow.State state, Action? onShow, Action? onHide)
    {
        _currentLot = _store.GetLotsInfo(LotType.PiggyBank).FirstOrDefault(lot => !lot.IsSuperPig);
        if (_currentLot == null)
        {
            onHide?.Invoke();
            return;
        }

        LastWindowState = state;
        _onCompletePurchase = null;
    }
}
