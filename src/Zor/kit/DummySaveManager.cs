/*
 * Keeps saved states in memory only, so nothing outlives the instance, and lets each key be taken
 * once.
 */
namespace Hobrel.Save;

/// <summary>The stand-by save store: hands out the defaults, remembers them, writes nothing.</summary>
public class DummySaveManager : ISaveManager
{
    private readonly Dictionary<string, object> _storage = new();

    public DummySaveManager()
    {
        IsInitialized = true;
    }

    public bool IsInitialized { get; }

    public void TryInitialize()
    {
    }

    public T TakeSavedState<T>(string key, T defaultValue)
        where T : class
    {
        // The key alone decides: a second take throws even with another type.
        if (_storage.ContainsKey(key))
        {
            throw new SaveException("Saved state reference can be taken once!");
        }

        // Thrown before anything is stored, so the key can still be taken afterwards.
        if (defaultValue == null)
        {
            throw new SaveException("Try to take saved state by null!");
        }

        // Caller and storage share one object.
        _storage[key] = defaultValue;
        return defaultValue;
    }

    public void WriteCaches()
    {
    }

    public void WriteCachesNow()
    {
    }

    public void ClearSave()
    {
    }
}
