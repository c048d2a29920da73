namespace Zor.Level.AI;

public sealed partial class BotSettings
{
    /// <summary>What an object is worth to the plain hero and to the shielded (fire) hero.</summary>
    public sealed class ProfitPair
    {
        public float Normal;

        public float FireCat;

        public ProfitPair()
        {
        }

        public ProfitPair(float normal, float fireCat)
        {
            Normal = normal;
            FireCat = fireCat;
        }

        public float Select(bool isInFire) => isInFire ? FireCat : Normal;
    }
}
