using System.Numerics;
using Engine;
using Zor.Game;

namespace Zor.Cheater;

/// <summary>
/// The debug cheat menu, drawn with the immediate-mode GUI over the game. A small square toggle in
/// the top-right corner opens it; open, it shows the column of modules and, to its left, the chosen
/// module's cheats. Its module registry is shared by the whole process: controllers add their modules
/// when they are built, the menu lists them in registration order. While the menu is open the UI's
/// event system is off, so touches reach only the menu.
/// </summary>
public class CheaterView : Component, ICheaterViewStylesGetter
{
    /// <summary>The name of the scene object that holds the one view.</summary>
    public const string ObjectName = "[CHEATER]";

    public const int InitialButtonSize = 75;

    /// <summary>How far the whole menu moves down when shifted.</summary>
    public const float ShiftHeight = 100f;

    // Room left beside a column's content for its scroll thumb.
    private const float ScrollBarRoom = 20f;

    private static readonly List<ICheaterModule> _cheaterModules = new();

    private bool _shown;
    private bool _isInitialized;
    private FloatRect _buttonRect;
    private FloatRect _menuScrollRect;
    private FloatRect _moduleScrollRect;
    private GuiStyle? _cheaterVisibleButtonStyle;
    private GuiStyle? _cheaterInvisibleButtonStyle;
    private GuiStyle? _transparentButtonStyle;
    private List<ICheaterModule> _activeModules = new();
    private Vector2 _scrollPosition = Vector2.Zero;
    private Vector2 _scrollPositionModule = Vector2.Zero;
    private ICheaterModule? _selectedModule;
    private bool _isCheaterEnabled;
    private bool _isVisible = true;
    private bool _isShifted;
    private SceneRegistry? _scenes;

    /// <summary>The standard row height in screen pixels.</summary>
    public static int DefaultButtonSize { get; private set; } = InitialButtonSize;

    /// <summary>The one view, set by <see cref="Init"/>.</summary>
    public static CheaterView? Instance { get; private set; }

    /// <summary>The registered modules, in registration order.</summary>
    public static IReadOnlyList<ICheaterModule> Modules => _cheaterModules;

    public GuiStyle? ButtonStyle { get; private set; }

    public GuiStyle? SelectedButtonStyle { get; private set; }

    /// <summary>The toggle's look: tinted while visible, transparent while hidden.</summary>
    public GuiStyle? CheaterButtonStyle => _isVisible ? _cheaterVisibleButtonStyle : _cheaterInvisibleButtonStyle;

    /// <summary>Whether the menu sits lower by <see cref="ShiftHeight"/>; setting it lays the menu out again.</summary>
    public bool IsShifted
    {
        get => _isShifted;
        set
        {
            _isShifted = value;
            UpdateRects();
        }
    }

    public bool IsShown => _shown;

    public bool IsVisible => _isVisible;

    /// <summary>Whether anything is drawn: set by <see cref="CreateModules"/>.</summary>
    public bool IsCheaterEnabled => _isCheaterEnabled;

    public IReadOnlyList<ICheaterModule> ActiveModules => _activeModules;

    public ICheaterModule? SelectedModule => _selectedModule;

    public FloatRect ButtonRect => _buttonRect;

    public FloatRect MenuScrollRect => _menuScrollRect;

    public FloatRect ModuleScrollRect => _moduleScrollRect;

    public static void AddModule(ICheaterModule cheaterModule) => _cheaterModules.Add(cheaterModule);

    public static void RemoveModule(ICheaterModule cheaterModule) => _cheaterModules.Remove(cheaterModule);

    /// <summary>
    /// The set-up of a scene that holds the menu: the first time, a view kept across scene loads is
    /// made, initialised and given its modules; when the view already lives (the start scene loaded
    /// again after the save was cleared), no twin is made and the living view starts its registry
    /// afresh, so the controllers built next register into an empty list.
    /// </summary>
    public static CheaterView SetUpInScene()
    {
        DevConsole.Ensure();
        if (Instance is { } living && !living.SceneObject.IsDestroyed)
        {
            living.CreateModules();
            return living;
        }

        CheaterView view = new SceneObject(ObjectName).AddComponent<CheaterView>();
        view.Init();
        view.CreateModules();
        return view;
    }

    /// <summary>The set-up in a scene of a build that has the menu: every build but production.</summary>
    public static void SetUpInSceneOutsideProduction()
    {
        if (GameInfo.IsNotProduction)
        {
            SetUpInScene();
        }
    }

    /// <summary>Empties the registry, forgets the view and restores the row height; for tests.</summary>
    public static void Reset()
    {
        _cheaterModules.Clear();
        DefaultButtonSize = InitialButtonSize;
        Instance?.Unsubscribe();
        Instance = null;
    }

    /// <summary>Makes this the one view, keeps it through scene loads, lays it out and closes it on every scene change.</summary>
    public void Init()
    {
        Instance = this;
        SceneObject.DontDestroyOnLoad();
        UpdateRects();
        Unsubscribe();
        _scenes = World.Current.Scenes;
        _scenes.OnSceneLoaded += OnSceneChanged;
    }

    /// <summary>Turns the menu on and starts the registry with the Start module.</summary>
    public void CreateModules()
    {
        _isCheaterEnabled = true;
        _cheaterModules.Clear();
        AddModule(new StartCheaterModule(() => SetShown(false, true)));
        _isInitialized = true;
    }

