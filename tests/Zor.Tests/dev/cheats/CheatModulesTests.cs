/*
 * Runs the cheat entries against a real game root and checks what they do to coins, lives, time
 * scale, save file and windows. Entries are pressed in two ways: Run finds one by its label and
 * calls its action directly, while the menu driver clicks the rows drawn in the last frame, so
 * those tests step the host first. The view is set up in the constructor, and Module reads Game
 * before it searches the registry, because building the game root is what registers the
 * controllers' modules. The accessory module is not among those and is built by hand over the
 * game's accessory controller.
 */
using Engine;
using Zor.Cheater;
using Zor.Game;
using Zor.Game.UI;
using Zor.Tests.Game;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The economy's, ads' and Start cheat modules on a game root built under the menu, as the start scene builds it.</summary>
public sealed class CheatModulesTests : GameRootTest
{
    /// <summary>
    /// Height expected of an ordinary row. Taller rows are written as multiples of it, so a change
    /// of the default row size is followed here.
    /// </summary>
    private const int B = 145;

    private readonly MenuDriver _menu;

    /// <summary>
    /// The view has to exist before a test first reads Game, whose controllers add their modules to
    /// the view's registry while the root is built.
    /// </summary>
    public CheatModulesTests()
    {
        _menu = new MenuDriver(Host);
        CheaterView.SetUpInScene();
    }

