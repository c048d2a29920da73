/*
 * Tests the farm tutorial blocks by sending them TutorialEvent values and reading back what they
 * asked of a recording farm and a recording overlay. Block gets a block from the controller with
 * callbacks that log its start and finish in _callbacks; ActiveBlock also activates it, since an
 * inactive block queues its work. The fakes do not move on by themselves: a test ends an intro or
 * story by calling the stored callback, a rotation by FinishRotation, and makes a tap with
 * ClickZone. One test near the end goes through the controller and its saved list of blocks
 * instead.
 */
using System.Numerics;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Stat;
using Zor.Tests.Farm.View;
using Zor.Tests.Game.Economy;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Tutorial;

/// <summary>
/// The farm tutorial's blocks one at a time, on a recording farm and overlay, with the real helper,
/// string table and statistics hub.
/// </summary>
public class FarmTutorialBlockTests : EconomyTest
{
    private readonly RecordingOverlay _overlay = new();
    private readonly RecordingTutorialFarm _farm;
    /// <summary>
    /// Holds start and finish reports in order, such as "start FirstChest"; comparing the whole
    /// list also catches a report made twice.
    /// </summary>
    private readonly List<string> _callbacks = new();
    private readonly FarmTutorialController _controller;

    public FarmTutorialBlockTests()
    {
        Build();
        _farm = new RecordingTutorialFarm();
        _controller = new FarmTutorialController(_overlay, _farm);
    }

    public static TheoryData<TutorialBlockId, TutorialEvent> DeferringBlocks => new()
    {
        { TutorialBlockId.FirstEnter, TutorialEvent.FarmShowed },
        { TutorialBlockId.FirstEnterSecondFarm, TutorialEvent.FarmShowed },
        { TutorialBlockId.ExitWish, TutorialEvent.ExitWishActivated },
        { TutorialBlockId.SecondChest, TutorialEvent.UiShowed },
    };

