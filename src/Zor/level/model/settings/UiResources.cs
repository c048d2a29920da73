/*
 * Holds plain nullable strings with no logic or checks of its own: each field is null until
 * something outside the class assigns it, so a reader must be ready for null.
 */
namespace Zor.Level.Settings;

/// <summary>The templates of the level UI by name (asset "LevelUi"); the level session registers them.</summary>
public sealed class UiResources
{
    /// <summary>
    /// Renaming a field here also changes the key for whatever binds to it by member name, and a
    /// value stored under the old name would then leave the field null.
    /// </summary>
    public string? GoalIcon;
    public string? GoalsSplash;
    public string? GoalsPanel;
    public string? MovesRemainsPanel;
    public string? TimeRemainsPanel;
    public string? PausePanel;
    public string? LevelStagePanel;
    public string? PauseWindow;
    public string? LevelNumberPanel;
    public string? MovesOrTimeShop;
    public string? WinWindow;
    public string? CatArrows;
    public string? LoseWindow;
    public string? BossSplash;
    public string? FieldHightlight;
    public string? DamagePenaltySplash;
    public string? NoValidMovesSplash;
    public string? BossHealthBar;
    public string? LevelTutorialPanel;
    public string? SubmitQuitWindow;
    public string? Bubble;
    public string? ComboSplash;
    public string? ComboPopup;
    public string? MovesIcon;
    public string? PlaybackBotTemplate;
}
