/*
 * Plays the merge chest window from request to destruction. The HUD receives a reward list and two
 * callbacks; a click opens the chest, the rewards fly to their slots, and a click at the same
 * position collects them, after which the window hides itself. The animator flag IsClaimReward
 * marks the point where collecting is possible, so tests wait for it before the second click.
 * Callbacks are written to a shared journal and sounds to a recorder, and the order in both is
 * compared.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;
using Zor.MergeFarm;
using Zor.MergeFarm.UI;

namespace Zor.Tests.Farm.UI;

/// <summary>The merge chest's window as the HUD opens it, played by clicks on its buttons.</summary>
public class RewardBoxWindowTests : FarmUiTest
{
    /// <summary>
    /// Kept in playing order, because the full run below builds its expected list from positions in
    /// this array.
    /// </summary>
    private static readonly string[] BoxSounds =
    {
        RewardBoxWindow.ShowSound, RewardBoxWindow.OpenSound, RewardBoxWindow.RewardShowSound, RewardBoxWindow.CloseSound,
    };

    private readonly List<string> _journal = new();

    [Fact]
    public void Two_requests_open_one_window_whose_close_runs_only_the_first_callers_and_gives_the_panels_their_effects_back()
    {
        FarmUi hud = Hud;
        // The particle system is added by hand and starts on the effects layer, so both the move
        // away and the return can be seen.
        ParticleSystem sparks = hud.MergeProgressPanel.SceneObject.AddComponent<ParticleSystem>();
        sparks.SortingLayerName = FarmUi.FxSortingLayer;
        hud.MergeProgressPanel._particles = new[] { sparks };

        hud.ShowRewardBoxWindow(Rewards((RewardType.Coins, 20)), () => _journal.Add("first opened"), () => _journal.Add("first closed"));
        // Asked for while the first window is up, this request opens nothing, and neither of its
        // callbacks may appear in the journal.
        hud.ShowRewardBoxWindow(Rewards((RewardType.Lives, 1)), () => _journal.Add("second opened"), () => _journal.Add("second closed"));
        Assert.Single(Windows());
        // While the chest window is up, the panel's particles are moved to the plain layer; they
        // return to the effects layer after closing.
        Assert.Equal(FarmUi.PlainSortingLayer, sparks.SortingLayerName);

        PlayChest();

        Assert.Equal(new[] { "first opened", "first closed" }, _journal);
        Assert.Equal(FarmUi.FxSortingLayer, sparks.SortingLayerName);
        Assert.Empty(Windows());
    }

    [Fact]
    public void One_chest_runs_shown_opened_appeared_claimed_hidden_closed_with_its_four_sounds()
    {
        List<Reward> rewards = Rewards((RewardType.Coins, 30), (RewardType.RocketBooster, 1));
        Hud.ShowRewardBoxWindow(rewards, () => _journal.Add("opened"), () => _journal.Add("closed"));
        RewardBoxWindow window = Windows().Single();
        RewardBox box = window.Box!;
        StepUntil(window.IsOpened);
        Assert.Equal(new[] { RewardBoxWindow.ShowSound }, PlayedBoxSounds());

        // Collect does nothing before the chest is open.
        window.GetReward();
        Step(0.5f);
        Assert.Empty(_journal);
        Assert.Equal("Idle", StateOf(box.SceneObject));

        Click(RewardBoxTemplates.ButtonPosition);
        // No time is stepped between the click and this check, so the opened callback has to run
        // within the click.
        Assert.Equal(new[] { "opened" }, _journal);
        // The animator is given the number of rewards, here two.
        Assert.Equal(2, Animator(window).GetInteger(RewardBoxWindow.RewardParameter));
        Step(0.1f);
        Assert.Equal("Open", StateOf(box.SceneObject));

        // Open again while the rewards fly out does not open the chest again.
        window.ShowReward();
        StepUntil(() => Animator(window).GetBool(RewardBoxWindow.IsClaimReward));
        Assert.Equal(new[] { "opened" }, _journal);
        Assert.Equal(new[] { "+30", "+1" }, window.Icons.Take(2).Select(i => i.CountText));
        Assert.All(window.Icons.Take(2), i => Assert.Equal(Vector3.One, i.Transform.LocalScale));
        // The reward sound plays once for each reward, hence twice at the end.
        Assert.Equal(
            new[] { RewardBoxWindow.ShowSound, RewardBoxWindow.OpenSound, RewardBoxWindow.RewardShowSound, RewardBoxWindow.RewardShowSound },
            PlayedBoxSounds());

        Step(0.5f);
        Click(RewardBoxTemplates.ButtonPosition);
        Step(0.1f);
        Assert.Equal("Hide", StateOf(box.SceneObject));
        Assert.Equal("DisappearReward", StateOf(window.SceneObject));
        // Collecting first makes the rewards disappear; the window itself is still up at this
        // point.
        Assert.True(window.IsVisible());

        // The rewards gone, the window hides itself; the caller hears of it once the closing ends.
        StepUntil(() => !window.IsVisible());
        Assert.All(window.Icons.Take(2), i => Assert.Equal(Vector3.Zero, i.Transform.LocalScale));
        // Hiding has begun, but the closed callback must wait for the end of the animation, so the
        // journal still holds one entry.
        Assert.Equal(new[] { "opened" }, _journal);
        StepUntil(() => _journal.Count == 2);

        Assert.Equal(new[] { "opened", "closed" }, _journal);
        // Two rewards make five plays out of four different sounds: show, open, reward twice,
        // close.
        Assert.Equal(BoxSounds.Take(2).Concat(new[] { BoxSounds[2], BoxSounds[2], BoxSounds[3] }), PlayedBoxSounds());
        Host.Step();
        Assert.True(window.IsDestroyed);
        Assert.True(box.IsDestroyed);
        Assert.Empty(Windows());
    }

    /// <summary>
    /// Zero is included because a chest without rewards must still reach the collecting stage;
    /// otherwise PlayChest would wait for its flag in vain.
    /// </summary>
    public static TheoryData<int> RewardCounts => new() { 0, 1, 3, 5 };

    /// <summary>
    /// Slots beyond the rewards are off and the shown ones land centred; rewards beyond the slots are
    /// shown nowhere but the opener still hears of the whole list once.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardCounts))]
    public void The_slots_show_the_first_rewards_and_the_spare_ones_are_off(int count)
    {
        // The amounts are 10, 20, 30 and so on, so each text tells which reward landed in which
        // slot.
        List<Reward> rewards = Enumerable.Range(1, count).Select(i => new Reward(RewardType.Coins, i * 10)).ToList();
        int opened = 0;
        Hud.ShowRewardBoxWindow(rewards, () => opened++, () => _journal.Add("closed"));
        RewardBoxWindow window = Windows().Single();

        List<Vector2>? landed = null;
        // Positions are copied while the rewards are on show, since collecting shrinks the icons
        // and the window is destroyed before the checks.
        PlayChest(() => landed = window.Icons.Take(Math.Min(count, RewardBoxTemplates.SlotCount)).Select(i => new Vector2(i.Transform.LocalPosition.X, i.Transform.LocalPosition.Y)).ToList());

        int slots = RewardBoxTemplates.SlotCount;
        int shown = Math.Min(count, slots);
        // The window keeps the full count even when the slots cannot show every reward.
        Assert.Equal(count, window.RewardCount);
        Assert.Equal(1, opened);
        Assert.Equal(Enumerable.Range(0, slots).Select(i => i < shown), window.Icons.Select(i => i.SceneObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, shown).Select(i => "+" + (i * 10)), window.Icons.Take(shown).Select(i => i.CountText));
        Assert.Equal(RewardBoxTemplates.SlotRow(shown), landed);
        Assert.All(window.Icons.Take(shown), i => Assert.Same(Assets.Load<UiGraphicResources>(FarmUi.RewardIconsAsset).Icons["coins"], i.Icon));
        // The sound follows the slots in use, not the length of the list.
        Assert.Equal(shown, Sounds.Count(RewardBoxWindow.RewardShowSound));
        Assert.Equal(new[] { "closed" }, _journal);
    }

    [Fact]
    public void A_reward_without_an_icon_in_the_table_shows_an_empty_icon_with_its_count()
    {
        var icons = new UiGraphicResources();
        icons._iconsList.Add(new UiGraphicResources.IconPair("coins", Zor.Game.UI.GameUiSprites.Load().Disc));
        // Registered before the window opens, under the name the HUD loads its icons from. The
        // table knows coins alone, so the lookup for Moves finds nothing.
        Assets.Register(FarmUi.RewardIconsAsset, icons);
        Hud.ShowRewardBoxWindow(Rewards((RewardType.Moves, 5), (RewardType.Coins, 7)), () => { }, () => { });
        RewardBoxWindow window = Windows().Single();

        Assert.Null(window.Icons[0].Icon);
        // The image is switched off as well as left without a sprite, while the count beside it
        // still shows.
        Assert.False(window.Icons[0]._icon!.Enabled);
        Assert.Equal("+5", window.Icons[0].CountText);
        Assert.NotNull(window.Icons[1].Icon);
        Assert.Equal("+7", window.Icons[1].CountText);
    }

    private static List<Reward> Rewards(params (RewardType Type, int Count)[] rewards) => rewards.Select(r => new Reward(r.Type, r.Count)).ToList();

    private static Animator Animator(Component c) => c.GetComponent<Animator>()!;

    /// <summary>
    /// The animator reports its current state as a hash, so the name is found by matching that hash
    /// against the states of layer 0. Single throws if no state matches, or if two do.
    /// </summary>
    private static string StateOf(SceneObject node)
    {
        Animator animator = node.GetComponent<Animator>()!;
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        return animator.Controller!.Layers[0].States.Single(s => s.NameHash == info.ShortNameHash).Name;
    }

    /// <summary>
    /// Inactive windows count too, so a second one that was created but not yet shown would be
    /// noticed.
    /// </summary>
    private List<RewardBoxWindow> Windows() =>
        Layers.Windows.SceneObject.GetComponentsInChildren<RewardBoxWindow>(includeInactive: true).Where(w => !w.SceneObject.DestroyPending && !w.IsDestroyed).ToList();

    /// <summary>
    /// Other sounds of the game are dropped and the playing order is kept.
    /// </summary>
    private List<string> PlayedBoxSounds() => Sounds.Played.Where(BoxSounds.Contains).ToList();

    /// <summary>Open, wait for the rewards (and look at them), collect, and wait until the window is gone.</summary>
    private void PlayChest(Action? whenShown = null)
    {
        RewardBoxWindow window = Windows()[0];
        StepUntil(window.IsOpened);
        Click(RewardBoxTemplates.ButtonPosition);
        StepUntil(() => Animator(window).GetBool(RewardBoxWindow.IsClaimReward));
        whenShown?.Invoke();
        Step(0.4f);
        Click(RewardBoxTemplates.ButtonPosition);
        // Either sign will do, because a window marked for destruction may live until the frame
        // ends; the step after this lets it go.
        StepUntil(() => window.SceneObject.DestroyPending || window.IsDestroyed);
        Host.Step();
    }
}
