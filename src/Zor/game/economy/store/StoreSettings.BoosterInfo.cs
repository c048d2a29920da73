namespace Zor.Game.Settings;

public sealed partial class StoreSettings
{
    /// <summary>How many boosters of each kind a lot gives.</summary>
    public class BoosterInfo
    {
        public int RocketCount;

        public int TripleRocketCount;

        public int MegabombCount;
    }
}
