/*
 * Checks the stand-by save and consent managers directly, without a world or a kit. The save
 * returns the caller's own default and refuses a repeated key, while the consent manager passes
 * changes on to its holders and lists their data.
 */
using Hobrel.Gdpr;
using Hobrel.Save;

namespace Zor.Tests.ServiceKit;

public class StandByManagerTests
{
    private sealed class Holder : IGdprDataHolder
    {
        public List<bool> Told { get; } = new();

        public string Name { get; init; } = "Appsflyer";

        public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string> { ["AdvertisingId"] = "UNKNOWN_ID" };

        /// <summary>
        /// Write-only, so the holder keeps every value it is told, repeats included.
        /// </summary>
        public bool IsAllowed
        {
            set => Told.Add(value);
        }
    }

    [Fact]
    public void The_stand_by_save_hands_out_defaults_once_per_key()
    {
        var save = new DummySaveManager();
        var record = new List<int> { 1 };

        Assert.True(save.IsInitialized);
        Assert.Same(record, save.TakeSavedState("Coins", record));
        Assert.Equal("Saved state reference can be taken once!", Assert.Throws<SaveException>(() => save.TakeSavedState("Coins", new List<int>())).Message);
        // Uses a key not taken before, so the failure comes from the null default and not from a
        // repeated key.
        Assert.Equal("Try to take saved state by null!", Assert.Throws<SaveException>(() => save.TakeSavedState<List<int>>("Lives", null!)).Message);
    }

    [Fact]
    public void The_stand_by_consent_tells_each_holder_only_of_real_changes()
    {
        var gdpr = new DummyGdprManager();
        var first = new Holder();
        var second = new Holder { Name = "Other" };
        gdpr.AddDataHolder(first);
        gdpr.AddDataHolder(second);

        // Consent is already granted at the start, so this tells nobody; of the three assignments
        // only the first false is a change.
        gdpr.IsAllowed = true;
        gdpr.IsAllowed = false;
        gdpr.IsAllowed = false;

        Assert.Equal(new[] { false }, first.Told);
        Assert.Equal(new[] { false }, second.Told);
        // Holders appear in the order they were added, each section closed by a blank line.
        Assert.Equal("GDPR SUMMARY:\n\n[Appsflyer]\nAdvertisingId: UNKNOWN_ID\n\n[Other]\nAdvertisingId: UNKNOWN_ID\n\n", gdpr.GetDataSummary());
    }
}
