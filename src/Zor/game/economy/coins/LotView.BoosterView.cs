using Zor.Level;

namespace Zor.Game.UI;

public partial class LotView
{
    /// <summary>One booster entry of a tile.</summary>
    public class BoosterView
    {
        public BoosterType type;
        public Engine.Text? text;
    }
}
