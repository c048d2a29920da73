using Engine;
using Zor.Game.UI;
using Zor.Localisation;

/// <summary>A section title of the full bank.</summary>
public partial class TitleLot : Component, BankWindow.ILotView
{
    public Animator? _animator;
    public Engine.Text? _text;

    public string? ProductId => null;

    public void Init(Mode mode)
    {
        (string key, int state)? look = mode switch
        {
            Mode.Coins => ("shop_title_coins", 0),
            Mode.Pack => ("shop_title_packs", 0),
            Mode.Offer => ("shop_title_offers", 1),
            _ => null,
        };
        if (look is not (string key, int state))
        {
            return;
        }

        if (_text != null)
        {
            _text.Value = Strings.Get(key);
        }

        _animator?.SetInteger("State", state);
    }

    /// <summary>Titles are not destroyed by the bank; they only play their leaving.</summary>
    public void Hide() => _animator?.SetBool("a", true);
}
