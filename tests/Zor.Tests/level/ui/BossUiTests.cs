/*
 * Checks the boss splash and the boss health bar on the real HUD with a stepped clock. The splash
 * tests find the panel in the panel layer and follow it until it removes itself. The bar tests
 * give the HUD a FakeBoss, change its health and read the number and the animator state after some
 * frames.
 */
using Engine;
using Zor.Level;
using Zor.Level.UI;

namespace Zor.Tests.Level.UI;

/// <summary>The boss splash and the boss health bar in the level HUD.</summary>
public class BossUiTests : LevelUiTest
{
    /// <summary>
    /// CurrentHealth can be set during a test, which is how a hit is simulated. With a maximum of
    /// 4, one point of health is a quarter of the bar.
    /// </summary>
    private sealed class FakeBoss : IBoss
    {
        public int MaxHealth { get; init; } = 4;

        public int CurrentHealth { get; set; } = 4;

        public BossType Type => BossType.Fire;
    }

    /// <summary>
    /// Leaves out components whose object is already marked for destruction, so a splash on its way
    /// out does not count as open.
    /// </summary>
    private List<T> Panels<T>()
        where T : Component =>
        Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<T>().Where(c => !c.SceneObject.DestroyPending).ToList();

    [Theory]
    [InlineData(BossType.Bomber, 0, 1)]
    [InlineData(BossType.Fire, 2, 3)]
    public void The_splash_shows_the_kind_and_round_then_closes_after_its_time_and_removes_itself(BossType type, int stage, int shownStage)
    {
        LevelUi hud = Hud();
        int closed = 0;

        hud.ShowBossSplash(type, stage, () => closed++);
        BossSplash splash = Panels<BossSplash>().Single();
        Animator animator = splash.GetComponent<Animator>()!;
        // The stage is counted from zero but shown from one, so stage 2 gives 3.
        Assert.Equal(shownStage, animator.GetInteger(BossSplash.StageParameter));
        Assert.Same(splash._splashSprites.Single(s => s.LevelKey == type).Sprite, splash._splashBossImage!.Sprite);
        // This stops 0.1 s after VisibleTime, with the splash still open. The next step goes to
        // 0.5 s after it, so the callback has to come in between.
        Host.StepSeconds(0.3f + splash.VisibleTime - 0.2f);
        Assert.Equal(0, closed);
        Host.StepSeconds(0.4f);
        Assert.Equal(1, closed);
        Host.StepSeconds(1f);

        Assert.Empty(Panels<BossSplash>());
        Assert.Equal(1, closed);
        Assert.Equal(1, Sounds.Count(BossSplash.OpenSound));
    }

    [Fact]
    public void A_kind_without_a_picture_keeps_the_templates()
    {
        LevelUi hud = Hud();
        hud.ShowBossSplash(BossType.Bomber, 0, null);
        BossSplash first = Panels<BossSplash>().Single();
        // The first splash already carries the Bomber picture, so the template's own one is read
        // from a new instance and put back before the second Initialize.
        Sprite? templatePicture = World.Templates.Instantiate(LevelUiTemplates.BossSplash).GetComponent<BossSplash>()!._splashBossImage!.Sprite;
        first._splashSprites = Array.Empty<BossSplash.SplashSpriteItem>();
        first._splashBossImage!.Sprite = templatePicture;

        first.Initialize(BossType.Fire, 0, null);

        Assert.Same(templatePicture, first._splashBossImage.Sprite);
    }

    /// <summary>
    /// The animation runs from full to empty, so its time is 1 - health / maximum: 2 of 4 gives
    /// 0.5. Zero health would give 1 but is expected to stop at 0.99.
    /// </summary>
    [Theory]
    [InlineData(0, "0", 0.99f)]
    [InlineData(2, "2", 0.5f)]
    [InlineData(4, "4", 0f)]
    public void The_bar_shows_the_health_as_a_number_and_as_the_time_of_its_drain(int health, string text, float time)
    {
        LevelUi hud = Hud();
        var boss = new FakeBoss { CurrentHealth = health };

        hud.ShowBossHealthBar(boss);
        Host.StepSeconds(0.2f);

        BossHealthBar bar = hud.BossHealthBar!;
        Assert.Equal(text, bar._count!.Value);
        Assert.Equal(time, bar._barAnimator!.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_hit_cross_fades_the_bar_once_to_its_new_place_and_it_rests_there()
    {
        LevelUi hud = Hud();
        var boss = new FakeBoss();
        hud.ShowBossHealthBar(boss);
        Host.StepSeconds(0.2f);
        Animator animator = hud.BossHealthBar!._barAnimator!;

        boss.CurrentHealth = 3;
        // One frame is enough for the bar to notice the new health by itself and start the fade.
        // It then rests at 1 - 3/4 = 0.25.
        Host.Step();
        Assert.True(animator.IsInTransition(0));
        Host.StepSeconds(0.3f);

        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal("3", hud.BossHealthBar._count!.Value);
    }

    [Fact]
    public void The_bar_hides_and_shows_with_the_panels_and_goes_when_they_are_destroyed()
    {
        LevelUi hud = Hud();
        hud.ShowBossHealthBar(new FakeBoss());
        BossHealthBar bar = hud.BossHealthBar!;

        hud.HidePanels(false);
        // Both alphas are read without a frame in between, so hiding and showing have to take
        // effect at once. Destruction is given one frame before it is checked.
        float hidden = bar._rootCanvasGroup!.Alpha;
        hud.ShowPanels(null);
        float shown = bar._rootCanvasGroup.Alpha;
        hud.DestroyPanels();
        Host.Step();

        Assert.Equal((0f, 1f), (hidden, shown));
        Assert.True(bar.IsDestroyed);
    }
}
