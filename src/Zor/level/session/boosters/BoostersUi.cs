/*
 * Turns the calls of the level's BoostersController into windows and panel changes, and reports
 * back only through the callbacks it is handed. The panel lives as long as this object, while the
 * use, shop and gift windows are built per call from templates and destroyed once hidden. Two
 * fields remember what can be closed from outside: the hide action of the use window and the frame
 * of the open shop. A gift runs from its window through the icon's flight to onCollected, with the
 * panel's counts frozen during the flight.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level.Boosters.UI;

namespace Zor.Level.Boosters;

/// <summary>
/// Everything the in-level booster flow shows: the boosters panel, the use window while a cell is
/// picked, the booster shop and the gift window with the icon that flies into the panel. Created once;
/// its panel is reused by every level.
/// </summary>
public sealed class BoostersUi : IBoostersUi
{
    public const string FlyingIconName = "flyingBoosterIcon";
    public const float FlightTime = 0.5f;
    /// <summary>
    /// Shorter than FlightTime, so the icon has reached its final scale (0.4 against 0.5) before it
    /// lands.
    /// </summary>
    public const float FlightScaleTime = 0.4f;
    public const float FlightScale = 0.6f;

    private readonly UiController _ui;
    private readonly BoostersUiResources _resources;
    private readonly BoostersPanel _panel;
    private readonly Action<BoosterType> _onBoosterClicked;
    /// <summary>
    /// Null when no use window is left to hide through HideBoosterUsage.
    /// </summary>
    private Action? _hideUseWindow;
    private Window? _boosterWindow;

    public BoostersUi(UiController ui, Action<BoosterType> onBoosterClicked, Func<BoosterType, int> getBoosterCount)
    {
        _ui = ui;
        _onBoosterClicked = onBoosterClicked;
        _resources = Assets.Load<BoostersUiResources>(BoostersUiResources.AssetName);
        _panel = Create<BoostersPanel>(_resources.Panel, ui.Layers.Panels.SceneObject);
        _panel.Initialize(_resources.Icon, onBoosterClicked, getBoosterCount);
    }

    public BoostersPanel Panel => _panel;

    public void SetBoostersPanel(List<BoosterType> boosters) => _panel.SetBoosters(boosters, GetIcon);

    public void SetBoosterPanelLocked(bool isLocked) => _panel.SetForcedLock(isLocked);

    public void ShowBoostersPanel() => _panel.Show();

    public void HideBoostersPanel()
    {
        _panel.Hide();
        _panel.DisableAllReminders();
    }

    public void SetBoostersUiInteractable(bool active) => _panel.SetInteractable(active);

    /// <summary>
    /// A kind without an entry gives null instead of throwing, so the windows and the flying icon
    /// may receive no sprite.
    /// </summary>
    public Sprite? GetIcon(BoosterType type) => _resources.Icons.TryGetValue(type, out Sprite? sprite) ? sprite : null;

    public void ShowBoosterUsage(BoosterType type, Action<Vector3> onShown, Action onCancel)
    {
        BoosterUseWindow window = Create<BoosterUseWindow>(_resources.UseWindow, _ui.Layers.Windows.SceneObject);
        window.Initialize(_resources.Icon, GetIcon, type);
        _hideUseWindow = window.Hide;
        window.Show();
        // The button's position is read only when the window has been shown, and it feeds the
        // tutorial's SelectionStarted event.
        window.OnShown = () => onShown(window.GetButtonPosition());
        window.OnHide = onCancel;
        window.OnHidden = () => window.SceneObject.Destroy();
    }

    public void HideBoosterUsage()
    {
        // Cleared before the call: hiding can lead through onCancel back into this method, and the
        // nested call then finds null and stops.
        Action? hide = _hideUseWindow;
        _hideUseWindow = null;
        hide?.Invoke();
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
        Window frame = _ui.CreateWindow(true);
        BoosterBuyWindow shop = Create<BoosterBuyWindow>(_resources.BuyWindow, frame.Content.SceneObject);
        shop.Initialize(GetIcon, buy, bought => HideShop(frame, type, bought), showAdButton, onAdBtnClicked);
        shop.SetBooster(type, price, count);
        // Passed as a function, so the balance can be read again after it changes.
        shop.SetCoinsCount(coinsCount);
        shop.CoinsPanelVisibility = false;
        _boosterWindow = frame;
        frame.Show();
        frame.OnShown += () =>
        {
            onShown();
            shop.CoinsPanelVisibility = true;
        };
        frame.OnHide += () =>
        {
            // A frame that closes after a newer shop has opened must not clear the newer one's
            // reference.
            if (_boosterWindow == frame)
            {
                _boosterWindow = null;
            }

            shop.CoinsPanelVisibility = false;
        };
        frame.OnHidden += () =>
        {
            // Runs when the frame is fully hidden, not when hiding starts, so purchasing mode
            // lasts until the shop has gone.
            onClose();
            frame.SceneObject.Destroy();
        };
    }

    public void ShowGift(BoosterType type, int count, Action addBooster, Action<Vector3> onCollected)
    {
        // Sent for each gift window, whether or not a tutorial block is loaded.
        BoostersTutorialBlock.SendStep(0);
        Window frame = _ui.CreateWindow(false);
        frame.SetAppearingType(Window.AppearingType.Center);
        BoosterGetWindow gift = Create<BoosterGetWindow>(_resources.GetWindow, frame.Content.SceneObject);
        gift.Initialize(type, count, GetIcon(type), () =>
        {
            // One reading serves as both the flight's end and the point given to onCollected,
            // where the tutorial later places its hand.
            Vector3 target = _panel.GetButtonPosition(type);
            // Must come before addBooster: the flight freezes the counts, so the added stock does
            // not show on the panel before the icon arrives.
            DropBoosterToPanel(gift.IconPosition, target, type, () => onCollected(target));
            addBooster();
            frame.Hide();
        });
        frame.Show();
        frame.OnHidden += () => frame.SceneObject.Destroy();
    }

    /// <summary>The gift's icon flies into the panel; the counts wait for it to land.</summary>
    public void DropBoosterToPanel(Vector3 oldPos, Vector3 newPos, BoosterType type, Action onComplete)
    {
        var flying = new SceneObject(FlyingIconName);
        flying.SetParent(_ui.Layers.Windows.SceneObject, false);
        flying.AddComponent<RectTransform>();
        Image image = flying.AddComponent<Image>();
        image.Sprite = GetIcon(type);
        image.SetNativeSize();
        _panel.FreezeCounts();
        flying.Transform.Position = oldPos;
        Tween.Scale(flying.Transform, FlightScale, FlightScaleTime);
        Tween.Move(flying.Transform, newPos, FlightTime).OnComplete(() =>
        {
            // Unfrozen before onComplete, which may open the next waiting gift and so start
            // another flight with its own freeze.
            _panel.CountFreezed = false;
            flying.Destroy();
            onComplete();
        });
    }

    public void UpdateBoosterCount() => _panel.UpdateBoostersCount();

    /// <summary>
    /// Reached after a purchase and after a rewarded video; with no shop open it does nothing.
    /// </summary>
    public void HideBoosterWindow() => _boosterWindow?.Hide();

    public void SetBoosterReminderActive(bool active, BoosterType type)
    {
        if (active)
        {
            _panel.SetBoosterReminderActive(type, true);
        }
        else
        {
            // Switching off ignores the type and clears the reminders of all kinds.
            _panel.DisableAllReminders();
        }
    }

    /// <summary>
    /// Throws on a missing template name or component, so a broken resource shows up here by name
    /// and not later as a null.
    /// </summary>
    private static T Create<T>(string? template, SceneObject parent)
        where T : Component
    {
        string name = template ?? throw new InvalidOperationException($"\"{BoostersUiResources.AssetName}\" has no {typeof(T).Name} template");
        return World.Current.Templates.Instantiate(name, parent).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template \"{name}\" has no {typeof(T).Name}");
    }

    /// <summary>A purchase replays the icon tap once the shop has closed and the level has resumed.</summary>
    private void HideShop(Window frame, BoosterType type, bool bought)
    {
        if (bought)
        {
            // Added after the handler from ShowBoosterShop, so it runs second: onClose has ended
            // the purchase by the time the tap is replayed.
            frame.OnHidden += () => _onBoosterClicked(type);
        }

        frame.Hide();
    }
}
