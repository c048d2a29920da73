/*
 * Checks the order in which the tutorial panel closes, changes its text and opens again. A closed
 * panel takes a text at once, whereas an open or closing one keeps the old label until it has
 * closed and then opens with the new one. Hiding during that wait drops the waiting text. The
 * tests follow this by reading the label together with IsShowing, IsVisible and IsOpened between
 * frames.
 */
using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.Tests.Level.UI;

public class LevelTutorialPanelTests : LevelUiTest
{
    [Fact]
    public void A_second_text_closes_the_panel_and_opens_it_again_with_the_new_text()
    {
        LevelUi hud = Hud();
        LevelTutorialPanel panel = hud.TutorialPanel;

        hud.ShowTutorialText("level_moves");
        Host.StepSeconds(0.5f);
        Assert.True(panel.IsOpened());
        Assert.Equal("moves", panel._textLabel!.Value);

        hud.ShowTutorialText("level_seconds");
        Host.Step();
        // The old text must stay while the panel is closing, or the player would see it change on
        // a panel that is still visible.
        Assert.Equal("moves", panel._textLabel.Value);
        Until(() => panel._textLabel.Value == "seconds");
        Until(() => panel.IsOpened());
    }

    [Fact]
    public void A_text_right_after_hiding_shows_once_the_closing_ends()
    {
        LevelUi hud = Hud();
        LevelTutorialPanel panel = hud.TutorialPanel;
        hud.ShowTutorialText("level_moves");
        Host.StepSeconds(0.5f);

        hud.HideTutorialText();
        hud.ShowTutorialText("level_time");
        Host.Step();
        // The new text came after the hide but before the closing ended, so it waits just as it
        // would after a direct change of text.
        Assert.Equal("moves", panel._textLabel!.Value);

        Until(() => panel._textLabel.Value == "time");
        Until(() => panel.IsOpened());
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void Hiding_while_a_new_text_waits_for_the_closing_leaves_the_panel_closed()
    {
        LevelUi hud = Hud();
        LevelTutorialPanel panel = hud.TutorialPanel;
        hud.ShowTutorialText("level_moves");
        Host.StepSeconds(0.5f);

        hud.ShowTutorialText("level_time");
        Host.Step();
        // This hide arrives while "time" is still waiting. The label staying at "moves" two
        // seconds later proves that the waiting text was dropped and not merely delayed.
        hud.HideTutorialText();
        Host.StepSeconds(2f);

        Assert.False(panel.IsShowing);
        Assert.False(panel.IsVisible());
        Assert.Equal("moves", panel._textLabel!.Value);
    }

    [Fact]
    public void A_text_after_the_panel_has_closed_opens_it_at_once()
    {
        LevelUi hud = Hud();
        LevelTutorialPanel panel = hud.TutorialPanel;
        hud.ShowTutorialText("level_moves");
        Host.StepSeconds(0.5f);
        hud.HideTutorialText();
        Host.StepSeconds(0.5f);
        Assert.False(panel.IsShowing);

        hud.ShowTutorialText("level_time");

        // Read without a frame in between: with nothing to close, the label is set inside the
        // call.
        Assert.Equal("time", panel._textLabel!.Value);
        Assert.True(panel.IsVisible());
        Host.StepSeconds(0.5f);
        Assert.Contains("ui_show_level_tutorial", Sounds.Played);
    }

    [Fact]
    public void Two_texts_in_one_frame_open_the_panel_with_the_later_one_and_it_keeps_taking_texts()
    {
        LevelUi hud = Hud();
        LevelTutorialPanel panel = hud.TutorialPanel;

        hud.ShowTutorialText("level_moves");
        // Comes before any frame has run, so the panel is still at the start of its opening; the
        // later text wins.
        hud.ShowTutorialText("level_seconds");
        Until(() => panel.IsOpened());
        Assert.Equal("seconds", panel._textLabel!.Value);

        // Two calls in one frame could leave the panel stuck waiting, so a third text has to pass
        // through the full close and open cycle.
        hud.ShowTutorialText("level_time");
        Until(() => panel._textLabel.Value == "time");
        Until(() => panel.IsOpened());
    }

    [Fact]
    public void Init_places_the_panel_a_little_above_the_point()
    {
        LevelUi hud = Hud();
        RectTransform rect = hud.TutorialPanel.SceneObject.GetComponent<RectTransform>()!;

        hud.Init(new Vector2(540f, 1200f));

        Vector2 canvas = Canvas.ScreenToCanvasPoint(new Vector2(540f, 1200f));
        // Init takes a screen point, so it is converted to canvas space before the raise is added;
        // the values are compared to one decimal.
        Assert.Equal(canvas.Y + LevelTutorialPanel.Raise, rect.AnchoredPosition.Y, 1);
    }
}
