namespace Zor.Game.Settings;

/// <summary>The template names of one feature's UI ("coins_ui", "lives_ui", "piggy_bank_ui", "preferences_ui").</summary>
public sealed class UiResourceMap
{
    public string? Window;
    public string? MiniWindow;
    public string? AddWindow;
    public string? SuccessWindow;
    public string? Panel;
    public string? Splash;
    public string? OfferWindow;
}
