using Engine;

namespace Zor.Level;

/// <summary>The level session as the farm and the developer scene see it.</summary>
public interface ILevelController
{
    string LevelName { get; }

    /// <summary>
    /// Starts a level on a reel. A seed of 0 or less draws one; a restart index of -1 takes the saved
    /// restart counter. The name may carry a stage ("12_part_1"), which is then entered first.
    /// </summary>
    void StartLevel(ILevelReel reel, string levelName, int seed, int restartIndex);

    void StopLevel();

    /// <summary>Raised with true when a level is won, false when it is lost, left or restarted.</summary>
    event Action<bool> UpdateStreak;

    /// <summary>Raised as soon as the level's result is decided.</summary>
    event Action<bool> OnLevelResultKnown;

    /// <summary>Raised when the player has seen the result and the level may be stopped.</summary>
    event Action<bool> OnLevelResultShown;

    /// <summary>One fixed step of the current stage.</summary>
    void Process(float dt);

    /// <summary>The goal object a level shows outside the field, under the parent; null when there is none.</summary>
    SceneObject? InstantiateGoal(string levelName, SceneObject parent);
}
