/*
 * Checks when Loader counts a new session, how game time runs and what a pause stores, sends and
 * schedules. The tests play the player's part through Pause, Focus and a restart, move the clock
 * by setting Now, and read the result from Loader, Journal and Plugin.Scheduled. UseRecordingFarm
 * is set before the start, because the farm is made during it. The test of a pause's reminders
 * leaves it unset and runs with the game's own farm.
 */
using System.Text.RegularExpressions;
using Engine;
using Zor.Game;
using Zor.Stat;

namespace Zor.Tests.Core.Start;

/// <summary>Sessions, game time and the notifications of a pause, on a clock the test sets.</summary>
public sealed partial class LoaderSessionTests : StartSceneTest
{
    [Fact]
    public void A_new_player_is_in_session_1_with_the_device_id_and_two_fractions()
    {
        UseRecordingFarm = true;
        StartToFarm();

        Assert.Equal(1, Loader.SessionId);
        // Single also fails if the farm was made twice.
        Assert.Equal("farm made for session 1", JournalOf("farm made").Single());
        Match id = UserIdForm().Match(Loader.UserId);
        Assert.True(id.Success, Loader.UserId);
        Assert.Equal(Device.Id, id.Groups[1].Value);
    }

    [Fact]
    public void A_new_user_id_reads_the_same_in_every_culture()
    {
        System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give
            // "0,250,5". The finally block restores the culture for whatever runs next on this
            // thread.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            double[] fractions = { 0.25, 0.5 };
            int next = 0;

            // The fractions are handed out in order, 0.25 and then 0.5, and joined without a
            // separator, hence "0.250.5".
            Assert.Equal(Device.Id + "0.250.5", Loader.LoaderSave.NewUserId(() => fractions[next++]));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    // How the player leaves, for how long, and the session on return.
    [Theory]
    [InlineData("pause", 300, 1)]
    [InlineData("pause", 301, 2)]
    [InlineData("focus", 1, 1)]
    [InlineData("focus", 300, 1)]
    [InlineData("focus", 301, 2)]
    [InlineData("focus then pause", 301, 2)]
    [InlineData("close", 60, 1)]
    [InlineData("close", 300, 1)]
    [InlineData("close", 301, 2)]
    public void A_return_after_more_than_five_minutes_away_starts_a_new_session(string how, int secondsAway, int session)
    {
        UseRecordingFarm = true;
        StartToFarm();
        // Game time must be well above zero before leaving, or a reset to zero could not be told
        // from time that never ran.
        StepSeconds(4f);
        Assert.True(Loader.GameTimeExact > 3f);
        TimeSpan away = TimeSpan.FromSeconds(secondsAway);

        if (how == "close")
        {
            CloseAndStartAgain(away);
            StepUntil(() => Loader.IsGameStarted);
        }
        else
        {
            Leave(how, away);
            Current.Focus(true);
            // Both calls are made however the player left. After "focus" alone this ends a pause
            // that never began, and the session must not change for it.
            Current.Pause(false);
        }

        // Exactly 300 seconds away still belongs to session 1; 301 seconds starts session 2.
        Assert.Equal(session, Loader.SessionId);
        if (session == 2 && how != "close")
        {
            Assert.Equal(0f, Loader.GameTimeExact);
        }
        else if (how != "close")
        {
            Assert.True(Loader.GameTimeExact > 3f);
        }
    }

    [Fact]
    public void A_pause_before_the_game_is_built_only_marks_the_pause()
    {
        UseRecordingFarm = true;
        StartGame(untilBuilt: false);
        DateTime pausedAt = Now;
        Current.Pause(true);
        Now += TimeSpan.FromMinutes(1);

        StepUntilBuilt();

        // The stored time is the clock's after the build, a minute later than the moment of the
        // pause.
        Assert.Equal(Now, Loader.Save!.LastPauseTime);
        Assert.NotEqual(pausedAt, Loader.Save.LastPauseTime);
        Assert.Empty(Plugin.Scheduled);
        Assert.DoesNotContain("event " + StatEvent.EventGamePaused, Journal);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void Game_time_reads_in_whole_seconds_with_halves_to_the_even_one(float seconds, int shown)
    {
        UseRecordingFarm = true;
        StartGame();

        Loader.GameTimeExact = seconds;

        // 2.5 gives 2 while 3.5 gives 4. Rounding halves up would show 3 for 2.5, and cutting off
        // the fraction would show 2 for 2.6.
        Assert.Equal(shown, Loader.GameTime);
    }

    [Fact]
    public void Game_time_stands_still_while_paused_and_the_loop_goes_on()
    {
        UseRecordingFarm = true;
        StartToFarm();
        StepSeconds(1f);

        Current.Pause(true);
        Current.Focus(false);
        float paused = Loader.GameTimeExact;
        // The farm's calls are counted before the two seconds, to show that the loop still runs
        // while game time stands.
        int steps = RecordedFarm!.ProcessCalls;
        StepSeconds(2f);

        Assert.Equal(paused, Loader.GameTimeExact);
        Assert.True(RecordedFarm.ProcessCalls > steps);

        Current.Focus(true);
        Current.Pause(false);
        StepSeconds(1f);
        // Only the one second after the return is added, not the two spent paused; the tenth
        // either way allows for frame length.
        Assert.InRange(Loader.GameTimeExact, paused + 0.9f, paused + 1.1f);
    }

    [Fact]
    public void A_pause_sends_game_paused_stores_the_time_and_schedules_every_sources_reminders_in_order()
    {
        StartToFarm();
        StepSeconds(2f);
        Loader.Game!.Lives.SpendLive();
        Now += TimeSpan.FromMinutes(2);
        // What the start left behind is cleared, so the checks see only what this pause does.
        Journal.Clear();
        Plugin.Scheduled.Clear();

        Current.Pause(true);

        Assert.Contains("event " + StatEvent.EventGamePaused, Journal);
        Assert.Equal(Now, Loader.Save!.LastPauseTime);
        string[] keys = Plugin.Scheduled.Select(s => s.Key).ToArray();
        // The order counts here: lives first, then the return reminder, with the daily reward
        // somewhere after them.
        Assert.Equal(LivesController.NotificationKey, keys[0]);
        Assert.Equal(Loader.ReturnNotificationKey, keys[1]);
        Assert.Contains(keys.Skip(2), k => k.StartsWith("local_notification_daily_reward", StringComparison.Ordinal));
        (string _, long delay, string text) = Plugin.Scheduled[1];
        // Three hours are 10,800,000 milliseconds.
        Assert.Equal((long)TimeSpan.FromHours(3).TotalMilliseconds, delay);
        Assert.Equal(Zor.Localisation.Strings.Get("local_notification_return_player_0"), text);
    }

    [Fact]
    public void The_return_reminder_has_three_texts_in_the_string_table()
    {
        UseRecordingFarm = true;
        int pick = 0;
        // The lambda reads the variable pick itself, so each turn of the loop below changes what
        // the loader draws. It also checks the range asked for.
        StartToFarm(loader => loader.RandomRange = (min, max) =>
        {
            Assert.Equal((0, Loader.ReturnNotificationTexts), (min, max));
            return pick;
        });

        var texts = new HashSet<string>();
        for (pick = 0; pick < Loader.ReturnNotificationTexts; pick++)
        {
            LocalNotification reminder = Assert.Single(Loader.GetNotifications());
            Assert.Equal(Now + Loader.ReturnNotificationDelay, reminder.FireTime);
            Assert.DoesNotContain("local_notification", reminder.Text, StringComparison.Ordinal);
            texts.Add(reminder.Text);
        }

        // The set drops duplicates, so two equal texts would leave fewer than three.
        Assert.Equal(3, texts.Count);
    }

    /// <summary>
    /// Moves the clock by the whole time away in each case, whatever the order of pause and focus.
    /// </summary>
    private void Leave(string how, TimeSpan away)
    {
        switch (how)
        {
            case "pause":
                // A window that goes to the background also loses the focus, after the pause here.
                Current.Pause(true);
                Current.Focus(false);
                break;
            case "focus":
                Current.Focus(false);
                break;
            default:
                // The time is split around the pause: 301 seconds become 150.5 before and 150.5
                // after. Neither part passes 300, so a new session comes only if the absence
                // counts from the loss of focus. The early return keeps the time from being added
                // twice.
                Current.Focus(false);
                Now += away / 2;
                Current.Pause(true);
                Now += away - (away / 2);
                return;
        }

        Now += away;
    }

    /// <summary>
    /// The first group is lazy and takes what stands before the two fractions. In "0.250.5" the
    /// digits give back "0", leaving 0.25 and 0.5.
    /// </summary>
    [GeneratedRegex(@"^(.+?)(0\.\d+|1\.0)(0\.\d+|1\.0)$")]
    private static partial Regex UserIdForm();
}
