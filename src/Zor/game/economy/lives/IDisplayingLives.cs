namespace Zor.Game;

/// <summary>What the HUD lives counter reads.</summary>
public interface IDisplayingLives
{
    int Count { get; }

    int Cooldown { get; }

    int EndlessCooldown { get; }

    bool IsFull { get; }

    void OnLivesButtonClicked();

    bool IsEndless { get; }
}
