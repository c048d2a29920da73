public partial class TitleLot
{
    /// <summary>
    /// TitleLot.Init gives Coins and Pack animator state 0, Offer 1.
    /// </summary>
    public enum Mode
    {
        Coins = 0,
        Pack = 1,
        Offer = 2,
    }
}
