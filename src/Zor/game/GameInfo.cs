using System.Globalization;
using System.Text.RegularExpressions;

namespace Zor.Game;

/// <summary>What this build is: its version, where it came from and where it is deployed.</summary>
public static partial class GameInfo
{
    public const string BuildVersion = "0.9.4.2903";

    public const string BuildSource = "unknown";

    public const DeploymentEnvironment BuildEnvironment = DeploymentEnvironment.Development;

    public static string Version => BuildVersion;

    public static string Source => BuildSource;

    public static DeploymentEnvironment Environment => BuildEnvironment;

    public static bool IsNotProduction => Environment != DeploymentEnvironment.Production;

    /// <summary>The numbers of the build version; a new array on every read.</summary>
    public static int[] CurrentVersionToNumbers => VersionToNumbers(BuildVersion);

    /// <summary>
    /// The numbers of a dotted version: letters and "-" are dropped from each part and the rest is
    /// read as a whole number; parts that still don't read are left out ("1.0-beta.7" gives 1, 0, 7).
    /// </summary>
    public static int[] VersionToNumbers(string? version)
    {
        if (version == null)
        {
            return Array.Empty<int>();
        }

        var numbers = new List<int>();
        foreach (string part in version.Split('.'))
        {
            string digits = LettersAndDashes().Replace(part, string.Empty);
            if (int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            {
                numbers.Add(number);
            }
        }

        return numbers.ToArray();
    }

    [GeneratedRegex("[A-Za-z-]")]
    private static partial Regex LettersAndDashes();
}
