/*
 * Stands in for a sound device by timing voices against the current world's unscaled clock, so
 * code waiting on IsPlaying still sees sounds end.
 */
namespace Engine;

/// <summary>Sound with no device: voices "play" for their clip's length of real time and make no noise.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool HasDevice => false;

    public IAudioVoice Play(AudioClip clip, bool loop, float volume) => new Voice(clip, loop);

    private sealed class Voice : IAudioVoice
    {
        private readonly AudioClip _clip;
        private readonly bool _loop;
        private readonly double _start;
        private bool _stopped;

        public Voice(AudioClip clip, bool loop)
        {
            _clip = clip;
            _loop = loop;
            _start = World.CurrentOrNull?.Clock.UnscaledTime ?? 0;
        }

        /// <summary>
        /// A looping voice plays until stopped; a 0.5 s clip started at 2.0 ends once the clock
        /// reaches 2.5.
        /// </summary>
        public bool IsPlaying => !_stopped && (_loop || (World.CurrentOrNull?.Clock.UnscaledTime ?? 0) - _start < _clip.Length);

        public float Volume
        {
            set { }
        }

        public void Stop() => _stopped = true;
    }
}
