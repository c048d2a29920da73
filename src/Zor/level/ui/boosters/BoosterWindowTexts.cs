/*
 * Turns a booster kind into two localisation keys and writes the looked-up strings into a window's
 * labels, as BoosterGetWindow and BoosterUseWindow do while initialising.
 */
using Engine;
using Zor.Localisation;

namespace Zor.Level.Boosters.UI;

/// <summary>The title and description keys every booster window reads by the kind's lower-case name.</summary>
public static class BoosterWindowTexts
{
    public const string TitlePrefix = "booster_window_title_";
    public const string DescriptionPrefix = "booster_window_description_";

    /// <summary>
    /// The enum name is lowered whole, without separators: TripleRocket gives
    /// booster_window_title_triplerocket, so renaming a member changes its keys.
    /// </summary>
    public static string TitleKey(BoosterType type) => TitlePrefix + type.ToString().ToLowerInvariant();

    public static string DescriptionKey(BoosterType type) => DescriptionPrefix + type.ToString().ToLowerInvariant();

    public static void Fill(BoosterType type, Text? title, Text? description)
    {
        if (title != null)
        {
            title.Value = Strings.Get(TitleKey(type));
        }

        if (description != null)
        {
            description.Value = Strings.Get(DescriptionKey(type));
        }
    }
}
