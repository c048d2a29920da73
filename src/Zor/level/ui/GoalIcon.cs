/*
 * Shows one goal by setting images, a count and animator parameters; parts the template lacks are
 * skipped. SetGoal picks the sprite and whether the count shows, and SetRemains updates the count
 * and the completed flag. FlyTo picks a curve by flight kind and Type, so SetGoal should come
 * before a flight from the field. Awake must have run before a flight, as it caches the
 * RectTransform that is moved.
 */
using System.Numerics;
using Engine;
using Zor.Extensions;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.UI;

/// <summary>One goal: its sprite, the remaining count, the completed look and pulses; it can fly along a curve.</summary>
public class GoalIcon : Component
{
    internal Animator? _animator;
    internal Text? _count;
    internal Image? _icon;
    internal Image? _iconAdd;
    internal RectTransform? _iconSize;
    internal CanvasGroup? _canvasGroup;
    /// <summary>
    /// Searched by Key in list order, so the first of two equal keys wins.
    /// </summary>
    internal List<NormalizedCurve> _curves = new();
    private GoalIconSmb? _behaviour;
    private RectTransform? _rectTransform;

    public enum FlyType
    {
        FromSplash = 0,
        FromField = 1,
    }

    public GoalType Type { get; set; }

    public Vector2 Size => _iconSize?.Size ?? Vector2.Zero;

    public bool Visible
    {
        // A partly faded icon counts as not visible, as does one without a canvas group.
        get => _canvasGroup != null && _canvasGroup.Alpha >= 1f;
        set
        {
            if (_canvasGroup != null)
            {
                _canvasGroup.Alpha = value ? 1f : 0f;
            }
        }
    }

    public void SetGoal(GoalType type, Sprite icon, bool showCount)
    {
        Type = type;
        if (_icon != null)
        {
            _icon.Sprite = icon;
        }

        if (_iconAdd != null)
        {
            _iconAdd.Sprite = icon;
            // Set both ways on each call, so an icon reused for another goal type loses the extra
            // picture.
            _iconAdd.SceneObject.SetActive(type == GoalType.Cell);
        }

        _count?.SceneObject.SetActive(showCount);
    }

    public void ShowState() => _animator?.SetBool(Parameter.IsShowingState, true);

    /// <param name="instance">True jumps straight to the completed look when the goal is done.</param>
    public void SetRemains(int count, bool instance)
    {
        if (_count != null)
        {
            _count.Value = CountTexts.Of(count);
        }

        // Zero and below both count as done: 3 clears the flag, 0 or -1 sets it.
        _animator?.SetBool(Parameter.IsCompleted, count <= 0);
        if (count <= 0 && instance)
        {
            // The flag is set first, so the state jumped to agrees with it. With instance false,
            // the controller makes its own way there from the flag.
            _animator?.Play(GoalIconSmb.Completed, 0);
        }
    }

    public void SetCompleted(bool isCompleted) => _animator?.SetBool(Parameter.IsCompleted, isCompleted);

    /// <summary>Moves from where it is (under a layer over the whole canvas) to a canvas point.</summary>
    public void FlyTo(Vector2 targetPosition, FlyType flyType, Action? onComplete)
    {
        NormalizedCurve? curve = GetCurve(flyType);
        if (curve == null || _rectTransform == null)
        {
            // Without a curve or a RectTransform the icon stays where it is, but the callback
            // still runs at once, so a caller waiting for the landing can go on.
            onComplete?.Invoke();
            return;
        }

        _rectTransform.AnimateLocalByCurve(curve, targetPosition, onComplete);
    }

    /// <summary>"Start" from the splash; from the field the curve of the goal type, else "Default"; none when absent.</summary>
    public NormalizedCurve? GetCurve(FlyType flyType)
    {
        if (flyType == FlyType.FromSplash)
        {
            return _curves.FirstOrDefault(c => c.Key == CurveKeys.Start);
        }

        // Matches the enum member's name: a Cell goal looks for "Cell", then "Default", and gives
        // null if neither exists. Renaming a GoalType member therefore needs the same change in
        // the curve keys.
        return _curves.FirstOrDefault(c => c.Key == Type.ToString()) ?? _curves.FirstOrDefault(c => c.Key == CurveKeys.Default);
    }

    public void Pulse(bool withFx) => _animator?.SetTrigger(withFx ? Parameter.Pulse : Parameter.PulseWithoutFx);

    public void TutorialPulse() => _animator?.SetTrigger(Parameter.PulseWithoutFx);

    protected override void Awake()
    {
        _behaviour = _animator?.GetBehaviour<GoalIconSmb>();
        if (_behaviour != null)
        {
            // Entering the completed state raises IsShowingState through ShowState; this class
            // does not lower it again.
            _behaviour.OnCompletedEnter += ShowState;
        }

        _rectTransform = GetComponent<RectTransform>();
    }

    public static class Parameter
    {
        public static readonly int IsCompleted = Animator.StringToHash("IsCompleted");
        public static readonly int IsShowingState = Animator.StringToHash("IsShowingState");
        public static readonly int Pulse = Animator.StringToHash("Pulse");
        public static readonly int PulseWithoutFx = Animator.StringToHash("PulseWithoutFx");
    }

    public static class CurveKeys
    {
        public const string Start = "Start";
        public const string Default = "Default";
    }
}
