using Engine;
using Zor.Game;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI.Settings;
using Zor.Tests.Game;
using Zor.Tests.Game.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.UI;

/// <summary>
/// Level HUD tests: the game root with its UI and camera rig (the only enabled camera), a fake
/// level and a HUD built for a stage of the given definition.
/// </summary>
public abstract class LevelUiTest : GameRootTest
{
    protected LevelUiTest()
    {
        Camera.Enabled = false;
        World.Audio = Sounds;
    }

    protected RecordingAudio Sounds { get; } = new();

    protected Camera GameCamera => Game.CameraHolder.Camera;

    protected FakeDisplayingLevel Level { get; } = new();

    /// <summary>The three assets, loaded once the fixture has registered them.</summary>
    protected LevelUi.UiResHub Hub => _hub ??= new(
        Assets.Load<UiResources>(LevelUiTemplates.AssetName),
        Assets.Load<GoalsUiResources>(GoalsUiResources.AssetName),
        Assets.Load<GoalsUiSettings>(GoalsUiSettings.AssetName));

    private LevelUi.UiResHub? _hub;

    /// <summary>A stage of 20 moves with 5 coins and 3 cells to collect.</summary>
    protected static LevelSettings Stage(bool moves = true, bool endless = false, params (GoalType Type, int Count)[] goals)
    {
        var settings = new LevelSettings { movesOrTimeLimit = moves, limit = 20, endlessLevel = endless };
        IEnumerable<(GoalType Type, int Count)> list = goals.Length > 0 ? goals : new[] { (GoalType.Coin, 5), (GoalType.Cell, 3) };
        settings.goals = list.Select(g => new LevelSettings.Goal { type = g.Type, value = g.Count }).ToList();
        return settings;
    }

    protected LevelUi Hud(LevelSettings? settings = null)
    {
        LevelUi hud = new(Game, settings ?? Stage(), Level, Hub);
        Host.Step();
        return hud;
    }

    /// <summary>Live elements of a kind on the game's Windows layer.</summary>
    protected List<T> Windows<T>()
        where T : Component => GameWindows<T>();

    /// <summary>Steps frames until the condition holds, failing after the given seconds.</summary>
    protected void Until(Func<bool> condition, float maxSeconds = 5f) => StepUntil(condition, maxSeconds);
}
