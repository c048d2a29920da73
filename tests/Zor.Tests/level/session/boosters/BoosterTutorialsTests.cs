/*
 * Drives the real BoostersTutorialController with tutorial events and compares what reaches the
 * statistics, the overlay, the stage and the block callbacks. Happen turns a word such as
 * "collected" into an event or a stage change, and Outcome wraps it to return just the entries
 * that this one happening added to the four logs. The sequence theory replays rows of words and
 * expected outcomes in order, so a row depends on the state left by the rows above it. The other
 * tests cover a dropped block, the hint geometry and the real use window.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;
using Zor.Level.Settings;
using Zor.Tests.Game.Economy;
using TutorialEvent = Zor.Level.Boosters.TutorialEvent;
using LevelBoosters = Zor.Level.Boosters.BoostersController;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>The booster tutorial blocks fed event by event, against a recording overlay and stage.</summary>
public sealed class BoosterTutorialsTests : EconomyTest
{
    /// <summary>
    /// Two distinct positions, so a hint built from the wrong event's parameter fails the position
    /// checks: Button goes with "collected", WindowIcon with "selection".
    /// </summary>
    private static readonly Vector3 Button = new(300, 200, 0);
    private static readonly Vector3 WindowIcon = new(170, 205, 0);

    private readonly RecordingTutorialUi _overlay = new();
    private readonly RecordingTutorialLevel _stage = new();
    private readonly BoostersTutorialController _tutorials;
    private readonly List<string> _callbacks = new();
    private readonly EconomySet _set;

    public BoosterTutorialsTests()
    {
        _set = Build();
        _tutorials = new BoostersTutorialController(_overlay, _stage);
        // The rocket's first hint locks the red box at 2,3 and its second the first Simple object
        // at 1,1. The Coin entry holds the second part back: while it is present, a "turn" after
        // the first use yields no step.
        _stage.Objects[FieldObjectId.LockedBoxRed] = [new Point(2, 3)];
        _stage.Objects[FieldObjectId.Simple] = [new Point(1, 1), new Point(4, 0)];
        _stage.Objects[FieldObjectId.Coin] = [new Point(4, 4)];
    }

    /// <summary>One player happening: a tutorial event, or "coins gone" / "no red box" on the stage.</summary>
    private void Happen(string what)
    {
        // There is no default case, so a misspelt word changes nothing and its outcome is an empty
        // text.
        switch (what)
        {
            case "collected":
                _tutorials.OnEventHappened(TutorialEvent.BoosterCollected, Button);
                break;
            case "selection":
                _tutorials.OnEventHappened(TutorialEvent.SelectionStarted, WindowIcon);
                break;
            case "applied":
                _tutorials.OnEventHappened(TutorialEvent.BoosterApplied, null);
                break;
            case "turn":
                _tutorials.OnEventHappened(TutorialEvent.PlayerMadeTurn, null);
                break;
            case "coins gone":
                _stage.Objects.Remove(FieldObjectId.Coin);
                break;
            case "no red box":
                _stage.Objects.Remove(FieldObjectId.LockedBoxRed);
                break;
        }
    }

    /// <summary>Everything one happening caused, in the order: statistics steps, overlay, stage, block callbacks.</summary>
    private string Outcome(string what)
    {
        // The logs keep growing through a test, so their lengths are taken before the happening
        // and the older entries skipped afterwards.
        int sent = Sender.Received.Count;
        int shown = _overlay.Log.Count;
        int asked = _stage.Calls.Count;
        int called = _callbacks.Count;
        Happen(what);
        IEnumerable<string> steps = Sender.Received.Skip(sent)
            .Where(e => e.Name == StatEvent.EventTutorial)
            .Select(e =>
            {
                Assert.Equal(BoostersTutorialBlock.StatisticsName, e[StatEvent.ParameterName].AsString());
                return "step " + e[StatEvent.ParameterStep].AsInt();
            });
        // Joins by source, not by time: "step 3; hide" does not prove that the step was sent
        // before the overlay was hidden. The lazy statistics query, with its name assertion, runs
        // here. Nothing logged gives an empty text.
        return string.Join("; ", steps.Concat(_overlay.Log.Skip(shown)).Concat(_stage.Calls.Skip(asked)).Concat(_callbacks.Skip(called)));
    }

    /// <summary>
    /// Rows are compared as whole texts, so a happening without effect needs the trailing space in
    /// "turn =&gt; ". In the first rocket sequence "selection" sends step 2 and locks 2,3,
    /// "applied" sends step 3 and hides the hint, and after "coins gone" the next "turn" sends step
    /// 4 and shows the button hint again. That sequence completes at step 6, while TripleRocket and
    /// MegaBomb complete at step 3, after one use.
    /// </summary>
    public static TheoryData<BoosterType, string[]> Sequences => new()
    {
        {
            BoosterType.Rocket,
            [
                "collected => step 1; show button zones 1 close-on-click True; start",
                "selection => step 2; show cell zones 2 close-on-click False; lock 2,3",
                "applied => step 3; hide",
                "turn => ",
                "selection => ",
                "coins gone => ",
                "turn => step 4; show button zones 1 close-on-click True",
                "collected => ",
                "selection => step 5; show cell zones 2 close-on-click False; lock 1,1",
                "applied => step 6; hide; complete",
                "turn => ",
            ]
        },
        {
            // The rocket's target kind is missing: no cell hint; the placement itself counts, and the block still ends.
            BoosterType.Rocket,
            [
                "no red box => ",
                "collected => step 1; show button zones 1 close-on-click True; start",
                "selection => step 2",
                "applied => step 3",
                "coins gone => ",
                "turn => step 4; show button zones 1 close-on-click True",
                "selection => step 5; show cell zones 2 close-on-click False; lock 1,1",
                "applied => step 6; hide; complete",
            ]
        },
        {
            // A second rocket used while coins are left ends the block rather than leaving it open for good.
            BoosterType.Rocket,
            [
                "collected => step 1; show button zones 1 close-on-click True; start",
                "selection => step 2; show cell zones 2 close-on-click False; lock 2,3",
                "applied => step 3; hide",
                "selection => ",
                "applied => step 4; complete",
                "coins gone => ",
                "turn => ",
            ]
        },
        {
            BoosterType.TripleRocket,
            [
                "collected => step 1; show button zones 1 close-on-click True; start",
                "selection => step 2; show cell zones 2 close-on-click False; lock 1,2",
                "turn => ",
                "applied => step 3; hide; complete",
                "selection => ",
                "applied => hide",
            ]
        },
        {
            // The mega bomb's hint locks no input.
            BoosterType.MegaBomb,
            [
                "collected => step 1; show button zones 1 close-on-click True; start",
                "selection => step 2; show cell zones 2 close-on-click False",
                "applied => step 3; hide; complete",
                "selection => ",
                "collected => step 1",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_booster_tutorial_answers_each_happening_with_its_steps_hints_and_callbacks(BoosterType type, string[] sequence)
    {
        _tutorials.LoadTutorialBlock(type, () => _callbacks.Add("start"), () => _callbacks.Add("complete"));

        // Splitting "turn => " leaves "turn" as its first part. ToList pulls the rows through one
        // at a time, so each Outcome sees the state its predecessors left, and rebuilding the row
        // text makes a failed comparison name the happening.
        List<string> actual = sequence.Select(row => row.Split(" => ")[0]).Select(what => $"{what} => {Outcome(what)}").ToList();

        Assert.Equal(sequence, actual);
    }

    /// <summary>
    /// Brings the block to step 2 with its cell hint open, then resets it: "hide" must be the last
    /// overlay entry, and an "applied" that comes later must send no statistics and must not run
    /// "complete".
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Rocket)]
    [InlineData(BoosterType.MegaBomb)]
    public void A_block_dropped_while_its_cell_hint_shows_takes_the_hint_down_and_counts_nothing_more(BoosterType type)
    {
        _tutorials.LoadTutorialBlock(type, () => _callbacks.Add("start"), () => _callbacks.Add("complete"));
        Outcome("collected");
        Outcome("selection");
        int sent = Sender.Received.Count;

        _tutorials.Reset();
        Outcome("applied");

        Assert.Equal("hide", _overlay.Log[^1]);
        Assert.Null(_overlay.Open);
        Assert.Equal(sent, Sender.Received.Count);
        Assert.Equal(["start"], _callbacks);
    }

    /// <summary>
    /// Uses Happen rather than Outcome because the builders themselves are checked, not their log
    /// text. Each builder is read from Open right after its event, before the next hint takes its
    /// place.
    /// </summary>
    [Fact]
    public void The_cell_hint_aims_at_the_target_and_the_window_icon_and_the_button_hint_carries_the_kinds_message()
    {
        _tutorials.LoadTutorialBlock(BoosterType.MegaBomb, () => { }, () => { });

        Happen("collected");
        Zor.Game.UI.Tutorial.TutorialBuilder button = _overlay.Open!;
        Vector2 point = BoostersTutorialBlock.UiCanvasPoint(Button);
        Assert.Equal(Zor.Localisation.Strings.Get(MegabombTutorialBlock.Message), button.Message);
        // The button hint's hand stands off the button by HandOffset, whereas the cell hint's hand
        // further down sits right on the target.
        Assert.Equal(point + BoostersTutorialBlock.HandOffset, button.GetTapHandPosition());
        Assert.Equal(BoostersTutorialBlock.HandRotation, button.TapHandRotation);
        Assert.Equal(point, button.InteractionZones.Single().Position);
        Happen("selection");
        Zor.Game.UI.Tutorial.TutorialBuilder cell = _overlay.Open!;
        Vector2 target = CameraUtils.GetCanvasPointByWorldPos(_stage.GetWorldPosition(MegabombTutorialBlock.Target));

        Assert.Equal(target, cell.GetTapHandPosition());
        Assert.Equal([target, BoostersTutorialBlock.UiCanvasPoint(WindowIcon)], cell.InteractionZones.Select(z => z.Position));
        Assert.All(cell.InteractionZones, z => Assert.Equal(BoostersTutorialBlock.ZoneSize, z.Size));
    }

    /// <summary>
    /// Runs the real controller and windows over the same _tutorials instance, so an event fed by
    /// Happen also reaches the controller through the callbacks it loaded. No "selection" is fed
    /// here: opening the use window brings the cell hint, after which cancel is disabled.
    /// </summary>
    [Fact]
    public void Once_a_cell_hint_has_shown_the_use_windows_cancel_does_nothing()
    {
        BoosterUiTemplates.Register(World);
        EconomySet set = _set;
        var level = new RecordingBoostingLevel();
        var controller = new LevelBoosters(set.Boosters, set.Coins, set.Ads, level, c => new BoostersUi(Ui, c.OnBoosterClicked, c.GetBoosterCount), _tutorials);
        controller.InitializeTutorial(BoosterType.TripleRocket, () => _callbacks.Add("start"), () => _callbacks.Add("complete"));
        Happen("collected");
        Assert.True(controller.ShowingTutorial);

        controller.StartBoosterSelection(BoosterType.TripleRocket);
        BoosterUseWindow use = OpenWindows<BoosterUseWindow>().Single();
        StepUntil(() => use.IsCancelDisabled);
        use._cancelButton!.OnClick.Invoke();
        StepUntil(() => Host.World.Clock.Time > 1f);

        Assert.True(use.IsOpened());
        Assert.True(controller.IsSelectionActive());
        // No "cancel selection" follows the begin, so the click on the disabled button did not
        // reach the level.
        Assert.Equal(["begin TripleRocket"], level.Calls);

        // Dropping the block half-way leaves no tutorial showing.
        controller.ResetTutorial();
        Assert.False(controller.ShowingTutorial);
        Assert.Equal(["start"], _callbacks);
    }
}
