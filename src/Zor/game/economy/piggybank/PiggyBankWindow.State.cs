namespace Zor.Game.UI;

public partial class PiggyBankWindow
{
    /// <summary>What the window tells: its title, description, sale text and button follow it.</summary>
    public enum State
    {
        Start = 0,
        Active = 1,
        ReadyToBuy = 2,
        Full = 3,
        Purchased = 4,
    }
}
