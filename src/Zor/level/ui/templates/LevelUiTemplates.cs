/*
 * Ties the level's HUD elements and windows to names that other code can look up and build. The
 * name constants serve twice: BuildResources puts them into the "LevelUi" table, and the window
 * builders register under the same constants, so a name read from the table leads to a template.
 * Register hands the asset builders to Assets and then lets four template classes fill the world's
 * registry. Create goes the other way: it takes a name from the table, instantiates it in the
 * current world and returns the wanted component.
 */
using Engine;
using Zor.Game.UI;
using Zor.Level.Settings;
using Zor.Level.UI.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// Registers the level HUD: its templates, the "LevelUi" table of their names, the goal icons of
/// "Goals.UiResources" and the flying flags of "Goals.UiSettings". Called once per world, after the common UI.
/// </summary>
public static class LevelUiTemplates
{
    public const string AssetName = "LevelUi";

    public const string GoalIcon = "GoalIcon";
    public const string GoalsSplash = "GoalsSplash";
    public const string GoalsPanel = "GoalsPanel";
    public const string MovesRemainsPanel = "MovesRemainsPanel";
    public const string TimeRemainsPanel = "TimeRemainsPanel";
    public const string PausePanel = "PausePanel";
    public const string LevelStagePanel = "LevelStagePanel";
    public const string PauseWindow = "PauseWindow";
    public const string LevelNumberPanel = "LevelNumberPanel";
    public const string MovesOrTimeShop = "MovesOrTimeShop";
    public const string WinWindow = "WinWindow";
    public const string CatArrows = "CatArrows";
    public const string LoseWindow = "LoseWindow";
    public const string FieldHightlight = "FieldHightlight";
    public const string DamagePenaltySplash = "DamagePenaltySplash";
    public const string NoValidMovesSplash = "NoValidMovesSplash";
    public const string LevelTutorialPanel = "LevelTutorialPanel";
    public const string SubmitQuitWindow = "SubmitQuitWindow";
    public const string ComboSplash = "ComboSplash";
    public const string ComboPopup = "ComboPopup";
    public const string MovesIcon = "MovesIcon";
    /// <summary>
    /// Apart from AssetName, this is the one name that BuildResources leaves out of the table, so
    /// it is reached through the constant itself.
    /// </summary>
    public const string TutorialGlow = "LevelTutorialGlow";
    public const string BossSplash = "BossSplash";
    public const string BossHealthBar = "BossHealthBar";

    /// <summary>Goal types whose icon flies from the field into the goals panel.</summary>
    private static readonly GoalType[] FlyingGoals = { GoalType.Coin, GoalType.Cell, GoalType.Grass, GoalType.Totem, GoalType.SpawnerBottle, GoalType.Snow };

    public static void Register(World world)
    {
        // Assets gets builder methods here, not finished objects, and is not tied to the world;
        // the template calls below fill the registry of the world passed in.
        Assets.Register(AssetName, BuildResources);
        Assets.Register(GoalsUiResources.AssetName, GoalSprites.Build);
        Assets.Register(GoalsUiSettings.AssetName, BuildGoalsSettings);
        LevelHudTemplates.Register(world);
        LevelWindowTemplates.Register(world);
        BossUiTemplates.Register(world);
        BoosterUiTemplates.Register(world);
    }

    /// <summary>
    /// On each line the left name is a member of UiResources and the right one a constant of this
    /// class, except Bubble, whose name comes from EffectTemplates.
    /// </summary>
    public static UiResources BuildResources() => new()
    {
        GoalIcon = GoalIcon,
        GoalsSplash = GoalsSplash,
        GoalsPanel = GoalsPanel,
        MovesRemainsPanel = MovesRemainsPanel,
        TimeRemainsPanel = TimeRemainsPanel,
        PausePanel = PausePanel,
        LevelStagePanel = LevelStagePanel,
        PauseWindow = PauseWindow,
        LevelNumberPanel = LevelNumberPanel,
        MovesOrTimeShop = MovesOrTimeShop,
        WinWindow = WinWindow,
        CatArrows = CatArrows,
        LoseWindow = LoseWindow,
        FieldHightlight = FieldHightlight,
        DamagePenaltySplash = DamagePenaltySplash,
        NoValidMovesSplash = NoValidMovesSplash,
        LevelTutorialPanel = LevelTutorialPanel,
        SubmitQuitWindow = SubmitQuitWindow,
        Bubble = EffectTemplates.Bubble,
        ComboSplash = ComboSplash,
        ComboPopup = ComboPopup,
        MovesIcon = MovesIcon,
        BossSplash = BossSplash,
        BossHealthBar = BossHealthBar,
    };

    public static GoalsUiSettings BuildGoalsSettings()
    {
        var settings = new GoalsUiSettings();
        // Walking the whole enum gives a new goal type its pair without a change here, marked
        // false until it is added to FlyingGoals; Coin, for example, gets true.
        foreach (GoalType type in Enum.GetValues<GoalType>())
        {
            settings._flyingList.Add(new GoalsUiSettings.AnimatingPair(type, FlyingGoals.Contains(type)));
        }

        return settings;
    }

    /// <summary>The element of a level UI template, built under a parent.</summary>
    public static T Create<T>(string? template, SceneObject parent)
        where T : class
    {
        // A null name stops here, before anything is instantiated, and the message names the
        // component type that was asked for.
        string name = template ?? throw new InvalidOperationException($"\"{AssetName}\" has no {typeof(T).Name} template");
        // The lookup uses the current world, so that must be a world whose registry Register has
        // filled.
        SceneObject made = World.Current.Templates.Instantiate(name, parent);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }
}
