/*
 * Offers debug buttons that change the coins through ICheatCoins, plus a row with a text field and
 * a button. The text lives in _amountString between draws: DrawSetAmountCheat stores what the
 * field returns, and SetCount parses it when the button is pressed. The fixed buttons change the
 * coins but leave that text alone.
 */
using System.Globalization;
using Engine;
using Zor.Cheater;
using Zor.Extensions;

namespace Zor.Game;

/// <summary>The debug module "Currency": adds, removes and resets coins, or sets a typed amount.</summary>
public class CurrencyCheaterModule : ICheaterModule
{
    private readonly ICheatCoins _coins;
    private GuiStyle? _textLabelStyle;
    private string _amountString;

    public CurrencyCheaterModule(ICheatCoins coins)
    {
        _coins = coins;
        // A snapshot taken at construction; the field does not follow later coin changes.
        _amountString = Text(coins.Count);
        Cheats = new[]
        {
            new Cheat("+ 100 coins", () => coins.AddCoins_Cheater(100)),
            new Cheat("- 100 coins", () => coins.RemoveCoins_Cheater(100)),
            new Cheat("+ 1000 coins", () => coins.AddCoins_Cheater(1000)),
            new Cheat("- 1000 coins", () => coins.RemoveCoins_Cheater(1000)),
            new Cheat("Reset to 0 coins", () => coins.SetCoins_Cheater(0)),
            new Cheat
            {
                Name = "Set amount",
                OnDraw = DrawSetAmountCheat,
                Height = (int)(1.5f * CheaterView.DefaultButtonSize),
                DrawClickOverlay = false,
            },
        };
    }

    public bool IsActive => true;

    public string Name => "Currency";

    public int Priority => 0;

    public Cheat[] Cheats { get; }

    /// <summary>The text in the amount field.</summary>
    public string AmountString
    {
        get => _amountString;
        set => _amountString = value;
    }

    /// <summary>"Set count": a positive amount becomes the coins; zero or less does nothing; a text that is no number is replaced by the coins.</summary>
    public void SetCount()
    {
        // For example, "250" sets 250 coins, "0" changes neither coins nor text, and unreadable
        // text is reset to the current count.
        if (CheatRows.ReadInt(_amountString) is not { } amount)
        {
            _amountString = Text(_coins.Count);
        }
        else if (amount > 0)
        {
            _coins.SetCoins_Cheater(amount);
        }
    }

    private void DrawSetAmountCheat(FloatRect rect)
    {
        CheatRows.Cover(rect);
        _textLabelStyle ??= CheatRows.MakeTextLabelStyle();
        FloatRect[] parts = rect.SplitVertically(new[] { 2, 2 }, 5f);
        // The field is drawn before the button, so a press in the same draw uses the text as just
        // edited.
        _amountString = Gui.TextField(parts[0].CutBorder(2f), _amountString, _textLabelStyle);
        if (Gui.Button(parts[1].CutBorder(2f), "Set count", CheatRows.SelectedButtonStyle))
        {
            SetCount();
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
