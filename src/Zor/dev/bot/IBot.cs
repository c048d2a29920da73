using Zor.Level.Settings;

namespace Zor.Level.AI;

/// <summary>The autoplay bot as the bot panel sees it.</summary>
public interface IBot
{
    /// <summary>The swipe direction the bot would play next on the stage's model.</summary>
    Point DecideToMakeMove(LevelModel state);

    string Report { get; }

    /// <summary>How often the back-slide guard changed a choice since the last clear.</summary>
    int BackTrackFixes { get; }

    void ClearReport();
}
