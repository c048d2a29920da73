/*
 * Tests two debug text panels: whether their stored flag turns them on, where they draw, and which
 * figures they show. The layout tests turn a panel on, step the host and read the elements of a
 * GUI pass. The combo figure tests drive a ComboController through its stages and read LevelName
 * and Shown from the panel directly. The panel is never handed to the controller and never turned
 * on there, so it must follow the combo by itself, even while off.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Dev.Panels;

/// <summary>The combo and random debug text panels: their stored flags, their figures and their layout.</summary>
public sealed class DebugPanelTests : GameTest
{
    [Fact]
    public void Without_a_stored_flag_a_panel_is_off_and_draws_nothing()
    {
        ComboIMGUIPanel combo = ComboIMGUIPanel.FindOrCreate();
        RandomIMGUIPanel random = RandomIMGUIPanel.FindOrCreate();
        Host.Step();

        Assert.Empty(World.RunGuiPass());
        Assert.False(combo.Active);
        Assert.False(random.Active);
    }

    /// <summary>
    /// The flag is stored before the panel is created. Unreadable text, the empty string included,
    /// must count as off and log nothing at warning level or above.
    /// </summary>
    [Theory]
    [InlineData("yes")]
    [InlineData("")]
    [InlineData("1")]
    public void A_stored_flag_that_is_neither_True_nor_False_reads_as_off_without_an_error(string stored)
    {
        Prefs.SetString(ComboIMGUIPanel.PrefsKey, stored);
        ComboIMGUIPanel combo = ComboIMGUIPanel.FindOrCreate();
        Host.Step();

        Assert.False(combo.Active);
        Assert.Empty(World.RunGuiPass());
        Assert.DoesNotContain(Logged, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Turned_on_the_flag_is_stored_as_True_and_the_panel_draws_from_the_next_pass()
    {
        ComboIMGUIPanel combo = ComboIMGUIPanel.FindOrCreate();
        Host.Step();

        // The setter itself writes the flag: the stored text is checked with no step in between.
        combo.Active = true;

        Assert.Equal("True", Prefs.GetString(ComboIMGUIPanel.PrefsKey));
        Assert.Contains(World.RunGuiPass(), e => e.Text == "Level name = none");
        combo.Active = false;
        Assert.Equal("False", Prefs.GetString(ComboIMGUIPanel.PrefsKey));
    }

    /// <summary>
    /// On a screen 1000 wide the box is centred, 200 + 600 + 200 = 1000. Its top is 300 above the
    /// screen's lower edge and its height is 300, so it ends exactly at the bottom.
    /// </summary>
    [Fact]
    public void A_screen_1000_wide_gives_the_combo_box_600_by_300_at_200_above_the_bottom_with_font_36()
    {
        Device.ScreenWidth = 1000;
        ComboIMGUIPanel combo = ComboIMGUIPanel.FindOrCreate();
        combo.Active = true;
        Host.Step();

        IReadOnlyList<GuiElement> elements = World.RunGuiPass();

        Assert.Equal(new FloatRect(200, Device.ScreenHeight - 300, 600, 300), combo.Rect);
        Assert.Equal(combo.Rect, elements[0].Rect);
        Assert.Equal((36, Color.White), (combo.LabelStyle!.FontSize, combo.LabelStyle.TextColor));
        // The first element is the box itself, so the labels are read from the second on.
        Assert.Equal(
            new[] { "Level name = none", "Goals = 0", "Combo = 0", "Extra moves = 0", "Moves spent = 0", "Total = 0", "Time spent= 0s" },
            elements.Skip(1).Select(e => e.Text));
    }

    /// <summary>
    /// On a 1080 x 1920 screen the box is 0.32 * 1080 = 345.6 wide and 0.26 * 1920 = 499.2 high.
    /// Its left edge is 540 - 172.8 + 10 = 377.2, which puts its middle 10 points right of the
    /// screen's.
    /// </summary>
    [Fact]
    public void The_random_panel_shows_its_figures_in_a_box_at_the_top_centre()
    {
        RandomIMGUIPanel random = RandomIMGUIPanel.FindOrCreate();
        random.Active = true;
        random.UpdateRandomData(true, 3, 1.5f, 4);
        random.UpdateGoalsData(5, 6, 2, true, 1, 7);
        Host.Step();

        IReadOnlyList<GuiElement> elements = World.RunGuiPass();

        Assert.Equal(new FloatRect((1080 / 2f) - (0.32f * 1080 / 2f) + 10, 0, 0.32f * 1080, 0.26f * 1920), random.Rect);
        Assert.Equal(
            new[] { " Alt. On, Restart 3 ", " Support = 1.5/4", " Lateness = True", " Plan. Now = 5", " Plan. By Next = 6", " Current = 2", " Pos. Now = 1", " Pos. By Next = 7" },
            elements.Where(e => e.Kind == GuiElementKind.Label).Select(e => e.Text));
    }

    /// <summary>
    /// Three objects give 3 * 10 = 30 for goals and 30 for the combo, 60 in all. The 2 extra moves
    /// at the end of the last stage add 2 * 10, making 80.
    /// </summary>
    [Fact]
    public void A_one_stage_level_shows_its_running_totals_and_ends_as_Full_with_its_name()
    {
        ComboIMGUIPanel panel = ComboIMGUIPanel.FindOrCreate();
        var combo = new ComboController();
        combo.Init(new LevelSettings());
        combo.OnStageStarted("5", true);
        Assert.Equal("5", panel.LevelName);
        Take(combo, 3);
        combo.UpdateStageStats(4, 20);
        Assert.Equal((30, 30, 60, 4, 20), Figures(panel));

        combo.OnStageFinished(2, "5", true);

        Assert.Equal("Full 5", panel.LevelName);
        Assert.Equal(60 + (2 * 10), panel.Shown.ValueTotal);
        Assert.Equal(20, panel.Shown.ValueForExtraMoves);
    }

    /// <summary>
    /// The first stage leaves 30 + 30 points, 5 moves and 30 seconds. The second stage shows its
    /// own 10 points, 2 moves and 9 seconds; only when the last stage ends do the sums appear: 40 +
    /// 30 = 70 points, 7 moves, 39 seconds. The 4 extra moves reported by the first stage add
    /// nothing to that total.
    /// </summary>
    [Fact]
    public void The_second_stage_shows_only_its_own_share_from_its_first_figures()
    {
        ComboIMGUIPanel panel = ComboIMGUIPanel.FindOrCreate();
        var combo = new ComboController();
        combo.Init(new LevelSettings());
        combo.OnStageStarted("12", false);
        Take(combo, 3);
        combo.UpdateStageStats(5, 30);
        combo.OnStageFinished(4, "12", false);

        combo.OnStageStarted("12_part_1", true);
        // Starting the stage doesn't switch the panel yet: the old name stays until the new stage
        // brings its first figures.
        Assert.Equal("12", panel.LevelName);
        Take(combo, 1);

        Assert.Equal("12_part_1", panel.LevelName);
        Assert.Equal((10, 0, 10, 0, 0), Figures(panel));
        combo.UpdateStageStats(2, 9);
        Assert.Equal((10, 0, 10, 2, 9), Figures(panel));

        combo.OnStageFinished(0, "12_part_1", true);
        Assert.Equal("Full 12_part_1", panel.LevelName);
        Assert.Equal((40, 30, 70, 7, 39), Figures(panel));
    }

    /// <summary>
    /// The second Init must drop the 5 objects of level 12, so one object in level 13 gives a total
    /// of just 10.
    /// </summary>
    [Fact]
    public void A_new_level_after_a_finished_one_starts_its_figures_again()
    {
        ComboIMGUIPanel panel = ComboIMGUIPanel.FindOrCreate();
        var combo = new ComboController();
        combo.Init(new LevelSettings());
        combo.OnStageStarted("12", false);
        Take(combo, 5);
        combo.OnStageFinished(0, "12_part_1", true);

        combo.Init(new LevelSettings());
        combo.OnStageStarted("13", false);
        Take(combo, 1);

        Assert.Equal(("13", 10), (panel.LevelName, panel.Shown.ValueTotal));
    }

    /// <summary>
    /// Plays one combo: each object is reported as it dies, then the combo is closed with their
    /// number. A single object earns 10 for goals and nothing for the combo.
    /// </summary>
    private static void Take(ComboController combo, int objects)
    {
        for (int i = 0; i < objects; i++)
        {
            combo.ComboObjectDied();
        }

        combo.OnComboFinished(objects);
    }

    private static (int Goals, int Combo, int Total, int Moves, int Time) Figures(ComboIMGUIPanel panel) =>
        (panel.Shown.ValueForGoals, panel.Shown.ValueForCombo, panel.Shown.ValueTotal, panel.Shown.MovesSpent, panel.Shown.TimeSpent);
}
