/*
 * Changes the values on the recording controller and checks how two HUD buttons follow them. The
 * storage panel picks up its count as frames are stepped, while the play panel takes its level
 * text when UpdatePlayPanel or Show is called.
 */
using Zor.MergeFarm;

namespace Zor.Tests.Farm.UI;

/// <summary>The storage button's count badge and the play button's level text.</summary>
public class FarmHudButtonTests : FarmUiTest
{
    [Fact]
    public void The_storage_count_redraws_only_on_change_and_its_badge_hides_at_zero()
    {
        StoragePanel panel = Hud.StoragePanel;
        Step(0.2f);
        Assert.False(panel._root!.ActiveSelf, "an empty storage from the start shows no badge");

        Controller.StorageObjectsCount = 3;
        Host.Step();
        Assert.Equal(("3", true), (panel._count!.Value, panel._root.ActiveSelf));

        // The same count again leaves the text alone.
        panel._count.Value = "untouched";
        Step(0.2f);
        Assert.Equal("untouched", panel._count.Value);

        Controller.StorageObjectsCount = 0;
        Host.Step();
        Assert.Equal(("0", false), (panel._count.Value, panel._root.ActiveSelf));
    }

    [Fact]
    public void The_play_button_keeps_its_level_text_when_the_source_gives_none()
    {
        FarmUi hud = Hud;
        Controller.CurrentLevelName = "12";
        hud.UpdatePlayPanel();
        Assert.Equal("12", hud.PlayPanel.LevelText);

        // Both empty and null mean that no name is known, and the last good text must stay.
        foreach (string? none in new[] { string.Empty, null })
        {
            Controller.CurrentLevelName = none!;
            hud.UpdatePlayPanel();
            Assert.Equal("12", hud.PlayPanel.LevelText);
        }

        Controller.CurrentLevelName = "13";
        // Show refreshes the text by itself, with no UpdatePlayPanel call before it.
        hud.Show();
        Assert.Equal("13", hud.PlayPanel.LevelText);
    }
}
