/*
 * Checks the life of a popup text: where it is placed, when it reports being shown and how a newer
 * one displaces it. The shown callback is tied to the popup's animation, so tests step frames
 * until the windows layer has no live child.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

public class PopupTextTests : UiTest
{
    [Fact]
    public void A_second_popup_replaces_the_first_whose_middle_never_comes()
    {
        var shown = new List<string>();
        Ui.ShowPopup("no_place", null, new Vector2(10, 20), () => shown.Add("first"));
        // Three frames are too few for the first popup to reach its middle, so its callback is
        // lost when the second takes over.
        Host.StepFrames(3);
        Ui.ShowPopup("merge", null, new Vector2(30, 40), () => shown.Add("second"));

        Host.Step();
        PopupText popup = Assert.Single(Live(Layers.Windows)).GetComponent<PopupText>()!;
        Assert.Equal(new Vector3(30, 40, 0), popup.Transform.LocalPosition);

        StepUntil(() => Live(Layers.Windows).Count == 0);
        Assert.Equal(new[] { "second" }, shown);
    }

    [Fact]
    public void A_popup_raises_shown_once_near_its_middle_and_destroys_itself_at_the_end()
    {
        int shown = 0;
        float shownAt = -1f;
        Ui.ShowPopup("merge", new object[] { 3 }, Vector2.Zero, () =>
        {
            shown++;
            shownAt = Layers.Windows.SceneObject.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        });

        StepUntil(() => Live(Layers.Windows).Count == 0);

        Assert.Equal(1, shown);
        Assert.InRange(shownAt, 0.4f, 0.6f);
    }

    [Fact]
    public void A_world_popup_stands_at_the_canvas_point_of_its_position_plus_the_offset()
    {
        // The world origin falls on the canvas centre, so the expected place is the offset itself:
        // (0, 0) + (0, 150).
        Ui.ShowPopup("merge", null, Vector3.Zero, new Vector2(0, 150), null);

        PopupText popup = Layers.Windows.SceneObject.GetComponentInChildren<PopupText>()!;
        Assert.Equal(0f, popup.Transform.LocalPosition.X, 2);
        Assert.Equal(150f, popup.Transform.LocalPosition.Y, 2);
    }
}
