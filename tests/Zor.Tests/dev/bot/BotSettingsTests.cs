/*
 * Checks BotSettings.Load against the shipped asset and against absent or broken ones. The failing
 * cases write their own JSON into a temporary content folder, point Assets.ContentRoot at it and
 * expect one InvalidDataException that says what is wrong.
 */
using Engine;
using Zor.Level.AI;
using Zor.Tests.Support;

namespace Zor.Tests.Dev.Bot;

public sealed class BotSettingsTests : GameTest
{
    [Fact]
    public void The_shipped_settings_load_with_a_chance_and_every_pair()
    {
        BotSettings settings = BotSettings.Load();

        Assert.InRange(settings.ErrorChance, 0f, 1f);
        Assert.True(settings.CoinProfits.Normal > 0);
        // Select(true) must pick the fire cat's number and Select(false) the normal one; swapped,
        // each profit would go to the wrong hero.
        Assert.Equal(settings.ShieldedEnemyProfits.FireCat, settings.ShieldedEnemyProfits.Select(true));
        Assert.Equal(settings.ShieldedEnemyProfits.Normal, settings.ShieldedEnemyProfits.Select(false));
    }

    [Theory]
    [InlineData(null, "BotSettings")]
    [InlineData("{ \"ErrorChance\": ", "BotSettings can't be read")]
    [InlineData("{ \"ErrorChance\": 1.5 }", "ErrorChance is 1.5, not a chance from 0 to 1")]
    [InlineData("{ \"ErrorChance\": -0.1 }", "not a chance from 0 to 1")]
    [InlineData("{ \"CoinProfits\": null }", "CoinProfits needs two numbers")]
    public void A_missing_or_broken_asset_is_one_clear_error_naming_it(string? text, string message)
    {
        string content = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(content);
        // A null text writes no file, which is the case of the missing asset.
        if (text != null)
        {
            File.WriteAllText(Path.Combine(content, BotSettings.AssetName + ".json"), text);
        }

        Assets.ContentRoot = content;

        InvalidDataException e = Assert.Throws<InvalidDataException>(BotSettings.Load);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        // The message has to fit on one log line, even when it wraps a JSON parser's error.
        Assert.DoesNotContain('\n', e.Message);
    }
}
