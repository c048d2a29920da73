/*
 * Plays one hit on a boss in a real window and checks what the HUD draws. Fight makes the level
 * settings, LevelStage turns them into a running stage, and a LevelUi over a fresh GameController
 * supplies the splash and the health bar. The test goes in a fixed order: splash, its closing
 * callback, bar and panels, a full-bar picture, one queued move, then a second picture to compare.
 * Static game state is reset before and after, and the pixel helpers come from
 * LevelHudScreenshotTests.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Desktop.Tests.Support;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;
using Zor.Level.UI.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Desktop.Tests;

/// <summary>A bomber stage in the real window with the level HUD: the boss splash, then the bar over the boss, shorter after a hit.</summary>
public sealed class BossWindowTests : WindowTest, IDisposable
{
    private static readonly Color Health = Color.FromHex("#E53935");

    private GameController? _game;

    public BossWindowTests() => ResetGameStatics();

    /// <summary>
    /// Listing IDisposable again on the class makes disposal through the interface land here. The
    /// plain Dispose() call finds the inherited method, as an explicit implementation can't be
    /// called by its simple name, so this doesn't recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResetGameStatics();
        Dispose();
    }

    [Fact]
    public void A_boss_stage_opens_with_its_splash_then_the_bar_sits_over_the_boss_and_shortens_after_a_hit()
    {
        LevelStage stage = LevelStage.Build(World, Fight());
        GameUiTemplates.Register(World);
        EconomyTemplates.Register(World);
        GameTemplates.Register(World);
        _game = new GameController();

        // The stage's own camera rig draws the level; the game's would cover it with its sky.
        _game.CameraHolder.SceneObject.SetActive(false);
        // Takes the stage's camera because the game's own has just been switched off; the
        // controller must exist by now, since its UI root is passed too.
        CameraUtils.Init(stage.Camera, _game.Ui.Layers.Root.RectTransform);
        var hub = new LevelUi.UiResHub(
            Assets.Load<UiResources>(LevelUiTemplates.AssetName),
            Assets.Load<GoalsUiResources>(GoalsUiResources.AssetName),
            Assets.Load<GoalsUiSettings>(GoalsUiSettings.AssetName));
        var hud = new LevelUi(_game, stage.Settings, new LevelHudScreenshotTests.Level(), hub);
        IBoss boss = stage.Model.Boss!;
        bool closed = false;

        hud.ShowBossSplash(boss.Type, 0, () => closed = true);
        BossSplash splash = _game.Ui.Layers.Panels.SceneObject.GetComponentInChildren<BossSplash>()!;
        Screenshot splashShot = Capture("boss-splash", frames: 30);
        Assert.True(Matching(splashShot, Rect(Child(splash.SceneObject, "Board")), Palette.Paper) > 5000, "no splash board");
        // The callback given to ShowBossSplash sets closed, so the bar isn't asked for until the
        // splash has gone.
        RunFramesUntil(() => closed, 300);

        hud.ShowBossHealthBar(boss);
        hud.ShowPanels(null);
        RunFramesUntil(() => stage.Model.CanControlHero(), 300);
        Screenshot full = Capture("boss-bar-full", frames: 40);
        BossHealthBar bar = _game.Ui.Layers.Panels.SceneObject.GetComponentInChildren<BossHealthBar>()!;
        // The track is measured, not the fill: its rectangle serves both pictures, so the two
        // counts of red pixels can be compared.
        RectTransform track = Rect(Child(Child(bar.SceneObject, "Root"), "Track"));
        int fullFill = Matching(full, track, Health);
        Vector3[] corners = track.GetWorldCorners();
        // The boss covers rows 0 to 1 and columns 3 to 4, so its middle is halfway between the
        // screen points of its two opposite corner cells.
        Vector2 bossOnScreen = stage.ScreenOf(new Point(0, 3)) + ((stage.ScreenOf(new Point(1, 4)) - stage.ScreenOf(new Point(0, 3))) / 2f);

        stage.Stepper.Queue(Point.Right);
        // Waits for the lost health and for the move to end, so the second picture isn't taken in
        // mid-action.
        RunFramesUntil(() => boss.CurrentHealth == 1 && !stage.Stepper.HasPendingMoves && stage.Model.CanControlHero(), 900);
        Screenshot hit = Capture("boss-bar-after-hit", frames: 40);
        int hitFill = Matching(hit, track, Health);

        Assert.True(fullFill > 1000, $"the full bar shows {fullFill} health pixels");
        // One health of two is left, so about half the red should remain: 4000 pixels at full
        // allow 1400 to 2600 after the hit.
        Assert.InRange(hitFill, fullFill * 0.35f, fullFill * 0.65f);
        Vector2 barCentre = new((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Assert.True(Vector2.Distance(barCentre, bossOnScreen) < 200, $"the bar at {barCentre} is not over the boss at {bossOnScreen}");
    }

    /// <summary>A 5 by 5 field: the bomber over the top right four cells, the hero at the left of the middle row and a collectable at its end.</summary>
    private static LevelSettings Fight()
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        settings.goals.Add(new LevelSettings.Goal { type = GoalType.ShootToBoss, value = 2 });
        // Counts through the field row by row: i = 7 gives row 1, column 2.
        for (int i = 0; i < 25; i++)
        {
            settings.field[new Point(i / 5, i % 5)].IsUsed = true;
        }

        settings.field[new Point(2, 0)].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        var bomber = new FieldObject { Id = FieldObjectId.BossBomber, Type = FieldObjectType.Boss };
        foreach (string cell in new[] { "0,3", "0,4", "1,3", "1,4" })
        {
            bomber.ParamsList.Add(new FieldObject.Pair("position", cell));
        }

        bomber.ParamsList.Add(new FieldObject.Pair("upside_bossmarks", "4,2"));
        // The boss is placed once, on its first cell; the position pairs above name the four cells
        // it covers.
        settings.field[new Point(0, 3)].UpSide.Add(bomber);
        // Stands at the far end of the hero's row, so the single move to the right reaches it.
        settings.field[new Point(2, 4)].UpSide.Add(new FieldObject { Id = FieldObjectId.ShootToBossBomber, Type = FieldObjectType.Goal });
        settings.field[new Point(4, 0)].UpSide.Add(new FieldObject { Id = FieldObjectId.ShootToBossBomber, Type = FieldObjectType.Goal });
        return settings;
    }

    private static void ResetGameStatics() => LevelHudScreenshotTests.ResetGameStatics();

    private static SceneObject Child(SceneObject parent, string name) => LevelHudScreenshotTests.Child(parent, name);

    private static RectTransform Rect(SceneObject node) => LevelHudScreenshotTests.Rect(node);

    private static int Matching(Screenshot shot, RectTransform rect, Color colour) => LevelHudScreenshotTests.Matching(shot, rect, colour);
}
