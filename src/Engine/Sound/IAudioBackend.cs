namespace Engine;

/// <summary>One sound playing on a back end.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { set; }

    void Stop();
}

/// <summary>Where sounds are played: a device, or the silent back end.</summary>
public interface IAudioBackend
{
    /// <summary>Whether sound really reaches a device.</summary>
    bool HasDevice { get; }

    IAudioVoice Play(AudioClip clip, bool loop, float volume);
}
