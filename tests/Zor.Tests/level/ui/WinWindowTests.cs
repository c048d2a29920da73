/*
 * Checks the window shown after a won level, opened with LevelUi.ShowWinWindow from a level text,
 * a window type, a function from star count to piggy bank amount and an optional callback for the
 * end. One test lets the animation play through and checks text, sound order and closing. The
 * other two switch an animator off and set the values themselves, so that playback does not
 * interfere.
 */
using Engine;
using Zor.Level;
using Zor.Level.UI;

namespace Zor.Tests.Level.UI;

public class WinWindowTests : LevelUiTest
{
    [Theory]
    [InlineData(WinWindow.Type.Default, 2.9f, "120")]
    [InlineData(WinWindow.Type.PiggyPank, 1f, "110")]
    [InlineData(WinWindow.Type.PiggyBankFull, 3f, "Full")]
    public void The_piggy_bank_text_follows_the_counted_stars(WinWindow.Type type, float counter, string shown)
    {
        LevelUi hud = Hud();
        // The function receives whole stars: a counter of 2.9 counts as 2 and gives 100 + 20 =
        // 120. The PiggyBankFull type shows "Full" whatever the function would return.
        hud.ShowWinWindow("12", type, stars => 100 + (stars * 10), null);
        WinWindow window = Windows<WinWindow>().Single();
        window._animator!.Enabled = false;

        window._animator.SetFloat(WinWindow.Parameter.Counter, counter);
        Host.StepFrames(2);

        Assert.Equal(shown, window._textPig!.Value);
    }

    [Fact]
    public void The_win_window_plays_its_stars_in_order_and_ends_itself()
    {
        LevelUi hud = Hud();
        int hidden = 0;
        hud.ShowWinWindow("7", WinWindow.Type.PiggyPank, stars => 40 + (stars * 5), () => hidden++);
        WinWindow window = Windows<WinWindow>().Single();
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(1, window._animator!.GetInteger(WinWindow.Parameter.State));
        Assert.Equal("Level 7", window._textLevel!.SceneObject.GetComponent<Text>()!.Value);
        // No star has been counted yet, so the amount is 40 + 0. After the third star it is 40 +
        // 15 = 55.
        Assert.Equal("40", window._textPig!.Value);

        Until(() => hidden == 1, 10f);

        Assert.Equal("55", window._textPig.Value);
        // The window's own win sound is filtered out, leaving the star sounds, whose order must be
        // show then transform for one star before the next begins.
        string[] stars = Sounds.Played.Where(s => s.StartsWith("level_win_", StringComparison.Ordinal) && s != WinWindow.WinSound).ToArray();
        Assert.Equal(
            new[] { "level_win_show_star_1", "level_win_transform_star_1", "level_win_show_star_2", "level_win_transform_star_2", "level_win_show_star_3", "level_win_transform_star_3" },
            stars);
        Host.Step();
        Assert.Empty(Windows<WinWindow>());
    }

    [Fact]
    public void A_star_that_shows_and_transforms_in_one_frame_reports_them_a_frame_apart()
    {
        LevelUi hud = Hud();
        hud.ShowWinWindow("1", WinWindow.Type.Default, s => s, null);
        StarIcon star = Windows<WinWindow>().Single()._stars[0];
        // Stops the animator two levels above the star, so the flags set below come from the test
        // alone.
        star.SceneObject.Parent!.Parent!.GetComponent<Animator>()!.Enabled = false;
        var told = new List<string>();
        star.OnShowed += () => told.Add("showed");
        star.OnTransformed += () => told.Add("transformed");

        // Both flags rise before the same frame. The star still reports showing in the first step
        // and transforming in the second, and flags that stay true add no further reports.
        star.IsShowed = true;
        star.IsTransformed = true;
        Host.Step();
        Assert.Equal(new[] { "showed" }, told);
        Host.Step();
        Assert.Equal(new[] { "showed", "transformed" }, told);
        Host.StepFrames(3);
        Assert.Equal(2, told.Count);
    }
}
