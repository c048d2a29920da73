/*
 * Mirrors the lives state in the HUD by polling. Initialize takes a first snapshot of the count
 * and the full and endless flags, and wires the buttons; each Update compares the source with that
 * snapshot and rewrites only what changed. The timers are the exception, as they are written on
 * every Update while their state applies. Until Initialize has run, Update does nothing.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>The HUD lives counter: the count, the restore or endless timer, and the state objects.</summary>
public class HeartsPanel : Component
{
    public const string Infinity = "∞";

    public Engine.Text? _heartsCount;
    public Engine.Text? _timer;
    public Engine.Text? _endlessTimer;
    public SceneObject[] _fullStateObjects = Array.Empty<SceneObject>();
    public SceneObject[] _restoringStateObjects = Array.Empty<SceneObject>();
    public SceneObject[] _endlessStateObjects = Array.Empty<SceneObject>();
    public Button[] _buttons = Array.Empty<Button>();
    public RectTransform? _icon;

    private IDisplayingLives? _lives;
    private bool _isFull;
    private bool _isEndless;
    private int _count;

    /// <summary>Where a flying heart aims: the centre of the icon as a world point.</summary>
    public Vector3 IconPos => _icon == null ? Transform.Position : IconCentre(_icon);

    public void Initialize(IDisplayingLives lives)
    {
        _lives = lives;
        _isFull = lives.IsFull;
        _isEndless = lives.IsEndless;
        _count = lives.Count;
        ApplyStateObjects();
        WriteCount();
        foreach (Button button in _buttons)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(lives.OnLivesButtonClicked);
        }
    }

    protected override void Update()
    {
        if (_lives == null)
        {
            return;
        }

        if (_lives.Count != _count)
        {
            _count = _lives.Count;
            WriteCount();
        }

        if (_lives.IsFull != _isFull)
        {
            _isFull = _lives.IsFull;
            ApplyStateObjects();
        }

        if (_lives.IsEndless != _isEndless)
        {
            _isEndless = _lives.IsEndless;
            // The count text depends on this flag as well: it switches between the infinity sign
            // and the number even if the count itself stayed the same.
            WriteCount();
            ApplyStateObjects();
        }

        // Tests the cached flags, which the checks above have just brought up to date.
        if (!_isFull && !_isEndless && _timer != null)
        {
            _timer.Value = LivesTimeText.Restore(_lives.Cooldown);
        }

        if (_isEndless && _endlessTimer != null)
        {
            _endlessTimer.Value = LivesTimeText.Endless(_lives.EndlessCooldown, _endlessTimer.Value);
        }
    }

    /// <summary>
    /// The rectangle is in the icon's local space, so its middle is found there first: X -20 with
    /// width 40 gives 0. TransformPoint then turns that into a world point.
    /// </summary>
    private static Vector3 IconCentre(RectTransform icon)
    {
        FloatRect rect = icon.Rect;
        var centre = new Vector3(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f), 0f);
        return icon.Transform.TransformPoint(centre);
    }

    private void WriteCount()
    {
        if (_heartsCount != null)
        {
            _heartsCount.Value = _isEndless ? Infinity : _count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Endless takes precedence over full, so exactly one of the three groups is switched on; with
    /// full and endless both true, only the endless objects show.
    /// </summary>
    private void ApplyStateObjects()
    {
        SetAll(_fullStateObjects, _isFull && !_isEndless);
        SetAll(_restoringStateObjects, !_isFull && !_isEndless);
        SetAll(_endlessStateObjects, _isEndless);
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (SceneObject item in objects)
        {
            item.SetActive(active);
        }
    }
}
