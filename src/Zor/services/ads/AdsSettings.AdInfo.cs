namespace Zor;

public sealed partial class AdsSettings
{
    /// <summary>One ad key.</summary>
    public class AdInfo
    {
        public string? Id;

        /// <summary>The ad service's placement id.</summary>
        public string Placement = string.Empty;

        /// <summary>Minutes before the key may be offered again after a finished video.</summary>
        public int Cooldown;

        /// <summary>Farm level from which the key is offered.</summary>
        public int ActivationLevel;

        public bool HideForPayers;
    }
}
