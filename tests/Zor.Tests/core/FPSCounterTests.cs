/*
 * Checks the on-screen frame counter in a headless world: the box it draws, what happens when a
 * second counter appears, and when it takes its samples. The tests move time by stepping the host,
 * so the expected rate is that of the stepped frames, about 60 a second, and not the speed of the
 * machine.
 */
using Engine;
using Zor.Tests.Support;

namespace Zor.Tests.Core;

public sealed class FPSCounterTests : GameTest
{
    [Fact]
    public void On_the_portrait_screen_the_box_is_64_8_high_and_162_wide_at_the_bottom_left_in_font_48()
    {
        new SceneObject("FPSCounter").AddComponent<FPSCounter>();
        Host.StepFrames(2);

        GuiElement box = Assert.Single(World.RunGuiPass());

        Assert.Equal(GuiElementKind.Box, box.Kind);
        Assert.Equal(0f, box.Rect.X);
        Assert.Equal(64.8f, box.Rect.Height, 3);
        Assert.Equal(162f, box.Rect.Width, 3);
        Assert.Equal(1920f, box.Rect.YMax, 3);
        Assert.Equal(48, box.Style.FontSize);
        Assert.Equal((TextAlignment.Center, Color.White), (box.Style.Alignment, box.Style.TextColor));
        Assert.Matches(@"^\d+\.\d\d$", box.Text);
    }

    [Fact]
    public void A_counter_in_a_later_scene_goes_away_and_the_first_keeps_counting()
    {
        World.Scenes.Register("A", () => new SceneObject("FPSCounter").AddComponent<FPSCounter>());
        World.Scenes.Register("B", () => new SceneObject("FPSCounter").AddComponent<FPSCounter>());
        World.Scenes.Load("A");
        FPSCounter first = World.FindFirst<FPSCounter>()!;
        // Just over a second, so that a sample has fallen due before the scene changes.
        Host.StepSeconds(1.1f);

        World.Scenes.Load("B");
        Host.StepSeconds(1.1f);

        Assert.Same(first, Assert.Single(World.FindAll<FPSCounter>()));
        Assert.InRange(first.FpsValue, 55f, 65f);
        Assert.Single(World.RunGuiPass());
    }

    [Fact]
    public void Samples_come_at_once_and_then_every_second_of_game_time()
    {
        Time.TimeScale = 0.5f;
        FPSCounter counter = new SceneObject("FPSCounter").AddComponent<FPSCounter>();

        Assert.Equal(0f, counter.FpsValue);
        // At half speed 1.9 s is 0.95 s of game time, just short of the second sample; the 0.2 s
        // below brings it to 1.05 s.
        Host.StepSeconds(1.9f);
        Assert.Equal(0f, counter.FpsValue);

        // One second of game time is two of the clock at half speed: 120 frames in 2 s.
        Host.StepSeconds(0.2f);
        Assert.InRange(counter.FpsValue, 58f, 62f);
    }
}
