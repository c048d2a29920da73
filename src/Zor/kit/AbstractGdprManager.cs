using Hobrel.Core;

namespace Hobrel.Gdpr;

/// <summary>
/// The consent manager over a saved record: keeps whether the player accepted the processing of
/// personal data, tells every data holder of a change, and gathers the holders' data for the player.
/// </summary>
public abstract class AbstractGdprManager : IGdprManager, IManager
{
    private readonly string _saveKey;
    private readonly List<IGdprDataHolder> _dataHolders = new();
    private SavedState? _save;

    protected AbstractGdprManager(string saveKey)
    {
        _saveKey = saveKey;
    }

    public virtual bool IsInitialized { get; private set; }

    /// <summary>The stored consent. Before initialisation there is no record: it reads false and cannot be written.</summary>
    public virtual bool IsAllowed
    {
        get => _save?.IsAccepted ?? false;
        set
        {
            SavedState save = _save ?? throw new InvalidOperationException("The consent manager is not initialised: consent can't be stored yet");
            if (save.IsAccepted == value)
            {
                return;
            }

            save.IsAccepted = value;
            foreach (IGdprDataHolder holder in _dataHolders.ToArray())
            {
                holder.IsAllowed = value;
            }
        }
    }

    public virtual void AddDataHolder(IGdprDataHolder holder) => _dataHolders.Add(holder);

    public virtual string GetDataSummary()
    {
        var data = new List<KeyValuePair<string, IReadOnlyDictionary<string, string>>>();
        foreach (IGdprDataHolder holder in _dataHolders)
        {
            if (data.Any(d => d.Key == holder.Name))
            {
                Engine.Log.Warning($"Consent data holder {holder.Name} is registered twice; its first data is shown");
                continue;
            }

            data.Add(new(holder.Name, holder.Data));
        }

        return FormatReport(data);
    }

    /// <summary>Takes the record once the save store is ready; until then it does nothing.</summary>
    public virtual void TryInitialize()
    {
        if (IsInitialized || Kit.Save == null || !Kit.Save.IsInitialized)
        {
            return;
        }

        _save = Kit.Save.TakeSavedState(_saveKey, new SavedState());
        IsInitialized = true;
    }

    /// <summary>Turns the holders' data (by name, in registration order) into the summary text.</summary>
    protected abstract string FormatReport(IReadOnlyList<KeyValuePair<string, IReadOnlyDictionary<string, string>>> data);

    /// <summary>The saved record: whether the player accepted.</summary>
    public class SavedState
    {
        public bool IsAccepted;
    }
}
