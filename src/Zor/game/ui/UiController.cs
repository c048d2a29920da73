using System.Numerics;
using Engine;
using Hobrel;
using Zor.Extentions;
using Zor.Game.Model;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;
using Zor.Game.UI.Tutorial;
using Zor.Level.UI;

namespace Zor.Game;

/// <summary>
/// The one root of the game's UI: the layers, the six HUD panels, modal windows on the Windows
/// layer, and the services built on them: alerts, text popups, flying rewards, the purchase
/// overlay, the loading curtain, speech bubbles and the guided tutorial overlay.
/// </summary>
public class UiController : ITutorialUi
{
    /// <summary>How long after showing the panels their completion runs, whatever their animations.</summary>
    public const float ShowPanelsDelay = 0.5f;

    private static readonly UiScreen[] Screens = { UiScreen.Farm, UiScreen.Level };
    private static readonly UiPanel[] Sides = { UiPanel.Left, UiPanel.Right, UiPanel.Top };

    private readonly GameUiResourceMap _resources;
    private readonly SmilesUiResources _smiles;
    private readonly Dictionary<string, Panel> _panels;
    private UiOverlay? _overlay;
    private TutorialWindow? _tutorialWindow;

    public UiController(UiLayers layers, Camera? camera, BaseSettings.UiSettings settings)
    {
        _panels = new Dictionary<string, Panel>();
        SetUpCanvases(layers, settings);
        CameraUtils.Init(camera, layers.Root.RectTransform);
        Layers = layers;
        Height = layers.Root.RectTransform.Size.Y;
        _resources = Assets.Load<GameUiResourceMap>(GameUiResourceMap.AssetName);
        _smiles = Assets.Load<SmilesUiResources>(SmilesUiResources.AssetName);
        foreach (UiScreen screen in Screens)
        {
            foreach (UiPanel side in Sides)
            {
                CreatePanel(screen, side);
            }
        }
    }

    public UiLayers Layers { get; }

    public GameUiResourceMap GameUiResources => _resources;

    /// <summary>The height of the root canvas in canvas units, taken once.</summary>
    public float Height { get; }

    /// <summary>Whether anything (window, popup, flying reward, curtain, tutorial) is on the Windows layer.</summary>
    public bool HasWindows => Layers.Windows.SceneObject.Children.Any(c => !c.DestroyPending);

    /// <summary>The Panels layer made lower by the status bar; only true acts.</summary>
    public bool IsShifted
    {
        set
        {
            if (value)
            {
                Layers.Panels.SizeDelta = new Vector2(0f, UiLayers.SizeOffset);
                Layers.Panels.AnchoredPosition = new Vector2(0f, UiLayers.PosOffset);
            }
        }
    }

    /// <summary>The key "{screen}.{panel}" of a HUD panel.</summary>
    public static string PanelId(UiScreen screen, UiPanel panel) => $"{screen}.{panel}";

    public bool HasWindow<T>()
        where T : class => Layers.Windows.SceneObject.GetComponentInChildren<T>() != null;

    public void AttachItemToPanel(SceneObject item, UiScreen screen, UiPanel panel) =>
        item.SetParent(_panels[PanelId(screen, panel)].SceneObject, false);

    public void ShowPanels(UiScreen screen, Action? onComplete)
    {
        ForPanels(screen, p => p.Show());
        Kit.Helper.DoAfterDelay(ShowPanelsDelay, onComplete);
    }

    public void HidePanels(UiScreen screen) => ForPanels(screen, p => p.Hide());

    public void ShowPanelsInstant(UiScreen screen) => ForPanels(screen, p => p.SetVisibilityInstant(true));

    public void ClearPanels(UiScreen screen) => ForPanels(screen, p => p.Clear());

    public void SetPanelsInteractable(UiScreen screen, bool isInteractable) => ForPanels(screen, p => p.SetInteractable(isInteractable));

    internal Panel GetPanel(UiScreen screen, UiPanel panel) => _panels[PanelId(screen, panel)];

