using System.Collections;
using Engine;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>
/// The splash that shows what a new wish is merged from: two ingredients and the result. It hides
/// by itself two seconds after it has opened, or earlier when tapped; once closed it runs its
/// completion and removes itself.
/// </summary>
public class NewRecipeSplash : AppearingInterface
{
    public const float AutoHideDelay = 2f;

    internal Image? _itemA;
    internal Image? _itemB;
    internal Image? _result;
    internal Button? _hideButton;

    private RoutineHandle? _autoHide;
    private Action? _onComplete;

    /// <summary>How often the splash was asked to hide, by its button or by the timer.</summary>
    internal int HideRequests { get; private set; }

    internal bool IsAutoHideRunning => _autoHide is { IsRunning: true };

    public void Initialize(Sprite from, Sprite to, Action? onComplete)
    {
        SetSprite(_itemA, from);
        SetSprite(_itemB, from);
        SetSprite(_result, to);
        _onComplete = onComplete;
        if (_hideButton != null)
        {
            _hideButton.OnClick.RemoveAllListeners();
            _hideButton.OnClick.AddListener(Hide);
        }
    }

    public override void Hide()
    {
        HideRequests++;
        base.Hide();
    }

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        _autoHide = StartRoutine(HideLater());
    }

    protected override void OnCloseStart()
    {
        base.OnCloseStart();
        StopRoutine(_autoHide);
        _autoHide = null;
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _onComplete?.Invoke();
        SceneObject.Destroy();
    }

    private static void SetSprite(Image? image, Sprite sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(AutoHideDelay);
        _autoHide = null;
        Hide();
    }
}
