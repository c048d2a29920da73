namespace Zor.Game;

/// <summary>What a coins counter needs.</summary>
public interface ICoins
{
    int Count { get; }

    void ShowBank();
}
