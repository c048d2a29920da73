namespace Zor.Game;

/// <summary>The sound and music switches the audio player follows (the preferences controller).</summary>
public interface IAudioPreferences
{
    bool SoundEnabled { get; }

    bool MusicEnabled { get; }

    event Action? SoundSwitched;

    event Action? MusicSwitched;
}