    /// <summary>The common window frame on the Windows layer; the caller follows the window protocol.</summary>
    public Window CreateWindow(bool closable)
    {
        Window window = Instantiate<Window>(_resources.Window, nameof(GameUiResourceMap.Window), Layers.Windows);
        window.SetClosable(closable);
        return window;
    }

    public Window CreateCustomWindow(string template) => Instantiate<Window>(template, template, Layers.Windows);

    /// <summary>A transparent full-layer click catcher on the Overlay layer (over) or the Background layer.</summary>
    public Interceptor ShowInterceptor(bool over)
    {
        var node = new SceneObject("Interceptor");
        node.SetParent((over ? Layers.Overlay : Layers.Background).SceneObject, false);
        node.AddComponent<RectTransform>().StretchToParent();
        node.AddComponent<Image>().Color = Color.Clear;
        return node.AddComponent<Interceptor>();
    }

    public void ShowLoadingWindow(Action? onShow, Action? onHide) =>
        Instantiate<LoadingWindow>(_resources.LoadingWindow, nameof(GameUiResourceMap.LoadingWindow), Layers.Windows).Initialize(onShow, onHide);

    /// <summary>Switches the effects of every element below the parent, at any depth.</summary>
    public void ChangeFxActivity(Transform parent, bool value)
    {
        foreach (Transform node in parent.GetChildrenRecursively())
        {
            IUiWithFx? element = node.SceneObject.GetComponent<IUiWithFx>();
            if (element != null)
            {
                element.FxActivity = value;
            }
        }
    }

    /// <summary>An alert in a window: closable by its background only when it has no OK handler.</summary>
    public void ShowSimpleAlert(string textKey, bool changeTitle, Action? onOkClicked)
    {
        Window window = CreateWindow(onOkClicked == null);
        SimpleAlert alert = Instantiate<SimpleAlert>(_resources.SimpleAlert, nameof(GameUiResourceMap.SimpleAlert), window.Content);
        alert.HideWindow = window.Hide;
        alert.Show(textKey, changeTitle, onOkClicked ?? window.Hide);
        window.Show();
        window.OnHidden = () => window.SceneObject.Destroy();
    }

    /// <summary>One popup at a time: the ones on the Windows layer go first.</summary>
    public PopupText CreatePopup()
    {
        DestroyItems<PopupText>(Layers.Windows);
        return Instantiate<PopupText>(_resources.PopupText, nameof(GameUiResourceMap.PopupText), Layers.Windows);
    }

    public void ShowPopup(string textKey, object?[]? parameters, Vector3 worldPosition, Vector2 offset, Action? onShown)
    {
        PopupText popup = CreatePopup();
        popup.Initialize(textKey, parameters, worldPosition, offset);
        AddShown(popup, onShown);
    }

    public void ShowPopup(string textKey, object?[]? parameters, Vector2 canvasPosition, Action? onShown)
    {
        PopupText popup = CreatePopup();
        popup.Initialize(textKey, parameters, canvasPosition);
        AddShown(popup, onShown);
    }

    public void ShowFlyingReward(FlyingRewardWindow.RewardType type, int count, Vector3 startPos, Vector3 targetPos, Action? onCompleteFlightOne, Action? onComplete)
    {
        FlyingRewardWindow window = Instantiate<FlyingRewardWindow>(_resources.FlyingRewardWindow, nameof(GameUiResourceMap.FlyingRewardWindow), Layers.Windows);
        window.Initialize(type, count, startPos, targetPos, onCompleteFlightOne, onComplete);
        window.Show();
    }

    public void ShowOverlay(Action? onComplete)
    {
        _overlay = Instantiate<UiOverlay>(_resources.Overlay, nameof(GameUiResourceMap.Overlay), Layers.Overlay);
        _overlay.Show(onComplete);
    }

    public void HideOverlay()
    {
        UiOverlay? overlay = _overlay;
        overlay?.Hide(() =>
        {
            // A newer overlay shown during the fade stays remembered.
            if (_overlay == overlay)
            {
                _overlay = null;
            }
        });
    }

