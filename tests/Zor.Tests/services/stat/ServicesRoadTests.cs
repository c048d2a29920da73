/*
 * Runs the whole game from its start scene against a local web server and checks which requests
 * leave it. The environment variables decide where the clients send, so the constructor clears
 * them, a test sets the ones it needs before starting the game, and Dispose puts the old values
 * back. Requests arrive on the server in real time, which is why tests step frames until a
 * condition on the recorded requests holds. The last test covers a start that must fail on a
 * broken rule asset.
 */
using System.Text.Json;
using Engine;
using Zor.Tests.Core.Start;

namespace Zor.Tests.Services.Stat;

/// <summary>The whole game with its own senders and desktop clients, their addresses set by the environment.</summary>
public sealed class ServicesRoadTests : StartSceneTest
{
    private static readonly string[] Variables =
    {
        OutsideServicesSettings.AttributionClientVariable,
        OutsideServicesSettings.SocialClientVariable,
        OutsideServicesSettings.ConsentHostVariable,
        OutsideServicesSettings.AccountKeyVariable,
    };

    /// <summary>
    /// Field initializers run before the constructor body, so the values are captured before the
    /// constructor clears them.
    /// </summary>
    private readonly Dictionary<string, string?> _before = Variables.ToDictionary(v => v, System.Environment.GetEnvironmentVariable);
    private readonly ServiceServer _server = new();

    public ServicesRoadTests()
    {
        // Setting null removes a variable, so an address set on the developer's machine can't leak
        // into a test.
        foreach (string variable in Variables)
        {
            System.Environment.SetEnvironmentVariable(variable, null);
        }
    }

