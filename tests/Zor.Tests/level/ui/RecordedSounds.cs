using Engine;

namespace Zor.Tests.Level.UI;

/// <summary>An audio back end that keeps the names of the clips played, in order.</summary>
public sealed class RecordedSounds : IAudioBackend
{
    public List<string> Played { get; } = new();

    public bool HasDevice => false;

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        Played.Add(clip.Name);
        return new Voice();
    }

    private sealed class Voice : IAudioVoice
    {
        public bool IsPlaying => false;

        public float Volume
        {
            set { }
        }

        public void Stop()
        {
        }
    }
}
