/*
 * Holds the two audio switches kept in the save, both on by default.
 */
namespace Zor.Game;

public partial class Preferences
{
    /// <summary>The saved record "Preferences".</summary>
    public class SavedPreferences
    {
        public bool IsSoundEnabled = true;

        public bool IsMusicEnabled = true;
    }
}
