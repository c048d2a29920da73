/*
 * Collects log messages into a short rolling list and draws that list over the game when asked.
 * Ensure creates the one console and relies on Awake to publish it in Instance and subscribe to
 * the log, so messages gather while it is hidden. Show and Hide only flip IsShown, which OnGUI
 * checks before drawing. The subscription lasts until OnDestroy.
 */
using System.Globalization;
using Engine;

namespace Zor.Cheater;

/// <summary>
/// The developer console overlay: the latest log lines in a box over the top of the screen, with a
/// "Close" button. It keeps the lines from the moment it is made, shown or not.
/// </summary>
public class DevConsole : Component
{
    public const int KeptLines = 20;

    public const string ObjectName = "[CONSOLE]";

    private readonly List<string> _lines = new();
    private GuiStyle? _textStyle;
    private GuiStyle? _closeStyle;

    public static DevConsole? Instance { get; private set; }

    public bool IsShown { get; private set; }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The living console, made and kept across scene loads the first time.</summary>
    public static DevConsole Ensure()
    {
        // Instance can still refer to a console whose scene object was destroyed, so both are
        // checked before reuse.
        if (Instance is { } living && !living.SceneObject.IsDestroyed)
        {
            return living;
        }

        var console = new SceneObject(ObjectName).AddComponent<DevConsole>();
        console.SceneObject.DontDestroyOnLoad();
        return console;
    }

    public static void Show() => Ensure().IsShown = true;

    public static void Reset() => Instance = null;

    public void Hide() => IsShown = false;

    protected override void Awake()
    {
        Instance = this;
        Log.OnMessage += OnMessage;
    }

    protected override void OnDestroy()
    {
        Log.OnMessage -= OnMessage;
        // Only the current console clears the reference, so destroying an older one leaves its
        // successor reachable.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnGUI()
    {
        if (!IsShown)
        {
            return;
        }

        System.Numerics.Vector2 screen = CameraUtils.GetScreenSize();
        float rowHeight = screen.X * 0.03f;
        _textStyle ??= new GuiStyle(Gui.Skin.Box)
        {
            Alignment = TextAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            FontSize = (int)(rowHeight * 0.8f),
            Margin = 10,
        };
        _closeStyle ??= new GuiStyle(Gui.Skin.Button) { FontSize = (int)(rowHeight * 1.2f) };
        // One row per kept line plus 20 for the style's margin of 10 above and below: a width of
        // 1000 gives rows of 30 and a box 620 high.
        var box = new FloatRect(0f, 0f, screen.X, (rowHeight * KeptLines) + 20f);
        Gui.Box(box, string.Join("\n", _lines), _textStyle);
        var close = new FloatRect(screen.X * 0.75f, box.YMax, screen.X * 0.25f, rowHeight * 2.5f);
        if (Gui.Button(close, "Close", _closeStyle))
        {
            Hide();
        }
    }

    private void OnMessage(LogLevel level, string message)
    {
        string line = level == LogLevel.Info ? message : string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", level, message);
        // A message with line breaks is flattened to a single entry, because KeptLines counts
        // entries and the box height is derived from it.
        _lines.Add(line.ReplaceLineEndings(" "));
        if (_lines.Count > KeptLines)
        {
            _lines.RemoveAt(0);
        }
    }
}
