using System.Numerics;
using Hobrel;
using Zor.Level.Settings;

namespace Zor.Level.Boosters;

/// <summary>
/// The booster facade while the level has no boosters panel or windows: it draws nothing, a use window
/// counts as shown at once, a shop opens nothing, and a gift is taken on the next frame so the level's
/// pause for it is undone.
/// </summary>
public sealed class WindowlessBoostersUi : IBoostersUi
{
    public void SetBoostersPanel(List<BoosterType> boosters)
    {
    }

    public void SetBoosterPanelLocked(bool isLocked)
    {
    }

    public void ShowBoostersPanel()
    {
    }

    public void HideBoostersPanel()
    {
    }

    public void SetBoostersUiInteractable(bool active)
    {
    }

    public void ShowBoosterUsage(BoosterType type, Action<Vector3> onShown, Action onCancel) => onShown(Vector3.Zero);

    public void HideBoosterUsage()
    {
    }

    public void ShowBoosterShop(
        BoosterType type,
        int price,
        int count,
        Func<BoosterType, bool> buy,
        Action onShown,
        Action onClose,
        Func<int> coinsCount,
        bool showAdButton,
        Action onAdBtnClicked)
    {
    }

    public void ShowGift(BoosterType type, int count, Action addBooster, Action<Vector3> onCollected) =>
        Kit.Helper.DoAfterDelay(0f, () =>
        {
            addBooster();
            onCollected(Vector3.Zero);
        });

    public void UpdateBoosterCount()
    {
    }

    public void HideBoosterWindow()
    {
    }

    public void SetBoosterReminderActive(bool active, BoosterType type)
    {
    }
}
