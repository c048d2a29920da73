using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Level.Boosters.UI;

/// <summary>Shown while the player picks a cell for a booster: the booster's icon and a cancel button.</summary>
public class BoosterUseWindow : Window
{
    internal Transform? _anchor;
    internal Text? _title;
    internal Text? _description;
    internal Button? _cancelButton;
    private BoosterIcon? _icon;
    private bool _disableCancelButton;

    internal BoosterIcon? Icon => _icon;

    public bool IsCancelDisabled => _disableCancelButton;

    public void Initialize(string iconTemplate, Func<BoosterType, Sprite?> getIcon, BoosterType type)
    {
        SceneObject parent = (_anchor ?? Transform).SceneObject;
        _icon = World.Current.Templates.Instantiate(iconTemplate, parent).GetComponent<BoosterIcon>();
        if (_icon != null)
        {
            _icon.SetIcon(type, getIcon, true);
            _icon.SetCount(-1, string.Empty);
        }

        if (_cancelButton != null)
        {
            _cancelButton.OnClick.RemoveAllListeners();
            _cancelButton.OnClick.AddListener(OnCancelClick);
        }

        BoosterWindowTexts.Fill(type, _title, _description);
    }

    public Vector3 GetButtonPosition() => (_icon != null ? _icon.Transform : Transform).Position;

    /// <summary>For the rest of this window's life only a booster placement ends the selection.</summary>
    public void DisableCancelButton() => _disableCancelButton = true;

    public void OnCancelClick()
    {
        if (!_disableCancelButton)
        {
            Hide();
        }
    }
}
