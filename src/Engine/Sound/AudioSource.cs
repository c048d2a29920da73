/*
 * Keeps at most one voice from the current world's back end: Play replaces it, Volume reaches it
 * while it sounds, and Stop or disabling drops it.
 */
namespace Engine;

/// <summary>Plays a clip on the world's audio back end: loop, volume, mute by disabling.</summary>
public class AudioSource : Component
{
    private IAudioVoice? _voice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public float Length => Clip?.Length ?? 0f;

    public void Play()
    {
        // Stops the old voice even when nothing new can start, so playing with no clip or while
        // disabled leaves silence.
        Stop();
        if (Clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        _voice = World.Current.Audio.Play(Clip, Loop, _volume);
    }

    /// <summary>Plays a clip once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (IsActiveAndEnabled)
        {
            // The voice isn't kept, so Stop, IsPlaying and later Volume changes don't touch it.
            World.Current.Audio.Play(clip, false, Math.Clamp(volume * _volume, 0f, 1f));
        }
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisable() => Stop();
}
