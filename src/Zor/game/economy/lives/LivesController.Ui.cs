/*
 * Builds the lives counter and opens the lives popups from templates named in one resource map.
 * CreateUi has to run before the other methods, because it stores the UI controller and the
 * template names they read. The lives window receives its actions as callbacks, so a coin refill
 * or a finished video goes through the controller's own methods and then tells the caller. A popup
 * whose template name is missing is not opened.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;

namespace Zor.Game;

public partial class LivesController
{
    private UiController _ui = null!;
    private HeartsPanel? _panel;
    private string? _windowRes;
    private string? _addWindowRes;

    public HeartsPanel? Panel => _panel;

    public void OnLivesButtonClicked() => ShowHeartsWindow(Location.Farm, null, null);

    /// <summary>The lives window: refill for coins, or a video when this is the last life.</summary>
    public void ShowHeartsWindow(Location location, Action? onHeartsRestored, Action? onExit)
    {
        if (_windowRes == null)
        {
            Log.Error("\"lives_ui\" has no lives window");
            return;
        }

        Window window = _ui.CreateWindow(true);
        HeartsWindow content = World.Current.Templates.Instantiate(_windowRes, window.Content.SceneObject).GetComponent<HeartsWindow>()
            ?? throw new InvalidOperationException($"Template {_windowRes} is no lives window");
        content.HideWindow = window.Hide;
        // The threshold depends on the place: on the farm the last life means none left, while for
        // a level start or restart a count of 1 already qualifies. With Count 1, Farm gives false
        // and LevelRestart gives true.
        bool lastLive = location == Location.Farm ? Count < 1 : Count < 2;
        bool showAd = lastLive && _adsController.IsVideoReady(AdsController.KeyHearts);
        content.Initialize(
            this,
            () =>
            {
                // A refused payment leaves this window open and does not run the callback.
                if (TryRefillForCoins())
                {
                    window.Hide();
                    onHeartsRestored?.Invoke();
                }
            },
            onExit,
            lastLive,
            showAd,
            () => ShowHeartsVideo(onHeartsRestored));
        window.Show();
        window.OnHidden = window.SceneObject.Destroy;
    }

    /// <summary>The extra-hearts notice; on hiding it passes its heart's world position on.</summary>
    public void ShowAddHeartsWindow(int count, Action<Vector3>? onHide)
    {
        if (_addWindowRes == null)
        {
            return;
        }

        SceneObject made = World.Current.Templates.Instantiate(_addWindowRes, _ui.Layers.Windows.SceneObject);
        AdditionalHeartsWindow window = made.GetComponent<AdditionalHeartsWindow>()
            ?? throw new InvalidOperationException($"Template {_addWindowRes} is no extra-hearts window");
        // The icon position is read when the notice hides, not when it opens.
        window.Initialize(count, () => onHide?.Invoke(window.IconPos));
        window.Show();
    }

    /// <summary>
    /// Without a counter panel the zero vector is passed in place of its icon position.
    /// </summary>
    public void ShowFlyingReward(int count, Vector3 startPos, Action? onCompleteFlightOne, Action? onComplete) =>
        _ui.ShowFlyingReward(FlyingRewardWindow.RewardType.Live, count, startPos, _panel?.IconPos ?? Vector3.Zero, onCompleteFlightOne, onComplete);

    private void CreateUi(UiController ui)
    {
        _ui = ui;
        UiResourceMap map = Assets.Load<UiResourceMap>(EconomyTemplates.LivesUi);
        if (map.Panel != null)
        {
            SceneObject item = World.Current.Templates.Instantiate(map.Panel);
            _panel = item.GetComponent<HeartsPanel>();
            _panel?.Initialize(this);
            ui.AttachItemToPanel(item, UiScreen.Farm, UiPanel.Left);
        }

        _windowRes = map.Window;
        _addWindowRes = map.AddWindow;
    }
}
