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

    // The text shown, made again only when the sample changes.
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
            _fpsText = _fpsValue.ToString("F2", CultureInfo.InvariantCulture);
        }

        Gui.Box(_rect, _fpsText, _guiStyle);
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
            yield return Wait.Seconds(SampleSeconds);
        }
    }
}
