namespace Zor;

public static partial class Features
{
    /// <summary>The saved record "Features": the player's A/B number, drawn once from 0 to 99.</summary>
    public sealed class FeaturesSave
    {
        public int UserId = Random.Shared.Next(0, 100);
    }
}
