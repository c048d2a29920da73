namespace Zor.Game;

/// <summary>What the debug menu needs of the coins.</summary>
public interface ICheatCoins
{
    int Count { get; }

    void AddCoins_Cheater(int amount);

    void RemoveCoins_Cheater(int amount);

    void SetCoins_Cheater(int amount);
}
