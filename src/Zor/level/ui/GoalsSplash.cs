using System.Collections;
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using StageGoal = Zor.Level.Settings.LevelSettings.Goal;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.UI;

/// <summary>
/// The goals of the level at its start. It closes by itself after <see cref="VisibleTime"/> or on its
/// button; while closing its icons fly out one by one into the goals panel.
/// </summary>
public class GoalsSplash : AppearingInterface
{
    /// <summary>Seconds between two icons flying out.</summary>
    public const float FlyOutStep = 0.1f;

    internal Button? _closeButton;
    internal Animator? _splashAnimator;
    internal RectTransform? _content;
    private readonly List<GoalIcon> _icons = new();
    private Action? _onHide;
    private Action? _onHideFinished;
    private RoutineHandle? _autoHideRoutine;

    /// <summary>Raised per icon, in goal order, as the splash closes.</summary>
    public event Action<GoalType, Vector3>? OnIconShouldFly;

    /// <summary>Seconds the splash stays open.</summary>
    public float VisibleTime { get; set; } = 1f;

    public SceneObject Content => _content?.SceneObject ?? SceneObject;

    internal IReadOnlyList<GoalIcon> Icons => _icons;

    public void Initialize(bool isTimeLevel, Action? onHide, Action? onHideFinished, bool isHardLevel)
    {
        Animator animator = _splashAnimator ?? ElementAnimator;
        animator.SetBool(Parameter.IsMovesOrTimer, !isTimeLevel);
        animator.SetBool(Parameter.IsHard, isHardLevel);
        _onHide = onHide;
        _onHideFinished = onHideFinished;
    }

    public void CreateIcons(IEnumerable<StageGoal> goals, string res, IReadOnlyDictionary<GoalType, Sprite> icons)
    {
        foreach (StageGoal goal in goals)
        {
            GoalIcon icon = LevelUiTemplates.Create<GoalIcon>(res, Content);
            icon.SetGoal(goal.type, icons[goal.type], true);
            icon.SetRemains(goal.value, false);
            _icons.Add(icon);
        }

        Content.GetComponent<HorizontalLayout>()?.Arrange();
    }

    public void ManualHide()
    {
        if (_autoHideRoutine != null)
        {
            StopRoutine(_autoHideRoutine);
            _autoHideRoutine = null;
        }

        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        StartRoutine(FlyOut());
        _onHide?.Invoke();
        Audio.Instance.PlaySound("ui_hide_goals_splash");
    }

    protected override void Start() => _closeButton?.OnClick.AddListener(ManualHide);

    protected override void PlayOpenSound() => Audio.Instance.PlaySound("ui_show_goals_splash");

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        _autoHideRoutine = StartRoutine(AutoHide());
    }

    /// <summary>The HUD destroys the splash here; the icons must have flown by now.</summary>
    protected override void OnCloseFinish() => _onHideFinished?.Invoke();

    private IEnumerator AutoHide()
    {
        yield return Wait.Seconds(VisibleTime);
        _autoHideRoutine = null;
        Hide();
    }

    private IEnumerator FlyOut()
    {
        foreach (GoalIcon icon in _icons)
        {
            OnIconShouldFly?.Invoke(icon.Type, icon.Transform.Position);
            yield return Wait.Seconds(FlyOutStep);
        }
    }

    public new static class Parameter
    {
        public static readonly int IsMovesOrTimer = Animator.StringToHash("IsMovesOrTimer");
        public static readonly int IsHard = Animator.StringToHash("IsHard");
    }
}
