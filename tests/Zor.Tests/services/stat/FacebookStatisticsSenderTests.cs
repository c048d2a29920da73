/*
 * Drives statistics events through the social network sender and checks what reaches the recording
 * client. Most tests call StartServices, which makes Social the client of CFacebookModel and
 * starts the Hub with its senders. They then send a StatEvent and read Social.Events,
 * Social.Purchases or the log. Two paths skip the Hub: GetFBParams is called directly for the
 * parameter conversion, and LogCustomEvent directly for the rule check. Whatever shapes the start,
 * such as ReadyOnInit or a rule asset, must be set before StartServices.
 */
using System.Globalization;
using Engine;
using Stat.Event;
using Zor.Stat;
using Target = Zor.StatEventParameter.Target;

namespace Zor.Tests.Services.Stat;

public class FacebookStatisticsSenderTests : ServicesTest
{
    [Fact]
    public void Spending_coins_logs_spent_credits_with_the_amount_to_sum_and_earning_sends_nothing()
    {
        StartServices();
        // Gold with a positive value is income and a negative value of another item is not a coin
        // expense, so neither may reach the client. Only the two conditions together, gold and
        // below zero, count as spending.
        StatEvent.Create(StatEvent.EventItemChanged).Add("source", "shop|a_b").Add("value", 40).Add("item_name", "gold").Send();
        StatEvent.Create(StatEvent.EventItemChanged).Add("source", "level_use").Add("value", -1).Add("item_name", "rocket").Send();
        Assert.Empty(Social.Events);

        StatEvent.Create(StatEvent.EventItemChanged).Add("source", "buymoves").Add("value", -40).Add("item_name", "gold").Send();
        (string name, float? sum, Dictionary<string, object>? parameters) = Assert.Single(Social.Events);
        Assert.Equal("fb_mobile_spent_credits", name);
        // The sum is the amount without its sign, 40 for a value of -40, while the value parameter
        // below keeps -40. The level, session and version are not added here; they are appended
        // after the event's own parameters.
        Assert.Equal(40f, sum);
        Assert.Equal(new object[] { "buymoves", -40, "gold", "12", 3, "0.9.4.2903" }, parameters!.Values);
        Assert.Contains(
            "[STAT][FB] Event fb_mobile_spent_credits with parameters [(String) source = buymoves][(Int) value = -40][(String) item_name = gold][(String) level = 12][(Int) session = 3][(String) version = 0.9.4.2903]",
            Logged.Select(l => l.Text));
    }

    [Fact]
    public void The_end_of_the_tutorial_is_the_completion_event_and_nothing_else_is_sent()
    {
        StartServices();
        StatEvent.Create(StatEvent.EventLevelWin).Add("level", "3").Send();
        StatEvent.Create(StatEvent.EventAdView).Add("result", "success").Send();
        StatEvent.Create(StatEvent.EventGameStarted).Send();
        Assert.Empty(Social.Events);

        StatEvent.Create(StatEvent.EventTutorialFinish).Add("step", 9).Send();
        // The completion event carries neither a sum nor parameters: the step of 9 is dropped, and
        // the level, session and version are not passed either. The empty parameter text is why
        // the log line checked next ends in a space.
        Assert.Equal(("fb_mobile_tutorial_completion", (float?)null, (Dictionary<string, object>?)null), Assert.Single(Social.Events));
        Assert.Contains("[STAT][FB] Event fb_mobile_tutorial_completion ", Logged.Select(l => l.Text));
    }

    [Fact]
    public void Maps_become_one_text_and_lists_and_objects_are_left_out()
    {
        // The entries of a map are joined with underscores and lowercased, keys and values alike:
        // Rocket=2 and bomb=1 give rocket_2_bomb_1, and A=B gives a_b. The cast to object on the
        // last entry picks the untyped overload, so even a string added that way is left out.
        StatEvent evt = StatEvent.Create("ev")
            .Add("boosters", new Dictionary<string, int> { ["Rocket"] = 2, ["bomb"] = 1 })
            .Add("names", new Dictionary<string, string> { ["A"] = "B" })
            .Add("flag", true)
            .Add("f", 1.5f)
            .Add("list", new[] { 1, 2 })
            .Add("obj", (object)"x");
        Dictionary<string, object> map = FacebookStatisticsSender.GetFBParams(evt, out string summary);
        Assert.Equal(new[] { "boosters", "names", "flag", "f" }, map.Keys);
        Assert.Equal("rocket_2_bomb_1", map["boosters"]);
        Assert.Equal("a_b", map["names"]);
        Assert.Equal(true, map["flag"]);
        // The summary lists the same four entries in the order they were added, so the skipped
        // list and object leave no trace in the log either.
        Assert.Equal("[(IntDict) boosters = rocket_2_bomb_1][(StringDict) names = a_b][(Bool) flag = True][(Float) f = 1.5]", summary);
    }

    [Fact]
    public void A_level_aimed_only_at_the_attribution_service_is_removed_then_filled_again()
    {
        StartServices();
        // The level 99 is meant for one service only. The social sender must not see it and gets
        // the current level 12 in its place, while the attribution client still receives 99 from
        // the same event.
        StatEvent.Create(StatEvent.EventItemChanged).Add("level", "99", Target.Appsflyer).Add("value", -3).Add("item_name", "gold").Send();
        Assert.Equal("12", Social.Events.Single().Parameters!["level"]);
        Assert.Equal("99", Attribution.Tracked.Single().Values["level"]);
    }

