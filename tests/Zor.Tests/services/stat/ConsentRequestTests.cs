/*
 * Checks the requests that the attribution sender posts when Kit.Gdpr.IsAllowed changes: their
 * endpoint, headers, JSON and log lines. Uploads run as routines in World and move on only when
 * frames are stepped, while the local server answers in real time. A test therefore changes
 * Settings or the server first, calls StartServices, switches consent, waits for the requests
 * while stepping, and lets the uploads end before it reads the log.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Hobrel;
using Zor.Game;

namespace Zor.Tests.Services.Stat;

/// <summary>The attribution sender's data-subject requests, posted to a server on this machine.</summary>
public sealed class ConsentRequestTests : ServicesTest
{
    private readonly ServiceServer _server = new();

    public ConsentRequestTests()
    {
        // The address ends in a slash on purpose: the path checked below is still "/gdpr/stub",
        // without a doubled slash.
        Settings.ConsentHost = _server.Address + "/";
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private void Step()
    {
        Host.Step();
    }

    /// <summary>Frames go on in real time until no upload runs any more.</summary>
    private void UntilUploadsEnd()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The limit of 20 seconds keeps a stuck upload from hanging the run; the assertion after
        // the loop then fails.
        while (World.Routines.Count > 0 && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Step();
            // A short real pause between frames gives the server and the network time to work.
            Thread.Sleep(5);
        }

        Assert.Equal(0, World.Routines.Count);
    }

    /// <summary>
    /// Types come in order of arrival, which need not be the order in which consent was changed.
    /// </summary>
    private List<string> RequestTypes() =>
        _server.Requests.Select(r => JsonDocument.Parse(r.Body).RootElement.GetProperty("RequestType").GetString()!).ToList();

    [Fact]
    public void Giving_consent_posts_one_indented_rectification_to_the_test_endpoint()
    {
        StartServices();
        Kit.Gdpr.IsAllowed = true;
        Assert.True(_server.WaitFor(1, Step));
        // The server has the request before the sender has the answer, so the log is complete only
        // once the routines have ended.
        UntilUploadsEnd();

        ServiceServer.Received request = Assert.Single(_server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/gdpr/stub", request.Path);
        Assert.Equal(Settings.AccountKey, request.Token);
        Assert.StartsWith("application/json", request.ContentType, StringComparison.Ordinal);
        // The line break and two spaces before the first property show that the body is indented.
        Assert.Contains("\n  \"RequestId\": ", request.Body, StringComparison.Ordinal);

        using JsonDocument payload = JsonDocument.Parse(request.Body);
        JsonElement root = payload.RootElement;
        Assert.Equal(new[] { "RequestId", "SubmitTime", "AppId", "RequestType", "Identities" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", root.GetProperty("RequestId").GetString()!);
        string time = root.GetProperty("SubmitTime").GetString()!;
        // Seven digits of fractional seconds and a signed offset, such as +02:00, are required.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d$", time);
        // The last six characters are the offset, which must be that of the game's local clock.
        Assert.Equal(LocalClock.Now.ToString("zzz", System.Globalization.CultureInfo.InvariantCulture), time[^6..]);
        Assert.Equal("id1467230001", root.GetProperty("AppId").GetString());
        Assert.Equal("rectification", root.GetProperty("RequestType").GetString());
        JsonElement identity = Assert.Single(root.GetProperty("Identities").EnumerateArray());
        Assert.Equal(new[] { "Type", "Value", "Format" }, identity.EnumerateObject().Select(p => p.Name));
        Assert.Equal("android_advertising_id", identity.GetProperty("Type").GetString());
        Assert.Equal("device-1", identity.GetProperty("Value").GetString());
        Assert.Equal("raw", identity.GetProperty("Format").GetString());

        // The payload is logged, then the answer; the account key is in no line.
        List<string> lines = Logged.Select(l => l.Text).ToList();
        Assert.Contains(request.Body, lines);
        // Skips to the payload's line and past it; the next two lines must be the status code and
        // the body of the answer.
        Assert.Equal(new[] { "200", "ok" }, lines.SkipWhile(l => l != request.Body).Skip(1).Take(2));
        Assert.DoesNotContain(lines, l => l.Contains(Settings.AccountKey, StringComparison.Ordinal));
    }

    [Fact]
    public void Consent_given_twice_files_one_request_and_withdrawing_it_one_erasure()
    {
        StartServices();
        Kit.Gdpr.IsAllowed = true;
        // Setting the same value again must file nothing, which the count of two requests at the
        // end confirms.
        Kit.Gdpr.IsAllowed = true;
        Kit.Gdpr.IsAllowed = false;
        Assert.True(_server.WaitFor(2, Step));
        UntilUploadsEnd();
        // The two uploads may arrive in either order, so the types are sorted and reversed into a
        // fixed order before comparing.
        Assert.Equal(new[] { "rectification", "erasure" }, RequestTypes().Order().Reverse());
        Assert.Equal(2, _server.Requests.Count);
    }

    [Fact]
    public void An_error_answer_logs_its_code_and_text_as_errors()
    {
        _server.Status = 500;
        _server.Answer = "broken inside";
        StartServices();
        Kit.Gdpr.IsAllowed = true;
        Assert.True(_server.WaitFor(1, Step));
        UntilUploadsEnd();
        // These must be the only error lines: first the code, then the server's text.
        Assert.Equal(new[] { "500", "broken inside" }, Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void A_refused_connection_logs_its_error_and_the_game_goes_on()
    {
        // Replaces the address set in the constructor with one that refuses connections.
        Settings.ConsentHost = ServiceServer.ClosedAddress();
        StartServices();
        Kit.Gdpr.IsAllowed = true;
        UntilUploadsEnd();
        (LogLevel _, string text) = Assert.Single(Logged, l => l.Level == LogLevel.Error);
        // The wording of a connection error depends on the platform, so only its presence is
        // checked.
        Assert.False(string.IsNullOrWhiteSpace(text));
        // A failed upload does not undo the player's choice.
        Assert.True(Kit.Gdpr.IsAllowed);
    }

    [Fact]
    public void A_production_build_posts_to_the_consent_endpoint_and_logs_the_payload_but_no_answer()
    {
        StartServices(sender => sender.Environment = DeploymentEnvironment.Production);
        Kit.Gdpr.IsAllowed = true;
        Assert.True(_server.WaitFor(1, Step));
        UntilUploadsEnd();
        ServiceServer.Received request = Assert.Single(_server.Requests);
        // Production uses a different path from the stub endpoint of the other builds.
        Assert.Equal("/gdpr/opengdpr_requests", request.Path);
        List<string> lines = Logged.Select(l => l.Text).ToList();
        Assert.Contains(request.Body, lines);
        // The server still answers, but in production neither the code nor the text may become a
        // log line.
        Assert.DoesNotContain("200", lines);
        Assert.DoesNotContain("ok", lines);
    }

    [Fact]
    public void Without_a_device_id_the_summary_and_the_identity_carry_unknown_id()
    {
        // Must be cleared before start-up. The same replacement text then has to appear in the
        // consent summary and in the posted identity.
        Attribution.DeviceId = null;
        StartServices();
        string summary = Kit.Gdpr.GetDataSummary();
        Assert.Equal("UNKNOWN_ID", JsonDocument.Parse(summary).RootElement.GetProperty("Appsflyer").GetProperty("AdvertisingId").GetString());
        Assert.Equal("UNKNOWN_ID", PreferencesController.ReadAdvertisingId(summary));

        Kit.Gdpr.IsAllowed = true;
        Assert.True(_server.WaitFor(1, Step));
        UntilUploadsEnd();
        Assert.Contains("\"Value\": \"UNKNOWN_ID\"", _server.Requests.Single().Body, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://consent.example.com")]
    [InlineData("ftp://consent.example.com")]
    [InlineData("consent.example.com")]
    public void A_consent_host_that_is_not_https_gets_no_request_the_key_would_ride_in(string host)
    {
        Settings.ConsentHost = host;
        Settings.AccountKey = "secret-key";
        StartServices();
        Kit.Gdpr.IsAllowed = true;
        // Checked right after the switch, without stepping a frame: the host is refused before an
        // upload routine starts. The rows cover two wrong schemes and a host without one.
        Assert.Equal(0, World.Routines.Count);
        Assert.Contains("[STAT][AF] The consent host is not an https address: the rectification request stays here", Logged.Select(l => l.Text));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("secret-key", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_consent_host_the_request_is_only_logged()
    {
        // A blank host counts as none.
        Settings.ConsentHost = " ";
        StartServices();
        Kit.Gdpr.IsAllowed = true;
        Assert.Equal(0, World.Routines.Count);
        Assert.Contains("[STAT][AF] No consent host is set: the rectification request stays here", Logged.Select(l => l.Text));
        // One frame gives an upload started by mistake the chance to run before the server is
        // checked.
        Step();
        Assert.Empty(_server.Requests);
    }
}
