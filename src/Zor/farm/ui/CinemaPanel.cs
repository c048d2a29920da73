using System.Collections;
using System.Globalization;
using Engine;
using Hobrel;

/// <summary>
/// The farm HUD's watch-video panel. Active, a tap opens the confirmation; in its cool-down it counts
/// the minutes to the next video once a second and pulses its timer when tapped. The timer keeps
/// running while the panel is hidden and stops when the panel is destroyed.
/// </summary>
public class CinemaPanel : Component
{
    public const string AdKey = "ad_cinema";
    public const string TimerFormat = "Next in\n{0}h{1}m";

    internal CanvasGroup? _canvasGroup;
    internal Button? _button;
    internal SceneObject? _timerGO;
    internal Text? _timerText;
    internal bool _active;

    private Action? _onClick;
    private bool _isActive;
    private bool _isAnimatingClick;
    private Func<int>? _getTimeLeft;
    private RoutineHandle? _updateTimerRoutine;
    private Action? _onTimerFinished;

    public bool IsActive => _isActive;

    public bool IsTimerRunning => _updateTimerRoutine is { IsRunning: true };

    public bool IsAnimatingClick => _isAnimatingClick;

    public string TimerText => _timerText?.Value ?? string.Empty;

    public static string FormatTimer(int minutes) =>
        string.Format(CultureInfo.InvariantCulture, TimerFormat, minutes / 60, minutes % 60);

    public void Show(bool active, Action? onClick, Func<int>? getTimeLeft, Action? onTimerFinished)
    {
        _isActive = active;
        SceneObject.SetActive(true);
        _timerGO?.SetActive(!active);
        if (_canvasGroup != null)
        {
            _canvasGroup.BlocksRaycasts = true;
        }

        if (_button != null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(OnClick);
        }

        StopTimer();
        if (active)
        {
            _onClick = onClick;
            return;
        }

        _getTimeLeft = getTimeLeft;
        _onTimerFinished = onTimerFinished;
        _updateTimerRoutine = Kit.Helper.StartRoutine(UpdateTimer());
    }

    /// <summary>Switches the panel off; its timer goes on.</summary>
    public void Hide() => SceneObject.SetActive(false);

    public void OnClick()
    {
        if (_isActive)
        {
            _onClick?.Invoke();
            return;
        }

        if (_isAnimatingClick || _timerGO == null)
        {
            return;
        }

        _isAnimatingClick = true;
        Transform timer = _timerGO.Transform;
        Tween.Scale(timer, 1.2f, 0.2f).SetLoops(3, LoopType.Yoyo).SetLink(SceneObject).OnComplete(() =>
            Tween.Scale(timer, 1f, 0.2f).SetLink(SceneObject).OnComplete(() => _isAnimatingClick = false));
    }

    protected override void OnDestroy() => StopTimer();

    private void StopTimer()
    {
        if (_updateTimerRoutine != null)
        {
            Kit.Helper.StopRoutine(_updateTimerRoutine);
            _updateTimerRoutine = null;
        }
    }

    /// <summary>
    /// Once a second, the first at once. A cool-down found over calls its finish a second later, never
    /// inside the show that started the timer, so a finish that shows the cool-down again cannot recurse.
    /// </summary>
    private IEnumerator UpdateTimer()
    {
        bool first = true;
        while (!SceneObject.IsDestroyed)
        {
            int minutes = 0;
            if (_getTimeLeft != null)
            {
                minutes = _getTimeLeft();
                if (_timerText != null)
                {
                    _timerText.Value = FormatTimer(minutes);
                }
            }

            if (minutes <= 0 && !first && _onTimerFinished != null)
            {
                _onTimerFinished();
            }

            first = false;
            yield return Wait.Seconds(1f);
        }
    }
}