    [Theory]
    [InlineData("price", 1.99f, "1.99")]
    [InlineData("price", 5, "5")]
    [InlineData("price", "2.49", "2.49")]
    public void A_purchase_is_logged_with_its_price_and_currency_read_with_a_point(string key, object price, string amount)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups digits with a point, so reading "2.49" by
        // the current culture would give 249. The price must be parsed the same way whatever the
        // locale of the device.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            StartServices();
            StatEvent evt = StatEvent.Create(StatEvent.EventRealPurchase).Add("purchase_id", "coins_1").Add("currency_code", "EUR");
            // The overload of Add is chosen at compile time, so the boxed price is unpacked first;
            // passed as an object it would be stored as an untyped parameter. Add changes evt
            // itself, which is why its result can be discarded.
            _ = price switch
            {
                float f => evt.Add(key, f),
                int i => evt.Add(key, i),
                _ => evt.Add(key, (string)price),
            };
            evt.Send();
            (float paid, string currency, Dictionary<string, object>? parameters) = Assert.Single(Social.Purchases);
            Assert.Equal(float.Parse(amount, CultureInfo.InvariantCulture), paid);
            Assert.Equal("EUR", currency);
            // The price and currency_code are missing from the keys because they travel as
            // separate arguments of the purchase call.
            Assert.Equal(new[] { "purchase_id", "level", "session", "version" }, parameters!.Keys);
            Assert.Contains(Logged, l => l.Text.StartsWith("[STAT][FB] In-App Purchase with parameters [(String) purchase_id = coins_1]", StringComparison.Ordinal));
        }
        finally
        {
            // Restored even when an assertion throws, so that code running later on this thread
            // does not inherit the German format.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("free")]
    public void A_purchase_without_a_price_that_reads_as_a_number_is_only_the_error_line(string? price)
    {
        StartServices();
        StatEvent evt = StatEvent.Create(StatEvent.EventRealPurchase).Add("purchase_id", "coins_1");
        if (price != null)
        {
            evt.Add("price", price);
        }

        evt.Send();
        Assert.Empty(Social.Purchases);
        // A missing price and the text "free" end the same way: one error line, no purchase call
        // and no purchase line in the log.
        Assert.Equal(new[] { "[STAT][FB] Need ParameterPrice in real purchase event" }, LinesOf(LogLevel.Error, "[STAT][FB]"));
        Assert.DoesNotContain(Logged, l => l.Text.StartsWith("[STAT][FB] In-App", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_reaches_a_client_that_is_not_ready_but_purchases()
    {
        // Must be set before StartServices, because the client is started in there. With false,
        // the recording client counts the start but neither becomes initialized nor calls back.
        Social.ReadyOnInit = false;
        StartServices();
        StatEvent.Create(StatEvent.EventItemChanged).Add("value", -40).Add("item_name", "gold").Send();
        StatEvent.Create(StatEvent.EventTutorialFinish).Send();
        CFacebookModel.OnAppResume();
        Assert.Empty(Social.Events);
        Assert.Equal(0, Social.Activations);

        // Purchases do not wait for readiness: this one is recorded although IsAvailable is still
        // false afterwards.
        StatEvent.Create(StatEvent.EventRealPurchase).Add("price", 0.99f).Add("currency_code", "USD").Send();
        Assert.Single(Social.Purchases);
        Assert.False(CFacebookModel.IsAvailable);
    }

    [Fact]
    public void The_client_starts_once_and_later_starts_and_returns_report_activations()
    {
        StartServices();
        Assert.Equal(1, Social.Inits);
        Assert.Equal(1, Social.Activations);
        Assert.Contains("OnInitCompleteCalled IsLoggedIn='False'", Logged.Select(l => l.Text));

        // Neither call starts the client again. Each adds one activation to the one from the
        // start, which makes three.
        CFacebookModel.OnAppResume();
        CFacebookModel.Initialize();
        Assert.Equal(1, Social.Inits);
        Assert.Equal(3, Social.Activations);
    }

    [Fact]
    public void A_custom_event_goes_out_under_its_own_name_only_when_the_rules_know_it()
    {
        // Registered before the start so that the sender is set up with these rules: the event
        // shared takes an optional whole number n from 0 to 5.
        Rules(FacebookStatisticsSender.CustomRulesAsset, new StatValidatorParameters { registeredEvents = new[] { Registered("shared", new StatValidatorParameters.Parameter { key = "n", type = StatEventParameter.EventType.Int, minValue = 0, maxValue = 5 }) } });
        StartServices();
        SocialSender.LogCustomEvent(StatEvent.Create("unknown"));
        // Filled supplies the required parameters, so the 9 above the limit of 5 is the only
        // reason to fail. The next call turns this around: 2 is in range, but the level is missing
        // because LogCustomEvent fills in nothing itself.
        SocialSender.LogCustomEvent(Filled(StatEvent.Create("shared").Add("n", 9)));
        SocialSender.LogCustomEvent(StatEvent.Create("shared").Add("n", 2));
        SocialSender.LogCustomEvent(Filled(StatEvent.Create("shared").Add("n", 2)));
        Assert.Equal(new[] { "shared" }, Social.Events.Select(e => e.Name));
        // An unknown name gives a warning from the sender, while a known event that breaks its
        // rules gives an error from the validator. Only the fourth call passes both checks.
        Assert.Equal(new[] { "[STAT][FB] Trying to send custom event unknown, but it doesn't exist in settings!" }, LinesOf(LogLevel.Warning, "[STAT][FB]"));
        Assert.Equal(
            new[] { "[STAT][VALIDATOR] Event with key shared failed validation: int parameter n mush be less than 5. Current value is 9.", "[STAT][VALIDATOR] Event with key shared failed validation: mandatory parameter level is missing!" },
            LinesOf(LogLevel.Error, "[STAT][VALIDATOR]"));
    }

    // The social service's built-in rules want the level, the session and the version on every event.
    private static StatEvent Filled(StatEvent evt) => evt.Fill("level").Fill("session").Fill("version");
}
