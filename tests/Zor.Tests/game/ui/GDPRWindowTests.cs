/*
 * Checks the consent window's accept button, links and text by clicking canvas points. Open puts
 * the content inside a real Window and wires both callbacks to _order, so a test can compare the
 * sequence of accepting and hiding.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Tests.Support;

namespace Zor.Tests.Game.UI;

public class GDPRWindowTests : UiTest
{
    private readonly List<string> _order = new();

    private (Window Window, GDPRWindow Content) Open()
    {
        Window window = Ui.CreateWindow(false);
        GDPRWindow content = TemplateHelp.Make<GDPRWindow>(World, WindowTemplates.GdprWindow, window.Content.SceneObject);
        // The entry captures visibility at the moment of the call, so an accept that ran after the
        // hide would read "visible False".
        content.Init(() => _order.Add($"accept (visible {window.IsVisible()})"));
        content.HideWindow = () =>
        {
            _order.Add("hide");
            window.Hide();
        };
        window.Show();
        StepUntil(window.IsOpened);
        return (window, content);
    }

    [Fact]
    public void Accepting_runs_the_accept_action_before_the_window_hides()
    {
        (Window window, _) = Open();

        Click(new Vector2(0, -590));

        Assert.Equal(new[] { "accept (visible True)", "hide" }, _order);
        // Checked with no further step: visibility drops at the hide call, not when the closing
        // ends.
        Assert.False(window.IsVisible());
    }

    [Fact]
    public void The_links_open_through_the_engine_and_the_text_comes_from_its_asset()
    {
        (_, GDPRWindow content) = Open();

        Click(new Vector2(-215, -420));
        Click(new Vector2(215, -420));

        Assert.Equal(new[] { WindowTemplates.TermsOfUseUrl, WindowTemplates.PrivacyPolicyUrl }, App.OpenedUrls);
        Assert.Equal(Assets.LoadText(GDPRWindow.TextAssetName), content._mainText!.Value);
        Assert.Empty(_order);
    }

    [Fact]
    public void Without_its_text_asset_the_window_keeps_its_own_text()
    {
        // The root must move before Open, because the window is created there and would otherwise
        // find its text.
        Assets.ContentRoot = Path.Combine(DataFolder, "no-content");
        (_, GDPRWindow content) = Open();

        Assert.Equal("We use data to run and improve the game.", content._mainText!.Value);
    }
}
