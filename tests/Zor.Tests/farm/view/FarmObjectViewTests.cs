/*
 * Checks how an object's view follows its model: which look is active, how it flies, and how it
 * leaves the farm. Tests change a FakeFarmObject and call its Listener, or call the farm view
 * directly, and then read the view's States, ChestLook, position and sounds. Flights need the
 * clock stepped, while a change of look is visible at once. The last tests deal with the graphics
 * asset, whose lookup maps are filled by OnLoaded from its entry arrays.
 */
using System.Numerics;
using Engine;
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.View;

/// <summary>Object views: their looks by level and chest, their flights, their turn on the second farm; the graphics asset's maps.</summary>
public class FarmObjectViewTests : FarmViewTest
{
    private const FarmObjectType House = FarmObjectType.Object1House;

    /// <summary>
    /// Looks are stored one place after their level: level 2 shows index 3, level 0 index 1 and
    /// level -1 index 0. In the last row, -1 in shownIndex means that no look is active.
    /// </summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(0, false, 1)]
    [InlineData(-1, false, 0)]
    [InlineData(2, true, -1)]
    public void An_object_shows_the_look_of_its_level_and_in_a_chest_none(int level, bool inChest, int shownIndex)
    {
        var obj = new FakeFarmObject(House, level, 0, 0, inChest);
        BuildView(new[] { obj });
        FarmObjectView view = ViewOf(obj);

        int[] active = Enumerable.Range(0, view.States.Length).Where(i => view.States[i]!.ActiveSelf).ToArray();
        Assert.Equal(shownIndex < 0 ? Array.Empty<int>() : new[] { shownIndex }, active);
        Assert.Equal(inChest, view.ChestLook is { ActiveSelf: true });
        // The sound for a new chest belongs to level -1 and not to objects inside a chest, so the
        // last row expects none.
        Assert.Equal(level == -1 ? 1 : 0, Sounds.Count(FarmObjectView.CreateChestSound));
    }

    [Fact]
    public void An_opened_chest_shows_its_level_and_hides_the_chest()
    {
        var obj = new FakeFarmObject(House, 1, 0, 0, inChest: true);
        BuildView(new[] { obj });

        // The model's flag changes before the listener is told, so the view finds the new state
        // when it reacts. Level 1 then shows States[2].
        obj.IsInChest = false;
        obj.Listener!.OnChestOpened();

        Assert.False(ViewOf(obj).ChestLook!.ActiveSelf);
        Assert.True(ViewOf(obj).States[2]!.ActiveSelf);
        Assert.Equal(1, Sounds.Count(FarmObjectView.OpenChestSound));
    }

