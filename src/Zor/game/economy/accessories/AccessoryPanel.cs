/*
 * Shows the enabled accessory sets as a sorted row of elements that opens and closes with the
 * AppearingInterface animation. Initialize makes one element per enabled set and keeps it in
 * _elements; each Show then sorts those same elements again. Show and Hide only start the
 * animation, while OnOpenFinish and OnCloseFinish complete it, switch the input blocker and raise
 * the matching events. Initialize has to come before Show, because without a controller nothing is
 * ordered and FirstButton stays null.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.UI;

/// <summary>
/// The panel of the four accessory sets: crafted sets first, then sets with pieces, then the rest;
/// each set is one element made from the element template.
/// </summary>
public class AccessoryPanel : AppearingInterface
{
    public Transform? _contentRoot;
    public string? _buttonTemplate;
    public Button? _inputBlocker;
    public Button? _buttonClose;

    /// <summary>
    /// Filled once in Initialize; OrderElements looks up each enabled type here, so a type enabled
    /// later would throw.
    /// </summary>
    private readonly Dictionary<AccessoryType, SceneObject> _elements = new();
    private IAccessoryControllerForUi? _controller;
    /// <summary>
    /// True from the start of an opening or closing until its finish callback; meanwhile Show does
    /// nothing.
    /// </summary>
    private bool _isAnimating;

    public event Action OnShown = () => { };

    public event Action OnHidden = () => { };

    public event Action OnShowFinished = () => { };

    /// <summary>
    /// The element in first place after the last ordering. It is null before the first Show and
    /// when no set is enabled.
    /// </summary>
    public SceneObject? FirstButton { get; private set; }

    public void Initialize(IAccessoryControllerForUi controller, Action<bool>? showPopup)
    {
        _controller = controller;
        Transform root = _contentRoot ?? Transform;
        foreach (AccessoryType type in controller.EnabledAccessories)
        {
            string template = _buttonTemplate ?? throw new InvalidOperationException("The accessory panel has no element template");
            SceneObject element = World.Current.Templates.Instantiate(template, root.SceneObject);
            element.SetActive(true);
            AccessoryType elementType = type;
            // Runs on a tap that can neither wear nor craft the set. The pieces are counted at
            // that moment, and the popup gets true when the player holds at least one.
            element.GetComponent<AccessoryPanelElement>()!.Init(type, controller, () => showPopup?.Invoke(controller.PiecesAvailable(elementType) > 0));
            _elements[type] = element;
        }

        _inputBlocker?.OnClick.AddListener(Hide);
        _buttonClose?.OnClick.AddListener(Hide);
    }

    public override void Show()
    {
        if (_isAnimating)
        {
            return;
        }

        // Raised before the elements are sorted, so a handler still sees FirstButton from the
        // previous opening.
        OnShown();
        _isAnimating = true;
        base.Show();
        OrderElements();
    }

    public override void Hide()
    {
        _isAnimating = true;
        base.Hide();
    }

    public void ShowCloseButtonAttention()
    {
        if (_buttonClose == null)
        {
            return;
        }

        Transform button = _buttonClose.Transform;
        // Three yoyo loops go up, down and up again, ending at 1.2 after 1.2 seconds, so a last
        // tween is needed to bring the button back to its normal size.
        Tween.Scale(button, 1.2f, 0.4f).SetLoops(3, LoopType.Yoyo).OnComplete(() => Tween.Scale(button, Vector3.One, 0.4f));
    }

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        _isAnimating = false;
        _inputBlocker?.SceneObject.SetActive(true);
        OnShowFinished();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _isAnimating = false;
        _inputBlocker?.SceneObject.SetActive(false);
        OnHidden();
    }

    /// <summary>Crafted 2, with pieces 1, else 0; highest first, ties in the enabled order.</summary>
    private void OrderElements()
    {
        if (_controller == null)
        {
            return;
        }

        // The sort is stable. If A, B, C and D are enabled, only C is crafted, and B and D have
        // pieces, the ranks 0, 1, 2, 1 give C, B, D, A.
        IAccessoryControllerForUi controller = _controller;
        List<AccessoryType> order = controller.EnabledAccessories
            .OrderByDescending(t => controller.IsAccessoryAvailable(t) ? 2 : controller.PiecesAvailable(t) > 0 ? 1 : 0)
            .ToList();
        for (int i = 0; i < order.Count; i++)
        {
            _elements[order[i]].SetSiblingIndex(i);
        }

        FirstButton = order.Count > 0 ? _elements[order[0]] : null;
    }
}
