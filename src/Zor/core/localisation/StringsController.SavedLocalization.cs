namespace Zor;

public sealed partial class StringsController
{
    /// <summary>The saved record "Localization".</summary>
    public sealed class SavedLocalization
    {
        public string? Locale = "en";
    }
}
