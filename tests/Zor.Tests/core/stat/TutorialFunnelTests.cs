/*
 * The tests report game happenings to the tutorial funnel and check which of them send a
 * "tutorial" event. The funnel holds a fixed list of 43 steps, numbered 0 to 42, and the number of
 * the step it expects next; a matching report sends that step through the hub to the senders and
 * moves the number on by one. Report turns a short text into the funnel call it names, and AtStep
 * brings a started funnel to a chosen step. The step number lives in the save, so some tests start
 * from a real save file through OpenSave and SaveWith.
 */
using Engine;
using Hobrel;
using Stat;
using Zor.Level;
using Zor.Stat;

namespace Zor.Tests.Core.Stat;

public class TutorialFunnelTests : StatTest
{
    // What a new player does in the first minutes, step by step, as the game reports it.
    private static readonly string[] FirstMinutes =
    {
        "GameStarted", "StoryMessageClosed", "StoryMessageClosed",
        "LevelStart 1", "PlayerInput", "PlayerInput", "PlayerInput", "ObjectDied Coin",
        "LevelStart 1_part_1", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin",
        "LevelStart 1_part_2", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin",
        "WinWindowShown", "FarmObjectOpened", "FarmObjectOpened", "FarmObjectOpened", "FarmObjectMerged", "EnterLevelBtnClicked",
        "LevelStart 2", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin", "ObjectDied Coin",
        "LevelStart 2_part_1", "ObjectDied Rocket", "ObjectDied Rocket", "ObjectDied Rocket", "ObjectDied Coin",
        "LevelStart 2_part_2", "WinWindowShown",
        "LevelStart 3", "ObjectDied Coin", "ObjectDied Coin", "LevelStart 3_part_1", "WinWindowShown",
        "LevelStart 4",
    };

    // Reports the funnel hears but never expects.
    private static readonly string[] NeverExpected = { "GoalsShown", "WinWindowClosed", "LevelWin", "SplashTap" };

    /// <summary>
    /// Looked up on each use instead of being kept, so after StatisticsSender.Reset the tests talk
    /// to the funnel the hub holds then.
    /// </summary>
    private static TutorialFunnel Funnel => StatisticsSender.Funnel;

    /// <summary>
    /// The step numbers are positions in FirstMinutes. Steps 4 to 6 are the three PlayerInput
    /// entries, so at 7 a fourth one is refused and only a died Coin counts. Likewise 31 to 33 want
    /// a Rocket and 34 a Coin. "LevelStart 01" fails because level names are compared as text.
    /// </summary>
    [Theory]
    [InlineData(0, "GameStarted", true)]
    [InlineData(0, "StoryMessageClosed", false)]
    [InlineData(1, "StoryMessageClosed", true)]
    [InlineData(1, "GameStarted", false)]
    [InlineData(3, "LevelStart 1", true)]
    [InlineData(3, "LevelStart 2", false)]
    [InlineData(3, "LevelStart 1_part_1", false)]
    [InlineData(3, "LevelStart 01", false)]
    [InlineData(4, "PlayerInput", true)]
    [InlineData(7, "ObjectDied Coin", true)]
    [InlineData(7, "ObjectDied Rocket", false)]
    [InlineData(7, "PlayerInput", false)]
    [InlineData(8, "LevelStart 1_part_1", true)]
    [InlineData(8, "LevelStart 1", false)]
    [InlineData(18, "WinWindowShown", true)]
    [InlineData(18, "WinWindowClosed", false)]
    [InlineData(18, "LevelWin", false)]
    [InlineData(19, "FarmObjectOpened", true)]
    [InlineData(22, "FarmObjectMerged", true)]
    [InlineData(22, "FarmObjectOpened", false)]
    [InlineData(23, "EnterLevelBtnClicked", true)]
    [InlineData(31, "ObjectDied Rocket", true)]
    [InlineData(31, "ObjectDied Coin", false)]
    [InlineData(34, "ObjectDied Coin", true)]
    [InlineData(34, "ObjectDied Rocket", false)]
    [InlineData(42, "LevelStart 4", true)]
    [InlineData(42, "LevelStart 3_part_1", false)]
    public void A_report_sends_the_step_only_when_it_is_exactly_the_one_expected_next(int step, string report, bool sends)
    {
        AtStep(step);

        Report(report);

        if (sends)
        {
            StatEvent sent = Assert.Single(Second.Received);
            Assert.Equal("tutorial", sent.Name);
            Assert.Equal(new[] { "name", "step" }, sent.ParameterKeys);
            Assert.Equal("base_tutorial", sent["name"].AsString());
            // The event carries the number of the step just done, while the funnel already stands
            // at the next one.
            Assert.Equal(step, sent["step"].AsInt());
            Assert.Equal(step + 1, Funnel.TutorialStep);
            // A sent step also makes the senders deliver at once. The count is 1 because AtStep
            // clears the one caused by its own preparation.
            Assert.Equal(1, Second.ForceSendCount);
        }
        else
        {
            Assert.Empty(Second.Received);
            Assert.Equal(step, Funnel.TutorialStep);
            Assert.Empty(StatLines);
        }
    }