    public override void Dispose()
    {
        // Environment variables belong to the whole process, so they are put back for the tests
        // that follow. One that was absent before has null here and is removed again.
        foreach ((string variable, string? value) in _before)
        {
            System.Environment.SetEnvironmentVariable(variable, value);
        }

        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Parses the bodies afresh on each call, because requests keep arriving between two checks. A
    /// body that is not JSON would throw here.
    /// </summary>
    private List<JsonElement> Bodies() => _server.Requests.Select(r => JsonDocument.Parse(r.Body).RootElement).ToList();

    /// <summary>
    /// Consent requests are told from client calls by their RequestType property; the client calls
    /// carry "call" and "arguments" instead.
    /// </summary>
    private List<string> ConsentRequests() =>
        Bodies().Where(b => b.TryGetProperty("RequestType", out _)).Select(b => b.GetProperty("RequestType").GetString()!).ToList();

    private bool Tracked(string eventName) =>
        Bodies().Any(b => b.TryGetProperty("call", out JsonElement call) && call.GetString() == "trackRichEvent"
            && b.GetProperty("arguments").GetProperty("eventName").GetString() == eventName);

    /// <summary>
    /// Takes away the test's sender factory, so the game builds its own senders with the desktop
    /// clients.
    /// </summary>
    private void UseGameSenders(Loader loader) => loader.SenderFactory = null;

    /// <summary>Frames in real time until the server has seen what the test waits for.</summary>
    private void StepUntilServer(Func<bool> condition) => StepUntil(condition, maxSeconds: 20f, inRealTime: true);

    [Fact]
    public void Consent_sends_the_rectification_and_the_start_and_deleting_the_data_sends_the_erasure_through_the_restart()
    {
        System.Environment.SetEnvironmentVariable(OutsideServicesSettings.AttributionClientVariable, _server.Address + "/attribution");
        System.Environment.SetEnvironmentVariable(OutsideServicesSettings.SocialClientVariable, _server.Address + "/social");
        System.Environment.SetEnvironmentVariable(OutsideServicesSettings.ConsentHostVariable, _server.Address);
        System.Environment.SetEnvironmentVariable(OutsideServicesSettings.AccountKeyVariable, "k3y-never-in-the-log-00");

        StartToFarm(UseGameSenders);
        // Both must have arrived before the checks below: the consent request and the first
        // tracked event are separate requests, and either may come last.
        StepUntilServer(() => ConsentRequests().Count == 1 && Tracked(StatEvent.EventGameStarted));
        Assert.Equal(new[] { "rectification" }, ConsentRequests());
        Assert.Contains(_server.Requests, r => r.Path == "/social");
        // Token is the api_token of the query string. Single also proves that only one request has
        // gone to this path so far.
        Assert.Equal("k3y-never-in-the-log-00", _server.Requests.Single(r => r.Path == "/gdpr/stub").Token);

        // Answers with status 200 are already in the log from before the deletion, so the wait
        // below looks for one more than this count rather than for the first.
        int answersBefore = Logged.Count(l => l.Text == "200");
        Loader.Game!.Prefs.DeletePersonalData();
        StepUntilBuilt();
        // The erasure has to survive the restart that deleting the data causes. Waiting for its
        // answer as well, not just its arrival, lets the log checks below cover that part too.
        StepUntilServer(() => ConsentRequests().Count == 2 && Logged.Count(l => l.Text == "200") > answersBefore);
        Assert.Equal(new[] { "rectification", "erasure" }, ConsentRequests());
        StepUntil(() => Loader.ConsentWindow?.IsOpened() == true);

        // The game's own events all meet the shipped rules; the key leaves only in the consent address.
        Assert.DoesNotContain(Logged, l => l.Text.StartsWith("[STAT][VALIDATOR]", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("doesn't exist in settings", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("k3y-never-in-the-log-00", StringComparison.Ordinal));
        Assert.DoesNotContain(_server.Requests, r => r.Body.Contains("k3y-never-in-the-log-00", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_address_set_nothing_leaves_the_machine()
    {
        StartToFarm(UseGameSenders);
        Loader.Game!.Prefs.DeletePersonalData();
        StepUntilBuilt();
        StepUntil(() => Loader.ConsentWindow?.IsOpened() == true);
        // One more second of frames after the window has opened gives a late request the time to
        // show up before the list is checked.
        StepSeconds(1f);

        Assert.Empty(_server.Requests);
        // The call that would have been posted is written to the log as JSON instead, which shows
        // that the event was tracked and merely stayed local.
        Assert.Contains(Logged, l => l.Text.StartsWith("[ATTRIBUTION] trackRichEvent {\"client\":\"ATTRIBUTION\",\"call\":\"trackRichEvent\",\"arguments\":{\"eventName\":\"game_started\"", StringComparison.Ordinal));
        Assert.Contains("[STAT][AF] No consent host is set: the rectification request stays here", Logged.Select(l => l.Text));
        Assert.Contains("[STAT][AF] No consent host is set: the erasure request stays here", Logged.Select(l => l.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_rule_asset_ends_the_start_with_a_line_naming_it(bool consentGiven)
    {
        // The cast builds a type that the enum does not define, so the asset exists but breaks the
        // rule check.
        var broken = new global::Stat.Event.StatValidatorParameters
        {
            mandatoryParameters = new[] { new global::Stat.Event.StatValidatorParameters.Parameter { key = "level", type = (StatEventParameter.EventType)42 } },
        };
        if (consentGiven)
        {
            // With consent given, the first start uses the shipped rules and only the second meets
            // the broken asset. In the other case the asset is broken from the first start, and
            // consent is accepted during it.
            StartToFarm(UseGameSenders);
            CloseAndStartAgain(TimeSpan.FromMinutes(1), loader =>
            {
                // Switched off because the error is expected here: it has to end in
                // Loader.StartFailure, not escape into the test.
                World.Current.RethrowExceptions = false;
                UseGameSenders(loader);
                Assets.Register("Stat/afBuiltinEvents", broken);
            });
        }
        else
        {
            StartGame(loader =>
            {
                World.Current.RethrowExceptions = false;
                UseGameSenders(loader);
                Assets.Register("Stat/afBuiltinEvents", broken);
            });
            AcceptConsent();
        }

        StepUntil(() => Loader.StartFailure != null);
        // The message must name both the asset and the bad value 42, so that the broken file can
        // be found from this line alone.
        Assert.StartsWith("Statistics can't be started: Statistics rules 'Stat/afBuiltinEvents'", Loader.StartFailure, StringComparison.Ordinal);
        Assert.Contains("unknown type 42", Loader.StartFailure, StringComparison.Ordinal);
        Assert.True(App.QuitRequested);
        Assert.False(Loader.IsGameStarted);
    }
}
