/*
 * Pins the default values of the game settings and holds the shipped settings asset to them. The
 * asset is compared twice, by loaded values and by key names, because a key missing from the text
 * would load as its default and pass the first check.
 */
using System.Text.Json;
using Engine;
using Zor.Game.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Game;

public class BaseSettingsTests : GameTest
{
    [Fact]
    public void A_new_settings_record_holds_the_defaults()
    {
        var settings = new BaseSettings();

        Assert.Equal((5, 300, 25), (settings.Lives.MaxCount, settings.Lives.RestoreTime, settings.Lives.RestorePrice));
        Assert.Equal(100, settings.Coins.InitialCount);
        foreach (BaseSettings.PiggyBankSettings bank in new[] { settings.PiggyBank, settings.PiggyBankSuper })
        {
            Assert.Equal(
                (0, 60, 500, 60, 300, 48, 24, 24),
                (bank.InitialLevel, bank.InitialCount, bank.MaxCount, bank.CountByStar, bank.CountToBuy, bank.ActivityDuration, bank.CooldownDuration, bank.ModeSwitchCooldownDuration));
        }

        Assert.Equal((5, 25), (settings.Moves.RestoreCount, settings.Moves.RestorePrice));
        Assert.Equal((10, "GameUI"), (settings.Ui.CanvasDistance, settings.Ui.CanvasLayer));
        Assert.Equal(0, settings.DailyBonusActivationLevel);
        Assert.Empty(settings.RateUsLevels);
    }

    [Fact]
    public void The_shipped_game_settings_hold_exactly_the_defaults()
    {
        BaseSettings shipped = Assets.Load<BaseSettings>(BaseSettings.AssetName);
        string shippedText = Assets.LoadText(BaseSettings.AssetName);

        // Serialising both sides with the same options compares the whole record by value and
        // ignores the file's own spacing.
        Assert.Equal(JsonSerializer.Serialize(new BaseSettings(), Assets.Json), JsonSerializer.Serialize(shipped, Assets.Json));
        // Every field of the record is spelled out in the file, none left to the defaults.
        Assert.Equal(
            JsonDocumentKeys(JsonSerializer.Serialize(new BaseSettings(), Assets.Json)),
            JsonDocumentKeys(shippedText));
    }

    /// <summary>
    /// Returns the key paths in document order, so the list comparison also requires the file to
    /// keep the record's field order.
    /// </summary>
    private static List<string> JsonDocumentKeys(string json)
    {
        var keys = new List<string>();
        Collect(JsonDocument.Parse(json).RootElement, string.Empty, keys);
        return keys;
    }

    /// <summary>
    /// Walks depth first, adding a parent before its children: {"A":{"B":1}} gives "/A", then
    /// "/A/B".
    /// </summary>
    private static void Collect(JsonElement element, string path, List<string> keys)
    {
        // Numbers, strings and arrays end the walk, so keys of objects inside an array are not
        // collected.
        if (element.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (JsonProperty property in element.EnumerateObject())
        {
            string name = path + "/" + property.Name;
            keys.Add(name);
            Collect(property.Value, name, keys);
        }
    }
}
