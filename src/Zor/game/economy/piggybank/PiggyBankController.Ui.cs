/*
 * Opens the piggy bank window from its template, wires it to the controller, and undoes that
 * wiring once the window is hidden, so a purchase callback lives only as long as its window.
 */
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Purchases;

namespace Zor.Game;

public partial class PiggyBankController
{
    private string? _res;

    /// <summary>The window's content while one is open.</summary>
    public PiggyBankWindow? OpenWindow { get; private set; }

    public void ShowWindow(PiggyBankWindow.State state, Action? onShow, Action? onHide)
    {
        _currentLot = _store.GetLotsInfo(LotType.PiggyBank).FirstOrDefault(lot => !lot.IsSuperPig);
        if (_currentLot == null || _res == null)
        {
            // Nothing opens without a lot or a template, yet the follow-up still runs so that the
            // caller's sequence goes on.
            onHide?.Invoke();
            return;
        }

        Window window = _ui.CreateWindow(true);
        PiggyBankWindow content = World.Current.Templates.Instantiate(_res, window.Content.SceneObject).GetComponent<PiggyBankWindow>()
            ?? throw new InvalidOperationException($"Template {_res} is no piggy bank window");
        content.Initialize(this, state, window.Hide);
        window.Show();
        window.OnShown = onShow;
        window.OnHidden = () =>
        {
            onHide?.Invoke();
            window.SceneObject.Destroy();
            // A purchase completed after this point must not reach the destroyed window.
            _onCompletePurchase = null;
            OpenWindow = null;
        };
        _onCompletePurchase = content.OnPurchased;
        OpenWindow = content;
    }

    private void LoadUi() => _res = Assets.Load<UiResourceMap>(EconomyTemplates.PiggyBankUi).Window;
}