    [Fact]
    public void The_first_minutes_send_all_43_steps_once_in_order_whatever_else_is_reported()
    {
        StartStatistics();

        foreach (string report in FirstMinutes)
        {
            Report(report);
            // Level 1 is reported twice to show that a step already sent is not sent again. Other
            // reports are not doubled, since some steps repeat in a row (PlayerInput at 4, 5 and
            // 6) and a double would rightly count as the next one; level 99 matches no step.
            Report(report == "LevelStart 1" ? "LevelStart 1" : "LevelStart 99");
            foreach (string noise in NeverExpected)
            {
                Report(noise);
            }
        }

        Assert.Equal(Enumerable.Range(0, 43), Second.Received.Select(e => e["step"].AsInt()));
        Assert.Equal(43, Funnel.TutorialStep);
        Assert.Equal(43, Funnel.StepCount);
    }

    /// <summary>
    /// Valid steps are 0 to 42, so 43 means finished, while -1 and 1000 lie outside the list. None
    /// of them may throw, send or be corrected: the saved number stays as it was.
    /// </summary>
    [Theory]
    [InlineData(43)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void Past_the_last_step_or_on_a_broken_saved_step_nothing_is_ever_sent(int savedStep)
    {
        StartStatistics(SaveWith(savedStep));

        foreach (string report in FirstMinutes.Concat(NeverExpected))
        {
            Report(report);
        }

        Assert.Empty(Second.Received);
        Assert.Equal(savedStep, Funnel.TutorialStep);
    }

    [Fact]
    public void The_saved_step_survives_a_save_round_trip()
    {
        SaveManager save = OpenSave();
        StartStatistics(save);
        Report("GameStarted");
        Report("StoryMessageClosed");
        // Writes the step to disk before the resets; the second OpenSave reads the file, not the
        // first save's memory.
        save.WriteCaches();
        Kit.Reset();
        StatisticsSender.Reset();
        ClearRecords();

        StartStatistics(OpenSave());
        // Steps 0 and 1 were sent before the restart, so step 2, the second StoryMessageClosed, is
        // expected. This GameStarted is ignored and only the next report sends, leaving the funnel
        // at 3.
        Report("GameStarted");
        Report("StoryMessageClosed");

        Assert.Contains("\"TutorialFunnel\"", File.ReadAllText(Path.Combine(DataFolder, SaveManager.SaveFileName)), StringComparison.Ordinal);
        Assert.Equal(2, Assert.Single(Second.Received)["step"].AsInt());
        Assert.Equal(3, Funnel.TutorialStep);
    }

    /// <summary>
    /// The type and the parameter are joined by a space even when there is no parameter, which
    /// leaves the gap in "(GameStarted )".
    /// </summary>
    [Theory]
    [InlineData("GameStarted", 0, "[STAT][FUNNEL] Logging step 0 (GameStarted )")]
    [InlineData("LevelStart 1", 3, "[STAT][FUNNEL] Logging step 3 (LevelStart 1)")]
    [InlineData("ObjectDied Rocket", 32, "[STAT][FUNNEL] Logging step 32 (ObjectDied Rocket)")]
    public void A_sent_step_is_logged_with_its_number_type_and_parameter(string report, int step, string line)
    {
        AtStep(step);

        Report(report);

        // The order matters: the funnel writes its line first, then the hub logs the event it was
        // given.
        Assert.Equal(
            new[] { (LogLevel.Info, line), (LogLevel.Info, $"[STAT] Sending event tutorial with parameters [name : base_tutorial] [step : {step}] ") },
            StatLines);
    }

    [Fact]
    public void A_silent_funnel_still_sends_its_step_without_its_own_log_line()
    {
        StartStatistics();
        // Only the funnel is silenced here, not the hub, so the check below looks just for lines
        // with the funnel's own prefix.
        Funnel.Silent = true;

        Report("GameStarted");

        Assert.Single(Second.Received);
        Assert.DoesNotContain(StatLines, l => l.Text.StartsWith("[STAT][FUNNEL]", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_statistics_start_reports_do_nothing_and_a_direct_step_only_warns()
    {
        Report("GameStarted");
        Funnel.LogTutorialStep(0);

        Assert.Equal(0, Funnel.TutorialStep);
        // One captured line for two calls: the early report is ignored without a word, and only
        // the direct LogTutorialStep warns.
        Assert.Equal((LogLevel.Warning, "Someone trying to log tutorial step, but system was not initialized"), Assert.Single(Logged));
    }

    [Fact]
    public void A_second_start_builds_the_same_steps_again()
    {
        StartStatistics();
        // Only the kit is reset, so the same hub starts again; steps added to the old list instead
        // of rebuilt would give 86.
        Kit.Reset();
        StartStatistics();

        Assert.Equal(43, Funnel.StepCount);
    }

    /// <summary>
    /// Text, enum values and numbers are different kinds and never match each other, so neither
    /// "31" nor 31 equals Coin. Null matches only null, and FieldObjectId.None does not count as
    /// null.
    /// </summary>
    [Theory]
    [InlineData("1", "1", true)]
    [InlineData("1", "01", false)]
    [InlineData("31", FieldObjectId.Coin, false)]
    [InlineData(FieldObjectId.Coin, FieldObjectId.Coin, true)]
    [InlineData(FieldObjectId.Coin, 31, false)]
    [InlineData(null, null, true)]
    [InlineData(null, "1", false)]
    [InlineData(FieldObjectId.None, null, false)]
    public void Steps_match_only_on_parameters_of_the_same_kind_and_value(object? expected, object? reported, bool matches)
    {
        var step = new TutorialFunnel.Event(TutorialFunnel.EventType.LevelStart, expected);

        Assert.Equal(matches, step.Matches(new TutorialFunnel.Event(TutorialFunnel.EventType.LevelStart, reported)));
        // A different event type must fail even in the rows where the parameters are equal.
        Assert.False(step.Matches(new TutorialFunnel.Event(TutorialFunnel.EventType.ObjectDied, reported)));
    }

    /// <summary>Statistics started with the funnel at the given step, and nothing recorded yet.</summary>
    private void AtStep(int step)
    {
        StartStatistics();
        if (step > 0)
        {
            // Logging a step directly moves the funnel to the one after it, so reaching 7 takes a
            // single call with 6. Step 0 needs no call, as a fresh start already stands there.
            Funnel.LogTutorialStep(step - 1);
        }

        // The preparing call above sends, logs and forces a send like a real step, so all its
        // traces are removed before the test acts.
        First.Received.Clear();
        Second.Received.Clear();
        Logged.Clear();
        Second.ResetForceSendCount();
    }

    private static void Report(string report)
    {
        // The first word picks the call and the second is its parameter. Names such as "1_part_1"
        // hold no space and so arrive whole.
        string[] words = report.Split(' ');
        switch (words[0])
        {
            case "GameStarted": Funnel.OnGameStarted(); break;
            case "SplashTap": Funnel.OnSplashTap(); break;
            case "LevelStart": Funnel.OnLevelStart(words[1]); break;
            case "GoalsShown": Funnel.OnGoalsShown(); break;
            case "ObjectDied": Funnel.OnObjectDied(Enum.Parse<FieldObjectId>(words[1])); break;
            case "WinWindowShown": Funnel.OnWinWindowShown(); break;
            case "WinWindowClosed": Funnel.OnWinWindowClosed(); break;
            case "PlayerInput": Funnel.OnPlayerInput(); break;
            case "LevelWin": Funnel.OnLevelWon(); break;
            case "FarmObjectOpened": Funnel.OnFarmObjectOpened(); break;
            case "FarmObjectMerged": Funnel.OnFarmObjectMerged(); break;
            case "EnterLevelBtnClicked": Funnel.OnEnterLevelBtnClicked(); break;
            case "StoryMessageClosed": Funnel.OnStoryMessageClosed(); break;
            // A misspelled report must stop the test; otherwise it would look like one the funnel
            // rightly ignored.
            default: throw new ArgumentException("unknown report " + report);
        }
    }

    /// <summary>The game's save store on the test's folder, loaded the way the kit does.</summary>
    private static SaveManager OpenSave()
    {
        var save = new SaveManager();
        // One TryInitialize call may not finish the loading, so it is repeated until the save says
        // it is ready, for at most five seconds.
        bool ready = SpinWait.SpinUntil(
            () =>
            {
                save.TryInitialize();
                return save.IsInitialized;
            },
            TimeSpan.FromSeconds(5));
        Assert.True(ready, "the save never finished loading");
        return save;
    }

    /// <summary>A save file holding the given funnel step, already fully migrated.</summary>
    private SaveManager SaveWith(int step)
    {
        // The file has to be in place before OpenSave, which loads it. With the $$ prefix single
        // braces are plain JSON and only {{step}} is replaced.
        File.WriteAllText(
            Path.Combine(DataFolder, SaveManager.SaveFileName),
            $$"""
            {
              "Migrations": [ "FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2" ],
              "TutorialFunnel": { "Step": {{step}} }
            }
            """);
        return OpenSave();
    }
}
