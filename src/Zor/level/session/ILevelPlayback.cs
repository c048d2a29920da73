using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The level as the developer playback and the bot feed it.</summary>
public interface ILevelPlayback
{
    ILevelModel PlaybackModel { get; }

    /// <summary>Replayed booster uses need no stock from now on.</summary>
    void EnableUnlimitedBoosters();

    void PlaybackInputPosition(Point position);

    void PlaybackInputDirection(Point direction);

    /// <summary>Selects the booster, then places it on the cell a moment later.</summary>
    void PlaybackUseBooster(BoosterType type, Point position);
}
