namespace Zor.Game;

/// <summary>The piggy bank as its HUD button reads it.</summary>
public interface IDisplayingPiggyBank
{
    bool IsEnoughToBuy { get; }

    bool IsFull { get; }

    /// <summary>Seconds until the current state ends.</summary>
    int Cooldown { get; }

    int CurrentValue { get; }

    int TargetValue { get; }
}
