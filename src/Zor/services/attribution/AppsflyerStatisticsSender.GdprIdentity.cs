namespace Stat.Event;

public partial class AppsflyerStatisticsSender
{
    /// <summary>Whose data a request is about: the device's advertising id.</summary>
    public sealed class GdprIdentity
    {
        public string Type { get; set; } = string.Empty;

        public string Value { get; set; } = string.Empty;

        public string Format { get; set; } = string.Empty;
    }
}
