using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

public class FlyingRewardWindowTests : UiTest
{
    private int _ones;
    private int _completes;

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
    public void Icons_end_at_the_canvas_point_of_the_target()
    {
        var target = new Vector3(2, 3, 0);
        Vector2 expected = Zor.CameraUtils.GetCanvasPointByWorldPos(target);
        var arrivals = new List<Vector3>();
        Ui.ShowFlyingReward(FlyingRewardWindow.RewardType.Live, 2, Vector3.Zero, target, () =>
            arrivals.AddRange(Layers.Windows.SceneObject.GetComponentsInChildren<FlyingReward>().Select(r => r.Transform.LocalPosition)), null);

        StepUntil(() => arrivals.Count > 0);

        Vector3 arrived = arrivals[0];
        Assert.Equal(expected.X, arrived.X, 1);
        Assert.Equal(expected.Y, arrived.Y, 1);
    }
}
