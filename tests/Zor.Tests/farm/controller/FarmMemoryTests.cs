/*
 * Repeats level trips and farm switches and compares a late measurement with an early one. The
 * first test measures resident memory after a full collection, the second counts live transforms
 * and the state panels of zones. Both take their baseline after some use, so that what is loaded
 * once isn't taken for growth.
 */
using Engine;
using Xunit.Abstractions;
using Zor.Tests.Dev;

namespace Zor.Tests.Farm.Controller;

/// <summary>
/// The farm lives as long as the app: round trips into levels and farm switches must not pile up
/// memory or scene objects (views, HUD items, windows, listeners kept by the farm or the game root).
/// </summary>
[Collection(LevelStarterDevMemoryTests.Isolated)]
public sealed class FarmMemoryTests : FarmControllerTest
{
    private const int Rounds = 50;
    private const int EarlyRound = 10;
    /// <summary>
    /// A share of the early figure: 200 MB after round 10 would allow up to 220 MB after round 50.
    /// </summary>
    private const double MaxGrowth = 0.10;

    private readonly ITestOutputHelper _output;

    public FarmMemoryTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Fifty_trips_from_the_farm_into_a_level_and_back_grow_less_than_10_percent_after_the_tenth()
    {
        StartFarm();
        long early = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            PlayFromFarm();
            WinAndReturn();
            // Each win moves the level on, so it is set back to make all rounds play the same
            // level.
            Farm.SetLevel(1);
            if (round == EarlyRound)
            {
                early = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
            }
        }

        long late = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
        _output.WriteLine($"resident after round {EarlyRound}: {early / (1 << 20)} MB, after round {Rounds}: {late / (1 << 20)} MB");
        Assert.True(late <= early * (1 + MaxGrowth), $"{early / (1 << 20)} MB after round {EarlyRound}, {late / (1 << 20)} MB after round {Rounds}");
    }

    [Fact]
    public void Twenty_farm_switches_leave_as_many_scene_objects_as_one_and_only_the_shown_farms_state_panels()
    {
        StartFarm();
        Farm.SwitchFarm();
        RunSeconds(2);
        int afterOne = SceneObjectCount();

        // Starts at 1 because one switch is already done. Twenty in all is an even number, which
        // ends on farm 0.
        for (int i = 1; i < 20; i++)
        {
            Farm.SwitchFarm();
            RunSeconds(2);
        }

        Assert.Equal(0, Farm.CurrentFarm);
        Assert.Equal(afterOne, SceneObjectCount());
        Assert.Equal(
            Farm.Model.DisplayingZones.Select(z => z.Type).Order(),
            World.FindAll<Zor.MergeFarm.ZoneStatePanel>(includeInactive: true).Where(p => !p.SceneObject.DestroyPending).Select(p => p.Anchor!.SceneObject.GetComponentInParent<Zor.MergeFarm.FarmZoneView>()!.Type).Order());
    }

    /// <summary>
    /// Objects waiting to be destroyed can still be found, so they are left out of the count.
    /// </summary>
    private int SceneObjectCount() => World.FindAll<Transform>().Count(t => !t.SceneObject.DestroyPending);
}
