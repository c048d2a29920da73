namespace Zor.Level;

/// <summary>The level as its HUD and windows answer it.</summary>
public interface IDisplayingLevel : ILevelInfo
{
    void OnPauseMenuOpened();

    /// <summary>Opens the game's preferences window.</summary>
    void OnSettingsClicked();

    /// <summary>Pays one life for a restart; the answer tells whether it was paid.</summary>
    void OnRestartClicked(Action<bool> onBuyResult);

    void OnPauseMenuExit(PlaymodeChange change);

    /// <summary>Buys moves for coins; the answer tells whether they were bought.</summary>
    void OnBuyRemainsClicked(Action<bool> onBuyResult);

    /// <summary>The moves shop has closed.</summary>
    void OnRemainShopExit(PlaymodeChange change);

    /// <summary>The lose window has closed.</summary>
    void OnLoseWindowExit(PlaymodeChange change);
}
