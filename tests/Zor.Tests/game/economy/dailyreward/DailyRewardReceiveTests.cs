using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Stat;

namespace Zor.Tests.Game.Economy.DailyReward;

/// <summary>
/// A real pointer tap on Receive, on a stepped clock, at every frame from the window's show on:
/// whenever the button takes the tap, the window closes and the chain goes on exactly once.
/// </summary>
public class DailyRewardReceiveTests : GameRootTest
{
    // Past two loops of the active tile's pulse, so taps fall on its loop turns too.
    private const int LastTapFrame = 130;

    private DailyRewardController Daily => Game.DailyRewardController;

    [Fact]
    public void A_receive_tap_at_any_frame_it_is_taken_closes_the_window_once_with_one_grant()
    {
        BuildGame(() => 5);
        var stuck = new List<string>();
        int earliest = -1;
        for (int frame = 0; frame <= LastTapFrame; frame++)
        {
            (bool taken, string? fault) = TapAt(frame);
            if (taken && earliest < 0)
            {
                earliest = frame;
            }

            if (fault != null)
            {
                stuck.Add($"frame {frame}: {fault}");
            }
        }

        Assert.True(earliest > 0, "the button should take no tap before the window has opened, and some tap after");
        Assert.True(earliest < 60, $"the button took its first tap only at frame {earliest}");
        Assert.Empty(stuck);
    }

    [Fact]
    public void Taps_after_the_first_are_not_taken_and_the_chain_goes_on_once()
    {
        BuildGame(() => 5);
        int completed = 0;
        Daily.ShowDailyRewardIfNeeded(() => completed++);
        DailyRewardWindow window = GameWindows<DailyRewardWindow>().Single();
        int clicks = 0;
        window.ReceiveButton!.OnClick.AddListener(() => clicks++);
        StepUntil(() => window.ReceiveButton.Transform.LocalScale.X >= 0.99f);
        Vector2 centre = Centre(window.ReceiveButton);

        for (int i = 0; i < 4; i++)
        {
            Tap(centre);
            Host.StepFrames(3);
        }

        StepUntil(() => window.IsDestroyed);
        Host.StepSeconds(1f);
        Assert.Equal((1, 1), (clicks, completed));
        Assert.Equal(1, Daily.CurrentDay);
        Assert.Single(Events(StatEvent.EventDailyReward));
    }

    /// <summary>Shows the next day's window, taps Receive after the given frames, and says whether the tap was taken and what went wrong.</summary>
    private (bool Taken, string? Fault) TapAt(int frames)
    {
        Away(TimeSpan.FromHours(DailyRewardController.ActivationTimeoutHours));
        int dayBefore = Daily.CurrentDay;
        int grantsBefore = Events(StatEvent.EventDailyReward).Count;
        int completed = 0;
        Daily.ShowDailyRewardIfNeeded(() => completed++);
        DailyRewardWindow window = GameWindows<DailyRewardWindow>().Single();
        int clicks = 0;
        window.ReceiveButton!.OnClick.AddListener(() => clicks++);
        Host.StepFrames(frames);

        Tap(Centre(window.ReceiveButton));
        if (clicks == 0)
        {
            ClearWindows();
            return (false, null);
        }

        int limit = (int)(3f / Host.FrameTime);
        for (int i = 0; i < limit && !window.IsDestroyed; i++)
        {
            Host.Step();
        }

        Host.StepSeconds(0.5f);
        string? fault = !window.IsDestroyed ? "the window stayed open"
            : completed != 1 ? $"the chain went on {completed} times"
            : Daily.CurrentDay != dayBefore + 1 || Events(StatEvent.EventDailyReward).Count != grantsBefore + 1 ? "the day was not granted once"
            : null;
        ClearWindows();
        return (true, fault);
    }

    /// <summary>A window that did not take the tap, or stayed open, is taken down unclosed for the next try.</summary>
    private void ClearWindows()
    {
        foreach (SceneObject open in Game.Ui.Layers.Windows.SceneObject.Children.ToList())
        {
            open.DestroyImmediate();
        }
    }

    private void Tap(Vector2 screen)
    {
        Host.PointerDown(screen);
        Host.PointerUp(screen);
    }

    private static Vector2 Centre(Component element)
    {
        Vector3[] corners = element.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }
}
