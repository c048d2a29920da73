using Zor.Cheater;

namespace Zor.Game;

/// <summary>The debug module "Currency": adds, removes and resets coins.</summary>
public class CurrencyCheaterModule : ICheaterModule
{
    public CurrencyCheaterModule(ICheatCoins coins)
    {
        Cheats = new[]
        {
            new Cheat("+ 100 coins", () => coins.AddCoins_Cheater(100)),
            new Cheat("+ 1000 coins", () => coins.AddCoins_Cheater(1000)),
            new Cheat("- 100 coins", () => coins.RemoveCoins_Cheater(100)),
            new Cheat("- 1000 coins", () => coins.RemoveCoins_Cheater(1000)),
            new Cheat("Reset to 0 coins", () => coins.SetCoins_Cheater(0)),
        };
    }

    public bool IsActive => true;

    public string Name => "Currency";

    public int Priority => 0;

    public Cheat[] Cheats { get; }
}
