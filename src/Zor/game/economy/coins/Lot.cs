namespace Zor.Purchases;

/// <summary>One lot as the bank shows it.</summary>
public class Lot
{
    public LotInfo info;
    public EnoughType enoughType;

    /// <summary>Passed on with a buy request.</summary>
    public bool isMinibankLot;

    public Lot(LotInfo info, EnoughType enoughType = EnoughType.None)
    {
        this.info = info;
        this.enoughType = enoughType;
    }
}
