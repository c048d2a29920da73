/*
 * Forwards clicks to OnClick and follows the same life as a lot tile: Awake sets the active flag,
 * Hide clears it, and leaving the end state destroys the object. Without a button, it just appears
 * and leaves.
 */
using Engine;

namespace Zor.Game.UI;

/// <summary>The bank's show-more tile (and, without a button, its empty tile).</summary>
public class ShowMoreLotsButton : Component, BankWindow.ILotView, StateReporter.IStateExitHandler
{
    public Animator? _animator;
    public Button? _button;

    public Action? OnClick;

    public string? ProductId => string.Empty;

    public void Hide() => _animator?.SetBool(ShopLotNames.IsActiveHash, false);

    public void OnStateExited(int nameHash)
    {
        if (nameHash == ShopLotNames.EndStateHash && !SceneObject.IsDestroyed)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Awake()
    {
        _animator?.SetBool(ShopLotNames.IsActiveHash, true);
        _button?.OnClick.AddListener(() => OnClick?.Invoke());
    }
}
