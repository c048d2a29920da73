/*
 * Checks how the consent manager reads, stores and passes on consent, and how it lists the data of
 * its holders. The constructor gives each test a fresh kit, with the manager under test taking its
 * record from an in-memory store. Tests reach the manager through Kit, call TryInitialize so that
 * it takes the record, then look at the stored record or at the list that the holders write to.
 */
using System.Text.Json;
using Hobrel;
using Hobrel.Gdpr;
using Hobrel.Save;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Gdpr;

public class GdprManagerTests : GameTest
{
    private readonly MemorySave _save = new();
    private readonly List<string> _told = new();

    public GdprManagerTests()
    {
        Kit.SetImplementation(new KitImpl(Save: _save, Gdpr: new GdprManager()));
    }

    private sealed class MemorySave : ISaveManager
    {
        public Dictionary<string, object> Stored { get; } = new();

        public bool IsInitialized { get; set; } = true;

        public void TryInitialize()
        {
        }

        /// <summary>
        /// Puts the default into the store when the key is absent, so a test can read the very
        /// object the manager was given and see its changes. A key may be taken again, and a stored
        /// value of another type fails the cast.
        /// </summary>
        public T TakeSavedState<T>(string key, T defaultValue)
            where T : class
        {
            if (!Stored.TryGetValue(key, out object? value))
            {
                Stored[key] = defaultValue;
                return defaultValue;
            }

            return (T)value;
        }

        public void WriteCaches()
        {
        }

        public void ClearSave() => Stored.Clear();
    }

    private sealed class Holder : IGdprDataHolder
    {
        private readonly List<string> _told;

        public Holder(string name, List<string> told, params (string Key, string Value)[] data)
        {
            Name = name;
            _told = told;
            Data = data.ToDictionary(d => d.Key, d => d.Value);
        }

        public string Name { get; }

        public IReadOnlyDictionary<string, string> Data { get; }

        /// <summary>
        /// Adds each write to the test's list as text, such as "Appsflyer True", which shows both
        /// the order and the number of calls.
        /// </summary>
        public bool IsAllowed
        {
            set => _told.Add($"{Name} {value}");
        }
    }

    private static IGdprManager Manager => Kit.Gdpr;

    [Fact]
    public void Without_a_stored_record_consent_reads_false_once_initialised()
    {
        // While the store is not ready, TryInitialize leaves the manager uninitialised without
        // throwing, so the call can simply be repeated later.
        _save.IsInitialized = false;
        Manager.TryInitialize();
        Assert.False(Manager.IsInitialized);

        _save.IsInitialized = true;
        Manager.TryInitialize();

        Assert.True(Manager.IsInitialized);
        Assert.False(Manager.IsAllowed);
        Assert.IsType<AbstractGdprManager.SavedState>(_save.Stored["GDPR"]);
    }

    [Fact]
    public void A_stored_consent_is_read_back()
    {
        _save.Stored["GDPR"] = new AbstractGdprManager.SavedState { IsAccepted = true };

        Manager.TryInitialize();

        Assert.True(Manager.IsAllowed);
    }

    [Fact]
    public void Writing_true_twice_tells_each_holder_once_in_registration_order()
    {
        Manager.TryInitialize();
        Manager.AddDataHolder(new Holder("Appsflyer", _told));
        Manager.AddDataHolder(new Holder("Other", _told));

        Manager.IsAllowed = true;
        // The second true is no change, so the holders hear nothing: two changes times two holders
        // give four entries.
        Manager.IsAllowed = true;
        Manager.IsAllowed = false;

        Assert.Equal(new[] { "Appsflyer True", "Other True", "Appsflyer False", "Other False" }, _told);
        Assert.False(((AbstractGdprManager.SavedState)_save.Stored["GDPR"]).IsAccepted);
    }

    [Fact]
    public void Consent_cannot_be_stored_before_the_record_is_taken()
    {
        // Reading before TryInitialize gives false, but a write has no record to go to and throws.
        Assert.False(Manager.IsAllowed);
        Assert.Throws<InvalidOperationException>(() => Manager.IsAllowed = true);
    }

    [Fact]
    public void The_summary_maps_each_holder_to_its_data_as_indented_json()
    {
        Manager.TryInitialize();
        Assert.Equal("{}", Manager.GetDataSummary());

        Manager.AddDataHolder(new Holder("Appsflyer", _told, ("AdvertisingId", "UNKNOWN_ID")));
        // The quotes in this value check the escaping, since the summary must parse back to the
        // same text.
        Manager.AddDataHolder(new Holder("Notes", _told, ("a", "1"), ("b", "two \"quoted\"")));
        string summary = Manager.GetDataSummary();

        Assert.Contains("\n", summary);
        using JsonDocument json = JsonDocument.Parse(summary);
        Assert.Equal(new[] { "Appsflyer", "Notes" }, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("UNKNOWN_ID", json.RootElement.GetProperty("Appsflyer").GetProperty("AdvertisingId").GetString());
        Assert.Equal("two \"quoted\"", json.RootElement.GetProperty("Notes").GetProperty("b").GetString());
    }
}
