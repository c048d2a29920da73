/*
 * Checks the reading of feature fields from JSON, the server addresses, and the request that
 * fetches the document. The parsing and address tests are plain calls. The request test runs
 * RequestHandler's routine against a local ContentServer, with Run stepping the host until the
 * routine ends.
 */
using Engine;
using Hobrel;
using Zor.Server;
using Zor.Tests.Core.Content;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Features;

public sealed class ServerFeaturesTests : GameTest
{
    private const string Document = "{ \"VersionInfo\": { \"minVersion\": \"0.9.5\" }, \"Other\": { \"a\": \"b\" } }";

    /// <summary>
    /// A missing feature or field, broken JSON, a null feature and a number instead of text all
    /// give an empty string rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(Document, "VersionInfo", "minVersion", "0.9.5")]
    [InlineData(Document, "VersionInfo", "maxVersion", "")]
    [InlineData(Document, "Missing", "minVersion", "")]
    [InlineData("{ \"Other\": { \"a\": \"b\" } }", "VersionInfo", "minVersion", "")]
    [InlineData("not json", "VersionInfo", "minVersion", "")]
    [InlineData("", "VersionInfo", "minVersion", "")]
    [InlineData("{ \"VersionInfo\": { \"minVersion\": 5 } }", "VersionInfo", "minVersion", "")]
    [InlineData("{ \"VersionInfo\": null }", "VersionInfo", "minVersion", "")]
    public void A_feature_field_is_its_text_or_empty(string data, string feature, string field, string expected) =>
        Assert.Equal(expected, Feature.Parse(data, feature).GetValue(field));

    [Fact]
    public void A_development_build_asks_the_testing_server()
    {
        Assert.Equal("https://features.invalid/testing/rpc/features", ServerInfo.FeaturesPath);
        Assert.Equal("features.invalid/production", ServerInfo.ProductionUrl);
    }

    [Fact]
    public void The_hosts_are_settings()
    {
        // The registered settings supply only the hosts; ServerInfo adds "/testing" or
        // "/production" itself.
        Assets.Register(FeaturesServerSettings.AssetName, new FeaturesServerSettings { ProductionHost = "p.test", TestingHost = "t.test" });

        Assert.Equal("t.test/testing", ServerInfo.Url);
        Assert.Equal("p.test/production", ServerInfo.ProductionUrl);
    }

    [Fact]
    public void The_request_hands_over_the_answer_and_only_logs_an_error()
    {
        // Run starts routines through Kit.Helper, so the kit has to be set before the first call.
        Kit.SetImplementation(new KitImpl());
        using var server = new ContentServer();
        server.Answer("/rpc/features", Document);
        string? answer = null;
        int calls = 0;
        var handler = new RequestHandler();

        Run(handler.Get(server.Address + "/rpc/features", text => answer = text));
        // The server has no route for this path and answers 404, so the callback must not run and
        // only the log shows the failure.
        Run(handler.Get(server.Address + "/missing", _ => calls++));

        Assert.Equal(Document, answer);
        Assert.Equal(0, calls);
        Assert.Contains(Logged, l => l.Text.StartsWith("Server doesn't respond : HTTP/1.1 404"));
    }

    /// <summary>
    /// Sleeping gives the real network request time to finish, and each step lets the routine
    /// notice it. After five seconds the loop gives up, so a request that hangs fails the assertion
    /// below instead of blocking the test run.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        RoutineHandle handle = Kit.Helper.StartRoutine(routine)!;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (handle.IsRunning && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(5);
            Host.Step();
        }

        Assert.False(handle.IsRunning);
    }
}
