using Zor.Level;

namespace Zor.Tests.Level.UI;

/// <summary>The level as the HUD sees it: records every call and answers restarts and purchases as told.</summary>
public sealed class FakeDisplayingLevel : IDisplayingLevel
{
    public string LevelName { get; set; } = "12";

    public int StageNow { get; set; }

    public int StageMax { get; set; }

    /// <summary>What a restart request answers (a life paid or not).</summary>
    public bool RestartPaid { get; set; } = true;

    /// <summary>What a purchase of moves answers.</summary>
    public bool RemainsBought { get; set; } = true;

    public List<string> Calls { get; } = new();

    /// <summary>The answers of the closed windows, as "method:value".</summary>
    public List<string> Exits { get; } = new();

    public void OnPauseMenuOpened() => Calls.Add(nameof(OnPauseMenuOpened));

    public void OnSettingsClicked() => Calls.Add(nameof(OnSettingsClicked));

    public void OnRestartClicked(Action<bool> onBuyResult)
    {
        Calls.Add(nameof(OnRestartClicked));
        onBuyResult(RestartPaid);
    }

    public void OnPauseMenuExit(PlaymodeChange change) => Exit(nameof(OnPauseMenuExit), change);

    public void OnBuyRemainsClicked(Action<bool> onBuyResult)
    {
        Calls.Add(nameof(OnBuyRemainsClicked));
        onBuyResult(RemainsBought);
    }

    public void OnRemainShopExit(PlaymodeChange change) => Exit(nameof(OnRemainShopExit), change);

    public void OnLoseWindowExit(PlaymodeChange change) => Exit(nameof(OnLoseWindowExit), change);

    private void Exit(string method, PlaymodeChange change)
    {
        Calls.Add(method);
        Exits.Add(method + ":" + change);
    }
}
