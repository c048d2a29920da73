namespace Zor.Localisation;

public sealed partial class LocalisationSettings
{
    /// <summary>A system language ("English", "German") and the locale it selects.</summary>
    public sealed class Item
    {
        public string language = string.Empty;
        public string localeKey = string.Empty;
    }
}
