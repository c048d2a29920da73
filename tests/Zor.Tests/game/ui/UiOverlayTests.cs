/*
 * Checks the overlay's fades, its completion callbacks and its removal from the overlay layer. Two
 * tests go through the UI controller and read the alpha of the canvas group under that layer
 * between steps of simulated time.
 */
using Engine;

namespace Zor.Tests.Game.UI;

public class UiOverlayTests : UiTest
{
    private CanvasGroup? Group() => Layers.Overlay.SceneObject.GetComponentInChildren<CanvasGroup>();

    [Fact]
    public void The_overlay_fades_in_over_a_tenth_of_a_second_before_its_completion()
    {
        int done = 0;
        Ui.ShowOverlay(() => done++);

        Host.StepSeconds(0.05f);
        Assert.Equal(0, done);
        Assert.InRange(Group()!.Alpha, 0.05f, 0.95f);

        // 0.05 + 0.06 = 0.11 s, just past the fade's tenth of a second.
        Host.StepSeconds(0.06f);
        Assert.Equal(1, done);
        Assert.Equal(1f, Group()!.Alpha);
    }

    [Fact]
    public void Hiding_fades_out_destroys_the_overlay_and_a_second_hide_does_nothing()
    {
        Ui.ShowOverlay(null);
        Host.StepSeconds(0.2f);

        Ui.HideOverlay();
        Host.StepSeconds(0.05f);
        Assert.InRange(Group()!.Alpha, 0.05f, 0.95f);
        Host.StepSeconds(0.1f);
        Assert.Empty(Live(Layers.Overlay));

        Ui.HideOverlay();
        Host.Step();
        Assert.Empty(Live(Layers.Overlay));
    }

    [Fact]
    public void An_overlay_without_a_canvas_group_goes_at_once()
    {
        var node = new SceneObject("bare", Layers.Overlay.SceneObject);
        UiOverlay overlay = node.AddComponent<UiOverlay>();
        int done = 0;

        // With no canvas group to fade, the callback and the destroy request come inside this
        // call, as no frame is stepped before the asserts.
        overlay.Hide(() => done++);

        Assert.Equal(1, done);
        Assert.True(node.DestroyPending);
    }
}
