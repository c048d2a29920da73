/*
 * Plays and stops sound effects, each play on an audio source of its own added to one shared
 * object. The public play methods find a clip by key or prefix and meet in the private PlaySound,
 * which records the play in Sounds. The stop methods search that list by clip and owner, and every
 * removal goes through DestroySound, as does the natural end of a play that does not loop. While
 * the sound switch is off, plays and stops both return without doing anything.
 */
using Engine;
using Hobrel;

namespace Zor.Game;

/// <summary>The sound half of the player: plays by key or prefix, stops, and delayed plays.</summary>
public sealed partial class Audio
{
    /// <summary>
    /// onComplete runs only if a play starts: with sounds off or an unknown key it is never called,
    /// so don't hang necessary game steps on it alone.
    /// </summary>
    public void PlaySound(string clipKey, bool single = false, SceneObject? go = null, Action? onComplete = null) =>
        PlayByKey(clipKey, false, single, go, onComplete);

    public void PlayLoopSound(string clipKey, bool single = false, SceneObject? go = null) => PlayByKey(clipKey, true, single, go, null);

    public void PlayVoice(string clipKey, bool single = false, SceneObject? go = null) => PlaySound(clipKey, single, go);

    public void PlayRandomVoice(string prefix, bool single = false, SceneObject? go = null) => PlayRandomSound(prefix, single, go);

    public void StopVoice(string clipKey, SceneObject? go = null) => StopSound(clipKey, go);

    public void StopRandomVoice(string prefix, SceneObject? go = null) => StopRandomSound(prefix, go);

    /// <summary>
    /// The switch and the key are checked when the delay ends, not now. The play has no owner, and
    /// the caller gets nothing to cancel it with.
    /// </summary>
    public void PlaySoundDelayed(string clipKey, float delay) => Kit.Helper.DoAfterDelay(delay, () => PlaySound(clipKey));

    public void PlayRandomSoundDelayed(string prefix, float delay) => Kit.Helper.DoAfterDelay(delay, () => PlayRandomSound(prefix));

    public void PlayRandomSound(string? prefix, bool single = false, SceneObject? go = null)
    {
        if (!_isSoundEnabled())
        {
            return;
        }

        // An empty prefix would match every sound key, so it is turned away before the lookup.
        if (string.IsNullOrEmpty(prefix))
        {
            Log.Warning("Trying to get AudioResources element with empty prefix");
            return;
        }

        AudioClip? clip = _resources.GetRandomSound(prefix);
        if (clip == null)
        {
            Log.Warning($"There are no sound with {prefix} prefix");
            return;
        }

        // Stops all variants of the prefix, not just the one picked, which is why the call below
        // passes false for single. With a live go only that object's plays are stopped.
        if (single)
        {
            StopRandomSound(prefix, go);
        }

        PlaySound(clip, false, false, go, null);
    }

    public void StopSound(string clipKey, SceneObject? go = null)
    {
        AudioClip? clip = SoundWhileOn(clipKey);
        if (clip == null)
        {
            return;
        }

        // Without a live owner there is nothing to narrow the search by, so every play of the clip
        // stops, whoever started it.
        if (go == null || go.IsDestroyed)
        {
            DestroyAllSounds(clip);
            return;
        }

        // Takes only the first match: if the object plays the same clip twice, one call stops one
        // of them. StopRandomSound stops all that match.
        Sound? play = Sounds.FirstOrDefault(s => s.Clip == clip && s.Object == go);
        if (play == null)
        {
            Log.Warning($"Can't find an AudioPair with Object {go.Name} and clip {clip.Name}");
            return;
        }

        DestroySound(play);
    }

    public void StopRandomSound(string prefix, SceneObject? go = null)
    {
        if (!_isSoundEnabled())
        {
            return;
        }

        List<AudioClip> clips = _resources.GetSoundsWithPrefix(prefix);
        if (go == null || go.IsDestroyed)
        {
            // ToList takes a copy first, because DestroySound removes from Sounds and a list may
            // not change while it is being enumerated.
            foreach (Sound play in Sounds.Where(s => clips.Contains(s.Clip)).ToList())
            {
                DestroySound(play);
            }

            return;
        }

        List<Sound> owned = Sounds.Where(s => clips.Contains(s.Clip) && s.Object == go).ToList();
        if (owned.Count == 0)
        {
            Log.Warning($"Can't find an AudioPair with Object {go.Name} and clips by prefix {prefix}");
            return;
        }

        owned.ForEach(DestroySound);
    }

    private void PlayByKey(string clipKey, bool loop, bool single, SceneObject? go, Action? onComplete)
    {
        AudioClip? clip = SoundWhileOn(clipKey);
        if (clip != null)
        {
            PlaySound(clip, loop, single, go, onComplete);
        }
    }

    /// <summary>The clip of a sound key while sounds are on; null otherwise, with a warning for a key the asset lacks.</summary>
    private AudioClip? SoundWhileOn(string clipKey)
    {
        if (!_isSoundEnabled())
        {
            return null;
        }

        AudioClip? clip = _resources.GetSound(clipKey);
        if (clip == null)
        {
            Log.Warning($"Music with key {clipKey} was not found, ignoring.");
        }

        return clip;
    }

    private void PlaySound(AudioClip? clip, bool loop, bool single, SceneObject? go, Action? onComplete)
    {
        if (!_isSoundEnabled() || clip == null)
        {
            return;
        }

        if (single)
        {
            // Clears every play of this clip, including those that belong to other objects.
            DestroyAllSounds(clip);
        }

        AudioSource source = _go.AddComponent(new AudioSource { Clip = clip, Loop = loop });
        source.Play();
        var play = new Sound(clip, source, go);
        // A looping play gets no timer, so it lasts until a stop method or a later single play of
        // the same clip removes it.
        if (!loop)
        {
            // The timer is not cancelled by a stop: the caller's completion still runs at the clip's end.
            Kit.Helper.DoAfterDelay(clip.Length, play.Complete);
        }

        // Complete reads the event when the timer fires, so this handler counts although it is
        // added after the timer was set.
        play.OnComplete += () =>
        {
            // The caller's action runs while the play is still in Sounds, so it may itself stop or
            // replay this clip; DestroySound then simply runs a second time.
            onComplete?.Invoke();
            DestroySound(play);
        };
        Sounds.Add(play);
    }

    private void DestroySound(Sound play)
    {
        Sounds.Remove(play);
        // The same play can arrive here twice, first from a stop and later from its timer. Remove
        // ignores a missing entry, and this check skips a source already destroyed.
        if (!play.Source.IsDestroyed)
        {
            play.Source.Stop();
            play.Source.DestroyComponent();
        }
    }

    private void DestroyAllSounds(AudioClip clip)
    {
        foreach (Sound play in Sounds.Where(s => s.Clip == clip).ToList())
        {
            DestroySound(play);
        }
    }

    /// <summary>One sound play: its clip, player and owner.</summary>
    public sealed class Sound
    {
        internal Sound(AudioClip clip, AudioSource source, SceneObject? owner)
        {
            Clip = clip;
            Source = source;
            Object = owner;
        }

        public event Action? OnComplete;

        public AudioClip Clip { get; }

        public AudioSource Source { get; }

        public SceneObject? Object { get; }

        internal void Complete() => OnComplete?.Invoke();
    }
}
