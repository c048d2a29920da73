/*
 * Shows an offer's remaining time on a button and refreshes it twice a second. Init supplies the
 * function that yields the time left, then Show starts a routine on the shared helper, which runs
 * until the time is up, Hide is called or the component is destroyed. Only one countdown is kept
 * at a time, through its stored handle.
 */
using System.Collections;
using Engine;
using Hobrel;

namespace Zor.Game.UI;

/// <summary>The farm HUD's countdown button of the running offer; it hides itself when the time is up.</summary>
public class OfferPanel : Component
{
    private const float RefreshSeconds = 0.5f;

    public Button? Button;
    public Engine.Text? Timer;
    public CanvasGroup? Group;

    private Func<TimeSpan>? _getTimeLeft;
    private RoutineHandle? _countdown;

    public Action? OnClicked;

    public bool IsShown { get; private set; }

    public void Init(Func<TimeSpan> getTimeLeft, bool show)
    {
        // Set before Show, because the countdown ends at once when it has no time source.
        _getTimeLeft = getTimeLeft;
        if (show)
        {
            Show();
        }
        else
        {
            Hide();
        }

        if (Button != null)
        {
            // Init may run repeatedly on one panel, so old listeners are cleared to keep a click
            // from firing twice. OnClicked is looked up at click time and can therefore be
            // assigned after Init.
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(() => OnClicked?.Invoke());
        }
    }

    public void Show()
    {
        IsShown = true;
        SetVisible(true);
        // A repeated Show would otherwise leave the earlier routine running beside the new one.
        StopCountdown();
        _countdown = Kit.Helper.StartRoutine(Countdown());
    }

    public void Hide()
    {
        IsShown = false;
        SetVisible(false);
        StopCountdown();
    }

    protected override void OnDestroy() => StopCountdown();

    private void SetVisible(bool visible)
    {
        if (Group != null)
        {
            Group.Alpha = visible ? 1f : 0f;
            Group.Interactable = visible;
            Group.BlocksRaycasts = visible;
        }

        Button?.SceneObject.SetActive(visible);
    }

    private IEnumerator Countdown()
    {
        while (_getTimeLeft != null && !SceneObject.IsDestroyed)
        {
            TimeSpan left = _getTimeLeft();
            if (left <= TimeSpan.Zero)
            {
                // The handle is dropped first so that Hide does not try to stop the routine it is
                // being called from.
                _countdown = null;
                Hide();
                yield break;
            }

            if (Timer != null)
            {
                Timer.Value = OfferTimeText.Format(left);
            }

            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    private void StopCountdown()
    {
        if (_countdown != null)
        {
            Kit.Helper.StopRoutine(_countdown);
            _countdown = null;
        }
    }
}
