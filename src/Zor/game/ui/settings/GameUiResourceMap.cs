namespace Zor.Game.Settings;

/// <summary>The "game_ui" asset: the template names of the common UI. Templates not built yet stay null.</summary>
public sealed class GameUiResourceMap
{
    public const string AssetName = "game_ui";

    public string? Window;
    public string? LeftPanel;
    public string? RightPanel;
    public string? TopPanel;
    public string? Tutorial;
    public string? Overlay;
    public string? SimpleAlert;
    public string? PopupText;
    public string? Bubble;
    public string? LoadingWindow;
    public string? FlyingRewardWindow;
    public string? DailyRewardWindow;
    public string? SuccessfulPurchaseWindow;
    public string? PromoPlacementWindow;
    public string? CinemaSubmitWindow;
    public string? RateUsWindow;
}
