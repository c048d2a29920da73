using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Level.UI;

/// <summary>
/// The boss's health over the boss: its number and a bar that drains by the "HealthBar" animation
/// (normalised time 0 full, 1 empty). Placed once when it is given its boss; it follows each change of
/// health with one short cross-fade and otherwise holds the bar where the health puts it.
/// </summary>
public class BossHealthBar : AppearingInterface
{
    public const string HealthBarState = "HealthBar";
    public const float CrossFadeTime = 0.1f;
    public const float EmptyTime = 0.99f;

    internal Text? _count;
    internal Animator? _barAnimator;
    internal CanvasGroup? _rootCanvasGroup;
    internal RectTransform? _rect;
    private IBoss? _boss;
    private Action? _onHide;
    private int _lastHealth;

    // The health the count shows; its text is made again only when the health changes.
    private int? _countShown;

    public IBoss? Boss => _boss;

    public void Initialize(IBoss boss, Action? onHide)
    {
        _boss = boss ?? throw new ArgumentNullException(nameof(boss));
        _onHide = onHide;
        _lastHealth = boss.CurrentHealth;
        PlaceOverBoss();
        Show();
        Refresh();
    }

    /// <summary>Where the bar shows on the health animation: just short of empty at 0.</summary>
    public static float BarTime(int health, int maxHealth) =>
        health <= 0 || maxHealth <= 0 ? EmptyTime : 1f - ((float)health / maxHealth);

    public override void Hide()
    {
        base.Hide();
        Action? onHide = _onHide;
        _onHide = null;
        onHide?.Invoke();
    }

    public void ChangeVisibility(bool value)
    {
        if (_rootCanvasGroup != null)
        {
            _rootCanvasGroup.Alpha = value ? 1f : 0f;
        }
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_boss == null)
        {
            return;
        }

        int health = _boss.CurrentHealth;
        if (_count != null && _countShown != health)
        {
            _countShown = health;
            _count.Value = health.ToString(CultureInfo.InvariantCulture);
        }

        if (_barAnimator == null)
        {
            return;
        }

        float time = BarTime(health, _boss.MaxHealth);
        if (health != _lastHealth)
        {
            _lastHealth = health;
            _barAnimator.CrossFade(HealthBarState, CrossFadeTime, 0, time);
        }
        else if (!_barAnimator.IsInTransition(0))
        {
            _barAnimator.Play(HealthBarState, 0, time);
        }
    }

    /// <summary>Over the view of this bar's boss (else the first boss view); without one it stays where the template put it.</summary>
    private void PlaceOverBoss()
    {
        List<BossView> views = World.Current.FindAll<BossView>();
        BossView? view = views.FirstOrDefault(v => ReferenceEquals(v.Model, _boss)) ?? views.FirstOrDefault();
        if (view == null)
        {
            return;
        }

        Vector2 point = CameraUtils.GetCanvasPointByWorldPos(view.Transform.Position) + view.GetBarOffset();
        Transform.LocalPosition = new Vector3(point, 0f);
    }
}
