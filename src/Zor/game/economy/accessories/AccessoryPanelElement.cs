/*
 * Draws one accessory set and turns taps on it into controller calls. Init binds the element to
 * its set and controller; after that Update polls the controller every frame, so a craft or a
 * change of set shows up without any event subscription. CurrentState turns the controller's
 * answers into one animator state, and OnClick asks the controller afresh instead of relying on
 * the state last drawn.
 */
using Engine;
using Zor.Game;

/// <summary>One accessory set on the accessory panel: its state, its pieces, and crafting or wearing by a tap.</summary>
public class AccessoryPanelElement : Component
{
    public Text? _text;
    public Image? _iconImg;
    public Animator? _animator;
    public List<IconData> _icons = new();
    public SceneObject? _panelCheck;
    public Button? _button;

    private AccessoryType _type;
    private IAccessoryControllerForUi? _controller;
    private Action? _onInactiveClick;

    public AccessoryType Type => _type;

    public void Init(AccessoryType type, IAccessoryControllerForUi controller, Action? onInactiveClick)
    {
        _type = type;
        _controller = controller;
        _onInactiveClick = onInactiveClick;
        (_button ?? GetComponent<Button>())?.OnClick.AddListener(OnClick);
        // The first icon of the type wins; with no match the image keeps the sprite it already
        // has.
        IconData? icon = _icons.FirstOrDefault(i => i.type == type);
        if (icon != null && _iconImg != null)
        {
            _iconImg.Sprite = icon.sprite;
        }
    }

    /// <summary>The state shown now; also set on the animator's "State" every frame.</summary>
    public Parameter.StateValue CurrentState(IAccessoryControllerForUi controller)
    {
        // The order of the tests decides the state: a crafted set that is still new shows New even
        // while it is worn. Pieces count only for an uncrafted set, so 1 piece gives Found and 0
        // gives NotFound.
        if (controller.IsAccessoryAvailable(_type))
        {
            return controller.IsAccessoryNew(_type) ? Parameter.StateValue.New
                : controller.SelectedAccessory == _type ? Parameter.StateValue.FoundActive
                : Parameter.StateValue.FoundNotActive;
        }

        return controller.PiecesAvailable(_type) > 0 ? Parameter.StateValue.Found : Parameter.StateValue.NotFound;
    }

    public void OnClick()
    {
        if (_controller == null)
        {
            return;
        }

        if (_controller.IsAccessoryAvailable(_type))
        {
            // Tapping the worn set takes it off by choosing Default; tapping another crafted set
            // puts that one on.
            _controller.SetAccessory(_controller.SelectedAccessory == _type ? AccessoryType.Default : _type);
            Audio.Instance.PlaySound("ui_button_click");
            return;
        }

        if (_controller.CanBeCrafted(_type))
        {
            _controller.CraftAccessory(_type);
        }
        else
        {
            // Reached when the set is neither crafted nor ready to craft; the panel uses this
            // callback to open its popup.
            _onInactiveClick?.Invoke();
        }

        Audio.Instance.PlaySound("ui_show_window");
    }

    protected override void Update()
    {
        if (_controller == null)
        {
            return;
        }

        Parameter.StateValue state = CurrentState(_controller);
        _animator?.SetInteger(Parameter.State, (int)state);
        // The counter is written only while the set is uncrafted and has pieces, for example
        // "3/5"; in other states the text keeps its last value.
        if (state == Parameter.StateValue.Found && _text != null)
        {
            _text.Value = $"{_controller.PiecesAvailable(_type)}/{_controller.PiecesNeeded(_type)}";
        }

        _panelCheck?.SetActive(_controller.IsAccessoryAvailable(_type));
    }

    public sealed class IconData
    {
        public AccessoryType type;

        public Sprite? sprite;
    }

    public static class Parameter
    {
        public static readonly int State = Animator.StringToHash("State");

        /// <summary>
        /// The numbers are sent to the animator as they are, so its transitions depend on them;
        /// renumbering here means changing the animator too.
        /// </summary>
        public enum StateValue
        {
            NotFound = 0,
            Found = 1,
            FoundNotActive = 2,
            FoundActive = 3,
            New = 4,
        }
    }
}
