using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>
/// The modal window frame: a background behind a content container. Shown and hidden by its
/// animator; its owner destroys it in <see cref="OnHidden"/>. Windows are never reused.
/// </summary>
public class Window : AppearingInterface
{
    internal RectTransform? _content;
    internal Button? _background;
    internal AnimatorController? _fallAnimations;
    internal AnimatorController? _centerAnimations;

    /// <summary>Run when closing has finished; the owner destroys the window here.</summary>
    public Action? OnHidden;

    /// <summary>Run when closing starts.</summary>
    public Action? OnHide;

    /// <summary>Run when opening has finished.</summary>
    public Action? OnShown;

    public enum AppearingType
    {
        Fall = 0,
        Center = 1,
    }

    /// <summary>Where the content is created.</summary>
    public Transform Content => (_content ?? throw new InvalidOperationException($"{Name} has no content container")).Transform;

    /// <summary>True: a background click hides the window; false: the background ignores clicks.</summary>
    public void SetClosable(bool isClosable)
    {
        if (_background == null)
        {
            return;
        }

        if (isClosable)
        {
            _background.OnClick.AddListener(Hide);
        }
        else
        {
            _background.OnClick.RemoveAllListeners();
        }
    }

    public void SetAppearingType(AppearingType type)
    {
        ElementAnimator.Controller = type switch
        {
            AppearingType.Fall => _fallAnimations,
            AppearingType.Center => _centerAnimations,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown appearing type"),
        };

        // The new controller brings a new relay.
        BindStateRelay();
    }

    /// <summary>Moves the window under a parent and makes the frame fill it.</summary>
    public void SetParent(SceneObject parent)
    {
        SceneObject.SetParent(parent, false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalPosition = Vector3.Zero;
        RectTransform? rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
    }

    protected override void PlayOpenSound() => Audio.Instance.PlaySound("ui_show_window");

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        OnShown?.Invoke();
    }

    protected override void OnCloseStart()
    {
        base.OnCloseStart();
        OnHide?.Invoke();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        OnHidden?.Invoke();
    }
}
