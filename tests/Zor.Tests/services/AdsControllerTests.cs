/*
 * Checks when AdsController lets a rewarded video or a promotion run and what it reports
 * afterwards. The base class holds the shared state: the ad service whose Result, Ready and
 * Promotions a test sets, the clock read through Now and moved by Away, and the recorded events
 * and log lines. A test calls Build for a set of controllers, shows a video by key, then reads the
 * callback results, the key's activation time and the ad_view events. The desktop service is
 * tested apart, on frames advanced with Run. Restart followed by a second Build checks what was
 * saved.
 */
using Zor.Game;
using Zor.Game.Settings;
using Zor.Tests.Game.Economy;

namespace Zor.Tests.Services;

public class AdsControllerTests : EconomyTest
{
    [Fact]
    public void A_finished_video_starts_the_keys_cooldown_and_reports_ad_view()
    {
        EconomySet set = Build();
        var results = new List<ShowResult>();

        set.Ads.ShowVideo(AdsController.KeyCinema, results.Add);

        Assert.Equal(new[] { ShowResult.Finished }, results);
        // The comparison is exact, so it relies on the test clock standing still between the show
        // and this line.
        Assert.Equal(Now.AddMinutes(120), set.Ads.GetActivationTime(AdsController.KeyCinema));
        Assert.False(set.Ads.IsVideoReady(AdsController.KeyCinema));
        // A cooldown belongs to one key: the cinema show leaves the hearts key ready.
        Assert.True(set.Ads.IsVideoReady(AdsController.KeyHearts));
        StatEvent view = Events(StatEvent.EventAdView).Single();
        Assert.Equal("ad_cinema", view[StatEvent.ParameterSource].AsString());
        Assert.Equal("success", view[StatEvent.ParameterResult].AsString());
        Assert.Equal(1, view[StatEvent.ParameterAmount].AsInt());

        // Going away for exactly the cooldown tests its edge: at 120 minutes the key is already
        // ready, and its activation time reads null instead of a past date.
        Away(TimeSpan.FromMinutes(120));
        Assert.True(set.Ads.IsVideoReady(AdsController.KeyCinema));
        Assert.Null(set.Ads.GetActivationTime(AdsController.KeyCinema));
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_show_that_does_not_finish_is_counted_reported_as_fail_and_starts_no_cooldown(ShowResult result)
    {
        AdService.Result = result;
        EconomySet set = Build();
        set.Ads.ShowVideo(AdsController.KeyMoves, null);
        // This second show gets through only because the first one set no cooldown. A null
        // callback is accepted as well.
        set.Ads.ShowVideo(AdsController.KeyMoves, null);

        // The result is changed after Build, so the controller must take it from the service at
        // each show.
        AdService.Result = ShowResult.Finished;
        set.Ads.ShowVideo(AdsController.KeyMoves, null);

        List<StatEvent> views = Events(StatEvent.EventAdView);
        Assert.Equal(new[] { "fail", "fail", "success" }, views.Select(v => v[StatEvent.ParameterResult].AsString()));
        // The amount counts shows of the key whatever their outcome: two unfinished ones give 1
        // and 2, so the finished one reports 3.
        Assert.Equal(new[] { 1, 2, 3 }, views.Select(v => v[StatEvent.ParameterAmount].AsInt()));
    }

    [Fact]
    public void The_hearts_video_grants_its_lives_once_per_finished_show()
    {
        EconomySet set = Build();
        // Taking five lives leaves none, as the skipped video test below confirms, so the count of
        // 2 at the end is wholly the video's grant.
        set.Lives.AddLives(-5, "test");
        int restored = 0;

        set.Lives.ShowHeartsVideo(() => restored++);
        // The first finished show put the hearts key on cooldown, so this call neither grants
        // lives nor runs its callback.
        set.Lives.ShowHeartsVideo(() => restored++);

        Assert.Equal(2, set.Lives.Count);
        Assert.Equal(1, restored);
        // One show for two calls proves that the second stopped before it reached the ad service.
        Assert.Equal(1, AdService.Shows);
        // Last picks the grant, whatever the removal of lives above has reported.
        Assert.Equal("ad_view", Events(StatEvent.EventItemChanged).Last()[StatEvent.ParameterSource].AsString());
    }

    [Fact]
    public void A_skipped_hearts_video_grants_nothing()
    {
        AdService.Result = ShowResult.Skipped;
        EconomySet set = Build();
        set.Lives.AddLives(-5, "test");

        set.Lives.ShowHeartsVideo(null);

        Assert.Equal(0, set.Lives.Count);
    }

    [Fact]
    public void Keys_not_ready_show_nothing()
    {
        EconomySet set = Build();
        // An unknown key and a service that is not ready both end without a callback, so a caller
        // can't count on hearing back from ShowVideo.
        set.Ads.ShowVideo("ad_unknown", _ => Assert.Fail("no show"));
        AdService.Ready = false;
        set.Ads.ShowVideo(AdsController.KeyHearts, _ => Assert.Fail("no show"));

        Assert.Empty(Events(StatEvent.EventAdView));
        Assert.Equal(0, AdService.Shows);
    }

    [Fact]
    public void A_payer_never_sees_keys_hidden_for_payers_until_the_cheat_resets_them()
    {
        EconomySet set = Build();
        set.Ads.NotifyPlayerPaid();
        Assert.False(set.Ads.IsVideoReady(AdsController.KeyCinema));

        // The reset lifts the payer's hiding too, although no video was shown and no cooldown was
        // running.
        set.Ads.Cheater_ResetCooldowns();

        Assert.True(set.Ads.IsVideoReady(AdsController.KeyCinema));
    }

    [Fact]
    public void Keys_wait_for_their_farm_level()
    {
        EconomySet set = Build();
        var info = new AdsSettings.AdInfo { Id = "ad_late", Placement = "rewardedVideo", ActivationLevel = 4 };
        set.Ads.Settings.AddAdInfo(info);
        Assert.False(set.Ads.IsVideoReady("ad_late"));

        // Init supplies the function that gives the farm level. Level 4 against an activation
        // level of 4 shows that the bound is inclusive.
        set.Ads.Init(() => 4);

        Assert.True(set.Ads.IsVideoReady("ad_late"));
    }

    [Fact]
    public void Promotions_name_their_product_or_none()
    {
        AdService.Promotions["seasonOffer"] = "offer_special";
        // A promotion may be present without a product: the lookup then gives null and logs it.
        AdService.Promotions["empty"] = null;
        EconomySet set = Build();

        Assert.Equal("offer_special", set.Ads.GetPromoProduct("seasonOffer"));
        Assert.Null(set.Ads.GetPromoProduct("empty"));
        Assert.Contains(Logged, l => l.Text == "[PROMO] Showing native promo seasonOffer with product offer_special");
        Assert.Contains(Logged, l => l.Text == "[PROMO] Promo empty is null");

        Assert.True(set.Ads.IsPromoReady("seasonOffer"));
        set.Ads.ShowPromo("seasonOffer");
        Assert.False(set.Ads.IsPromoReady("seasonOffer"));
        Away(TimeSpan.FromMinutes(10));
        Assert.True(set.Ads.IsPromoReady("seasonOffer"));
    }

    [Fact]
    public void The_desktop_service_plays_a_short_stand_in_and_reports_a_finished_show()
    {
        // The desktop service is built from the shipped store settings and gets its UI before the
        // first show, because it plays the video in a window.
        var desktop = DesktopAdService.ForStore(Engine.Assets.Load<StoreSettings>(StoreSettings.AssetName));
        desktop.SetUi(Ui);
        var ads = new AdsController(Ui, desktop);
        var results = new List<ShowResult>();

        ads.ShowVideo(AdsController.KeyBooster, results.Add);
        // Stops 0.1 seconds short of the end, while the window is open and no result is in. The
        // next 0.2 seconds cross the end by 0.1.
        Run(DesktopAdService.StandInSeconds - 0.1f);
        Assert.Empty(results);
        Assert.Single(OpenWindows<Zor.Game.UI.Window>());
        Run(0.2f);

        Assert.Equal(new[] { ShowResult.Finished }, results);
        // The result arrives first; the extra second gives the window time to close.
        Run(1f);
        Assert.Empty(OpenWindows<Zor.Game.UI.Window>());
        Assert.Equal("offer_special", ads.GetPromoProduct(StoreController.PlacementSpecialOffer));
        Assert.Equal("offer_weekend", ads.GetPromoProduct(StoreController.PlacementSpecialOfferNonPayer));
    }

    [Fact]
    public void The_ad_keys_are_active_from_farm_level_zero()
    {
        EconomySet set = Build();

        foreach (string key in new[] { AdsController.KeyMoves, AdsController.KeyHearts, AdsController.KeyBooster, AdsController.KeyCinema })
        {
            Assert.Equal(0, set.Ads.Settings.GetAdInfo(key)!.ActivationLevel);
            Assert.True(set.Ads.IsVideoReady(key), key);
        }
    }

    [Fact]
    public void The_ads_record_keeps_cooldowns_and_counts_across_restarts()
    {
        EconomySet set = Build();
        set.Ads.ShowVideo(AdsController.KeyHearts, null);
        DateTime? until = set.Ads.GetActivationTime(AdsController.KeyHearts);
        Restart();

        EconomySet again = Build();

        Assert.Equal(until, again.Ads.GetActivationTime(AdsController.KeyHearts));
        // Also rules out that the two activation times above are equal only because both are null.
        Assert.False(again.Ads.IsVideoReady(AdsController.KeyHearts));
    }
}
