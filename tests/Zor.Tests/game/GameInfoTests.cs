/*
 * Checks how a version string becomes a list of numbers and which identity values this build
 * reports.
 */
using Zor.Game;

namespace Zor.Tests.Game;

public class GameInfoTests
{
    /// <summary>
    /// A part counts by its digits: "0-beta" gives 0 and "2b" gives 2. A part that is empty, has no
    /// digits or exceeds the int range is dropped, not read as zero, so the result can be shorter
    /// than the number of parts.
    /// </summary>
    public static TheoryData<string?, int[]> Versions => new()
    {
        { GameInfo.BuildVersion, new[] { 0, 9, 4, 2903 } },
        { "1.0-beta.7", new[] { 1, 0, 7 } },
        { "1.2b.x", new[] { 1, 2 } },
        { "", Array.Empty<int>() },
        { null, Array.Empty<int>() },
        { "2..3", new[] { 2, 3 } },
        { "99999999999.1", new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void A_version_gives_the_numbers_of_its_parts(string? version, int[] numbers)
    {
        Assert.Equal(numbers, GameInfo.VersionToNumbers(version));
    }

    [Fact]
    public void This_build_is_a_development_build_of_its_version()
    {
        Assert.Equal("0.9.4.2903", GameInfo.Version);
        Assert.Equal("unknown", GameInfo.Source);
        Assert.Equal(DeploymentEnvironment.Development, GameInfo.Environment);
        Assert.True(GameInfo.IsNotProduction);
    }

    [Fact]
    public void The_current_version_numbers_are_a_fresh_copy_each_time()
    {
        int[] numbers = GameInfo.CurrentVersionToNumbers;
        // Writing into the returned array must not reach the next caller.
        numbers[0] = 42;

        Assert.Equal(new[] { 0, 9, 4, 2903 }, GameInfo.CurrentVersionToNumbers);
    }
}
