using System.Numerics;
using Engine;
using Level.Scripts.Cheater;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The developer level scene "LevelStarter_Dev": a light and the developer start object, whose
/// values (level, seed, restart index, group, record, bot settings) the caller sets before it wakes. The game
/// root and the level controller bring their own camera, UI and views.
/// </summary>
public static class DevLevelScene
{
    public const string SceneName = "LevelStarter_Dev";

    /// <summary>
    /// Registers what a level needs besides the common UI and sounds (the game root's, economy's,
    /// level HUD's and level views' templates and the level graphics), the replay and bot panels and the scene.
    /// </summary>
    public static void Register(World world, Action<LevelStarter_Dev>? configure = null)
    {
        RegisterLevelAssets(world);
        world.Templates.Register(PlaybackPlayerUi.TemplateName, BuildPlaybackPlayer);
        world.Templates.Register(PlaybackBotUi.TemplateName, BuildPlaybackBot);
        world.Scenes.Register(SceneName, () => Build(configure));
    }

    /// <summary>The common UI and sounds and what a level needs: the game root's, economy's, level HUD's and level views' templates and the level graphics.</summary>
    public static void RegisterLevelAssets(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        AudioLibrary.Register();
        GameUiTemplates.Register(world);
        EconomyTemplates.Register(world);
        GameTemplates.Register(world);
        LevelViewTemplates.Register(world);
        LevelGraphics.Register(world);
    }

    /// <summary>
    /// Why a level name cannot be played, or null when it can: every stage up to the named one must
    /// come from the game's level sources and pass the checks of a level read for play.
    /// </summary>
    public static LevelStartProblem? LevelProblem(string levelName)
    {
        (string level, int stage) = LevelController.SplitLevelName(levelName);
        if (stage >= LevelController.MaxStagesInLevel)
        {
            return new LevelStartProblem(
                $"Level {levelName} does not exist: a level has at most {LevelController.MaxStagesInLevel} stages", true);
        }

        for (int index = 0; index <= stage; index++)
        {
            string stageName = LevelStages.StageName(level, index);
            try
            {
                if (Features.LoadLevel(stageName) is not LevelSettings settings)
                {
                    return new LevelStartProblem($"Level {levelName} does not exist (no stage {stageName})", true);
                }

                PlayableStage.Check(settings, stageName);
            }
            catch (LevelFileException e)
            {
                return new LevelStartProblem($"Level {levelName} cannot be read: {e.Message}", false);
            }
        }

        return null;
    }

    private static void Build(Action<LevelStarter_Dev>? configure)
    {
        var lightObject = new SceneObject("Directional Light");
        lightObject.Transform.EulerAngles = new Vector3(50, -30, 0);
        lightObject.AddComponent<Light>();
        Zor.Cheater.CheaterView.SetUpInSceneOutsideProduction();

        var starter = new SceneObject(SceneName);
        LevelStarter_Dev component = starter.AddComponent<LevelStarter_Dev>();
        configure?.Invoke(component);
    }

    /// <summary>A small panel with one "Next move" button on the left, under the pause button.</summary>
    private static SceneObject BuildPlaybackPlayer()
    {
        // Panel positions count from the middle of the screen.
        SceneObject root = UiBuild.Node(PlaybackPlayerUi.TemplateName, null, new Vector2(300, 120), new Vector2(-360, 500));
        Button button = UiBuild.TextButton("PlaybackButton", root, new Vector2(300, 120), Vector2.Zero, Palette.Accent, "Next move", 44f);
        root.AddComponent<PlaybackPlayerUi>()._playbackButton = button;
        return root;
    }

    /// <summary>
    /// A small panel with one "Bot move" button at the top, between the goals and the moves panels,
    /// where no field reaches.
    /// </summary>
    private static SceneObject BuildPlaybackBot()
    {
        var size = new Vector2(250, 110);
        SceneObject root = UiBuild.Node(PlaybackBotUi.TemplateName, null, size, new Vector2(85, 860));
        Button button = UiBuild.TextButton("PlaybackButton", root, size, Vector2.Zero, Palette.Accent, "Bot move", 40f);
        root.AddComponent<PlaybackBotUi>()._playbackButton = button;
        return root;
    }
}
