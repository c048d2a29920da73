/*
 * Checks how side panels report their slide, where they come to rest and what clearing removes,
 * using panels that Ui already holds for the Farm and Level screens.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

public class PanelTests : UiTest
{
    [Theory]
    [InlineData(UiPanel.Left, 320f)]
    [InlineData(UiPanel.Right, -320f)]
    [InlineData(UiPanel.Top, 0f)]
    public void A_panel_reports_how_far_its_opening_moves_it(UiPanel side, float offset)
    {
        Panel panel = Ui.GetPanel(UiScreen.Farm, side);

        Assert.Equal(new Vector2(offset, 0), panel.FinalOpeningOffset);
    }

    [Fact]
    public void A_sliding_panel_comes_to_rest_where_its_offset_says()
    {
        Panel panel = Ui.GetPanel(UiScreen.Level, UiPanel.Left);
        panel.Show();
        Host.StepFrames(2);
        float start = panel.Transform.LocalPosition.X;
        StepUntil(panel.IsOpened);

        // Two frames in, the panel is still left of its resting place; a slide of 320 that begins
        // at -320 ends at 0.
        Assert.InRange(start, -320f, -1f);
        Assert.Equal(0f, panel.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Clearing_a_panel_destroys_what_is_attached_and_keeps_the_panel()
    {
        var coins = new SceneObject("Coins");
        new SceneObject("Icon", coins);
        Ui.AttachItemToPanel(coins, UiScreen.Farm, UiPanel.Top);
        Panel panel = Ui.GetPanel(UiScreen.Farm, UiPanel.Top);
        Assert.Same(panel.SceneObject, coins.Parent);

        Ui.ClearPanels(UiScreen.Farm);
        // A frame passes before the checks so that the destruction has time to take effect.
        Host.Step();

        Assert.True(coins.IsDestroyed);
        Assert.False(panel.IsDestroyed);
        Assert.Empty(panel.SceneObject.Children);
    }
}
