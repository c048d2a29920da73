using Hobrel.Save;

namespace Zor.Tests.Core.Features;

/// <summary>A save store holding records given by the test; other keys get their defaults. Each key is taken once.</summary>
internal sealed class StoredSave : ISaveManager
{
    private readonly Dictionary<string, object> _stored;
    private readonly HashSet<string> _taken = new();

    public StoredSave(Dictionary<string, object> stored)
    {
        _stored = stored;
    }

    public bool IsInitialized => true;

    public void TryInitialize()
    {
    }

    public T TakeSavedState<T>(string key, T defaultValue)
        where T : class
    {
        if (!_taken.Add(key))
        {
            throw new SaveException("Saved state reference can be taken once!");
        }

        return _stored.TryGetValue(key, out object? stored) && stored is T record ? record : defaultValue;
    }

    public void WriteCaches()
    {
    }

    public void ClearSave() => _taken.Clear();
}