    /// <summary>Replaces any overlay at once (without its callbacks) by one built from the step.</summary>
    public void ShowTutorial(TutorialBuilder builder)
    {
        if (_tutorialWindow != null && !_tutorialWindow.IsDestroyed)
        {
            _tutorialWindow.SceneObject.DestroyImmediate();
        }

        builder.PopupCatSmileSprite = _smiles.GetSmileIcon(builder.PopupCatSmile);
        TutorialWindow window = Instantiate<TutorialWindow>(_resources.Tutorial, nameof(GameUiResourceMap.Tutorial), Layers.Windows);
        _tutorialWindow = window;
        window.Initialize(builder, () =>
        {
            if (_tutorialWindow == window)
            {
                _tutorialWindow = null;
            }

            window.SceneObject.Destroy();
        });
        window.Show();
    }

    public void HideTutorial()
    {
        if (_tutorialWindow != null && !_tutorialWindow.IsDestroyed)
        {
            _tutorialWindow.Hide();
        }
    }

    /// <summary>A popup-type bubble of the smiles' sprites on the Background layer, following the target.</summary>
    public void ShowBubble(IEnumerable<Message.Smile> smiles, Transform target, Vector2 offset, Bubble.Direction dir, float scale, Action? onShown)
    {
        Bubble bubble = Instantiate<Bubble>(_resources.Bubble, nameof(GameUiResourceMap.Bubble), Layers.Background);
        bubble.Initialize(Bubble.BubbleType.Popup, smiles.Select(_smiles.GetSmileIcon).ToList());
        bubble.SetLayout(target, offset, dir, scale);
        bubble.Show();
        if (onShown != null)
        {
            bubble.OnShown += onShown;
        }
    }

    public void HideAllBubbles() => DestroyItems<Bubble>(Layers.Background);

    private static void SetUpCanvases(UiLayers layers, BaseSettings.UiSettings settings)
    {
        // The engine's canvases are screen overlays: the camera, plane distance and sorting layer of
        // the settings have nothing to drive; the Background layer still draws below the rest.
        _ = settings;
        Canvas? background = layers.Background.GetComponent<Canvas>() ?? layers.Background.SceneObject.AddComponent<Canvas>();
        background.OverrideSorting = true;
        background.SortingOrder = layers.Root.SortingOrder - 1;
    }

    private static void AddShown(PopupText popup, Action? onShown)
    {
        if (onShown != null)
        {
            popup.OnShown += onShown;
        }
    }

    /// <summary>Destroys the direct children of a layer that carry the kind; they stop at once.</summary>
    private static void DestroyItems<T>(RectTransform layer)
        where T : class
    {
        foreach (SceneObject child in layer.SceneObject.Children.ToArray())
        {
            if (child.GetComponent<T>() != null)
            {
                child.SetActive(false);
                child.Destroy();
            }
        }
    }

    private static T Instantiate<T>(string? template, string what, Component parent)
        where T : class => Instantiate<T>(template, what, parent.SceneObject);

    private static T Instantiate<T>(string? template, string what, Transform parent)
        where T : class => Instantiate<T>(template, what, parent.SceneObject);

    private static T Instantiate<T>(string? template, string what, SceneObject parent)
        where T : class
    {
        string name = template ?? throw new InvalidOperationException($"\"{GameUiResourceMap.AssetName}\" has no {what} template");
        SceneObject made = World.Current.Templates.Instantiate(name, parent);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }

    private void CreatePanel(UiScreen screen, UiPanel side)
    {
        string? template = side switch
        {
            UiPanel.Left => _resources.LeftPanel,
            UiPanel.Right => _resources.RightPanel,
            UiPanel.Top => _resources.TopPanel,
            _ => throw new ArgumentOutOfRangeException("panel", side, "Unknown panel side"),
        };
        Panel panel = Instantiate<Panel>(template, side + "Panel", Layers.Panels);
        _panels[PanelId(screen, side)] = panel;
        panel.SceneObject.Name += $" ({screen})";
    }

    private void ForPanels(UiScreen screen, Action<Panel> act)
    {
        foreach (UiPanel side in Sides)
        {
            act(_panels[PanelId(screen, side)]);
        }
    }
}
