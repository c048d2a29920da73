/*
 * Calls the services the controller offers to the HUD and the tutorial, and checks their effect on
 * the camera, the storage, the coins and the next merge chest. Each test writes a save and starts
 * the farm, and settings or callbacks the test replaces are put in place before the call that uses
 * them. The camera tests share StartTurning, which also counts finished turns, so a cancelled turn
 * shows up as a missing count.
 */
using Engine;
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.MergeFarm.UI;
using static Zor.Tests.Farm.FarmFixtures;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Controller;

/// <summary>What the farm HUD and tutorial reach through the controller: camera turns, storage, the merge chest, the watch-video panel.</summary>
public class FarmServicesTests : FarmControllerTest
{
    /// <summary>
    /// Raised by the listener that StartTurning adds; a turn with return counts once, after the way
    /// back.
    /// </summary>
    private int _turnsFinished;

    [Fact]
    public void A_turn_with_return_towards_the_faced_zone_does_nothing_and_raises_nothing()
    {
        StartTurning();

        Farm.RotateTo(FarmZoneType.Zone1House, true);
        RunSeconds(3);

        Assert.Equal(0, _turnsFinished);
        Assert.Equal(CameraDirection.Forward, Game.CameraHolder.Direction);
    }

    /// <summary>
    /// Once the camera stands still facing right, it waits there before turning back. The pool
    /// request falls into that wait and must neither move the camera nor add a second return.
    /// </summary>
    [Fact]
    public void A_turn_with_return_ignores_a_second_turn_while_it_waits_and_comes_back_once()
    {
        StartTurning();

        Farm.RotateTo(FarmZoneType.Zone1Fire, true);
        RunUntil(() => Game.CameraHolder.Direction == CameraDirection.Right && !Game.CameraHolder.IsRotating);
        Farm.RotateTo(FarmZoneType.Zone1Pool, true);
        RunSeconds(0.5f);
        Assert.Equal(CameraDirection.Right, Game.CameraHolder.Direction);
        Assert.Equal(0, _turnsFinished);

        RunSeconds(3);
        Assert.Equal(CameraDirection.Forward, Game.CameraHolder.Direction);
        Assert.Equal(1, _turnsFinished);
        // The visit to the fire zone isn't remembered as the farm's direction, unlike a turn
        // without return.
        Assert.Equal(CameraDirection.Forward, Farm.Model.LastDirection);
    }

    [Fact]
    public void A_turn_button_during_the_wait_cancels_the_turn_back_and_the_next_turn_works()
    {
        StartTurning();
        Farm.RotateTo(FarmZoneType.Zone1Fire, true);
        RunUntil(() => Game.CameraHolder.Direction == CameraDirection.Right && !Game.CameraHolder.IsRotating);

        // From right, the button leads to backward. Three seconds would be enough for the old
        // return, so staying there proves it was cancelled, and only the button's turn is counted.
        Farm.RotateRight();
        RunSeconds(3);
        Assert.Equal(CameraDirection.Backward, Game.CameraHolder.Direction);
        Assert.Equal(1, _turnsFinished);

        Farm.RotateTo(FarmZoneType.Zone1Pier, false);
        RunSeconds(3);
        Assert.Equal(CameraDirection.Left, Game.CameraHolder.Direction);
        Assert.Equal(CameraDirection.Left, Farm.Model.LastDirection);
        Assert.Equal(2, _turnsFinished);
    }

    /// <summary>
    /// The saved direction is still forward, as the turn with return never changed it. The last
    /// turn shows that the cancelled one leaves nothing behind that blocks the camera.
    /// </summary>
    [Fact]
    public void Play_during_the_wait_cancels_the_turn_back_and_after_the_level_the_farm_faces_its_saved_direction()
    {
        StartTurning();
        Farm.RotateTo(FarmZoneType.Zone1Fire, true);
        RunUntil(() => Game.CameraHolder.Direction == CameraDirection.Right && !Game.CameraHolder.IsRotating);

        PlayFromFarm();
        LoseAndReturn();

        Assert.Equal(0, _turnsFinished);
        Assert.Equal(CameraDirection.Forward, Farm.Model.LastDirection);
        Assert.Equal(CameraDirection.Forward, Game.CameraHolder.Direction);
        Farm.RotateTo(FarmZoneType.Zone1Fire, false);
        RunSeconds(3);
        Assert.Equal(CameraDirection.Right, Game.CameraHolder.Direction);
        Assert.Equal(1, _turnsFinished);
    }

    /// <summary>
    /// The field has two cells. With one object a queued chest finds room; with two it stays in the
    /// queue and the popup appears.
    /// </summary>
    [Theory]
    [InlineData("[]", 0, 0, false)]
    [InlineData("[0]", 1, 1, false)]
    [InlineData("[0]", 2, 0, true)]
    public void The_storage_button_lands_a_queued_chest_or_says_there_is_no_place(string queue, int onBoard, int landed, bool noPlace)
    {
        Assets.Register(FarmSettings.AssetNameOf(0), Settings(
            rects: new[] { Rect(0, 0, 1, 2) },
            wishes: new[] { Wish(FarmZoneType.Zone1House, FarmObjectType.Object1House, 1, 1) },
            drops: new[] { Drop(FarmObjectType.Object1House) }));
        string objects = string.Join(", ", Enumerable.Range(0, onBoard).Select(v => $$"""{ "Type": "Object1House", "Position": { "h": 0, "v": {{v}} }, "Level": 2, "IsInChest": false }"""));
        UseSaveFile(FarmSave($$"""{ "CurrentLevel": 3, "FarmStates": [ { "DropQueue": {{queue}}, "Objects": [ {{objects}} ] } ] }"""));
        StartFarm();
        // Read after the start, so the difference comes from the click alone; the start leaves the
        // queued chest in storage.
        int queued = Farm.StorageObjectsCount;

        Farm.OnStorageClick();

        Assert.Equal(onBoard + landed, Farm.Model.DisplayingObjects.Count);
        Assert.Equal(queued - landed, Farm.StorageObjectsCount);
        Assert.Equal(noPlace, Farm.FarmUi.Calls.Contains(nameof(FarmUi.ShowNoPlacePopup)));
    }

