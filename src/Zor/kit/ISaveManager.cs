using Hobrel.Core;

namespace Hobrel.Save;

/// <summary>The saved records of every controller, each handed out once by key and written back together.</summary>
public interface ISaveManager : IManager
{
    /// <summary>
    /// The live record of a key: the stored one when present, else the default given. Each key can be
    /// taken once; a second take, one of the store's own keys, or no default raises <see cref="SaveException"/>.
    /// </summary>
    T TakeSavedState<T>(string key, T defaultValue)
        where T : class;

    /// <summary>Writes every taken record.</summary>
    void WriteCaches();

    /// <summary>Forgets every record and empties the stored save.</summary>
    void ClearSave();
}
