/*
 * Records the names of clips in place of playing them and hands back a voice that reports itself
 * as not playing, so tests can count sounds without an audio device.
 */
using Engine;

namespace Zor.Tests.Game.UI;

/// <summary>The names of the sounds played, in order.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public List<string> Played { get; } = new();

    public bool HasDevice => false;

    public int Count(string name) => Played.Count(p => p == name);

    /// <summary>
    /// Ordinal comparison keeps the match exact in case and independent of culture.
    /// </summary>
    public int CountPrefix(string prefix) => Played.Count(p => p.StartsWith(prefix, StringComparison.Ordinal));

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
