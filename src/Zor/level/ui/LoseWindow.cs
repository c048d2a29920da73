using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.UI;

/// <summary>The lost level: which goals were done, restart or close. It plays the lose theme while open.</summary>
public class LoseWindow : AppearingInterface
{
    public const string LoseTheme = "level_lose_theme";

    /// <summary>Seconds the lose theme takes to come in.</summary>
    public const float LoseThemeFade = 0.3f;

    internal Animator? _animator;
    internal TextInitializer? _levelNameTextInitializer;
    internal RectTransform? _goalsContent;
    internal Button? _restartButton;
    internal Button? _closeButton;

    /// <summary>The closing animation has ended.</summary>
    public event Action? OnHidden;

    public void Initialize(string levelName, bool isEndlessLives, Action? restartClicked, Action? closeClicked)
    {
        if (_levelNameTextInitializer != null)
        {
            _levelNameTextInitializer.SetParameters(new object?[] { levelName });
            _levelNameTextInitializer.Fill();
        }

        BindClick(_restartButton, restartClicked);
        BindClick(_closeButton, closeClicked);
        (_animator ?? ElementAnimator).SetBool(Parameter.IsInfinityLives, isEndlessLives);
    }

    public void SetGoals(KeyValuePair<GoalType, bool>[] goals, string res, IReadOnlyDictionary<GoalType, Sprite> icons)
    {
        SceneObject content = _goalsContent?.SceneObject ?? SceneObject;
        foreach ((GoalType type, bool done) in goals)
        {
            GoalIcon icon = LevelUiTemplates.Create<GoalIcon>(res, content);
            icon.SetGoal(type, icons[type], true);
            icon.SetCompleted(done);
            icon.ShowState();
        }

        content.GetComponent<HorizontalLayout>()?.Arrange();
    }

    public override void Hide()
    {
        base.Hide();
        StopLoseTheme();
    }

    /// <summary>The lose theme takes the main music's place; the moves shop plays it too.</summary>
    internal static void StartLoseTheme()
    {
        Audio.Instance.StopMainMusic(true);
        Audio.Instance.PlayAdditionalMusic(LoseTheme, true, LoseThemeFade);
    }

    /// <summary>The lose theme stops and the main music comes back.</summary>
    internal static void StopLoseTheme()
    {
        Audio.Instance.StopMusic(LoseTheme, true);
        Audio.Instance.ReplayMainMusic(true);
    }

    protected override void PlayOpenSound() => StartLoseTheme();

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        OnHidden?.Invoke();
    }

    public new static class Parameter
    {
        public static readonly int IsInfinityLives = Animator.StringToHash("IsInfinityLives");
    }
}