    /// <summary>
    /// Opens or closes the menu. With <paramref name="changeInputState"/> the UI's event system is off
    /// while the menu is open. Opening forgets the chosen module and lists the modules active now.
    /// </summary>
    public void SetShown(bool value, bool changeInputState)
    {
        _shown = value;
        if (changeInputState && World.CurrentOrNull?.GetSystem<EventSystem>() is { } events)
        {
            events.Enabled = !value;
        }

        if (value)
        {
            _selectedModule = null;
            _activeModules = _cheaterModules.Where(m => m.IsActive).ToList();
        }
    }

    /// <summary>Flips the toggle between tinted and transparent; the frame-rate overlay follows it.</summary>
    public void SwitchVisibility()
    {
        _isVisible = !_isVisible;
        if (World.Current.FindFirst<FPSCounter>(includeInactive: true) is { } counter)
        {
            counter.Enabled = _isVisible;
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnGUI()
    {
        if (!_isCheaterEnabled)
        {
            return;
        }

        if (ButtonStyle == null)
        {
            MakeStyles();
        }

        if (!_shown)
        {
            if (Gui.Button(_buttonRect, string.Empty, CheaterButtonStyle))
            {
                SetShown(true, true);
            }

            return;
        }

        if (Gui.Button(_buttonRect, "X", CheaterButtonStyle) && _isInitialized)
        {
            SetShown(false, true);
            return;
        }

        DrawModuleColumn();
        DrawCheatColumn();
    }

    private void OnSceneChanged(string scene) => SetShown(false, true);

    private void Unsubscribe()
    {
        if (_scenes != null)
        {
            _scenes.OnSceneLoaded -= OnSceneChanged;
            _scenes = null;
        }
    }

    private void UpdateRects()
    {
        Vector2 screen = CameraUtils.GetScreenSize();
        float column = screen.X * 0.45f;
        DefaultButtonSize = (int)(column * 0.3f);
        float top = _isShifted ? ShiftHeight : 0f;
        _buttonRect = new FloatRect(screen.X * 0.9f, top, screen.X * 0.1f, screen.X * 0.1f);
        _menuScrollRect = new FloatRect(screen.X * 0.45f, top, column, screen.Y - top);
        _moduleScrollRect = new FloatRect(0f, top, column, screen.Y - top);
    }

    private void DrawModuleColumn()
    {
        ICheaterModule[] modules = _activeModules.ToArray();
        float width = _menuScrollRect.Width;
        var content = new FloatRect(0f, 0f, width - ScrollBarRoom, DefaultButtonSize * modules.Length);
        _scrollPosition = Gui.BeginScrollView(_menuScrollRect, _scrollPosition, content);
        for (int i = 0; i < modules.Length; i++)
        {
            ICheaterModule module = modules[i];
            GuiStyle? style = module == _selectedModule ? SelectedButtonStyle : ButtonStyle;
            if (Gui.Button(new FloatRect(0f, DefaultButtonSize * i, width, DefaultButtonSize), module.Name, style))
            {
                _selectedModule = module;
                _scrollPositionModule = Vector2.Zero;
            }
        }

        Gui.EndScrollView();
    }

    private void DrawCheatColumn()
    {
        if (_selectedModule == null)
        {
            return;
        }

        Cheat[] cheats = _selectedModule.Cheats;
        float width = _moduleScrollRect.Width;
        var content = new FloatRect(0f, 0f, width - ScrollBarRoom, cheats.Sum(c => c.Height));
        _scrollPositionModule = Gui.BeginScrollView(_moduleScrollRect, _scrollPositionModule, content);
        float y = 0f;
        foreach (Cheat cheat in cheats)
        {
            var rect = new FloatRect(1f, y + 1f, width - 2f, cheat.Height - 2f);
            y += cheat.Height;
            if (cheat.OnDraw == null)
            {
                if (Gui.Button(rect, cheat.Name ?? string.Empty, ButtonStyle))
                {
                    cheat.OnClicked?.Invoke();
                }

                continue;
            }

            cheat.OnDraw(rect);
            if (cheat.DrawClickOverlay && Gui.Button(rect, string.Empty, _transparentButtonStyle))
            {
                cheat.OnClicked?.Invoke();
            }
        }

        Gui.EndScrollView();
    }

    private void MakeStyles()
    {
        _cheaterVisibleButtonStyle = Centred(Gui.Skin.Label);
        _cheaterVisibleButtonStyle.SetAllBackgrounds(new Color(1f, 0f, 1f, 0.2f));
        _cheaterInvisibleButtonStyle = Centred(_cheaterVisibleButtonStyle);
        _cheaterInvisibleButtonStyle.SetAllBackgrounds(new Color(1f, 0f, 1f, 0f));
        _transparentButtonStyle = Centred(Gui.Skin.Label);
        _transparentButtonStyle.Background = new Color(0.5f, 0.5f, 0.5f, 0f);
        _transparentButtonStyle.HoverBackground = new Color(0.5f, 0.5f, 0.5f, 0.2f);
        _transparentButtonStyle.PressedBackground = new Color(0.5f, 0.5f, 0.5f, 0.4f);

        GuiStyle button = Centred(Gui.Skin.Button);
        button.FontSize = DefaultButtonSize / 3;
        button.SetAllTextColors(Color.Black);
        button.Background = new Color(1f, 1f, 1f, 1f);
        button.HoverBackground = new Color(0.8f, 0.8f, 0.8f, 1f);
        button.PressedBackground = new Color(0.4f, 0.4f, 0.4f, 1f);
        ButtonStyle = button;

        GuiStyle selected = new(button);
        selected.SetAllBackgrounds(new Color(0.6f, 0.6f, 0.6f, 1f));
        SelectedButtonStyle = selected;
    }

    private static GuiStyle Centred(GuiStyle basis) => new(basis)
    {
        Margin = 5,
        Alignment = TextAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
    };
}