    [Theory]
    [MemberData(nameof(DeferringBlocks))]
    public void Work_asked_while_inactive_waits_and_each_activation_runs_one_action(TutorialBlockId id, TutorialEvent evt)
    {
        // The second farm's intro reacts on farm 1 alone, so on farm 0 the event would queue
        // nothing.
        _farm.CurrentFarm = id == TutorialBlockId.FirstEnterSecondFarm ? 1 : 0;
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, -2, -2, inChest: true));
        FarmTutorialBlock block = Block(id);

        block.OnEventHappened(evt, null);
        block.OnEventHappened(evt, null);
        // Hiding the play panel is the one call allowed before activation; Assert.All also passes
        // when there are no calls.
        Assert.All(_farm.Calls, c => Assert.Equal("PlayPanelVisibility(False)", c));
        Assert.Empty(_overlay.Shown);
        Assert.Equal(2, block.QueuedActions);

        // Setting IsActive runs one queued action, not the whole queue: two events leave 2
        // waiting, the first activation leaves 1, and switching off and on again leaves 0.
        block.IsActive = true;
        Assert.Equal(1, block.QueuedActions);
        int afterFirst = _farm.Calls.Count + _overlay.Shown.Count;
        Assert.True(afterFirst > 0, "the first activation should run the first queued action");

        block.IsActive = false;
        block.IsActive = true;
        Assert.Equal(0, block.QueuedActions);
    }

    [Fact]
    public void The_intro_of_the_first_farm_ignores_chests_landing_before_it_and_ends_at_the_first_won_levels_chests()
    {
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.FirstEnter);

        // Chests can land before the intro has begun; taking this event as the end would finish
        // the lesson before it was seen.
        block.OnEventHappened(TutorialEvent.RewardObtained, null);
        Assert.Empty(_callbacks);

        block.OnEventHappened(TutorialEvent.FarmShowed, null);
        Assert.Equal(new[] { "Ui.Hide", "AnimateIntro" }, _farm.Calls);
        // The fake keeps the callback the block passed for the intro, and calling it stands for
        // the end of the animation. The story callback below works the same way: it leads to
        // PlayLevel but not yet to a finish, which waits for the chests.
        _farm.IntroDone!();
        Assert.Equal(new[] { "start FirstEnter" }, _callbacks);
        _farm.Stories[FirstEnterBlock.StoryKey]!();
        Assert.Equal("PlayLevel", _farm.Calls[^1]);
        Assert.Equal(new[] { "start FirstEnter" }, _callbacks);

        block.OnEventHappened(TutorialEvent.RewardObtained, null);
        Assert.Equal(new[] { "start FirstEnter", "finish FirstEnter" }, _callbacks);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_intro_of_the_first_farm_plays_on_farm_0_only(int farm, bool plays)
    {
        _farm.CurrentFarm = farm;
        ActiveBlock(TutorialBlockId.FirstEnter).OnEventHappened(TutorialEvent.FarmShowed, null);

        Assert.Equal(plays, _farm.Calls.Contains("AnimateIntro"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_second_farms_intro_plays_on_farm_1_only_and_ends_after_its_story(int farm, bool plays)
    {
        _farm.CurrentFarm = farm;
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.FirstEnterSecondFarm);
        // Sends each event once, in enum order. On farm 0 none may start the intro, and on farm 1
        // the exact call list below shows that only one of them did.
        foreach (TutorialEvent evt in Enum.GetValues<TutorialEvent>())
        {
            block.OnEventHappened(evt, null);
        }

        Assert.Equal(plays, _farm.Calls.Contains("AnimateIntro"));
        if (!plays)
        {
            return;
        }

        _farm.IntroDone!();
        Assert.Equal(new[] { "start FirstEnterSecondFarm" }, _callbacks);
        _farm.Stories[FirstEnterSecondFarmBlock.StoryKey]!();
        Assert.Equal(new[] { "start FirstEnterSecondFarm", "finish FirstEnterSecondFarm" }, _callbacks);
        Assert.Equal(new[] { "Ui.Hide", "AnimateIntro", "ShowStory(tutorial_first_enter_second_farm)", "UnZoomFromZone", "Ui.Show" }, _farm.Calls);
    }

    [Theory]
    [InlineData(TutorialBlockId.ExitWish)]
    [InlineData(TutorialBlockId.MergeChests)]
    public void On_the_second_farm_the_exit_wish_and_the_merge_chest_ignore_every_event(TutorialBlockId id)
    {
        _farm.CurrentFarm = 1;
        FarmTutorialBlock block = ActiveBlock(id);

        foreach (TutorialEvent evt in Enum.GetValues<TutorialEvent>())
        {
            block.OnEventHappened(evt, null);
        }

        Assert.Empty(_farm.Calls);
        Assert.Empty(_overlay.Shown);
        Assert.Empty(_callbacks);
    }

    /// <summary>
    /// When the farm already faces the house, the block skips RotateTo and zooms at once; otherwise
    /// the first finished rotation triggers the zoom. The extra rotations and the repeated event
    /// must not zoom again or add a second rotation handler.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_exit_wish_trip_zooms_to_the_house_after_the_first_turn_or_at_once_when_facing_it_and_tells_the_balloon_story(bool facing)
    {
        _farm.Facing = facing;
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.ExitWish);

        block.OnEventHappened(TutorialEvent.ExitWishActivated, null);
        Assert.Equal(!facing, _farm.Calls.Contains("RotateTo(Zone1House, False)"));
        _farm.FinishRotation();
        _farm.FinishRotation();
        block.OnEventHappened(TutorialEvent.ExitWishActivated, null);
        _farm.FinishRotation();

        Assert.Single(_farm.Calls, "ZoomToZone(Zone1House)");
        Assert.Equal(1, _farm.RotationHandlers);
        Assert.Equal(new[] { "Attach(pussycat, Zone1House)", "ShowStory(tutorial_balloon)" }, _farm.Calls.SkipWhile(c => !c.StartsWith("Attach", StringComparison.Ordinal)).Take(2));
        _farm.Stories[ExitWishBlock.StoryKey]!();
        Assert.Equal(new[] { "UnZoomFromZone", "Ui.Show" }, _farm.Calls.TakeLast(2));
        Assert.Equal(new[] { "finish ExitWish" }, _callbacks);
    }

    [Fact]
    public void The_first_chests_hand_stands_on_the_first_house_chest_and_shows_once()
    {
        // The fire chest comes first in the list and must be passed over for its type. Of the two
        // house chests, the hand goes to the one at (-2, -2).
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1Fire, 0, 0, 0, inChest: true));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, -2, -2, inChest: true));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, -2, inChest: true));
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.FirstChest);

        block.OnEventHappened(TutorialEvent.FarmShowed, null);
        block.OnEventHappened(TutorialEvent.UiShowed, null);
        block.OnEventHappened(TutorialEvent.UiShowed, null);

        Assert.Equal(new[] { "PlayPanelVisibility(False)" }, _farm.Calls);
        TutorialBuilder tap = Assert.Single(_overlay.Shown);
        // Grid coordinates swap on the way to world space: the second becomes X and the first Z,
        // so a chest at (0, -2) lies at world (-2, 0, 0). Here both are -2, giving (-2, 0, -2).
        Vector2 chest = CameraUtils.GetCanvasPointByWorldPos(new Vector3(-2, 0, -2));
        // Guards the comparison below: a projection that gave zero for everything would match a
        // hand left at a zero position.
        Assert.NotEqual(Vector2.Zero, chest);
        Assert.Equal((TutorialType.Tap, chest, chest, new Vector2(150, 150), true), (tap.Type, tap.GetTapHandPosition(), tap.InteractionZones[0].Position, tap.InteractionZones[0].Size, tap.CloseOnClick));
        Assert.Equal(1, block.Step);

        _overlay.ClickZone(0);
        Assert.Equal(new[] { "start FirstChest", "finish FirstChest" }, _callbacks);
    }

    [Theory]
    [InlineData(TutorialEvent.UiShowed, TutorialEvent.FarmShowed)]
    [InlineData(TutorialEvent.FarmShowed, TutorialEvent.UiShowed)]
    public void The_first_chests_hand_waits_for_both_the_HUD_and_the_end_of_the_start_up_chain(TutorialEvent early, TutorialEvent late)
    {
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, -2, -2, inChest: true));
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.FirstChest);

        block.OnEventHappened(early, null);
        Assert.Empty(_overlay.Shown);
        // Hiding the farm clears the event already seen, so the late event alone is not enough;
        // the early one has to come again before both conditions hold.
        block.OnEventHappened(TutorialEvent.FarmHidden, null);
        block.OnEventHappened(late, null);
        Assert.Empty(_overlay.Shown);
        block.OnEventHappened(early, null);

        Assert.Single(_overlay.Shown);
    }

    [Fact]
    public void A_later_chest_waits_unseen_a_tap_beside_it_brings_its_hand_and_a_tap_on_it_ends_the_block()
    {
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, -2, inChest: true));
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.SecondChest);
        block.StartInitAction();
        block.OnEventHappened(TutorialEvent.ObjectOpened, null);

        // Two zones tell the taps apart. Zone 0 covers the whole canvas and its target object is
        // inactive; zone 1 is the chest's 150 by 150 square and has no target object. A tap on
        // zone 0 brings the hand, while one on zone 1 ends the block directly.
        TutorialBuilder waiting = Assert.Single(_overlay.Shown);
        Vector2 chest = CameraUtils.GetCanvasPointByWorldPos(new Vector3(-2, 0, 0));
        Assert.Equal(TutorialType.None, waiting.Type);
        Assert.Equal((Vector2.Zero, CameraUtils.GetCanvasSize()), (waiting.InteractionZones[0].Position, waiting.InteractionZones[0].Size));
        Assert.False(waiting.InteractionZones[0].Target!.ActiveSelf);
        Assert.Equal((chest, new Vector2(150, 150), (Engine.SceneObject?)null), (waiting.InteractionZones[1].Position, waiting.InteractionZones[1].Size, waiting.InteractionZones[1].Target));

        _overlay.ClickZone(0);
        TutorialBuilder hand = _overlay.Last;
        Assert.Equal((TutorialType.Tap, chest), (hand.Type, hand.GetTapHandPosition()));
        Assert.Equal(new[] { "start SecondChest" }, _callbacks);

        // Index 0 now means the hand popup's own zone, not the whole canvas as in the click
        // before.
        _overlay.ClickZone(0);
        Assert.Equal(new[] { "start SecondChest", "finish SecondChest" }, _callbacks);
    }

    [Fact]
    public void A_tap_on_the_waiting_chest_itself_ends_the_block_without_a_hand()
    {
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, -2, inChest: true));
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.ThirdChest);
        block.StartInitAction();

        _overlay.ClickZone(1);

        Assert.Single(_overlay.Shown);
        Assert.Equal(new[] { "start ThirdChest", "finish ThirdChest" }, _callbacks);
    }

    [Fact]
    public void The_merge_lesson_waits_for_two_open_house_objects_of_level_0()
    {
        // Only the first of these counts. The others fail in turn by still being in a chest, by
        // having level 1 and by being a fire object, which leaves one match where two are needed.
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, 1));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, 0, inChest: true));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 1, 0, 2));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1Fire, 0, 0, 3));
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.ObjectMerge);

        block.StartInitAction();
        block.OnEventHappened(TutorialEvent.UiShowed, null);

        Assert.Empty(_overlay.Shown);
        // Hints are switched off though the lesson has not shown yet; finishing the merge lesson
        // switches them back on.
        Assert.False(_farm.HintsEnabled);
        Assert.Empty(_farm.Calls);
    }

    [Fact]
    public void The_merge_lesson_drags_from_the_leftmost_column_and_ends_once_on_the_level_1_house_after_three_showings()
    {
        // The sort goes by the second coordinate, then the first: (-2, -2), (0, -2), (-1, 0), so
        // the object added first comes last. The drag runs from the first of these to the second.
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, -1, 0));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, -2, -2));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, -2));
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.ObjectMerge);

        // Three triggers give three showings, yet one merge handler; a handler for each showing
        // could report the finish more than once.
        block.StartInitAction();
        block.OnEventHappened(TutorialEvent.UiShowed, null);
        block.OnEventHappened(TutorialEvent.ObjectOpened, null);

        Assert.Equal(3, _overlay.Shown.Count);
        Assert.Equal(1, _farm.MergeHandlers);
        Assert.Equal(new[] { "Attract(-2, -2)", "Highlight(-2, True)", "Highlight(-2, True)" }, _farm.Calls.Take(3));
        Assert.Equal(new[] { new Point(-2, -2), new Point(0, -2), new Point(-1, 0) }, ((ObjectMergeBlock)block).SortedObjects.Select(o => o.Position));
        TutorialBuilder drag = _overlay.Last;
        Vector2 from = CameraUtils.GetCanvasPointByWorldPos(new Vector3(-2, 0, -2));
        Vector2 to = CameraUtils.GetCanvasPointByWorldPos(new Vector3(-2, 0, 0));
        Assert.Equal((TutorialType.Drag, from, to, false, true, true), (drag.Type, drag.GetTapHandPosition(), drag.GetTapHandTarget(), drag.CloseOnClick, drag.RestartHandByDrag, drag.HidePopupByDrag));
        Assert.Equal((from + to) / 2, drag.InteractionZones[0].Position);
        Assert.Equal("Drag one house onto the other to merge them!", drag.Message);

        block.OnEventHappened(TutorialEvent.ObjectMoveStart, null);
        Assert.Equal("StopAttract(-2, -2)", _farm.Calls[^1]);

        // Two near misses: the fire object has the right level but the wrong type, and the level 2
        // house has the wrong level.
        _farm.Merge(new FakeFarmObject(FarmObjectType.Object1Fire, 1, 0, 0));
        _farm.Merge(new FakeFarmObject(FarmObjectType.Object1House, 2, 0, 0));
        Assert.DoesNotContain(_callbacks, c => c.StartsWith("finish", StringComparison.Ordinal));

        _farm.Merge(new FakeFarmObject(FarmObjectType.Object1House, 1, 0, -2));
        _farm.Merge(new FakeFarmObject(FarmObjectType.Object1House, 1, 0, -2));
        Assert.Single(_callbacks, "finish ObjectMerge");
        Assert.Equal(0, _farm.MergeHandlers);
        Assert.True(_farm.HintsEnabled);
    }

    [Fact]
    public void The_play_lesson_points_at_the_play_text_a_second_after_showing_and_ends_when_the_farm_hides()
    {
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.PlayLevel);
        block.StartInitAction();
        Assert.Equal(new[] { "PlayPanelVisibility(True)" }, _farm.Calls);

        // The two runs add up to 0.9 and then 1.1 seconds, on either side of the one-second delay.
        Run(0.9f);
        Assert.Empty(_overlay.Shown);
        Run(0.2f);
        TutorialBuilder tap = Assert.Single(_overlay.Shown);
        Vector2 play = Engine.Canvas.ScreenToCanvasPoint(new Vector2(900, 200));
        Assert.Equal((TutorialType.Tap, play, play, new Vector2(200, 200)), (tap.Type, tap.GetTapHandPosition(), tap.InteractionZones[0].Position, tap.InteractionZones[0].Size));
        Assert.Equal(("Tap Play to win more chests!", new Vector2(0, -200)), (tap.Message, tap.PopupPosition));

        block.OnEventHappened(TutorialEvent.FarmHidden, null);
        Assert.Equal(new[] { "start PlayLevel", "finish PlayLevel" }, _callbacks);
    }

    [Fact]
    public void The_tap_merge_popups_follow_their_table_row_by_row()
    {
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.TapMerges);
        (TutorialEvent Event, int Step, string? Popup, bool Finished)[] rows =
        {
            (TutorialEvent.ObjectOpened, 0, null, false),
            (TutorialEvent.FarmHidden, 0, null, false),
            (TutorialEvent.FarmShowed, 1, TapMergeBlock.FirstKey, false),
            (TutorialEvent.FarmShowed, 1, null, false),
            (TutorialEvent.ObjectOpened, 2, null, false),
            (TutorialEvent.ObjectOpened, 3, TapMergeBlock.SecondKey, false),
            (TutorialEvent.ObjectOpened, 3, null, false),
            (TutorialEvent.ObjectMerged, 4, TapMergeBlock.ThirdKey, false),
            (TutorialEvent.ObjectMerged, 6, null, true),
        };

        foreach ((TutorialEvent evt, int step, string? popup, bool finished) in rows)
        {
            // A popup counts only if the overlay gained one during this event; otherwise Last
            // would still be the previous popup and a silent row would look like a repeat.
            int shown = _overlay.Shown.Count;
            block.OnEventHappened(evt, null);
            Assert.Equal(step, block.Step);
            Assert.Equal(popup == null ? null : Zor.Localisation.Strings.Get(popup), _overlay.Shown.Count > shown ? _overlay.Last.Message : null);
            Assert.Equal(finished, _callbacks.Contains("finish TapMerges"));
        }

        TutorialBuilder[] popups = _overlay.Shown.ToArray();
        Assert.Equal(new[] { Message.Smile.HeroLove, Message.Smile.HeroIdea, Message.Smile.HeroJoy }, popups.Select(p => p.PopupCatSmile));
        // Only the third popup closes on a click. Its zone, like those of the other two, is 10000
        // by 10000 around the zero point, so a tap practically anywhere hits it.
        Assert.Equal(new[] { false, false, true }, popups.Select(p => p.CloseOnClick));
        Assert.All(popups, p => Assert.Equal((TutorialType.None, new Vector2(0, -350), Vector2.Zero, new Vector2(10000, 10000)), (p.Type, p.PopupPosition, p.InteractionZones[0].Position, p.InteractionZones[0].Size)));
        Assert.Equal(1, _overlay.Hides);
    }

    /// <summary>
    /// Each early merge adds one to Step, so two merges give 2. Hiding the farm then finishes the
    /// block at step 1 or 2 but leaves an untouched block at step 0 open.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Merges_before_the_second_popup_count_as_steps(int merges, int step)
    {
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.TapMerges);
        for (int i = 0; i < merges; i++)
        {
            block.OnEventHappened(TutorialEvent.ObjectMerged, null);
        }

        Assert.Equal(step, block.Step);
        block.OnEventHappened(TutorialEvent.FarmHidden, null);
        Assert.Equal(merges > 0, _callbacks.Contains("finish TapMerges"));
    }

    /// <summary>
    /// Rows on both sides of level 3 show that the check is for equality, not for a minimum: at 2
    /// and at 4 the finished upgrade ends the block directly.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void The_upgrade_lesson_prompts_Play_at_level_3_and_ends_at_any_other(int level, bool prompts)
    {
        _farm.CurrentLevel = level;
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.UpgradeZone);
        block.OnEventHappened(TutorialEvent.ZoneReadyToUpgrade, _farm.GetZoneView(FarmZoneType.Zone1House));
        Assert.Equal(1, block.Step);
        TutorialBuilder upgrade = _overlay.Last;
        Assert.Equal(("Everything is ready. Tap Upgrade!", new Vector2(150, 150)), (upgrade.Message, upgrade.InteractionZones[0].Size));

        block.OnEventHappened(TutorialEvent.ZoneUpgradeFinished, null);
        Assert.Equal(!prompts, _callbacks.Contains("finish UpgradeZone"));
        // Runs past the delay in both cases: at level 3 it lets the Play prompt appear, at 2 and 4
        // it shows that none turns up late.
        Run(1.1f);
        if (!prompts)
        {
            Assert.Single(_overlay.Shown);
            return;
        }

        TutorialBuilder play = _overlay.Last;
        Assert.Equal((Zor.Localisation.Strings.Get(UpgradeZoneBlock.PlayKey), Message.Smile.HeroPerfect, TutorialType.Tap), (play.Message, play.PopupCatSmile, play.Type));
        _overlay.ClickZone(0);
        Assert.Contains("finish UpgradeZone", _callbacks);
    }

    [Theory]
    [InlineData(TutorialBlockId.UnlockZone, TutorialEvent.ZoneReadyToUnlock)]
    [InlineData(TutorialBlockId.UpgradeZone, TutorialEvent.ZoneReadyToUpgrade)]
    public void A_zone_lesson_given_something_else_than_a_zone_view_says_so(TutorialBlockId id, TutorialEvent evt)
    {
        FarmTutorialBlock block = ActiveBlock(id);

        // A wrong type and null are both rejected with an exception, not ignored, so these two
        // events must carry a FarmZoneView. The message is matched by its start because
        // ArgumentException appends the parameter name when it has one.
        ArgumentException error = Assert.Throws<ArgumentException>(() => block.OnEventHappened(evt, "house"));
        Assert.StartsWith("Event parameter should be a ZoneView!", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => block.OnEventHappened(evt, null));
    }

    [Fact]
    public void The_unlock_lesson_shown_twice_points_at_the_right_turn_button_lets_only_it_take_the_tap_then_the_unlock_button_and_reports_each_step_once()
    {
        FarmZoneView fire = _farm.GetZoneView(FarmZoneType.Zone1Fire);
        FarmTutorialBlock block = ActiveBlock(TutorialBlockId.UnlockZone);

        block.OnEventHappened(TutorialEvent.ZoneReadyToUnlock, fire);
        // The repeat shows the popup again but must leave a single rotation handler, or one turn
        // could move the lesson on twice.
        block.OnEventHappened(TutorialEvent.ZoneReadyToUnlock, fire);
        Assert.Equal(1, _farm.RotationHandlers);
        TutorialBuilder turn = _overlay.Last;
        Vector2 right = Engine.Canvas.ScreenToCanvasPoint(new Vector2(980, 1000));
        Assert.Equal((right, right, _farm.FarmUi.RotateButtons[1].SceneObject.Children[0]), (turn.GetTapHandPosition(), turn.InteractionZones[0].Position, turn.InteractionZones[0].Target));

        _overlay.ClickZone(0);
        // While the farm turns, a popup with no zones and no closing on click holds the overlay,
        // so a tap cannot move the lesson ahead of the rotation.
        Assert.Equal((TutorialType.None, false, 0), (_overlay.Last.Type, _overlay.Last.CloseOnClick, _overlay.Last.InteractionZones.Count));
        _farm.FinishRotation();
        _farm.FinishRotation();
        Assert.Equal(0, _farm.RotationHandlers);
        TutorialBuilder unlock = _overlay.Last;
        // The hand and the zone sit at the button's canvas point shifted by (0, 80); the shift is
        // added after the conversion from screen to canvas units.
        Vector2 button = Engine.Canvas.ScreenToCanvasPoint(new Vector2(fire.UpgradeButtonPosition.X, fire.UpgradeButtonPosition.Y)) + new Vector2(0, 80);
        Assert.Equal((button, button, "Tap Unlock to open it."), (unlock.GetTapHandPosition(), unlock.InteractionZones[0].Position, unlock.Message));
        _overlay.ClickZone(0);

        // Step 0 is logged once for each of the two showings, while 1, 2 and 3 appear once in
        // spite of the second finished rotation.
        Assert.Equal(new[] { 0, 0, 1, 2, 3 }, TutorialSteps(UnlockZoneBlock.StatName));
        Assert.Single(_callbacks, "finish UnlockZone");
    }

    [Fact]
    public void The_tutorial_events_report_unlock_steps_0_to_3_and_upgrade_steps_0_and_1_in_order()
    {
        FarmZoneView fire = _farm.GetZoneView(FarmZoneType.Zone1Fire);
        FarmTutorialBlock unlock = ActiveBlock(TutorialBlockId.UnlockZone);
        FarmTutorialBlock upgrade = ActiveBlock(TutorialBlockId.UpgradeZone);

        // Four actions log the four unlock steps: the event 0, the tap on the turn button 1, the
        // end of the turn 2 and the tap on Unlock 3. The upgrade lesson starts only after that, so
        // both sets can be compared as one ordered list.
        unlock.OnEventHappened(TutorialEvent.ZoneReadyToUnlock, fire);
        _overlay.ClickZone(0);
        _farm.FinishRotation();
        _overlay.ClickZone(0);
        upgrade.OnEventHappened(TutorialEvent.ZoneReadyToUpgrade, fire);
        _overlay.ClickZone(0);

        Assert.Equal(
            new[] { "unlock_zone 0", "unlock_zone 1", "unlock_zone 2", "unlock_zone 3", "upgrade_zone 0", "upgrade_zone 1" },
            Events(StatEvent.EventTutorial).Select(e => $"{e[StatEvent.ParameterName].AsString()} {e[StatEvent.ParameterStep].AsInt()}"));
    }

    [Fact]
    public void The_merge_lesson_shown_again_and_again_saves_the_play_lesson_once()
    {
        // The saved list is replaced before LoadActiveBlocks, which builds the blocks from it, so
        // the test starts with the merge lesson alone.
        _controller.Saved.ActiveBlocks.Clear();
        _controller.Saved.ActiveBlocks.Add((int)TutorialBlockId.ObjectMerge);
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, -2, -2));
        _farm.Objects.Add(new FakeFarmObject(FarmObjectType.Object1House, 0, 0, -2));
        _controller.LoadActiveBlocks();
        _controller.OnEventHappened(TutorialEvent.UiShowed);
        _controller.OnEventHappened(TutorialEvent.ObjectOpened);
        _controller.OnEventHappened(TutorialEvent.UiShowed);

        _farm.Merge(new FakeFarmObject(FarmObjectType.Object1House, 1, 0, -2));

        // Finishing the merge lesson removes its id and adds PlayLevel; repeated showings must not
        // leave extra copies in the saved list or in Blocks.
        Assert.Equal(new[] { (int)TutorialBlockId.PlayLevel }, _controller.Saved.ActiveBlocks);
        Assert.Single(_controller.Blocks, b => b.Id == TutorialBlockId.PlayLevel);
    }

    private List<int> TutorialSteps(string name) =>
        Events(StatEvent.EventTutorial).Where(e => e[StatEvent.ParameterName].AsString() == name).Select(e => e[StatEvent.ParameterStep].AsInt()).ToList();

    /// <summary>
    /// The callbacks passed in only write to _callbacks, which is how a test sees a block start and
    /// finish. GetTutorialBlock can return null, so an id used here must be one it knows.
    /// </summary>
    private FarmTutorialBlock Block(TutorialBlockId id) =>
        _controller.GetTutorialBlock(id, b => _callbacks.Add("start " + b), b => _callbacks.Add("finish " + b))!;

    private FarmTutorialBlock ActiveBlock(TutorialBlockId id)
    {
        FarmTutorialBlock block = Block(id);
        block.IsActive = true;
        return block;
    }
}
