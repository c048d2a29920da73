/*
 * Fills a save manager with a fixed set of state objects for benchmarks to work on. TakeAll builds
 * one default object per key, passes it to the manager and collects what comes back. Most defaults
 * get their content from field initialisers, a few from object initialisers, and the farm from
 * FarmState.Make, which draws from a seeded generator. The nested classes are plain holders with
 * public fields rather than properties, so a serialiser has to be one that handles fields. No
 * clock is read, and nothing is kept here between calls.
 */
using Hobrel.Save;

namespace Bench;

/// <summary>
/// A save of twenty records shaped like the game's: small flat records, a few lists and maps, and
/// a farm of 100 objects. Made up for the benchmark.
/// </summary>
public static class SampleSave
{
    /// <summary>
    /// Make casts a random number from 0 to 5 to this type, so the members have to stay numbered
    /// from 0 without gaps. A seventh member would not turn up in the farm until that bound is
    /// raised too.
    /// </summary>
    public enum ObjectType
    {
        Grass,
        Bush,
        Tree,
        Flower,
        Stone,
        Chest,
    }

    public enum BoosterType
    {
        Rocket,
        TripleRocket,
        MegaBomb,
    }

    /// <summary>Takes every record from the store and returns them by key, in the order taken.</summary>
    public static List<(string Key, object Record)> TakeAll(ISaveManager save)
    {
        // The constant seed makes each call build the same farm, so runs work on equal data.
        var random = new Random(7);
        // Initialiser elements are evaluated from top to bottom, so the manager sees the keys in
        // this order. Each default is built before its call, whatever the manager then returns,
        // and the list holds the returned object.
        return new List<(string, object)>
        {
            ("Loader", save.TakeSavedState("Loader", new LoaderState())),
            ("Features", save.TakeSavedState("Features", new FeaturesState { UserId = 57 })),
            ("Localization", save.TakeSavedState("Localization", new LocalizationState())),
            ("GDPR", save.TakeSavedState("GDPR", new GdprState { IsAccepted = true })),
            ("TutorialFunnel", save.TakeSavedState("TutorialFunnel", new FunnelState { Step = 14 })),
            ("Coins", save.TakeSavedState("Coins", new CoinsState { Count = 1250 })),
            ("Purchases", save.TakeSavedState("Purchases", new PurchasesState())),
            ("Lives", save.TakeSavedState("Lives", new LivesState())),
            ("PiggyBank", save.TakeSavedState("PiggyBank", new PiggyBankState())),
            ("Boosters", save.TakeSavedState("Boosters", new BoostersState())),
            ("IAP", save.TakeSavedState("IAP", new IapState())),
            ("Preferences", save.TakeSavedState("Preferences", new PreferencesState())),
            ("DailyReward", save.TakeSavedState("DailyReward", new DailyRewardState())),
            ("Accessories", save.TakeSavedState("Accessories", new AccessoriesState())),
            ("LevelProgress", save.TakeSavedState("LevelProgress", new LevelProgressState())),
            ("Farm", save.TakeSavedState("Farm", FarmState.Make(random, 100))),
            ("FarmTutorial", save.TakeSavedState("FarmTutorial", new FarmTutorialState())),
            ("Ads", save.TakeSavedState("Ads", new AdsState())),
            ("Notifications", save.TakeSavedState("Notifications", new NotificationsState())),
            ("Store", save.TakeSavedState("Store", new StoreState())),
        };
    }

    public class LoaderState
    {
        /// <summary>
        /// A fixed clock reading of local kind: it reads the same everywhere but is a different
        /// instant in another time zone. Several times in the other records are set around it.
        /// </summary>
        public DateTime LastPauseTime = new(2025, 6, 1, 12, 30, 0, DateTimeKind.Local);
        public int SessionId = 31;
        public string UserId = "3f2a9c1e-5b7d-4e8f-9a0b-1c2d3e4f5a6b";
    }

    public class FeaturesState
    {
        public int UserId;
    }

    public class LocalizationState
    {
        public string Locale = "en";
    }

    public class GdprState
    {
        public bool IsAccepted;
    }

    public class FunnelState
    {
        public int Step;
    }

    public class CoinsState
    {
        public int Count;
        public int RewardBuffer = 40;
    }

    public class PurchasesState
    {
        public bool IsPaying;
        public bool IsInitialCountSent = true;
    }

    public class LivesState
    {
        public int Count = 4;
        /// <summary>
        /// Five minutes after LoaderState's pause time; the endless period below ends thirty
        /// minutes after it.
        /// </summary>
        public DateTime NextRestoreTime = new(2025, 6, 1, 12, 35, 0, DateTimeKind.Local);
        public DateTime EndlessUntil = new(2025, 6, 1, 13, 0, 0, DateTimeKind.Local);
    }

    public class PiggyBankState
    {
        public int Count = 180;
        public bool IsSuper;
        public DateTime ActiveUntil = new(2025, 6, 3, 12, 0, 0, DateTimeKind.Local);
        /// <summary>
        /// Exactly one day after ActiveUntil.
        /// </summary>
        public DateTime CooldownUntil = new(2025, 6, 4, 12, 0, 0, DateTimeKind.Local);
        public int LastLevel = 23;
    }