    /// <summary>
    /// Each row holds name, priority, labels and heights, with labels and heights paired by index.
    /// The cast truncates: 1.5 * 145 = 217.5 gives 217 for "Set amount", while "Full" takes 5 * 145
    /// + 25 = 750.
    /// </summary>
    public static TheoryData<string, int, string[], int[]> Tables => new()
    {
        {
            "Start", 1,
            new[] { "Switch visibility", "Show console", "Clear save", "Slow down", "Speed up", "Reset speed", "Switch combo panel", "Switch random panel" },
            new[] { B, B, B, B, B, B, B, B }
        },
        { "Currency", 0, new[] { "+ 100 coins", "- 100 coins", "+ 1000 coins", "- 1000 coins", "Reset to 0 coins", "Set amount" }, new[] { B, B, B, B, B, (int)(1.5 * B) } },
        { "Lives", 0, new[] { "-1 Heart", "+1 Heart", "Reset to 0", "Restore Full" }, new[] { B, B, B, B } },
        { "Daily rewards", 0, new[] { "Advance", "Reset to day 1" }, new[] { B, B } },
        { "PiggyBank", 1, new[] { "Activate", "Deactivate", "Add 3 stars" }, new[] { B, B, B } },
        { "Advertisement", 0, new[] { "Reset ad status", "Show native promo", "Show native promo (nonPayer)", "Show promo" }, new[] { B, B, B, B } },
        { "Offers", 0, new[] { "Full" }, new[] { (5 * B) + 25 } },
        {
            "Hero accessory", 10,
            new[] { "Switch to default", "Switch to pirate", "Switch to indian", "Switch to pilot", "Switch to hunter", "Set amount", "Set amount", "Set amount", "Set amount" },
            new[] { B, B, B, B, B, 60, 60, 60, 60 }
        },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_module_has_its_entries_in_order_with_their_heights_and_its_priority(string name, int priority, string[] labels, int[] heights)
    {
        ICheaterModule module = Module(name);

        Assert.Equal((name, priority, true), (module.Name, module.Priority, module.IsActive));
        Assert.Equal(labels, module.Cheats.Select(c => c.Name));
        Assert.Equal(heights, module.Cheats.Select(c => c.Height));
        // An entry that draws itself must not also get the click overlay. For a module without
        // such entries the filtered sequence is empty and the check passes.
        Assert.All(module.Cheats.Where(c => c.OnDraw != null), c => Assert.False(c.DrawClickOverlay));
    }

    [Fact]
    public void The_start_scene_order_puts_Start_first_and_registers_each_module_once()
    {
        _ = Game;

        // Comparing the whole sequence checks order and absence of duplicates at once. The
        // registry is not sorted by priority: PiggyBank has priority 1 yet stands behind
        // Advertisement and Offers, which have 0.
        Assert.Equal(new[] { "Start", "Advertisement", "Offers", "PiggyBank", "Currency", "Lives", "Daily rewards" }, CheaterView.Modules.Select(m => m.Name));
    }

    [Fact]
    public void The_time_scale_ladder_stops_at_its_ends_and_resets_to_1()
    {
        _ = Game;
        ICheaterModule start = Module("Start");

        // Three steps up from 1 end at 3, and the single step down that follows shows that the
        // rung below it is 2.
        Run(start, "Speed up", 3);
        Assert.Equal(3f, Time.TimeScale);
        Run(start, "Slow down", 1);
        Assert.Equal(2f, Time.TimeScale);
        Run(start, "Reset speed", 1);
        // The reset puts the ladder back at 1 first, so the four steps down are counted from there
        // and end at the lowest rung, 0.1.
        Run(start, "Slow down", 4);
        Assert.Equal(0.1f, Time.TimeScale);
        Run(start, "Reset speed", 1);
        // The grade has to return together with the scale, otherwise the next "Speed up" would
        // step from the old rung.
        Assert.Equal((1f, StartCheaterModule.DefaultTimeScaleGrade), (Time.TimeScale, ((StartCheaterModule)start).TimeScaleGrade));
    }

    /// <summary>
    /// "0" and "-5" are numbers but not positive, so coins and text both stay. "12a" is no number,
    /// so the text is replaced by the current 250 coins. Only "40" changes the coins.
    /// </summary>
    [Theory]
    [InlineData("0", 250, "0")]
    [InlineData("-5", 250, "-5")]
    [InlineData("12a", 250, "250")]
    [InlineData("40", 40, "40")]
    public void Set_count_takes_only_a_positive_number_and_puts_the_coins_back_for_a_text_that_is_none(string typed, int coins, string text)
    {
        Game.Coins.SetCoins_Cheater(250);
        var currency = (CurrencyCheaterModule)Module("Currency");
        currency.AmountString = typed;

        currency.SetCount();

        Assert.Equal((coins, text), (Game.Coins.Count, currency.AmountString));
    }

    [Fact]
    public void The_amount_row_edits_its_text_and_sets_the_coins_through_the_menu()
    {
        // Starting from 0 makes sure that the 75 at the end can only come from the typed amount.
        Game.Coins.SetCoins_Cheater(0);
        var currency = (CurrencyCheaterModule)Module("Currency");
        Host.Step();

        _menu.ChooseModule("Currency");
        // Single also states that the Currency module draws exactly one text field.
        GuiElement field = World.LastGuiElements.Single(e => e.Kind == GuiElementKind.TextField);
        _menu.Click(field.Rect);
        // The first argument is how many characters to erase before typing, so the whole old
        // amount goes and "75" does not end up appended to it.
        _menu.Type(currency.AmountString.Length, "75");
        Assert.Equal("75", currency.AmountString);
        _menu.ClickText("Set count");

        Assert.Equal(75, Game.Coins.Count);
    }

    [Fact]
    public void Minus_100_coins_below_zero_follows_the_coins_controller_whose_record_stops_at_0()
    {
        Game.Coins.SetCoins_Cheater(30);

        Run(Module("Currency"), "- 100 coins", 1);

        Assert.Equal(0, Game.Coins.Count);
        // 30 - 100 would be -70, but no debt is kept: adding 100 gives exactly 100, not 30.
        Run(Module("Currency"), "+ 100 coins", 1);
        Assert.Equal(100, Game.Coins.Count);
    }

    [Fact]
    public void Minus_one_heart_stays_at_0_and_from_full_restarts_the_refill_timer()
    {
        Zor.Game.Model.Lives lives = Game.Lives.Lives;
        ICheaterModule module = Module("Lives");
        Run(module, "Restore Full", 1);
        // This is the inherited Run that lets time pass, not the helper below. Without it the
        // refill time could equal the one noted before, and the strict comparison after the heart
        // is taken would fail.
        Run(60f);
        DateTime before = lives.ChangesTime;

        Run(module, "-1 Heart", 1);
        Assert.Equal(lives.MaxCount - 1, lives.Count);
        Assert.True(lives.ChangesTime > before);
        // Taking a heart from a full set starts the refill from the present moment, not from the
        // older change time.
        Assert.Equal(LocalClock.Now, lives.ChangesTime);

        // Emptying the lives first makes the next press start at 0, where the count must not turn
        // negative.
        Run(module, "Reset to 0", 1);
        Run(module, "-1 Heart", 1);
        Assert.Equal(0, lives.Count);
    }

    [Fact]
    public void Show_promo_without_a_product_only_closes_the_menu()
    {
        _ = Game;
        Host.Step();
        _menu.ChooseModule("Advertisement");

        _menu.ClickText("Show promo");

        // The menu closes even though there is nothing to show, and closing it must also give the
        // UI its events back, or the game would stay deaf to clicks.
        Assert.False(_menu.View.IsShown);
        Assert.True(EventSystem.Current.Enabled);
        Assert.Equal(0, AdService.Shows);
    }

    [Fact]
    public void Show_native_promo_closes_the_menu_and_opens_the_promotion_window_of_the_placements_product()
    {
        // Gives the placement a product. The other promo tests leave this out, and then no window
        // opens.
        AdService.Promotions["showSpecialOffer"] = "offer_pack";
        _ = Game;
        Host.Step();
        _menu.ChooseModule("Advertisement");

        _menu.ClickText("Show native promo");
        // The window does not have to be there in the frame of the click, so a second is played
        // before looking for it.
        Host.StepSeconds(1f);

        Assert.False(_menu.View.IsShown);
        PromoPlacementWindow window = Assert.Single(GameWindows<PromoPlacementWindow>());
        // Only a product id was supplied, so the price part of the text stays empty.
        Assert.Equal("Promo product id = offer_pack\nPromo product price = ", window.InfoText);
        Assert.Contains(Logged, l => l.Text == "[PROMO] Native promo showSpecialOffer shown");

        // Closing through the window's own handler must report back to the cheat, which then logs
        // the "closed" line.
        window.OnCloseBtnClicked();
        Host.StepSeconds(1f);
        Assert.Contains(Logged, l => l.Text == "[PROMO] Native promo showSpecialOffer closed");
        Assert.Empty(GameWindows<PromoPlacementWindow>());
    }

    [Fact]
    public void Show_native_promo_for_a_placement_without_a_promotion_opens_nothing()
    {
        Run(Module("Advertisement"), "Show native promo (nonPayer)", 1);
        Host.StepSeconds(1f);

        Assert.Empty(GameWindows<PromoPlacementWindow>());
        // A missing promotion is reported in the log, so the press is not silently lost.
        Assert.Contains(Logged, l => l.Text == "[PROMO] Promo showSpecialOfferNonPayer is null");
    }

    [Fact]
    public void Clear_save_empties_the_save_file_and_quits()
    {
        Game.Coins.SetCoins_Cheater(999);
        // Forces the coins onto the disk. Without this and the check two lines on, the later
        // absence of 999 would prove nothing.
        Save.WriteCaches();
        string file = Path.Combine(DataFolder, "save.json");
        Assert.Contains("999", File.ReadAllText(file));

        Run(Module("Start"), "Clear save", 1);

        Assert.DoesNotContain("999", File.ReadAllText(file));
        // The key itself must be gone, not merely hold another number. Parsing also shows that the
        // file is still a valid JSON object after the clearing.
        Assert.DoesNotContain(System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject(), p => p.Name == "Coins");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void Switch_combo_panel_flips_the_stored_flag_and_does_nothing_without_a_panel()
    {
        ICheaterModule start = Module("Start");
        Run(start, "Switch combo panel", 1);
        // With no panel in the scene the press must not store a flag, or a panel made later would
        // start from a setting nobody saw change.
        Assert.False(Prefs.HasKey(ComboIMGUIPanel.PrefsKey));

        // From here the same press has a panel to act on: it stores "True" and switches the panel
        // on.
        ComboIMGUIPanel panel = ComboIMGUIPanel.FindOrCreate();
        Host.Step();
        Run(start, "Switch combo panel", 1);
        Assert.Equal("True", Prefs.GetString(ComboIMGUIPanel.PrefsKey));
        Assert.True(panel.Active);
        // The combo panel now exists but the random one does not, so its switch still leaves no
        // key behind.
        Run(start, "Switch random panel", 1);
        Assert.False(Prefs.HasKey(RandomIMGUIPanel.PrefsKey));
    }

    [Fact]
    public void Show_console_closes_the_menu_and_shows_the_latest_log_lines_until_closed()
    {
        Host.Step();
        // Logged before the console is opened, so the console has to show earlier lines and not
        // just those that arrive while it is up.
        Log.Info("first line");
        _menu.ChooseModule("Start");

        _menu.ClickText("Show console");

        Assert.False(_menu.View.IsShown);
        Assert.Contains(World.LastGuiElements, e => e.Text.Contains("first line", StringComparison.Ordinal));
        _menu.ClickText("Close");
        // The line was visible before "Close", so its absence shows that the console is no longer
        // drawn.
        Assert.DoesNotContain(World.LastGuiElements, e => e.Text.Contains("first line", StringComparison.Ordinal));
    }

    [Fact]
    public void The_accessory_rows_change_a_sets_piece_count()
    {
        var module = new AccessoryCheaterModule(Game.AccessoryController);
        CheaterView.AddModule(module);
        Host.Step();
        _menu.ChooseModule("Hero accessory");

        // The accessory rows each draw a "+", in row order. Index 1 is the second row, which
        // belongs to IndianSet, as the count below confirms.
        GuiElement[] plus = World.LastGuiElements.Where(e => e.Text == "+").ToArray();
        _menu.Click(plus[1].Rect);
        _menu.Click(plus[1].Rect);

        Assert.Equal(2, Game.AccessoryController.GetAccessoryPiecesCount(AccessoryType.IndianSet));
        Assert.True(_menu.Shows("IndianSet"));
        Run(module, "Switch to pilot", 1);
        Assert.Equal(AccessoryType.PilotSet, Game.AccessoryController.SelectedAccessory);
    }

    [Fact]
    public void The_ad_result_window_shows_its_text_and_OK_hides_its_window()
    {
        Window window = Game.Ui.CreateWindow(true);
        AdResultWindow result = World.Templates.Instantiate(WindowTemplates.AdResultWindow, window.Content.SceneObject).GetComponent<AdResultWindow>()!;
        int hides = 0;
        // Counts the calls in place of really hiding the window, so one press of OK must give
        // exactly 1.
        result.HideWindow = () => hides++;

        result.Init("Video watched");
        // A second Init replaces the earlier text, so the window can be reused for another result.
        result.Init("Video skipped");
        result._okButton!.OnClick.Invoke();

        Assert.Equal(("Video skipped", 1), (result.Shown, hides));
    }

    /// <summary>
    /// Gives the module of that name ready for use. Single throws when the name is missing or
    /// registered twice, so a faulty registry fails the test here.
    /// </summary>
    private ICheaterModule Module(string name)
    {
        // This module is not registered with the game root, so each call makes a new one. They
        // work on the same controller, so a change made through one is seen through the next.
        if (name == "Hero accessory")
        {
            return new AccessoryCheaterModule(Game.AccessoryController);
        }

        _ = Game;
        return CheaterView.Modules.Single(m => m.Name == name);
    }

    /// <summary>
    /// Presses an entry without the menu being open or drawn. The label must fit exactly one entry,
    /// so the accessory module's repeated "Set amount" rows cannot be reached this way.
    /// </summary>
    private static void Run(ICheaterModule module, string label, int times)
    {
        Cheat cheat = module.Cheats.Single(c => c.Name == label);
        for (int i = 0; i < times; i++)
        {
            cheat.OnClicked!();
        }
    }
}
