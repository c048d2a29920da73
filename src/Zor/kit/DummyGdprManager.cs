using System.Text;

namespace Hobrel.Gdpr;

/// <summary>The stand-by consent manager: consent given, holders told of changes.</summary>
public class DummyGdprManager : IGdprManager
{
    private readonly List<IGdprDataHolder> _holders = new();
    private bool _isAllowed = true;

    public bool IsInitialized => true;

    public bool IsAllowed
    {
        get => _isAllowed;
        set
        {
            if (_isAllowed == value)
            {
                return;
            }

            _isAllowed = value;
            foreach (IGdprDataHolder holder in _holders)
            {
                holder.IsAllowed = value;
            }
        }
    }

    public void TryInitialize()
    {
    }

    public void AddDataHolder(IGdprDataHolder holder) => _holders.Add(holder);

    /// <summary>"GDPR SUMMARY:" then each holder's name in brackets and its entries as "key: value" lines.</summary>
    public string GetDataSummary()
    {
        var summary = new StringBuilder("GDPR SUMMARY:\n\n");
        foreach (IGdprDataHolder holder in _holders)
        {
            string data = string.Join("\n", holder.Data.Select(pair => $"{pair.Key}: {pair.Value}"));
            summary.AppendFormat("[{0}]\n{1}\n\n", holder.Name, data);
        }

        return summary.ToString();
    }
}
