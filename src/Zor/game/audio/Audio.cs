using Engine;
using Hobrel;

namespace Zor.Game;

/// <summary>
/// The one sound and music player: a Main music track replaced with a cross-fade, Additional tracks
/// beside it, and one-shot or looped sounds by key, all on the scene object "[audio]". It follows the
/// sound and music switches of the preferences. Every operation is on <see cref="Instance"/>.
/// </summary>
public sealed partial class Audio
{
    public const string ObjectName = "[audio]";

    private const float StopFade = 0.3f;
    private const float DestroyFade = 1f;

    private static Audio? _instance;

    private readonly SceneObject _go;
    private readonly AudioResources _resources;
    private Func<bool> _isSoundEnabled = () => true;
    private Func<bool> _isMusicEnabled = () => true;

    private Audio()
    {
        _go = new SceneObject(ObjectName);
        _go.DontDestroyOnLoad();
        _resources = Assets.Load<AudioResources>(AudioResources.AssetName);
        _resources.Init();
    }

    public enum MusicType
    {
        Main = 0,
        Additional = 1,
    }

    /// <summary>The single player, made on first use.</summary>
    public static Audio Instance => _instance ??= new Audio();

    public List<Sound> Sounds { get; } = new();

    public List<Music> MusicTracks { get; } = new();

    public Music? MainMusic => MusicTracks.FirstOrDefault(t => t.Type == MusicType.Main);

    /// <summary>Forgets the player; for tests.</summary>
    public static void Reset() => _instance = null;

    /// <summary>Binds the switches to the preferences and follows their changes.</summary>
    public void InitPreferences(IAudioPreferences preferences)
    {
        _isSoundEnabled = () => preferences.SoundEnabled;
        _isMusicEnabled = () => preferences.MusicEnabled;
        preferences.SoundSwitched += UpdateSound;
        preferences.MusicSwitched += UpdateMusic;
        UpdateSound();
        UpdateMusic();
    }

    public void PlayMainMusic(string clipKey, bool loop, float fade) => StartTrack(MusicType.Main, clipKey, loop, fade);

    public void PlayAdditionalMusic(string clipKey, bool loop, float fade) => StartTrack(MusicType.Additional, clipKey, loop, fade);

    /// <summary>Stops the Main track, keeping it for a replay.</summary>
    public void StopMainMusic(bool fade)
    {
        Music? track = MainMusic;
        if (track == null || !track.Source.IsPlaying)
        {
            return;
        }

        if (!fade)
        {
            track.Source.Stop();
            return;
        }

        FadeTo(track, 0f, StopFade, () => track.Source.Stop());
    }

    /// <summary>Plays the stopped Main track again from its beginning.</summary>
    public void ReplayMainMusic(bool fade)
    {
        Music? track = MainMusic;
        if (track == null || track.Source.IsPlaying)
        {
            return;
        }

        if (fade)
        {
            FadeTo(track, 1f, StopFade, null);
        }

        track.Source.Play();
    }

    /// <summary>Destroys the first track playing the key's clip.</summary>
    public void StopMusic(string clipKey, bool fade)
    {
        AudioClip? clip = _resources.GetMusic(clipKey);
        Music? track = clip == null ? null : MusicTracks.FirstOrDefault(t => t.Clip == clip);
        if (track != null)
        {
            DestroyMusic(track, fade);
        }
    }

    private bool CanMusicPlay(AudioClip clip) => MusicTracks.All(t => t.Clip != clip);

    private void StartTrack(MusicType type, string clipKey, bool loop, float fade)
    {
        AudioClip? clip = _resources.GetMusic(clipKey);
        if (clip == null || !CanMusicPlay(clip))
        {
            return;
        }

        if (type == MusicType.Main && MainMusic is Music previous)
        {
            DestroyMusic(previous, true);
        }

        AudioSource source = _go.AddComponent(new AudioSource { Clip = clip, Loop = loop });
        source.Play();
        var track = new Music(type, clip, source);
        if (fade > 0)
        {
            source.Volume = 0f;
            FadeTo(track, 1f, fade, null);
        }
        else
        {
            source.Volume = 1f;
        }

        source.Enabled = _isMusicEnabled();
        MusicTracks.Add(track);
    }

    private void DestroyMusic(Music track, bool fade)
    {
        MusicTracks.Remove(track);
        if (!fade)
        {
            track.Destroy();
            return;
        }

        FadeTo(track, 0f, DestroyFade, track.Destroy);
    }

    private void FadeTo(Music track, float volume, float duration, Action? then)
    {
        track.KillFade();
        AudioSource source = track.Source;
        track.FadeTweener = Tween.Float(() => source.Volume, v => source.Volume = v, volume, duration)
            .SetLink(_go)
            .OnComplete(then);
    }

    private void UpdateSound()
    {
        bool on = _isSoundEnabled();
        foreach (Sound sound in Sounds)
        {
            Switch(sound.Source, on);
        }
    }

    private void UpdateMusic()
    {
        bool on = _isMusicEnabled();
        foreach (Music track in MusicTracks)
        {
            Switch(track.Source, on);
        }
    }

    /// <summary>A player switched back on starts its clip again from the beginning.</summary>
    private static void Switch(AudioSource source, bool on)
    {
        if (source.IsDestroyed || source.Enabled == on)
        {
            return;
        }

        source.Enabled = on;
        if (on)
        {
            source.Play();
        }
    }

    /// <summary>One music track: its type, clip and player, and the running volume fade.</summary>
    public sealed class Music
    {
        internal Music(MusicType type, AudioClip clip, AudioSource source)
        {
            Type = type;
            Clip = clip;
            Source = source;
        }

        public event Action? OnTrackDestroyed;

        public MusicType Type { get; }

        public AudioClip Clip { get; }

        public AudioSource Source { get; }

        internal Tween? FadeTweener { get; set; }

        internal void KillFade()
        {
            FadeTweener?.Kill(complete: false);
            FadeTweener = null;
        }

        internal void Destroy()
        {
            OnTrackDestroyed?.Invoke();
            if (!Source.IsDestroyed)
            {
                Source.Stop();
                Source.DestroyComponent();
            }
        }
    }
}
