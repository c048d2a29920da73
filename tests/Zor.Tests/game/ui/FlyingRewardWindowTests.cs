/*
 * Checks the flying reward window from the launch of its icons to its own removal. Tests start a
 * flight through Ui.ShowFlyingReward, or build the window directly when its radii must be set
 * first, then step frames and look at callback counts, played sound names and icon positions. The
 * two counters belong to the test instance, and xUnit makes a new instance for each case, so they
 * start at zero.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

public class FlyingRewardWindowTests : UiTest
{
    private int _ones;
    private int _completes;

    /// <summary>
    /// Start and target are fixed world points, so callers vary just the reward type and the icon
    /// count; one callback counts arrivals, the other the end of the whole flight.
    /// </summary>
    private void Fly(FlyingRewardWindow.RewardType type, int count) =>
        Ui.ShowFlyingReward(type, count, new Vector3(-1, -2, 0), new Vector3(2, 3, 0), () => _ones++, () => _completes++);

    [Fact]
    public void Three_merge_icons_launch_three_fly_sounds_arrive_one_by_one_and_complete_once()
    {
        Fly(FlyingRewardWindow.RewardType.Merge, 3);

        Assert.Equal(3, Sounds.Count(FlyingRewardWindow.LaunchSound));
        StepUntil(() => _completes > 0);
        Assert.Equal(3, _ones);
        Assert.Equal(1, _completes);
        Assert.Equal(0, Sounds.CountPrefix(FlyingRewardWindow.CoinArrivalSoundPrefix));

        // The window may outlive its completion callback, so the run goes on until it is gone to
        // catch a second completion or a late launch sound.
        StepUntil(() => !Ui.HasWindows);
        Assert.Equal(1, _completes);
        Assert.Equal(3, Sounds.Count(FlyingRewardWindow.LaunchSound));
    }

    [Fact]
    public void Coins_fly_silently_and_each_arrival_plays_a_crystal_sound()
    {
        Fly(FlyingRewardWindow.RewardType.Coin, 2);

        StepUntil(() => !Ui.HasWindows);

        Assert.Equal(0, Sounds.Count(FlyingRewardWindow.LaunchSound));
        Assert.Equal(2, Sounds.CountPrefix(FlyingRewardWindow.CoinArrivalSoundPrefix));
        Assert.Equal((2, 1), (_ones, _completes));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_icons_run_neither_action_and_leave_no_window(int count)
    {
        Fly(FlyingRewardWindow.RewardType.Live, count);

        Assert.False(Ui.HasWindows);
        Host.StepSeconds(2f);
        Assert.Equal((0, 0), (_ones, _completes));
        Assert.Empty(Layers.Windows.SceneObject.Children);
    }

    [Fact]
    public void Icons_start_at_the_canvas_point_of_the_start_and_end_at_that_of_the_target()
    {
        var start = new Vector3(-1, 1, 0);
        var target = new Vector3(2, 3, 0);
        Vector2 from = Zor.CameraUtils.GetCanvasPointByWorldPos(start);
        Vector2 to = Zor.CameraUtils.GetCanvasPointByWorldPos(target);
        var onScreen = new List<bool>();
        Ui.ShowFlyingReward(FlyingRewardWindow.RewardType.Live, 3, start, target, null, null);
        List<FlyingReward> icons = Layers.Windows.SceneObject.GetComponentsInChildren<FlyingReward>();
        Assert.All(icons, i => Assert.Equal(new Vector3(from, 0), i.Transform.LocalPosition));

        // Each icon flies for its own random time: follow each one until it is gone.
        var last = icons.ToDictionary(i => i, i => i.Transform.LocalPosition);
        // The condition also records: it notes each living icon's position as it is evaluated, so
        // last ends up holding the final position seen before the icon was destroyed.
        StepUntil(() =>
        {
            foreach (FlyingReward icon in icons.Where(i => !i.IsDestroyed))
            {
                last[icon] = icon.Transform.LocalPosition;
                onScreen.Add(MathF.Abs(last[icon].X) <= 540 && MathF.Abs(last[icon].Y) <= 960);
            }

            return icons.All(i => i.IsDestroyed);
        });

        Assert.All(onScreen, Assert.True);
        Assert.All(last.Values, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), to) < 1f));
    }

    [Fact]
    public void With_equal_radii_every_burst_point_lies_on_that_circle()
    {
        FlyingRewardWindow window = Zor.Tests.Support.TemplateHelp.Make<FlyingRewardWindow>(World, "FlyingRewardWindow", Layers.Windows.SceneObject);
        // Equal bounds leave 150 as the one possible radius; they are set before Initialize and
        // Show so that no burst point is picked from the template's own values.
        window._minSpawnRadius = window._maxSpawnRadius = 150;
        window.Initialize(FlyingRewardWindow.RewardType.Merge, 6, Vector3.Zero, new Vector3(0, 3, 0), null, null);
        Vector2 start = Zor.CameraUtils.GetCanvasPointByWorldPos(Vector3.Zero);
        window.Show();
        List<FlyingReward> icons = window.SceneObject.GetComponentsInChildren<FlyingReward>();
        float inTime = icons[0].InCurve!.AnimTime;

        // The "In" flight has no random extra: all icons reach their burst points together.
        Host.StepSeconds(inTime - 0.01f);
        // This leaves about 0.005 s of the "In" flight, so the icons are nearly on the circle but
        // have not yet turned to the target; the check allows 5 units either way of 150.
        Host.Step(0.005f);

        Assert.All(icons, i => Assert.InRange(Vector2.Distance(new Vector2(i.Transform.LocalPosition.X, i.Transform.LocalPosition.Y), start), 145f, 155f));
    }
}
