/*
 * Plays the shipped farms through on paper to show that their tables fit together. The main test
 * wins the levels one by one on a CountingFarmPlayer, which queues each level's three drops and
 * then repeats its four steps, landing, unlocking, feeding and merging, until none of them changes
 * anything. The player keeps only counts per object, zone levels and the set of open zones, and
 * asks FarmSettings for every rule. The second test checks where the exit wish and its drop stand.
 * Both take the number of levels from PlayedLevels.
 */
using Xunit.Abstractions;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Farm;

/// <summary>
/// Each shipped farm can be completed by its last level: a simple player lands every level's drops as far
/// as the field has room, opens them, merges any pair the farm's rules allow (keeping what a zone wishes
/// for), unlocks zones when their merge count is reached and feeds their wishes. Counts only: no cells,
/// no views, the farm's own tables.
/// </summary>
public sealed class ShippedFarmRoadTests : GameTest
{
    private readonly ITestOutputHelper _output;

    public ShippedFarmRoadTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> FarmIds => new() { 0, 1 };

    [Theory]
    [MemberData(nameof(FarmIds))]
    public void Every_zone_is_complete_by_the_farms_last_level_and_no_drop_is_left(int farmId)
    {
        FarmProgressionSettings progression = FarmProgressionSettings.Load();
        FarmSettings settings = FarmSettings.Load(farmId);
        var player = new CountingFarmPlayer(settings);

        int levels = PlayedLevels(progression, farmId);
        // Keeps the first level at which the farm is complete and stays null if that doesn't
        // happen, so the check below fails for a farm that is done too early as well as for one
        // that is never done.
        int? completeAt = null;
        for (int level = 1; level <= levels; level++)
        {
            player.WinLevel(level);
            if (completeAt == null && player.IsComplete)
            {
                completeAt = level;
            }
        }

        _output.WriteLine($"farm {farmId}: complete at level {completeAt} of {levels}, {player.Merges} merges, at most {player.MostOnField} objects on the field");
        Assert.Equal(levels, completeAt);
        Assert.Empty(player.Queue);
        Assert.True(player.Merges >= settings.GetMergesForChest(0), "the first merge chest is earned");
        // Compares with the last and largest field, the one used once all zones are open.
        Assert.True(player.MostOnField < settings.FarmRects[^1].Size.h * settings.FarmRects[^1].Size.v, "the field never fills");
    }

    [Fact]
    public void The_exit_wish_is_the_last_of_its_zone_and_the_exit_the_last_drop_of_the_farms_last_played_level()
    {
        foreach (int farmId in new[] { 0, 1 })
        {
            FarmSettings settings = FarmSettings.Load(farmId);
            List<ZoneWish> house = settings.ZoneWishes[settings.ZoneOrder[0]];
            Assert.True(house[^1].ExitWish);
            // Each level has three drops, so the last drop of level n has index 3n - 1: 179 for a
            // farm with 60 played levels.
            Assert.Equal(house[^1].Object, settings.FarmDrop[(3 * PlayedLevels(FarmProgressionSettings.Load(), farmId)) - 1]);
            // Exactly one wish in the whole farm carries the flag, whichever zone it is in.
            Assert.Single(settings.ZoneWishes.Values.SelectMany(w => w), w => w.ExitWish);
        }
    }

    /// <summary>
    /// The levels of a farm that are played: the game ends after the level before the last level id, so
    /// the last farm's last level, and its drops, are never met.
    /// </summary>
    private static int PlayedLevels(FarmProgressionSettings progression, int farmId) =>
        Math.Min(progression.Farms[farmId].Levels, progression.LastLevelId - 1 - progression.FarmBaseLevel(farmId));

    /// <summary>The player of the test above, over counts of objects per type and level.</summary>
    private sealed class CountingFarmPlayer
    {
        private readonly FarmSettings _settings;
        /// <summary>
        /// Objects by type and level. A count may fall to 0 and keep its entry, which adds nothing
        /// to the sums.
        /// </summary>
        private readonly Dictionary<FarmObjectPair, int> _field = new();
        /// <summary>
        /// The number of wishes filled per zone, and so also the index of the zone's next wish.
        /// </summary>
        private readonly Dictionary<FarmZoneType, int> _zoneLevels = new();
        private readonly HashSet<FarmZoneType> _unlocked = new();

