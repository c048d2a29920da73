/*
 * Plays the booster windows for the controller without drawing anything. The calls that open a
 * window log a short text and keep its callbacks in CancelUseWindow, OpenShop or OpenGift, from
 * where a test runs them. The use window and the shop report themselves shown at once, within the
 * call. Hiding a window or taking a gift clears the stored entry before its callbacks run, so a
 * nested call does not meet it again.
 */
using System.Numerics;
using Zor.Level.Boosters;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>
/// A booster facade that records every call and keeps the open windows' callbacks, so a test can
/// play the player's part: take a gift, buy in the shop, watch the video, close a window.
/// </summary>
public sealed class RecordingBoostersUi : IBoostersUi
{
    /// <summary>
    /// Different positions, so a log tells whether an event got the use window's icon, sent by
    /// ShowBoosterUsage, or the panel button, sent by TakeGift.
    /// </summary>
    public static readonly Vector3 IconPosition = new(1, 2, 0);
    public static readonly Vector3 PanelButton = new(3, 4, 0);

    public List<string> Calls { get; } = new();

    public bool PanelLocked { get; private set; }

    public Action? CancelUseWindow { get; private set; }

    public Shop? OpenShop { get; private set; }

    public Gift? OpenGift { get; private set; }

    public void SetBoostersPanel(List<BoosterType> boosters) => Calls.Add("panel " + string.Join(",", boosters));

    public void SetBoosterPanelLocked(bool isLocked)
    {
        PanelLocked = isLocked;
        Calls.Add("locked " + isLocked);
    }

    public void ShowBoostersPanel() => Calls.Add("show panel");

    public void HideBoostersPanel() => Calls.Add("hide panel");

    public void SetBoostersUiInteractable(bool active) => Calls.Add("interactable " + active);

    public void ShowBoosterUsage(BoosterType type, Action<Vector3> onShown, Action onCancel)
    {
        Calls.Add("use " + type);
        // Stored before onShown runs, so the callback is already in place if the window is hidden
        // from inside it.
        CancelUseWindow = onCancel;
        onShown(IconPosition);
    }

    /// <summary>Like the real window: its start of hiding reports a cancel.</summary>
    public void HideBoosterUsage()
    {
        Calls.Add("hide use");
        // Taking the callback out first keeps a cancel handler that hides the window again from
        // looping: the nested call finds null.
        Action? cancel = CancelUseWindow;
        CancelUseWindow = null;
        cancel?.Invoke();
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
        Calls.Add($"shop {type} ad {showAdButton}");
        OpenShop = new Shop(type, price, count, buy, onClose, coinsCount, onAdBtnClicked);
        onShown();
    }

    public void ShowGift(BoosterType type, int count, Action addBooster, Action<Vector3> onCollected)
    {
        Calls.Add($"gift {type} {count}");
        OpenGift = new Gift(addBooster, onCollected);
    }

    public void UpdateBoosterCount() => Calls.Add("counts");

    /// <summary>
    /// Hiding from code runs OnClose too, the same callback a test invokes by hand when the player
    /// closes the shop.
    /// </summary>
    public void HideBoosterWindow()
    {
        Calls.Add("hide shop");
        Shop? shop = OpenShop;
        OpenShop = null;
        shop?.OnClose();
    }

    public void SetBoosterReminderActive(bool active, BoosterType type) => Calls.Add($"reminder {active} {type}");

    /// <summary>The player takes the gift and its icon lands on the panel.</summary>
    public void TakeGift()
    {
        // Throws when no gift is open, so a test cannot take one by mistake. OpenGift is cleared
        // before the callbacks because OnCollected can open the next waiting gift, which a later
        // clearing would wipe out.
        Gift gift = OpenGift ?? throw new InvalidOperationException("No gift window is open");
        OpenGift = null;
        gift.AddBooster();
        gift.OnCollected(PanelButton);
    }

    public sealed record Shop(
        BoosterType Type,
        int Price,
        int Count,
        Func<BoosterType, bool> Buy,
        Action OnClose,
        Func<int> CoinsCount,
        Action OnAdClicked);

    public sealed record Gift(Action AddBooster, Action<Vector3> OnCollected);
}