    [Fact]
    public void Merge_chest_5_is_granted_once_as_merge_chest_5_even_when_its_window_opens_twice_and_6_comes_next()
    {
        UseSaveFile(FarmSave("""{ "CurrentLevel": 3, "FarmStates": [ { "NextRewardBoxId": 5 } ] }"""));
        StartFarm();
        // Stands in for the window and reports its opening twice before it closes. The grant hangs
        // on the opening, the completion callback on the closing.
        Farm.FarmUi.OnRewardBoxWindow = (onOpen, onClosed) =>
        {
            onOpen();
            onOpen();
            onClosed();
        };
        int coins = Game.Coins.Count;
        bool completed = false;

        Farm.OnUnlockRewardBox(() => completed = true);

        // Box 5 of four is the second: 30 coins and a rocket.
        Assert.True(completed);
        Assert.Equal(coins + 30, Game.Coins.Count);
        Assert.Equal(6, Farm.Model.NextRewardBox);
        // One event for the coins and one for the rocket; a second grant would double them.
        Assert.Equal(2, Sender.Received.Count(e => IsFrom(e, "merge_chest|5")));
    }

    /// <summary>The start-up chain waits on the real chest window: granted on the first tap, the chain goes on once it has closed.</summary>
    [Fact]
    public void A_full_chest_bar_at_the_start_opens_its_window_granted_on_the_first_tap_and_the_start_goes_on_after_its_close()
    {
        UseSaveFile(FarmSave("""
            { "CurrentLevel": 3, "FarmStates": [ { "MergesCount": 1000, "NextRewardBoxId": 0,
              "Zones": [ { "Type": "Zone1House", "Level": 1, "IsUnlocked": true }, { "Type": "Zone1Fire", "Level": 1, "IsUnlocked": true },
                         { "Type": "Zone1Pool", "Level": 1, "IsUnlocked": true }, { "Type": "Zone1Pier", "Level": 1, "IsUnlocked": true } ] } ] }
            """));
        // Start is called directly because the start-up halts at the chest window. FarmShowed
        // comes only after the window has closed, as the extra second below confirms.
        Farm.Start();
        RunUntil(() => GameWindows<RewardBoxWindow>().Any(w => w.IsOpened()));
        RewardBoxWindow window = GameWindows<RewardBoxWindow>().Single();
        int coins = Game.Coins.Count;
        RunSeconds(1);
        Assert.DoesNotContain(TutorialEvent.FarmShowed, TutorialEvents);

        // The first tap pays 20 coins and moves on to box 1 at once, before the reward is claimed.
        window._buttonShowReward!.OnClick.Invoke();
        Assert.Equal(coins + 20, Game.Coins.Count);
        Assert.Equal(1, Farm.Model.NextRewardBox);
        // The claim button is pressed only after the animator has reached the claim state.
        RunUntil(() => window.SceneObject.GetComponent<Animator>()!.GetBool(RewardBoxWindow.IsClaimReward));
        window._buttonGetReward!.OnClick.Invoke();

        RunUntil(() => TutorialEvents.Contains(TutorialEvent.FarmShowed));
        Assert.Empty(GameWindows<RewardBoxWindow>());
        // Still 1, so claiming and closing didn't grant the chest again.
        Assert.Equal(1, Farm.Model.NextRewardBox);
    }

    /// <summary>
    /// A skipped video pays nothing and also starts no cooldown.
    /// </summary>
    [Theory]
    [InlineData(Zor.ShowResult.Finished, 10)]
    [InlineData(Zor.ShowResult.Skipped, 0)]
    public void The_watch_video_panel_grants_its_coins_only_for_a_video_watched_to_the_end(Zor.ShowResult result, int gained)
    {
        AdService.Result = result;
        UseSaveFile(FarmSave("""{ "CurrentLevel": 16, "FarmStates": [] }"""));
        StartFarm();
        Assert.Contains("ShowCinemaPanelActive(10)", Farm.FarmUi.Calls);
        int coins = Game.Coins.Count;

        // Runs the callback the controller handed to the panel, as a click on it would.
        Farm.FarmUi.CinemaClick!();
        RunSeconds(2);

        Assert.Equal(coins + gained, Game.Coins.Count);
        Assert.Equal(gained > 0, Sender.Received.Any(e => IsFrom(e, FarmController.CinemaCoinsLocation)));
        Assert.Equal(gained > 0, Farm.FarmUi.Calls.Contains("ShowCinemaPanelCooldown"));
    }

    /// <summary>
    /// The parameter is looked for first, so an event without a source is no match and isn't
    /// indexed.
    /// </summary>
    private static bool IsFrom(StatEvent e, string source) =>
        e.HasParameter(StatEvent.ParameterSource) && e[StatEvent.ParameterSource].ValueToString() == source;

    private void StartTurning()
    {
        UseSaveFile(FarmSave("""{ "CurrentLevel": 3, "FarmStates": [ { "MergesCount": 11, "Zones": [ { "Type": "Zone1House", "Level": 1, "IsUnlocked": true }, { "Type": "Zone1Fire", "Level": 0, "IsUnlocked": true } ] } ] }"""));
        StartFarm();
        // Added after the start, so turns made during start-up don't count.
        Farm.OnCameraRotationFinished += () => _turnsFinished++;
    }
}
