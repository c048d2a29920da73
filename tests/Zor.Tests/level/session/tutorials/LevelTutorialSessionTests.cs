/*
 * Plays small stages from start to first move and watches the tutorial text panel. A test writes
 * the stage under a name, starts it by that name, waits until input is accepted, then swipes and
 * reads the panel.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Localisation;
using Zor.Tests.Level;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>A stage naming a tutorial, played through the real level controller and HUD.</summary>
public sealed class LevelTutorialSessionTests : LevelSessionTest
{
    [Fact]
    public void A_stage_tutorial_shows_its_texts_above_the_field_as_the_player_moves()
    {
        LevelSettings stage = new LevelMap(new[] { "H...", "....", "...." }, 12, 9).Build();
        // Must be set before WriteLevel, since the stage is started by name from what was written.
        stage.tutorialId = TutorialBlockId.Combo;
        WriteLevel("41", stage);

        Controller.StartLevel(Reel, "41", 7, -1);
        PlayUntilInput();
        LevelTutorialPanel panel = Controller.Ui!.TutorialPanel;
        Assert.True(panel.IsShowing);
        Assert.Equal(Strings.Get("tutorial_combo_0"), panel._textLabel!.Value);

        Swipe(Point.Down);
        // Waits for the text itself, so the test does not depend on how long the move takes.
        PlayUntil(() => panel._textLabel.Value == Strings.Get("tutorial_combo_1"));
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void A_stage_without_a_tutorial_never_opens_the_text_panel()
    {
        WriteLevel("42", new LevelMap(new[] { "H...", "....", "...." }, 12, 9).Build());

        Controller.StartLevel(Reel, "42", 7, -1);
        PlayUntilInput();
        Swipe(Point.Down);
        PlayUntilInput();

        Assert.False(Controller.Ui!.TutorialPanel.IsShowing);
    }
}
