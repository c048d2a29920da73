using System.Collections;
using System.Globalization;
using Engine;

namespace Zor;

/// <summary>
/// The developers' frame-rate overlay: frames counted over each second of game time, shown in a
/// box at the bottom-left corner. One counter lives through scene loads; any later one goes away.
/// </summary>
public class FPSCounter : Component
{
    /// <summary>The box's height as a share of the screen's smaller side.</summary>
    public const float HeightShare = 0.06f;

    public const float WidthToHeight = 2.5f;

    public const float FontToHeight = 0.75f;

    public const float SampleSeconds = 1f;

    private static bool _created;

    private int _framesCounter;
    private float _startTime;
    private float _fpsValue;
    private FloatRect _rect;
    private GuiStyle? _guiStyle;
    private bool _enabled;

    // One wait serves every sample (a wait holds only its length).
    private static readonly Wait SampleWait = Wait.Seconds(SampleSeconds);

    // The texts of the samples seen: the samples of a steady frame rate come back to a few texts, so
    // after a while a new sample makes no string. Bounded for a rate that wanders.
    private const int MostTexts = 1024;
    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);

    // The text shown, looked up again only when the sample changes.
    private string _fpsText = string.Empty;
    private float _fpsTextValue = float.NaN;

    /// <summary>The last sample, frames per second.</summary>
    public float FpsValue => _fpsValue;

    /// <summary>The box's rectangle once the first GUI pass has laid it out.</summary>
    public FloatRect Rect => _rect;

    /// <summary>The box's style once the first GUI pass has made it.</summary>
    public GuiStyle? Style => _guiStyle;

    /// <summary>Forgets the living counter; for tests.</summary>
    public static void Reset() => _created = false;

    protected override void Awake()
    {
        if (_created)
        {
            SceneObject.Destroy();
        }
        else
        {
            StartRoutine(Sampling());
            SceneObject.DontDestroyOnLoad();
            _created = true;
        }

        _enabled = true;
    }

    protected override void Update()
    {
        if (_created)
        {
            _framesCounter++;
        }
    }

    protected override void OnGUI()
    {
        if (!_enabled)
        {
            return;
        }

        if (_guiStyle == null)
        {
            Layout();
        }

        if (_fpsValue != _fpsTextValue)
        {
            _fpsTextValue = _fpsValue;
            _fpsText = TextOf(_fpsValue);
        }

        Gui.Box(_rect, _fpsText, _guiStyle);
    }

    /// <summary>The sample as "{0:F2}": formatted on the stack, a string made only for a text not seen yet.</summary>
    private string TextOf(float value)
    {
        Span<char> buffer = stackalloc char[64];
        if (!value.TryFormat(buffer, out int written, "F2", CultureInfo.InvariantCulture))
        {
            return value.ToString("F2", CultureInfo.InvariantCulture);
        }

        ReadOnlySpan<char> formatted = buffer[..written];
        if (_texts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(formatted, out string? known))
        {
            return known;
        }

        string text = new(formatted);
        if (_texts.Count < MostTexts)
        {
            _texts.Add(text);
        }

        return text;
    }

    /// <summary>The box's text size on a screen.</summary>
    public static int FontSizeFor(System.Numerics.Vector2 screen) => (int)MathF.Floor(FontToHeight * BoxHeight(screen));

    private static float BoxHeight(System.Numerics.Vector2 screen) => MathF.Min(screen.X * HeightShare, screen.Y * HeightShare);

    private void Layout()
    {
        System.Numerics.Vector2 screen = CameraUtils.GetScreenSize();
        float h = BoxHeight(screen);
        _rect = new FloatRect(0f, screen.Y - h, WidthToHeight * h, h);
        _guiStyle = new GuiStyle(Gui.Skin.Box)
        {
            Alignment = TextAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            FontSize = FontSizeFor(screen),
            TextColor = Color.White,
        };
    }

    private IEnumerator Sampling()
    {
        while (true)
        {
            float now = Time.UnscaledNow;
            float elapsed = now - _startTime;
            _fpsValue = elapsed > 0f ? _framesCounter / elapsed : 0f;
            _framesCounter = 0;
            _startTime = now;
            yield return SampleWait;
        }
    }
}
