using Engine;

namespace Zor.Game;

/// <summary>The clips of the music and sound keys ("audio_resources"); the first entry of a key wins.</summary>
public sealed class AudioResources
{
    public const string AssetName = "audio_resources";

    public List<Element> Music = new();
    public List<Element> Sounds = new();

    private readonly Dictionary<string, AudioClip> _musicClips = new();
    private readonly Dictionary<string, AudioClip> _soundsClips = new();
    private readonly List<string> _soundKeys = new();

    public void Init()
    {
        _musicClips.Clear();
        _soundsClips.Clear();
        _soundKeys.Clear();
        foreach (Element element in Music)
        {
            _musicClips.TryAdd(element.Key, element.Clip);
        }

        foreach (Element element in Sounds)
        {
            if (_soundsClips.TryAdd(element.Key, element.Clip))
            {
                _soundKeys.Add(element.Key);
            }
        }
    }

    public AudioClip? GetMusic(string key) => _musicClips.GetValueOrDefault(key);

    public AudioClip? GetSound(string key) => _soundsClips.GetValueOrDefault(key);

    /// <summary>The clips of every sound key that begins with the prefix, in key order.</summary>
    public List<AudioClip> GetSoundsWithPrefix(string? prefix)
    {
        if (string.IsNullOrEmpty(prefix))
        {
            Log.Error("GetSoundsWithPrefix: Trying to get sounds with null/empty prefix");
        }

        return KeysWithPrefix(prefix).Select(k => _soundsClips[k]).ToList();
    }

    public List<AudioClip> GetPrefixSounds(string prefix) => GetSoundsWithPrefix(prefix);

    /// <summary>The only clip of the prefix, none, or a random one (engine random).</summary>
    public AudioClip? GetRandomSound(string prefix)
    {
        List<AudioClip> clips = GetSoundsWithPrefix(prefix);
        return clips.Count switch
        {
            0 => null,
            1 => clips[0],
            _ => clips[EngineRandom.Range(0, clips.Count)],
        };
    }

    /// <summary>Of the keys that exist: the only one, none, or the first of a random order.</summary>
    public AudioClip? GetRandomSound(string[] keys)
    {
        List<AudioClip> clips = keys.Where(_soundsClips.ContainsKey).Select(k => _soundsClips[k]).ToList();
        return clips.Count switch
        {
            0 => null,
            1 => clips[0],
            _ => clips.OrderBy(_ => EngineRandom.Value).First(),
        };
    }

    public AudioClip? GetPrefixSoundBy(string prefix, int index)
    {
        List<AudioClip> clips = GetSoundsWithPrefix(prefix);
        return index >= 0 && index < clips.Count ? clips[index] : null;
    }

    public AudioClip? GetPrefixSoundClampedBy(string prefix, int index)
    {
        List<AudioClip> clips = GetSoundsWithPrefix(prefix);
        return clips.Count == 0 ? null : clips[Math.Clamp(index, 0, clips.Count - 1)];
    }

    public List<string> GetClipKeysWithPrefix(string? prefix)
    {
        if (string.IsNullOrEmpty(prefix))
        {
            Log.Error("GetClipKeysWithPrefix: Trying to get sounds with null/empty prefix");
        }

        return KeysWithPrefix(prefix).ToList();
    }

    public List<string> GetPrefixClipKeys(string prefix) => GetClipKeysWithPrefix(prefix);

    /// <summary>The key of the first sound entry of the clip without its last two characters, or empty text.</summary>
    public string GetPrefixByClip(AudioClip clip)
    {
        Element? entry = Sounds.FirstOrDefault(e => e.Clip == clip);
        return entry == null ? string.Empty : entry.Key[..Math.Max(0, entry.Key.Length - 2)];
    }

    private IEnumerable<string> KeysWithPrefix(string? prefix) => _soundKeys.Where(k => k.StartsWith(prefix ?? string.Empty, StringComparison.Ordinal));

    /// <summary>One key and its clip.</summary>
    public sealed class Element
    {
        public Element(string key, AudioClip clip)
        {
            Key = key;
            Clip = clip;
        }

        public string Key { get; }

        public AudioClip Clip { get; }
    }
}
