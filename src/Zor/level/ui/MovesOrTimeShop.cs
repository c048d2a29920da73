using Zor.Game.UI;

namespace Zor.Level.UI;

/// <summary>The offer of extra moves (or seconds) when a stage has run out of them.</summary>
public class MovesOrTimeShop : AppearingInterface
{
    public enum ShopType
    {
        Moves = 0,
        Time = 1,
    }
}
