namespace Zor.Game.Settings;

public sealed partial class StoreSettings
{
    /// <summary>The badge of a lot's tile.</summary>
    public enum LabelType
    {
        None = 0,
        BestValue = 1,
        MostPopular = 2,
        Sale = 3,
    }
}
