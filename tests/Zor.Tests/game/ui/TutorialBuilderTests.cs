/*
 * Checks TutorialBuilder on its own, with no window or host: its defaults, what its chained
 * setters turn on and when it reads hand positions.
 */
using System.Numerics;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;

namespace Zor.Tests.Game.UI;

public class TutorialBuilderTests
{
    [Fact]
    public void A_new_builder_describes_an_empty_overlay_that_closes_on_a_click()
    {
        var builder = new TutorialBuilder();

        Assert.Equal(TutorialType.None, builder.Type);
        Assert.False(builder.HasPopup || builder.HasBlackout || builder.HidePopupByDrag || builder.RestartHandByDrag);
        Assert.Empty(builder.InteractionZones);
        Assert.True(builder.CloseOnClick);
        // The default delay is below zero, so it cannot be mistaken for a real one; the sign is
        // checked, not a given number.
        Assert.True(builder.TapToContinueDelay < 0);
        Assert.Equal(Message.Smile.HeroPerfect, builder.PopupCatSmile);
        Assert.Equal(Vector2.Zero, builder.GetTapHandPosition());
        Assert.Equal(Vector2.Zero, builder.GetTapHandTarget());
    }

    [Fact]
    public void An_empty_message_still_turns_the_popup_on_and_zones_keep_their_order()
    {
        var first = new Vector2(1, 2);
        var second = new Vector2(3, 4);
        // Calling SetMessage is what turns the popup on, even with nothing to say, and zones are
        // expected in the order of the calls.
        TutorialBuilder builder = new TutorialBuilder()
            .SetMessage(string.Empty)
            .AddInteractionZone(first, Vector2.One, null, null)
            .AddInteractionZone(second, Vector2.One, null, null);

        Assert.True(builder.HasPopup);
        Assert.Equal(new[] { first, second }, builder.InteractionZones.Select(z => z.Position));
    }

    [Fact]
    public void A_fixed_hand_position_is_taken_at_the_call_and_a_function_is_read_at_every_use()
    {
        var moving = new Vector2(10, 10);
        // Vector2 is a value type, so the first setter gets a copy of (10, 10), while the lambda
        // captures the variable and sees (50, 60) after the change.
        var builder = new TutorialBuilder().SetTapHandPosition(moving).SetTapHandTargetFunc(() => moving);

        moving = new Vector2(50, 60);

        Assert.Equal(new Vector2(10, 10), builder.GetTapHandPosition());
        Assert.Equal(new Vector2(50, 60), builder.GetTapHandTarget());
    }
}
