/*
 * Plays booster gifts and free boosters through the real controller, windows, tutorial and save
 * file. A gift test writes a level with a gift two cells right of the hero, swipes onto it, and
 * then answers the windows with pointer taps at their screen positions. Progress is followed by
 * the tutorial's statistics steps, the booster counts and the suspended state of the stage. The
 * other test turns free boosters on directly and follows them over stages, a restart and a new
 * level.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Hobrel;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;
using Zor.Level.Settings;
using LevelBoosters = Zor.Level.Boosters.BoostersController;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>A whole gift through the real level controller, booster UI, tutorial overlay and save store, played with the pointer.</summary>
public sealed class BoosterGiftSessionTests : LevelSessionTest
{
    private const string GiftLevel = "41";

    /// <summary>
    /// Must run before StartLevel, which needs both the graphics and the level file. The gift's
    /// booster is stored as the enum's number in text, written with the invariant culture so that
    /// the machine's language cannot alter it.
    /// </summary>
    private void WriteGiftLevel(BoosterType gift)
    {
        Assets.Register(LevelController.FieldGraphicAsset, LevelGraphics.BuildFieldGraphic);
        var stage = new ObjectStage("H.....", "......", "......", "......", "......", "......");
        stage.Put(new Point(0, 2), FieldObjectId.Gift, ("gift_booster", ((int)gift).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        stage.Settings.boosters.AddRange([BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.TripleRocket]);
        WriteLevel(GiftLevel, stage.Settings);
    }

    /// <summary>
    /// An object waiting for destruction can still be found in the world, so it is treated as
    /// closed; otherwise a wait for a window to go away could see the old one.
    /// </summary>
    private static T? Open<T>()
        where T : Component => Engine.World.Current.FindFirst<T>() is T found && !found.SceneObject.DestroyPending ? found : null;

    /// <summary>A press and release of the pointer where a UI element stands (its world position is a screen point).</summary>
    private void Tap(Vector3 uiPosition)
    {
        // Press and release are both queued before a single frame, which then handles them as one
        // tap and steps the level too.
        Host.PointerDown(new Vector2(uiPosition.X, uiPosition.Y));
        Host.PointerUp(new Vector2(uiPosition.X, uiPosition.Y));
        Step();
    }

    private void TapCell(Point cell)
    {
        // The cell goes from field to world to screen through the game's camera. Depth is dropped
        // because the pointer needs only X and Y.
        Vector3 screen = Game.CameraHolder.Camera.WorldToScreenPoint(Controller.GetWorldPosition(cell));
        Tap(new Vector3(screen.X, screen.Y, 0));
    }

    /// <summary>
    /// Keeps only the booster tutorial's own events, in the order sent, so a repeated or skipped
    /// step shows up in the list.
    /// </summary>
    private List<int> TutorialSteps() => Sender.Received
        .Where(e => e.Name == StatEvent.EventTutorial && e[StatEvent.ParameterName].AsString() == BoostersTutorialBlock.StatisticsName)
        .Select(e => e[StatEvent.ParameterStep].AsInt())
        .ToList();

    private int SavedBoosters(BoosterType type)
    {
        // Flushes cached values to disk first; without this the file could still hold the counts
        // from before the last change.
        Kit.Save.WriteCaches();
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "save.json")));
        return save.RootElement.GetProperty(Zor.Game.Model.BoostersModel.SaveKey).GetProperty(type.ToString()).GetInt32();
    }

    /// <summary>The fixture's spare camera would take the field's pointer rays; the game's own rig is the one the player sees.</summary>
    private void UseOnlyTheGameCamera()
    {
        foreach (Camera camera in Engine.World.Current.FindAll<Camera>().Where(c => c != Game.CameraHolder.Camera))
        {
            camera.Enabled = false;
        }
    }

    private void PlayUntilOpened(Window window) => PlayUntil(window.IsOpened);

    [Fact]
    public void A_mega_bomb_gift_runs_from_its_window_through_both_hints_to_the_bomb_and_leaves_the_level_playable()
    {
        WriteGiftLevel(BoosterType.MegaBomb);
        UseOnlyTheGameCamera();
        // Spending the whole stock and adding one gives exactly 1, whatever the starting profile
        // holds. The later count of 3 depends on it.
        Game.Boosters.SpendBooster(BoosterType.MegaBomb, Game.Boosters.GetCount(BoosterType.MegaBomb));
        Game.Boosters.AddBooster(BoosterType.MegaBomb, 1, "test");
        Controller.StartLevel(Reel, GiftLevel, 7, -1);
        PlayUntilInput();
        // Drops the events of the level's start, so the step lists below begin with the gift.
        Sender.Received.Clear();

        // The slide ends on the gift at row 0, column 2, which opens the gift window.
        Swipe(Point.Right);
        PlayUntil(() => Open<BoosterGetWindow>() != null);
        BoosterGetWindow gift = Open<BoosterGetWindow>()!;
        PlayUntilOpened(gift.SceneObject.GetComponentInParent<Window>()!);
        Assert.Equal([0], TutorialSteps());
        Assert.True(Controller.PlaybackModel.Suspended);
        // Boosters are already free while the gift window is open, including types other than the
        // gift.
        Assert.Equal(int.MaxValue, Controller.Boosters.GetBoosterCount(BoosterType.Rocket));

        // The gift tops a stock of 1 up to 3, saved; the hand then points at the panel's mega bomb.
        Tap(gift._getButton!.Transform.Position);
        Assert.Equal(3, Game.Boosters.GetCount(BoosterType.MegaBomb));
        Assert.Equal(3, SavedBoosters(BoosterType.MegaBomb));
        PlayUntil(() => Open<TutorialWindow>() != null);
        Assert.Equal([0, 1], TutorialSteps());
        Assert.True(Controller.Boosters.ShowingTutorial);
        Assert.True(Controller.PlaybackModel.Suspended);

        BoostersPanel panel = Open<BoostersPanel>()!;
        PlayUntil(() => Open<TutorialWindow>()!.IsOpened());
        // The tap waits for the hint to be fully open, since its overlay decides which taps get
        // through.
        Tap(panel.GetButtonPosition(BoosterType.MegaBomb));
        Assert.True(Controller.Boosters.IsSelectionActive());
        PlayUntil(() => Open<BoosterUseWindow>() is BoosterUseWindow use && use.IsCancelDisabled);
        Assert.Equal([0, 1, 2], TutorialSteps());
        // Two zones are open in the overlay at this step; the rest of the screen stays blocked.
        Assert.Equal(2, Open<TutorialWindow>()!.Zones.Count(z => z.SceneObject.ActiveSelf));

        // The field's dimming lies under the windows: the use window and the hint stay bright.
        SceneObject windows = Game.Ui.Layers.Windows.SceneObject;
        List<SceneObject> layers = windows.Parent!.Children.ToList();
        Assert.True(layers.IndexOf(Controller.Ui!.FieldHighlight.SceneObject) < layers.IndexOf(windows));

        // Only the hint's cell takes the bomb; the cancel cross, under the overlay and disabled, does nothing.
        BoosterUseWindow window = Open<BoosterUseWindow>()!;
        // A tap that must be ignored: the selection checked next has to be still active.
        Tap(window._cancelButton!.Transform.Position);
        Assert.True(Controller.Boosters.IsSelectionActive());
        TapCell(MegabombTutorialBlock.Target);

        Assert.False(Controller.Boosters.IsSelectionActive());
        // The use is counted in the level's statistics although it is free, so the stock below
        // stays at 3 instead of falling to 2.
        Assert.Equal(1, Controller.CurrentLevelStats.BoostersUsed[nameof(BoosterType.MegaBomb)]);
        PlayUntil(() => !Controller.Boosters.ShowingTutorial);
        Assert.Equal([0, 1, 2, 3], TutorialSteps());
        Assert.Equal(3, Game.Boosters.GetCount(BoosterType.MegaBomb));
        Assert.Equal(3, SavedBoosters(BoosterType.MegaBomb));

        // The level goes on.
        PlayUntil(() => Open<TutorialWindow>() == null && Open<BoosterUseWindow>() == null);
        Swipe(Point.Down);
        PlayUntilInput();
        // The hero stood on the gift's cell, so any other position proves that the swipe Down was
        // played.
        Assert.NotEqual(new Point(0, 2), Controller.PlaybackModel.HeroPosition);
        Assert.Equal([0, 1, 2, 3], TutorialSteps());

        // A new level ends the free boosters.
        Controller.StopLevel();
        Controller.StartLevel(Reel, GiftLevel, 7, -1);
        // The count is the real stock of 3 again, not int.MaxValue.
        Assert.Equal(3, Controller.Boosters.GetBoosterCount(BoosterType.MegaBomb));
    }

    [Fact]
    public void Free_boosters_last_over_the_later_stages_and_end_at_a_restart_and_at_a_new_level()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        PlayUntilInput();
        Controller.EnableUnlimitedBoosters();

        // Each swipe Right wins a stage, taking StageNow from 0 to 1 and then to 2; the free
        // boosters are checked after both changes.
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);
        PlayUntilInput();
        Assert.Equal(int.MaxValue, Controller.Boosters.GetBoosterCount(BoosterType.Rocket));
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 2);
        PlayUntilInput();
        Assert.Equal(int.MaxValue, Controller.Boosters.GetBoosterCount(BoosterType.TripleRocket));

        // A restart begins at the first stage again.
        Controller.StopLevel();
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, 1);
        Assert.Equal(Game.Boosters.GetCount(BoosterType.Rocket), Controller.Boosters.GetBoosterCount(BoosterType.Rocket));
        PlayUntilInput();
        // Turned on again so that the change to a different level is tested apart from the
        // restart.
        Controller.EnableUnlimitedBoosters();
        Controller.StopLevel();
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Assert.Equal(Game.Boosters.GetCount(BoosterType.MegaBomb), Controller.Boosters.GetBoosterCount(BoosterType.MegaBomb));
    }

    [Fact]
    public void A_tutorial_dropped_by_a_restart_takes_its_hint_down_and_no_longer_lets_boosters_be_used_while_suspended()
    {
        WriteGiftLevel(BoosterType.TripleRocket);
        UseOnlyTheGameCamera();
        Controller.StartLevel(Reel, GiftLevel, 7, -1);
        Swipe(Point.Right);
        PlayUntil(() => Open<BoosterGetWindow>() is BoosterGetWindow gift && gift.SceneObject.GetComponentInParent<Window>()!.IsOpened());
        Tap(Open<BoosterGetWindow>()!._getButton!.Transform.Position);
        PlayUntil(() => Controller.Boosters.ShowingTutorial && Open<TutorialWindow>()!.IsOpened());
        // The tutorial makes booster use possible here; the same question after the restart must
        // get the opposite answer.
        Assert.True(Controller.IsBoosterUseAllowed());

        Controller.StopLevel();
        Controller.StartLevel(Reel, GiftLevel, 7, 1);
        PlayUntilInput();
        // Suspends the new stage once the hero could be moved, so a refusal below comes from the
        // pause and not from the start sequence. If the dropped tutorial still counted as showing,
        // use would be allowed.
        Controller.Pause();

        Assert.False(Controller.Boosters.ShowingTutorial);
        Assert.False(Controller.IsBoosterUseAllowed());
        Assert.Null(Open<TutorialWindow>());
    }
}
