using System.Globalization;
using Engine;
using Zor.Game;

namespace Zor;

public partial class Loader
{
    /// <summary>The saved record "Loader": when the player last left, the session number and the player's id.</summary>
    public class LoaderSave
    {
        public DateTime LastPauseTime = LocalClock.Now;

        public int SessionId = 1;

        public string UserId = NewUserId(Random.Shared.NextDouble);

        /// <summary>The device's id followed by two random fractions, written the same in every culture.</summary>
        public static string NewUserId(Func<double> fraction) =>
            Device.Id + Fraction(fraction()) + Fraction(fraction());

        private static string Fraction(double value) => value.ToString("0.0#####", CultureInfo.InvariantCulture);
    }
}
