using Zor.Purchases;

namespace Zor.Game;

public partial class CoinsController
{
    // The HUD counter, the bank and the success window come with the UI controller; until it is in
    // the game these steps have nothing to show.
    private void CreateUi()
    {
    }

    private void OpenBankWindow(List<Lot> packLots, List<Lot> coinLots, bool isMinibank)
    {
    }

    private void ShowOverlay()
    {
    }

    private void HideOverlay()
    {
    }

    private void RemoveTakenLotFromBank(LotInfo lot)
    {
    }

    private void HideBank()
    {
    }

    private void ShowSuccessWindow(LotInfo lot)
    {
    }

    private void RefreshBankCoins()
    {
    }
}
