/*
 * Checks the rules of FarmObjectModel and FarmZoneModel on their own, without a FarmModel. Each
 * entry of Cases is a named action that builds its objects, attaches recorders sharing one call
 * list, and compares the order of the events. Edge_case looks the action up by the name that
 * CaseNames supplies. Zones need a farm to ask for wishes, objects and readiness, and FakeFarm
 * answers from lists and a flag that the case sets.
 */
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm;

public class FarmObjectAndZoneTests
{
    private const FarmObjectType House = FarmObjectType.Object1House;
    private const FarmZoneType HouseZone = FarmZoneType.Zone1House;

    /// <summary>
    /// Names, not actions, are passed as theory data, so each case is reported under a readable
    /// name. Actions run only when looked up, and each builds its own objects, so no state passes
    /// between cases.
    /// </summary>
    private static readonly Dictionary<string, Action> Cases = new()
    {
        ["twins, one in a chest, are not mergeable for each other"] = () =>
        {
            var open = new FarmObjectModel(House, new Point(0, 0), 1, false, 3);
            var chest = new FarmObjectModel(House, new Point(0, 1), 1, true, 3);
            var twin = new FarmObjectModel(House, new Point(0, 2), 1, false, 3);

            Assert.False(open.IsMergeableFor(chest));
            Assert.False(chest.IsMergeableFor(open));
            Assert.True(open.IsMergeableFor(twin));
            // Type and level match here, yet an object is no partner for itself; otherwise a drop
            // on its own cell could merge it away.
            Assert.False(open.IsMergeableFor(open));
        },
        ["an object above its highest level is not ready and cannot merge"] = () =>
        {
            var top = new FarmObjectModel(House, new Point(0, 0), 3, false, 3);
            var above = new FarmObjectModel(House, new Point(0, 1), 4, false, 3);
            var aboveTwin = new FarmObjectModel(House, new Point(0, 2), 4, false, 3);

            // The last argument is the highest level, and reaching it still counts as ready: 3 of
            // 3 is ready, 4 of 3 is not.
            Assert.True(top.ReadyToMerge);
            Assert.False(above.ReadyToMerge);
            Assert.False(aboveTwin.IsMergeableFor(above));
        },
        ["Die twice raises the destroyed events once and drops the view"] = () =>
        {
            var calls = new List<string>();
            var obj = new FarmObjectModel(House, new Point(0, 0), 0, false, 3);
            obj.SetEventListener(new RecordingObjectListener(calls));
            _ = new RecordingObjectView(calls, obj);

            obj.Die(DieReason.Merge);
            obj.Die(DieReason.FillZone);
            obj.Position = new Point(1, 1);

            Assert.False(obj.IsAlive);
            // The second Die is ignored, so the reason stays Merge. The later move reaches the
            // listener but not the view, which shows that only the view was dropped.
            Assert.Equal(new[] { "destroyed", "view destroyed Merge", "position" }, calls);
            Assert.Throws<InvalidOperationException>(() => obj.FeedTo(HouseZone, () => { }));
        },
        ["a chest opens on the first tap, later taps ask for a merge"] = () =>
        {
            var calls = new List<string>();
            var obj = new FarmObjectModel(House, new Point(0, 0), 0, true, 3);
            obj.SetEventListener(new RecordingObjectListener(calls));
            _ = new RecordingObjectView(calls, obj);

            obj.OnClick();
            obj.OnClick();

            Assert.False(obj.IsInChest);
            // The listener hears of the opening before the view does. The second tap goes to the
            // listener alone.
            Assert.Equal(new[] { "chest opened", "view chest opened", "clicked" }, calls);
        },
        ["OnUnlock twice raises the unlock once"] = () =>
        {
            var calls = new List<string>();
            FarmZoneModel zone = new FakeFarm().Zone(HouseZone, 0, false);
            zone.AddEventListener(new RecordingZoneListener(calls));

            zone.OnUnlock();
            zone.OnUnlock();

            Assert.True(zone.IsUnlocked);
            Assert.Equal(new[] { "zone Zone1House unlocked" }, calls);
        },
        ["OnUpgrade tells the new level while the progress shows the completed wish"] = () =>
        {
            var calls = new List<string>();
            var farm = new FakeFarm();
            // The position in the list is the zone level the wish belongs to: level 0 wants one
            // house of level 1, level 1 wants two of level 2.
            farm.Wishes.Add(new ZoneWish(new FarmObjectPair(House, 1), 1, false));
            farm.Wishes.Add(new ZoneWish(new FarmObjectPair(House, 2), 2, false));
            farm.Objects.Add(new FarmObjectModel(House, new Point(0, 0), 1, false, 3));
            FarmZoneModel zone = farm.Zone(HouseZone, 0, true);
            zone.AddEventListener(new RecordingZoneListener(calls));

            zone.OnUpgrade();

            // The event goes out after the level has risen but before the progress moves on, so a
            // listener can still read which wish was completed. Only after OnUpgrade returns does
            // the progress show the next wish, 0 of 2.
            Assert.Equal(new[] { "zone Zone1House level 1 wish Object1House 1 1/1" }, calls);
            Assert.Equal(new FarmObjectPair(House, 2), zone.UpgradeProgress.Pair);
            Assert.Equal("0/2", zone.UpgradeProgress.ToString());
        },
        ["3 of 3 counts the matching object still in a chest"] = () =>
        {
            var farm = new FakeFarm();
            farm.Wishes.Add(new ZoneWish(new FarmObjectPair(House, 1), 3, false));
            farm.Objects.Add(new FarmObjectModel(House, new Point(0, 0), 1, false, 3));
            farm.Objects.Add(new FarmObjectModel(House, new Point(0, 1), 1, false, 3));
            // This one is in a chest; leaving it out would give 2 of 3 and the zone would not be
            // ready.
            farm.Objects.Add(new FarmObjectModel(House, new Point(0, 2), 1, true, 3));
            FarmZoneModel zone = farm.Zone(HouseZone, 0, true);

            Assert.Equal("3/3", zone.UpgradeProgress.ToString());
            Assert.True(zone.IsReadyToUpgrade);
        },
        ["a zone without a next wish is ready to upgrade and fillable by a level-0 house"] = () =>
        {
            FarmZoneModel zone = new FakeFarm().Zone(HouseZone, 5, true);

            Assert.False(zone.HasNextLevel);
            // With no wish at level 5 the zone still reports ready, so IsReadyToUpgrade alone does
            // not tell that a next level exists; HasNextLevel does.
            Assert.True(zone.IsReadyToUpgrade);
            Assert.True(zone.IsFillableBy(new FarmObjectModel(House, Point.Zero, 0, false, 3)));
        },
        ["the ready-to-unlock flag is told each time it changes, either way"] = () =>
        {
            var calls = new List<string>();
            var farm = new FakeFarm { Ready = true };
            FarmZoneModel zone = farm.Zone(HouseZone, 0, false);
            zone.AddEventListener(new RecordingZoneListener(calls));

            // The zone took its flag from the farm when it was built, so this check finds no
            // change and reports nothing.
            zone.UpdateLocking();
            zone.OnUnlock();
            // The farm still answers true, but an unlocked zone is no longer ready to unlock, so
            // the flag turns false and is reported once.
            zone.UpdateLocking();

            // A fresh locked zone on the same farm is ready from the start, which shows that the
            // flag above went from true to false.
            Assert.True(farm.Zone(HouseZone, 0, false).IsReadyToUnlock);
            Assert.Equal(new[] { "zone Zone1House unlocked", "zone Zone1House ready False" }, calls);
        },
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Edge_case(string name) => Cases[name]();

    /// <summary>A farm of one zone's wishes (by level) and a list of objects.</summary>
    private sealed class FakeFarm : IFarmModelForZone
    {
        public List<ZoneWish> Wishes { get; } = new();

        public List<IFarmObject> Objects { get; } = new();

        public bool Ready { get; set; }

        public FarmZoneModel Zone(FarmZoneType type, int level, bool unlocked) => new(type, level, unlocked, this);

        /// <summary>
        /// Ignores the zone type, since a case uses one zone. A level past the end of the list
        /// gives null, which the zone takes as having no next level.
        /// </summary>
        public ZoneWish? GetZoneWish(FarmZoneType type, int level) => level < Wishes.Count ? Wishes[level] : null;

        /// <summary>
        /// Objects in chests are included, which the 3 of 3 case relies on.
        /// </summary>
        public List<IFarmObject> GetObjectsOnField(FarmObjectType type, int level) =>
            Objects.Where(o => o.Type == type && o.Level == level).ToList();

        public bool IsReadyToUnlock(FarmZoneType type) => Ready;

        public UnlockProgress GetUnlockingProgress(FarmZoneType type) => new(type, 0, 0, true);
    }
}