        public CountingFarmPlayer(FarmSettings settings)
        {
            _settings = settings;
            foreach (FarmZoneType zone in settings.ZoneOrder)
            {
                _zoneLevels[zone] = 0;
            }

            // The first zone is open from the start; Unlock relies on this, as it begins with the
            // second and needs the one before to be open.
            _unlocked.Add(settings.ZoneOrder[0]);
        }

        public Queue<FarmObjectPair> Queue { get; } = new();

        public int Merges { get; private set; }

        public int MostOnField { get; private set; }

        /// <summary>
        /// A zone without a next wish has filled them all. Open zones alone are not enough.
        /// </summary>
        public bool IsComplete => _settings.ZoneOrder.All(z => _unlocked.Contains(z) && Wish(z) == null);

        public void WinLevel(int farmLevel)
        {
            for (int i = 0; i < 3; i++)
            {
                // Levels count from 1 and drops from 0: level 1 queues drops 0 to 2, level 7 drops
                // 18 to 20.
                Queue.Enqueue(_settings.FarmDrop[3 * (farmLevel - 1) + i]);
            }

            // The single | runs all four steps in every round, left to right, where || would skip
            // the rest after the first success. The loop ends because each success uses something
            // up: a queued drop, a locked zone, an unfilled wish or, in a merge, one object of the
            // field.
            while (Land() | Unlock() | Feed() | Merge())
            {
            }
        }

        private ZoneWish? Wish(FarmZoneType zone) => _settings.GetZoneWish(zone, _zoneLevels[zone]);

        private int OnField => _field.Values.Sum();

        private bool Land()
        {
            // The field grows with the number of open zones, so drops that found no room can land
            // after an unlock or once feeding and merging have freed cells.
            int room = _settings.GetFarmRect(_unlocked.Count).Size.h * _settings.GetFarmRect(_unlocked.Count).Size.v;
            bool landed = false;
            while (Queue.Count > 0 && OnField < room)
            {
                Add(Queue.Dequeue(), 1);
                landed = true;
            }

            // Measured here because landing is the only step that raises the count: a merge turns
            // two objects into one and feeding removes them.
            MostOnField = Math.Max(MostOnField, OnField);
            return landed;
        }

        private bool Unlock()
        {
            for (int i = 1; i < _settings.ZoneOrder.Count; i++)
            {
                FarmZoneType zone = _settings.ZoneOrder[i];
                // Zones open strictly in order, one per call, even if the merges would already do
                // for a later one.
                if (!_unlocked.Contains(zone) && _unlocked.Contains(_settings.ZoneOrder[i - 1]) && Merges >= _settings.GetZoneUnlockMerges(zone))
                {
                    _unlocked.Add(zone);
                    return true;
                }
            }

            return false;
        }

        private bool Feed()
        {
            foreach (FarmZoneType zone in _unlocked)
            {
                // A wish is filled in one go, only when its full count is there, and one wish per
                // call.
                if (Wish(zone) is ZoneWish wish && Count(wish.Object) >= wish.Count)
                {
                    Add(wish.Object, -wish.Count);
                    _zoneLevels[zone]++;
                    return true;
                }
            }

            return false;
        }

        private bool Merge()
        {
            foreach ((FarmObjectPair pair, int count) in _field.ToList())
            {
                // Objects that any zone wishes for now are held back, locked zones included. With
                // a wish for 2, three objects leave one spare and don't merge, while four leave a
                // pair.
                int kept = _settings.ZoneOrder.Select(Wish).Where(w => w != null && w.Object.Equals(pair)).Sum(w => w!.Count);
                if (count - kept < 2 || pair.Level >= _settings.GetObjectLevel(pair.Type))
                {
                    continue;
                }

                // No condition means the pair may merge freely; otherwise the named zone must have
                // reached the given level.
                FarmZonePair? condition = _settings.GetMergeCondition(pair.Type, pair.Level);
                if (condition != null && _zoneLevels[condition.Type] < condition.Level)
                {
                    continue;
                }

                Add(pair, -2);
                Add(new FarmObjectPair(pair.Type, pair.Level + 1), 1);
                // Counts towards the unlocks, so a merge can open a zone in the next round.
                Merges++;
                return true;
            }

            return false;
        }

        private int Count(FarmObjectPair pair) => _field.GetValueOrDefault(pair);

        /// <summary>
        /// Also takes objects away, with a negative count; callers make sure enough are there.
        /// </summary>
        private void Add(FarmObjectPair pair, int count) => _field[pair] = Count(pair) + count;
    }
}
