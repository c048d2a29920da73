namespace Stat.Event;

public partial class AppsflyerStatisticsSender
{
    /// <summary>The body of a data-subject request; written as JSON with the members in this order.</summary>
    public sealed class GdprPayload
    {
        public string RequestId { get; set; } = string.Empty;

        /// <summary>The local time of the request with fractional seconds and the UTC offset.</summary>
        public string SubmitTime { get; set; } = string.Empty;

        public string AppId { get; set; } = string.Empty;

        public string RequestType { get; set; } = string.Empty;

        public GdprIdentity[] Identities { get; set; } = Array.Empty<GdprIdentity>();
    }
}
