using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level.Boosters;

/// <summary>What the in-level booster flow shows: the boosters panel, the use window, the shop and the gift window.</summary>
public interface IBoostersUi
{
    void SetBoostersPanel(List<BoosterType> boosters);

    void SetBoosterPanelLocked(bool isLocked);

    void ShowBoostersPanel();

    /// <summary>Hides the panel and switches every reminder off.</summary>
    void HideBoostersPanel();

    void SetBoostersUiInteractable(bool active);

    /// <summary>Opens the use window; <paramref name="onShown"/> gets its booster icon's world position.</summary>
    void ShowBoosterUsage(BoosterType type, Action<Vector3> onShown, Action onCancel);

    void HideBoosterUsage();

    /// <summary>Opens the shop; the buy action answers false when coins are short.</summary>
    void ShowBoosterShop(
        BoosterType type,
        int price,
        int count,
        Func<BoosterType, bool> buy,
        Action onShown,
        Action onClose,
        Func<int> coinsCount,
        bool showAdButton,
        Action onAdBtnClicked);

    /// <summary>Opens the gift window; <paramref name="onCollected"/> gets the panel button the icon flew to.</summary>
    void ShowGift(BoosterType type, int count, Action addBooster, Action<Vector3> onCollected);

    void UpdateBoosterCount();

    void HideBoosterWindow();

    void SetBoosterReminderActive(bool active, BoosterType type);
}
