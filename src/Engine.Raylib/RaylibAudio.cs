using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device. Each voice owns a sound made from its clip's samples and
/// frees it once it has finished; looping voices restart when they run out. <see cref="Update"/>
/// runs once a frame. A voice counts as playing for its clip's length of real time, as with the
/// silent back end, since a null device (CI) drains sounds at once.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly List<Voice> _voices = new();
    private bool _disposed;

    private RaylibAudio()
    {
    }

    public bool HasDevice => !_disposed;

    public int PlayingVoices => _voices.Count;

    /// <summary>Opens the audio device; null when there is none (the caller keeps silent sound).</summary>
    public static RaylibAudio? TryOpen()
    {
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            return new RaylibAudio();
        }

        CloseAudioDevice();
        return null;
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        if (_disposed || clip.Samples.Length == 0)
        {
            return new Voice(default, false, loaded: false);
        }

        var voice = new Voice(LoadSound(clip), loop, loaded: true) { Length = clip.Length };
        voice.Volume = volume;
        PlaySound(voice.Sound);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Restarts looping voices that ran out and frees the ones that are done.</summary>
    public void Update()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            Voice voice = _voices[i];
            if (!voice.Stopped && voice.Loop && !IsSoundPlaying(voice.Sound))
            {
                PlaySound(voice.Sound);
            }

            if (voice.Stopped || (!voice.IsPlaying && !IsSoundPlaying(voice.Sound)))
            {
                voice.Unload();
                _voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        foreach (Voice voice in _voices)
        {
            voice.Unload();
        }

        _voices.Clear();
        _disposed = true;
        CloseAudioDevice();
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            // 32-bit samples are floats to raylib; the sound gets its own converted copy.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return LoadSoundFromWave(wave);
        }
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
        private bool _loaded;

        public Voice(Sound sound, bool loop, bool loaded)
        {
            Sound = sound;
            Loop = loop;
            _loaded = loaded;
            Stopped = !loaded;
        }

        public Sound Sound { get; }

        public bool Loop { get; }

        public bool Stopped { get; private set; }

        public float Length { get; init; }

        public bool IsPlaying => _loaded && !Stopped && (Loop || _clock.Elapsed.TotalSeconds < Length);

        public float Volume
        {
            set
            {
                if (_loaded)
                {
                    SetSoundVolume(Sound, Math.Clamp(value, 0f, 1f));
                }
            }
        }

        public void Stop()
        {
            if (_loaded && !Stopped)
            {
                StopSound(Sound);
            }

            Stopped = true;
        }

        public void Unload()
        {
            if (_loaded)
            {
                UnloadSound(Sound);
                _loaded = false;
            }

            Stopped = true;
        }
    }
}
