/*
 * Initialize fills in the notice and ties the button to Hide, which runs the caller's callback;
 * the object destroys itself once closing has finished.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>The extra-hearts notice: "+ 2" and a button; on hiding it hands its icon's position on.</summary>
public class AdditionalHeartsWindow : AppearingInterface
{
    public Engine.Text? _count;
    public Button? _applyButton;
    public Transform? _icon;

    private Action? _onHide;

    /// <summary>
    /// Uses the window's own transform when no icon is assigned.
    /// </summary>
    public Vector3 IconPos => (_icon ?? Transform).Position;

    public void Initialize(int count, Action? onHide)
    {
        if (_count != null)
        {
            _count.Value = "+ " + count.ToString(CultureInfo.InvariantCulture);
        }

        _onHide = onHide;
        if (_applyButton != null)
        {
            // Clearing first keeps a repeated Initialize from making one click call Hide twice.
            _applyButton.OnClick.RemoveAllListeners();
            _applyButton.OnClick.AddListener(Hide);
        }
    }

    public override void Hide()
    {
        base.Hide();
        _onHide?.Invoke();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        SceneObject.Destroy();
    }
}