    [Fact]
    public void A_tap_merge_over_5_units_lands_after_half_a_second()
    {
        var moving = new FakeFarmObject(House, 0, 0, 0);
        var target = new FakeFarmObject(House, 0, 0, 1);
        BuildView(new[] { moving, target });
        // The offset (3, 0, 4) is exactly 5 units long. The flight must still be on at 0.45
        // seconds and be over at 0.55.
        ViewOf(target).Transform.Position = ViewOf(moving).Transform.Position + new Vector3(3f, 0f, 4f);
        bool landed = false;

        View.AnimateClickMerge(moving, target, () => landed = true);
        Host.StepSeconds(0.45f);
        Assert.False(landed);
        Host.StepSeconds(0.1f);

        Assert.True(landed);
        // Both positions are read after landing, so the moving object has gone to where the
        // target's view stands, not to its model cell.
        Assert.True(Vector3.Distance(ViewOf(target).Transform.Position, ViewOf(moving).Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_tap_merge_with_an_object_without_a_view_never_completes()
    {
        var moving = new FakeFarmObject(House, 0, 0, 0);
        BuildView(new[] { moving });
        bool landed = false;

        // The target is created here and never given to BuildView, so it has no view to fly to,
        // and the callback is dropped without an exception.
        View.AnimateClickMerge(moving, new FakeFarmObject(House, 0, 1, 1), () => landed = true);
        Host.StepSeconds(2f);

        Assert.False(landed);
    }

    [Fact]
    public void A_fed_object_flies_onto_the_zones_main_object_and_calls_back_when_the_feed_state_is_left()
    {
        var fed = new FakeFarmObject(House, 1, 0, 0);
        BuildView(new[] { fed });
        FarmObjectView view = ViewOf(fed);
        Vector3 main = View.GetZoneView(FarmZoneType.Zone1House).CentralObjectPosition;
        bool done = false;

        fed.Listener!.OnObjectRelocatedToZone(FarmZoneType.Zone1House, () => done = true);
        // The extra 0.05 seconds lets the flight end on a whole frame. The object is then at the
        // centre, but the callback still waits for the feed state to be left.
        Host.StepSeconds(FarmAnimations.RelocateTime + 0.05f);
        Assert.True(Vector3.Distance(main, view.Transform.Position) < 0.05f, $"at {view.Transform.Position}, the zone's centre is {main}");
        Assert.False(done);
        Host.StepSeconds(FarmAnimations.FeedTime + 0.05f);

        Assert.True(done);
    }

    [Fact]
    public void A_destroyed_object_view_goes_with_a_sound_and_leaves_the_registry()
    {
        var obj = new FakeFarmObject(House, 0, 0, 0);
        BuildView(new[] { obj });

        obj.Listener!.OnObjectDestroyed(DieReason.FillZone);
        Host.Step();

        Assert.False(View.ObjectViews.ContainsKey(obj));
        Assert.Equal(1, Sounds.Count(FarmObjectView.MergeSound));
        // No assertion follows these calls: an exception for an object that has left the registry
        // would fail the test.
        View.AnimateObjectClick(obj);
        View.ChangeObjectHighlight(obj, true);
    }

    [Fact]
    public void On_the_second_farm_a_new_chest_faces_one_step_left_of_the_camera_and_after_a_show_the_camera_itself()
    {
        // The farm, camera and zones are all replaced before BuildView, so the view is built for
        // the second farm from the start.
        Controller.CurrentFarm = 1;
        Controller.CameraDirection = CameraDirection.Right;
        Zones.Clear();
        Zones.AddRange(new[] { FarmZoneType.Zone2Garden, FarmZoneType.Zone2Scene, FarmZoneType.Zone2Farm, FarmZoneType.Zone2Bar }.Select(z => new FakeFarmZone(z)));
        Controller.LastActiveZone = FarmZoneType.Zone2Garden;
        var chest = new FakeFarmObject(FarmObjectType.Object2Garden, 0, 0, 0, inChest: true);
        BuildView(Array.Empty<FakeFarmObject>(), farm: 1);

        View.CreateObject(chest);
        // Created while the farm is shown, the chest faces yaw 0, a quarter turn short of the 90
        // degrees that CameraDirection.Right gives below.
        Assert.Equal(0f, ChestYaw(chest), 2);

        // Hiding and showing again makes the chest turn to the camera's own direction. No step is
        // needed between the two.
        View.IsVisible = false;
        View.IsVisible = true;
        Assert.Equal(90f, ChestYaw(chest), 2);
    }

    [Fact]
    public void The_graphics_maps_keep_the_first_entry_of_a_key_and_skip_entries_without_a_template()
    {
        // The entry with a null view comes first on purpose: it must not claim the key, so "first"
        // wins and "second" is ignored.
        var graphics = new FarmGraphicSettings();
        graphics._objectGraphics.Array = new[]
        {
            new FarmGraphicSettings.ObjectEntry { Type = House, View = null },
            new FarmGraphicSettings.ObjectEntry { Type = House, View = "first" },
            new FarmGraphicSettings.ObjectEntry { Type = House, View = "second" },
        };
        graphics._effectGraphics.Array = new[] { new FarmGraphicSettings.EffectEntry { Key = "merge", Template = "fx" }, new FarmGraphicSettings.EffectEntry { Key = "merge", Template = "other" } };
        graphics.OnLoaded();

        Assert.Equal("first", graphics.ObjectView(House));
        Assert.Equal("fx", graphics.Effect("merge"));
        // A lookup that finds nothing throws and does not return null, and the message names the
        // key, so a gap in the asset can be traced.
        Assert.Contains("\"zone_merge\"", Assert.Throws<KeyNotFoundException>(() => graphics.Effect("zone_merge")).Message);
        Assert.Contains(nameof(FarmObjectType.Object1Fire), Assert.Throws<KeyNotFoundException>(() => graphics.ObjectView(FarmObjectType.Object1Fire)).Message);
    }

    [Fact]
    public void An_object_whose_template_is_not_registered_fails_naming_it()
    {
        var root = new SceneObject(FarmView.ObjectName);
        FarmView view = root.AddComponent<FarmView>();
        FarmGraphicSettings graphics = FarmGraphics.Build(0);
        graphics._objectGraphics.Array = new[] { new FarmGraphicSettings.ObjectEntry { Type = House, View = "NoSuchHouse" } };
        // The maps have to be filled again after the array is replaced, or the view would still
        // look up the entries from Build.
        graphics.OnLoaded();
        view.Initialize(graphics, Controller, Ui);

        // Initialize above passes with the unknown template; the failure comes when an object
        // first needs it.
        var failure = Assert.Throws<KeyNotFoundException>(() => view.CreateObject(new FakeFarmObject(House, 0, 0, 0)));
        Assert.Contains("NoSuchHouse", failure.Message);
    }

    private float ChestYaw(FakeFarmObject chest)
    {
        float yaw = ViewOf(chest).ChestLook!.Transform.LocalEulerAngles.Y;
        // Brings any yaw into the range from 0 up to 360, so equal directions compare as equal
        // numbers: -270 stays -270 after the first remainder, becomes 90 and stays 90.
        return ((yaw % 360f) + 360f) % 360f;
    }
}
