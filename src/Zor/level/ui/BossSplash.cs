using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Level.UI;

/// <summary>
/// A boss stage opens with this splash instead of the goals: the boss kind's picture and the stage. It
/// closes by itself <see cref="VisibleTime"/> after it opened, telling the level, and then removes itself.
/// </summary>
public partial class BossSplash : AppearingInterface
{
    public const string StageParameter = "Stage";
    public const string OpenSound = "ui_show_boss_splash";

    internal SplashSpriteItem[] _splashSprites = Array.Empty<SplashSpriteItem>();
    internal Image? _splashBossImage;
    private Action? _onHide;

    /// <summary>Seconds the splash stays open.</summary>
    public float VisibleTime { get; set; } = 1f;

    public void Initialize(BossType bossType, int stage, Action? onHide)
    {
        SplashSpriteItem? item = _splashSprites.FirstOrDefault(s => s.LevelKey == bossType);
        if (item?.Sprite != null && _splashBossImage != null)
        {
            _splashBossImage.Sprite = item.Sprite;
        }

        ElementAnimator.SetInteger(StageParameter, stage + 1);
        _onHide = onHide;
    }

    /// <summary>Closes and tells the level once.</summary>
    public override void Hide()
    {
        base.Hide();
        Action? onHide = _onHide;
        _onHide = null;
        onHide?.Invoke();
    }

    protected override void PlayOpenSound() => Audio.Instance.PlaySound(OpenSound);

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        StartRoutine(AutoHide());
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        SceneObject.Destroy();
    }

    private System.Collections.IEnumerator AutoHide()
    {
        yield return Wait.Seconds(VisibleTime);
        Hide();
    }
}
