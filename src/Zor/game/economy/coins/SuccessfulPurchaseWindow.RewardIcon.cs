using Engine;
using Zor.Game.Settings;

namespace Zor.IAP;

public partial class SuccessfulPurchaseWindow
{
    /// <summary>The icon of one reward kind.</summary>
    public class RewardIcon
    {
        public RewardType Type;
        public Sprite? Icon;
    }
}