    public class BoostersState
    {
        /// <summary>
        /// The keys are enum values, unlike the string keys of AdsState, so the save covers both
        /// kinds of map.
        /// </summary>
        public Dictionary<BoosterType, int> Counts = new() { [BoosterType.Rocket] = 2, [BoosterType.TripleRocket] = 1, [BoosterType.MegaBomb] = 3 };
    }

    public class IapState
    {
        public List<string> Receipts = new() { "lot_coins_small", "lot_starter_pack" };
        public int TotalSpentCents = 599;
    }

    public class PreferencesState
    {
        public bool Sound = true;
        public bool Music = true;
        public bool Vibration = true;
        public bool Notifications = true;
    }

    public class DailyRewardState
    {
        public int Day = 3;
        /// <summary>
        /// The first midnight after LoaderState's pause time.
        /// </summary>
        public DateTime NextDay = new(2025, 6, 2, 0, 0, 0, DateTimeKind.Local);
        public bool IsActivated = true;
    }

    public class AccessoriesState
    {
        public List<string> Owned = new() { "hat_straw", "scarf_red", "glasses_round" };
        /// <summary>
        /// Matches an entry of Owned; nothing here checks that, so change the two together.
        /// </summary>
        public string Worn = "hat_straw";
    }

    public class LevelProgressState
    {
        public int RestartCount = 2;
        public int WinStreak = 5;
        /// <summary>
        /// Repeats 1, 2, 3 over thirty entries, ten of each: index 4 gives (4 % 3) + 1 = 2.
        /// </summary>
        public List<int> Stars = Enumerable.Range(0, 30).Select(i => (i % 3) + 1).ToList();
    }

    public class FarmState
    {
        public int LastOpenedFarm;
        public int CurrentFarm;
        public int CurrentLevel = 31;
        public int WinStreak = 5;
        /// <summary>
        /// Objects and Zones stay empty on a plain new FarmState; only Make fills them.
        /// </summary>
        public List<FarmObject> Objects = new();
        public List<FarmZone> Zones = new();
        public List<int> DropQueue = new() { 3, 5 };
        public int NextRewardBoxId = 4;
        public int MergesCount = 87;

        /// <summary>
        /// Takes five draws from the generator for each object, then one for each zone. Reordering
        /// the assignments, adding a draw or changing the object count shifts the values that
        /// follow, and so the content being measured. With a count of zero the object list stays
        /// empty but the zones are still added.
        /// </summary>
        public static FarmState Make(Random random, int objects)
        {
            var farm = new FarmState();
            for (int i = 0; i < objects; i++)
            {
                // Upper bounds are exclusive: cells run from 0 to 11 both ways, levels from 1 to
                // 7, and about one object in five is in a chest. Positions are drawn
                // independently, so two objects can share a cell.
                farm.Objects.Add(new FarmObject
                {
                    Type = (ObjectType)random.Next(6),
                    Position = new Cell { h = random.Next(12), v = random.Next(12) },
                    Level = random.Next(1, 8),
                    IsInChest = random.Next(5) == 0,
                });
            }

            for (int i = 0; i < 4; i++)
            {
                // Gives Zone0 to Zone3 with levels 0 to 3; the first three are unlocked and the
                // last is not.
                farm.Zones.Add(new FarmZone { Type = "Zone" + i, Level = random.Next(4), IsUnlocked = i < 3 });
            }

            return farm;
        }
    }

    public class FarmObject
    {
        public ObjectType Type;
        /// <summary>
        /// Gives a bare FarmObject a cell at 0, 0 instead of null; Make replaces it with a new cell
        /// for each object, so no two share an instance.
        /// </summary>
        public Cell Position = new();
        public int Level;
        public bool IsInChest;
    }

    public class Cell
    {
        // The saved layout's own lower-case names.
        public int h;
        public int v;
    }

    public class FarmZone
    {
        public string Type = "";
        public int Level;
        public bool IsUnlocked;
    }

    public class FarmTutorialState
    {
        /// <summary>
        /// Together with DoneBlocks this covers 1 to 10 with no number in both lists.
        /// </summary>
        public List<int> ActiveBlocks = new() { 7, 8, 9, 10 };
        public List<int> DoneBlocks = new() { 1, 2, 3, 4, 5, 6 };
    }

    public class AdsState
    {
        public Dictionary<string, DateTime> CooldownUntil = new()
        {
            ["ad_moves"] = new DateTime(2025, 6, 1, 12, 40, 0, DateTimeKind.Local),
            ["ad_hearts"] = new DateTime(2025, 6, 1, 12, 50, 0, DateTimeKind.Local),
        };
    }

    public class NotificationsState
    {
        public bool IsNotificationsEnabled = true;
        public bool NotificationsWindowShown = true;
    }

    public class StoreState
    {
        /// <summary>
        /// Also listed in ShownOffers, so rename it in both places.
        /// </summary>
        public string ActiveOffer = "offer_weekend";
        public DateTime OfferFinish = new(2025, 6, 2, 18, 0, 0, DateTimeKind.Local);
        public List<string> ShownOffers = new() { "offer_starter", "offer_weekend" };
    }
}
