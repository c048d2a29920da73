using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Level;

/// <summary>
/// One level tutorial text above the field. A new text while a text is shown closes the panel
/// first and opens it again with the new text, so a text never changes in place.
/// </summary>
public class LevelTutorialPanel : AppearingInterface
{
    /// <summary>How far above the given point the panel stands, in canvas units.</summary>
    public const float Raise = 150f;

    internal Text? _textLabel;
    private bool _isShowing;
    private Action? _onHideAction;

    internal bool IsShowing => _isShowing;

    /// <summary>Places the panel at a screen point, raised a little.</summary>
    public void Init(Vector2 topScreenPoint)
    {
        Transform.Position = new Vector3(topScreenPoint, Transform.Position.Z);
        RectTransform? rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.AnchoredPosition += new Vector2(0f, Raise);
        }
    }

    public void Show(string text)
    {
        if (_isShowing && !IsStillClosed)
        {
            // The last text queued wins.
            _onHideAction = () =>
            {
                SetText(text);
                Show();
            };
            base.Hide();
            return;
        }

        SetText(text);
        Show();
    }

    public override void Show()
    {
        _onHideAction = null;
        _isShowing = true;
        base.Show();
    }

    public void Hide(Action? onComplete)
    {
        _onHideAction = onComplete;
        base.Hide();
    }

    protected override void PlayOpenSound() => Audio.Instance.PlaySound("ui_show_level_tutorial");

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _isShowing = false;
        Action? then = _onHideAction;
        _onHideAction = null;
        then?.Invoke();
    }

    /// <summary>
    /// Asked to open but not opening yet (two texts in one frame): nothing has been seen, so the
    /// text is replaced at once; a close asked for now would never start, and the panel would stay shut.
    /// </summary>
    private bool IsStillClosed => ElementAnimator.GetCurrentAnimatorStateInfo(0).ShortNameHash == State.Closed;

    private void SetText(string text)
    {
        if (_textLabel != null)
        {
            _textLabel.Value = text;
        }
    }
}
