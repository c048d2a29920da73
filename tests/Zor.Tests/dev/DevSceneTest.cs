using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Dev;

/// <summary>
/// The developer level scene run headless, on the shipped level 1 unless told otherwise (a 3 by 4
/// field with the hero in the top left corner and 7 moves; R, D, L wins).
/// </summary>
public abstract class DevSceneTest : GameTest
{
    protected static readonly Point[] Win = { Point.Right, Point.Down, Point.Left };

    // Back and forth along the top row until the 7 moves are gone.
    protected static readonly Point[] Lose = { Point.Right, Point.Left, Point.Right, Point.Left, Point.Right, Point.Left, Point.Right };

    private LevelStarter_Dev? _starter;

    protected LevelStarter_Dev Starter => _starter ?? throw new InvalidOperationException("The scene is not loaded");

    protected LevelController Level => Starter.LevelController ?? throw new InvalidOperationException("The kit is not ready");

    /// <summary>Every result shown, won or not, in order.</summary>
    protected List<bool> Shown { get; } = new();

    protected void Load(Action<LevelStarter_Dev> configure)
    {
        DevLevelScene.Register(World, starter =>
        {
            configure(starter);
            _starter = starter;
        });
        World.Scenes.Load(DevLevelScene.SceneName);
        PlayUntil(() => _starter?.LevelController != null);
        Level.OnLevelResultShown += won => Shown.Add(won);
    }

    /// <summary>Swipes each move once the hero can be moved, and waits until the model has taken it.</summary>
    protected void Play(Point[] moves)
    {
        foreach (Point move in moves)
        {
            PlayUntilInput();
            Level.SetInputDirection(move);

            // The model takes the move at its next fixed step.
            PlayUntil(() => !Level.PlaybackModel.CanControlHero());
        }
    }

    protected void PlayUntilInput() => PlayUntil(() => Level.Models.Count > 0 && Level.PlaybackModel.CanControlHero() && Level.Views[Level.StageNow].IsHeroVisible());

    /// <summary>Lets a window finish opening before it is pressed.</summary>
    protected void PlayUntilIdle() => Host.StepSeconds(1.5f);

    protected T PlayUntilWindow<T>()
        where T : Component
    {
        T? found = null;
        PlayUntil(() => (found = World.FindAll<T>().FirstOrDefault()) != null);
        return found!;
    }

    protected static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? at = node.Parent; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    protected void PlayUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Host.Step();
        }

        Assert.True(condition(), "The condition did not come true in time");
    }
}
