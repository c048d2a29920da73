/*
 * Presents a won level and lets its animator set the pace. Initialize supplies the level name, the
 * coin lookup and the star sounds; Show then activates the window and starts the animation for the
 * given type. While it plays, Update reads the animated star count and refreshes the piggy-bank
 * text when it changes. Entering "DummyHide" stops the win sound and calls the owner's onHide.
 */
using System.Globalization;
using Engine;
using Zor.Game;
using Zor.UI;

namespace Zor.Level.UI;

/// <summary>
/// The window of a won level. Its animation plays the stars, counts them in "Counter" (the
/// piggy-bank coins follow) and ends the window by entering "DummyHide".
/// </summary>
public class WinWindow : Component
{
    public const string FullText = "Full";
    public const string WinSound = "level_win";
    public const string ShowStarSound = "level_win_show_star_";
    public const string TransformStarSound = "level_win_transform_star_";

    internal Animator? _animator;
    internal Text? _textPig;
    internal TextInitializer? _textLevel;
    internal List<StarIcon> _stars = new();
    private int _activeStarsCount;
    private Func<int, int>? _getCoinsByStar;
    private Type _type;

    public enum Type
    {
        Default = 0,
        PiggyPank = 1,
        PiggyBankFull = 2,
    }

    public void Initialize(string levelName, Func<int, int>? getCoinsByStar)
    {
        _getCoinsByStar = getCoinsByStar;
        if (_textLevel != null)
        {
            _textLevel.SetParameters(new object?[] { levelName });
            _textLevel.Fill();
        }

        // Handlers are added without removing earlier ones, so Initialize belongs once per window;
        // a second call would double the sounds.
        for (int i = 0; i < _stars.Count; i++)
        {
            // Declared inside the loop so that each handler keeps its own number: the first star
            // plays "level_win_show_star_1".
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            _stars[i].OnShowed += () => Audio.Instance.PlaySound(ShowStarSound + number);
            _stars[i].OnTransformed += () => Audio.Instance.PlaySound(TransformStarSound + number);
        }
    }

    public void Show(Type type, Action? onHide)
    {
        _type = type;
        UpdateText();
        SceneObject.SetActive(true);
        Audio.Instance.PlaySound(WinSound);
        Animator animator = WindowAnimator;
        // The enum's numeric value selects the animation, so the numbers of Type must match the
        // animator's "State" parameter.
        animator.SetInteger(Parameter.State, (int)type);
        animator.OnStateEnter(State.DummyHide, () =>
        {
            Audio.Instance.StopSound(WinSound);
            onHide?.Invoke();
        });
    }

    public void UpdateText()
    {
        if (_textPig == null)
        {
            return;
        }

        // A full bank shows the fixed word; otherwise the lookup gets the stars counted so far,
        // and a missing lookup gives "0".
        _textPig.Value = _type == Type.PiggyBankFull
            ? FullText
            : (_getCoinsByStar?.Invoke(_activeStarsCount) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hidden until shown.</summary>
    protected override void Awake() => SceneObject.SetActive(false);

    protected override void Update()
    {
        // The animated float is cut to a whole number, so 1.9 still counts as one star and the
        // text changes on reaching 2.
        int counted = (int)WindowAnimator.GetFloat(Parameter.Counter);
        if (counted != _activeStarsCount)
        {
            _activeStarsCount = counted;
            UpdateText();
        }
    }

    private Animator WindowAnimator => _animator ?? throw new InvalidOperationException($"{Name} has no animator");

    public static class Parameter
    {
        public static readonly int State = Animator.StringToHash("State");
        public static readonly int Counter = Animator.StringToHash("Counter");
    }

    public static class State
    {
        public static readonly int DummyHide = Animator.StringToHash("DummyHide");
    }
}
