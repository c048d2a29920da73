using System.Globalization;
using System.Numerics;
using Engine;

namespace Zor.Level.Boosters.UI;

/// <summary>The gift announcement: the booster's picture, its count and a get button.</summary>
public class BoosterGetWindow : Component
{
    internal Image? _icon;
    internal Text? _count;
    internal Text? _name;
    internal Text? _description;
    internal Button? _getButton;
    private Action? _hide;

    /// <summary>Where the picture stands: the start of the icon that flies into the panel.</summary>
    public Vector3 IconPosition => (_icon != null ? _icon.Transform : Transform).Position;

    public void Initialize(BoosterType type, int count, Sprite? sprite, Action hide)
    {
        if (_icon != null)
        {
            _icon.Sprite = sprite;
        }

        if (_count != null)
        {
            _count.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        BoosterWindowTexts.Fill(type, _name, _description);
        _hide = hide;
        _getButton?.OnClick.AddListener(OnGetClicked);
    }

    /// <summary>The gift is taken once, however often the button is pressed while the window closes.</summary>
    private void OnGetClicked()
    {
        Action? hide = _hide;
        _hide = null;
        hide?.Invoke();
    }
}
