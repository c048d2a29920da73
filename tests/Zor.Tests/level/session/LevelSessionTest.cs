using System.Numerics;
using Engine;
using Zor.Game.View;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Stat;
using Zor.Tests.Game;

namespace Zor.Tests.Level.Session;

/// <summary>
/// Level session tests: the game root with its camera in level mode, the level views' templates,
/// a content folder of the test's own (the shipped content plus fixture levels) and a test reel.
/// </summary>
public abstract class LevelSessionTest : GameRootTest
{
    private LevelController? _controller;

    protected LevelSessionTest()
    {
        string content = Path.Combine(DataFolder, "content");
        CopyFolder(Assets.ContentRoot, content);
        Assets.ContentRoot = content;
        LevelViewTemplates.Register(World);
        Assets.Register(LevelController.FieldGraphicAsset, Graphics());
        SessionLevels.WriteAll(WriteLevel);

        // The fixture has no effects: a missing effect is no error here.
        FOParticlesDB.RaisesOnMissingId = () => false;
    }

    private TestReel? _reel;

    protected TestReel Reel => _reel ??= new TestReel();

    protected LevelController Controller => _controller ??= BuildController();

    protected List<string> FarmEvents { get; } = new();

    protected static readonly string[] LevelEventNames =
    {
        StatEvent.EventLevelStarted, StatEvent.EventProgressionStart, StatEvent.EventStageStarted, StatEvent.EventStageWin,
        StatEvent.EventStageFail, StatEvent.EventInputStats, StatEvent.EventBoosterNotification, StatEvent.EventComboStats,
        StatEvent.EventLevelWin, StatEvent.EventProgressionEnd, StatEvent.EventLevelFail, StatEvent.EventLevelPreFail,
        StatEvent.EventTurnsFinishedWindow, StatEvent.EventTutorialFinish,
    };

    /// <summary>The level's own events, in the order they were sent.</summary>
    protected List<string> LevelEvents() => Sender.Received.Select(e => e.Name).Where(LevelEventNames.Contains).ToList();

    /// <summary>Writes a fixture stage into the test's content: "12", "12_part_1", ...</summary>
    protected void WriteLevel(string name, LevelSettings settings) =>
        LevelFile.WriteFile(settings, Path.Combine(Assets.ContentRoot, LevelLoader.Folder, name + ".json"));

    protected LevelController BuildController()
    {
        Game.CameraHolder.SetMode(CameraMode.Level, Vector3.Zero);
        var controller = new LevelController(Game, null);
        controller.UpdateStreak += won => FarmEvents.Add("UpdateStreak(" + won + ")");
        controller.OnLevelResultKnown += won => FarmEvents.Add("OnLevelResultKnown(" + won + ")");
        controller.OnLevelResultShown += won => FarmEvents.Add("OnLevelResultShown(" + won + ")");
        _controller = controller;
        return controller;
    }

    /// <summary>Runs frames, stepping the level every fixed step as the farm does, until the condition holds.</summary>
    protected void PlayUntil(Func<bool> condition, float maxSeconds = 20f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Step();
        }

        Assert.True(condition(), "The condition did not come true in time" + Describe());
    }

    /// <summary>The camera has finished its zoom to the hero; window answers come after that.</summary>
    protected bool CameraRestsOnHero() =>
        Game.CameraHolder.SceneObject.GetComponentInChildren<Animator>()?.GetCurrentAnimatorStateInfo(0).ShortNameHash == CameraHolder.State.Level.InHero;

    /// <summary>One frame, with the level stepped as the farm steps it.</summary>
    protected void Step()
    {
        Host.Step();
        Controller.Process(Host.FrameTime);
    }

    /// <summary>Plays until the hero can be moved (the start sequence is over).</summary>
    protected void PlayUntilInput() => PlayUntil(() => Controller.Models.Count > 0 && Controller.PlaybackModel.CanControlHero() && Controller.CurrentView.IsHeroVisible());

    /// <summary>Swipes each move once the hero can be moved.</summary>
    protected void Swipe(params Point[] moves)
    {
        foreach (Point move in moves)
        {
            PlayUntilInput();
            Controller.SetInputDirection(move);
            Step();
        }
    }

    private string Describe()
    {
        if (Controller.Models.Count == 0)
        {
            return ": no level";
        }

        ILevelModel model = Controller.PlaybackModel;
        return $": state {model.LevelState}, result {model.GetResult()}, suspended {model.Suspended}, can control {model.CanControlHero()}, hero visible {Controller.CurrentView.IsHeroVisible()}, stage {Controller.StageNow}, record {Controller.SerializeInputDirections()}, hero {model.HeroPosition}, goals {string.Join(";", model.GetGoalsRemainsStatus())}, farm {string.Join(",", FarmEvents)}, errors {string.Join(" | ", Logged.Where(l => l.Level >= Engine.LogLevel.Warning).Select(l => l.Text).Take(5))}";
    }

    private static FieldGraphSettings Graphics()
    {
        var entries = new List<FieldGraphSettings.FGProperties>
        {
            new() { id = FieldObjectId.Hero, template = "Hero" },
            new() { id = FieldObjectId.Cell, template = LevelViewTemplates.CellTemplate },
            new() { id = FieldObjectId.RoadCell, template = LevelViewTemplates.RoadCellTemplate },
        };
        foreach (FieldObjectId id in new[] { FieldObjectId.SolidObstacle, FieldObjectId.MovableObstacle, FieldObjectId.StopMarker, FieldObjectId.TurnBasedObstacle, FieldObjectId.Arrow, FieldObjectId.RotatingArrow, FieldObjectId.Portal })
        {
            entries.Add(new FieldGraphSettings.FGProperties { id = id, template = id.ToString() });
        }

        return new FieldGraphSettings(entries.ToArray());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
