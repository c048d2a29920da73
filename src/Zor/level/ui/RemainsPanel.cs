/*
 * Shows how many moves remain and how far the star bar is filled, and drives the panel's animator
 * from both. Init comes first: it either hides the panel for an endless level or sets the starting
 * count and an empty bar. After that SetRemains writes the counter and lets CheckState choose
 * between the warning and the normal look, which subclasses can override. Awake prepares two
 * highlight effects, kept inactive until their setters switch them on.
 */
using System.Numerics;
using Engine;

namespace Zor.Level.UI;

/// <summary>The moves left and, below them, the star bar; it warns when few are left.</summary>
public class RemainsPanel : Component, StateReporter.IStateExitHandler
{
    /// <summary>The stars of the bar.</summary>
    public const int StarsCount = 3;

    internal Text? Counter;
    internal Animator? Animator;

    /// <summary>A count at or below it is "few".</summary>
    internal int MinValue = 5;
    internal string? TutorialFXTemplate;
    internal SceneObject? TutorialFXRoot;
    internal Image? StarsProgressBar;
    internal Transform? RemainsFxTransform;
    internal string? MovesEndFxTemplate;
    internal ParticleSystem? AddRemainsFx;
    private bool _endlessLevel;
    private SceneObject? _tutorialFX;
    private SceneObject? _movesEndFx;
    private float _progressLastTime;

    /// <summary>Where the flying moves icon lands.</summary>
    public Vector3 Center => (TutorialFXRoot ?? SceneObject).Transform.Position;

    internal SceneObject? TutorialFx => _tutorialFX;

    internal SceneObject? MovesEndFx => _movesEndFx;

    public void Init(bool isEndlessLevel, int levelLimit)
    {
        // Remembered because SetRemains may still be called on the hidden panel, and it then
        // returns without touching the counter or the animator.
        _endlessLevel = isEndlessLevel;
        if (isEndlessLevel)
        {
            SceneObject.SetActive(false);
            return;
        }

        SetRemains(levelLimit);
        UpdateStarsProgress(0f);
    }

    public virtual void OnStateExited(int nameHash)
    {
    }

    public virtual void SetRemains(int count)
    {
        if (_endlessLevel)
        {
            return;
        }

        if (Counter != null)
        {
            Counter.Value = CountTexts.Of(count);
        }

        CheckState(count);
    }

    public void CheckState(int count)
    {
        // With the default MinValue of 5, a count of 6 is normal and 5 already warns.
        if (count > MinValue)
        {
            ShowNormal();
        }
        else
        {
            ShowWarning();
        }
    }

    /// <summary>A moves icon from the field has landed.</summary>
    public void OnIconFlyed(int count)
    {
        // PulseFx marks the landing; SetRemains may add the separate Pulse warning when the new
        // count is still few.
        Animator?.SetTrigger(Parameter.PulseFx);
        AddRemainsFx?.Stop();
        AddRemainsFx?.Play();
        SetRemains(count);
    }

    public virtual void ShowWarning()
    {
        // The trigger fires again on each call, so every further low count pulses, while the bool
        // holds the warning look until ShowNormal.
        Animator?.SetTrigger(Parameter.Pulse);
        Animator?.SetBool(Parameter.IsFewMoves, true);
    }

    public virtual void ShowNormal() => Animator?.SetBool(Parameter.IsFewMoves, false);

    /// <param name="progress">Stars, 0 to 3: the whole part is the stars reached, the fraction the way to the next.</param>
    public void UpdateStarsProgress(float progress)
    {
        if (StarsProgressBar == null)
        {
            return;
        }

        // The bar spans all three stars: a progress of 1.5 fills 0.5 of it.
        StarsProgressBar.FillAmount = progress / StarsCount;
        Animator?.SetTrigger(Parameter.Fill);
        // Star is set only when the whole part changes: going from 1.5 to 1.8 leaves it alone,
        // going from 1.8 to 2.1 sets it to 2.
        if ((int)progress != (int)_progressLastTime)
        {
            Animator?.SetInteger(Parameter.Star, (int)progress);
        }

        _progressLastTime = progress;
    }

    public void SetTutorialHighlightEnabled(bool active) => _tutorialFX?.SetActive(active);

    /// <summary>Turned on once; it stays until the stage's HUD goes.</summary>
    public void SetMovesEndHighlightEnabled(bool active) => _movesEndFx?.SetActive(active);

    protected override void Awake()
    {
        _tutorialFX = CreateFx(TutorialFXTemplate);
        _movesEndFx = CreateFx(MovesEndFxTemplate);
    }

    private SceneObject? CreateFx(string? template)
    {
        // Without a template the field stays null, and the matching highlight setter does nothing.
        if (template == null)
        {
            return null;
        }

        SceneObject fx = World.Current.Templates.Instantiate(template, TutorialFXRoot ?? SceneObject);
        fx.SetActive(false);
        return fx;
    }

    public static class Parameter
    {
        public static readonly int Pulse = Animator.StringToHash("Pulse");
        public static readonly int PulseFx = Animator.StringToHash("PulseFx");
        public static readonly int IsFewMoves = Animator.StringToHash("IsFewMoves");
        public static readonly int Star = Animator.StringToHash("Star");
        public static readonly int Fill = Animator.StringToHash("Fill");
    }
}
