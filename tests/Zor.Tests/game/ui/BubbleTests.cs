/*
 * Checks the life of a speech bubble: opening, reporting that it was shown, closing, being
 * destroyed, and its placement beside a target. ShowBubble asks the UI for a bubble that follows
 * _character for one second and fetches it from the background layer. Timing is read by stepping
 * frames until a condition holds, so the measured times carry a small tolerance.
 */
using System.Numerics;
using Engine;
using Zor.Game.Model;
using Zor.Level.UI;

namespace Zor.Tests.Game.UI;

public class BubbleTests : UiTest
{
    private readonly SceneObject _character;

    public BubbleTests()
    {
        _character = new SceneObject("Chef");
    }

    private Bubble ShowBubble(Action? onShown, params Message.Smile[] smiles)
    {
        Ui.ShowBubble(smiles, _character.Transform, new Vector2(0, 100), Bubble.Direction.Right, 1f, onShown);
        // Takes the first bubble found in the layer, which is the new one as long as a test shows
        // one at a time.
        return Layers.Background.SceneObject.GetComponentInChildren<Bubble>()!;
    }

    [Fact]
    public void A_bubble_reports_shown_half_a_second_after_opening_closes_at_one_second_and_then_goes()
    {
        float openedAt = -1f;
        float shownAt = -1f;
        Bubble bubble = ShowBubble(() => shownAt = Time.Now, Message.Smile.ChefHappy);
        // The condition runs on each step and doubles as a probe: it notes the first moment the
        // bubble counts as open, which both waits are measured from.
        StepUntil(() =>
        {
            if (openedAt < 0 && bubble.IsOpened())
            {
                openedAt = Time.Now;
            }

            return shownAt >= 0;
        });
        Assert.Equal(1, Sounds.Count("ui_smile"));
        Assert.InRange(shownAt - openedAt, 0.45f, 0.55f);

        StepUntil(() => !bubble.IsVisible());
        Assert.InRange(Time.Now - openedAt, 0.95f, 1.05f);
        // Being hidden and being destroyed are separate steps: at this point the bubble is
        // invisible but still exists.
        Assert.False(bubble.IsDestroyed);
        StepUntil(() => bubble.IsDestroyed);
    }

    [Fact]
    public void A_bubble_destroyed_before_its_waits_neither_reports_nor_hides()
    {
        int shown = 0;
        Bubble bubble = ShowBubble(() => shown++, Message.Smile.Chick);
        StepUntil(bubble.IsOpened);

        Ui.HideAllBubbles();
        // Two seconds outlast both the half-second report and the one-second close, so a wait that
        // survived the destruction would show up here.
        Host.StepSeconds(2f);

        Assert.True(bubble.IsDestroyed);
        Assert.Equal(0, shown);
        Assert.Empty(Layers.Background.SceneObject.Children);
    }

    /// <summary>
    /// Padding and one picture make 10 + 100 + 10 = 120, and half of that is 60. A quarter of the
    /// height, 80 / 4 = 20, brings the sideways offset to 80, negative for Left. The upward 40 is
    /// half the height. With a single picture the spacing adds nothing.
    /// </summary>
    [Theory]
    [InlineData(Bubble.Direction.Right, 80f)]
    [InlineData(Bubble.Direction.Left, -80f)]
    public void The_tail_offset_is_half_the_width_and_a_quarter_of_the_height_towards_the_back(Bubble.Direction direction, float x)
    {
        Bubble bubble = ShowBubble(null, Message.Smile.Coin);
        bubble._layoutGroup!.Spacing = 10f;
        bubble._layoutGroup.PaddingLeft = 10f;
        bubble._layoutGroup.PaddingRight = 10f;
        bubble._root!.SizeDelta = new Vector2(bubble._root.SizeDelta.X, 80f);
        bubble.Smiles[0].RectTransform.SizeDelta = new Vector2(100, 100);

        bubble.SetDirection(direction);

        Assert.Equal(new Vector2(x, 40f), bubble.TailOffset);
    }

    [Fact]
    public void A_popup_bubble_shows_a_picture_per_smile_and_follows_its_target()
    {
        Bubble bubble = ShowBubble(null, Message.Smile.Coin, Message.Smile.None, Message.Smile.PirateJoy);

        Assert.Equal(0, bubble.GetComponent<Animator>()!.GetInteger(Bubble.Parameter.ByType));
        // None still takes a place in the row, with no sprite, so the pictures keep the positions
        // of the smiles asked for.
        Assert.Equal(new[] { "smile_102", null, "smile_51" }, bubble.Smiles.Select(s => s.Sprite?.Name));
        Host.StepSeconds(0.1f);
        // The character stands at the world origin, so the expected place is the canvas point of
        // zero plus the requested offset and the tail offset.
        Vector2 expected = Zor.CameraUtils.GetCanvasPointByWorldPos(Vector3.Zero) + new Vector2(0, 100) + bubble.TailOffset;
        Assert.Equal(new Vector3(expected, 0), bubble.Transform.LocalPosition);

        _character.Transform.Position = new Vector3(2, 0, 0);
        Host.StepSeconds(0.1f);
        Assert.True(bubble.Transform.LocalPosition.X > expected.X);
    }

    [Fact]
    public void Without_a_target_a_bubble_stays_where_it_was_made_and_a_cloud_sets_its_type()
    {
        Bubble bubble = Zor.Tests.Support.TemplateHelp.Make<Bubble>(World, "Bubble", Layers.Background.SceneObject);
        // Initialized directly, without a target, so no follow step may overwrite the position set
        // below. The type reaches the animator as 1 for Cloud, against 0 for the popup bubble.
        bubble.Initialize(Bubble.BubbleType.Cloud, new Sprite?[] { null });
        bubble.Transform.LocalPosition = new Vector3(7, 8, 0);
        bubble.Show();

        Host.StepSeconds(0.3f);

        Assert.Equal(new Vector3(7, 8, 0), bubble.Transform.LocalPosition);
        Assert.Equal(1, bubble.GetComponent<Animator>()!.GetInteger(Bubble.Parameter.ByType));
    }
}
