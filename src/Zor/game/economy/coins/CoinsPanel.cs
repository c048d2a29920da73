using System.Globalization;
using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>The HUD coins counter; its add buttons open the bank.</summary>
public class CoinsPanel : Component
{
    public Engine.Text? _count;
    public Button[] _addButtons = Array.Empty<Button>();
    public RectTransform? _icon;

    private Panel? _parentPanel;
    private bool _parentLooked;

    public ICoins? Coins { get; set; }

    /// <summary>Shows a number, for windows that drive the counter themselves.</summary>
    public int Count
    {
        set
        {
            if (_count != null)
            {
                _count.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>The HUD panel the counter sits in, looked up on first use.</summary>
    public Panel? ParentPanel
    {
        get
        {
            if (!_parentLooked)
            {
                _parentLooked = true;
                _parentPanel = FindParentPanel();
            }

            return _parentPanel;
        }
    }

    /// <summary>Where a flying coin aims: the icon's centre once the HUD has opened.</summary>
    public Vector3 IconPos
    {
        get
        {
            if (_icon == null)
            {
                return Transform.Position;
            }

            FloatRect rect = _icon.Rect;
            var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
            Panel? panel = ParentPanel;
            if (panel != null && !panel.IsOpened())
            {
                centre += panel.FinalOpeningOffset;
            }

            return _icon.Transform.TransformPoint(new Vector3(centre, 0f));
        }
    }

    protected override void Awake()
    {
        foreach (Button button in _addButtons)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => Coins?.ShowBank());
        }
    }

    protected override void Update()
    {
        if (Coins != null)
        {
            Count = Coins.Count;
        }
    }

    private Panel? FindParentPanel()
    {
        for (SceneObject? node = SceneObject.Parent; node != null; node = node.Parent)
        {
            Panel? panel = node.GetComponent<Panel>();
            if (panel != null)
            {
                return panel;
            }
        }

        return null;
    }
}
