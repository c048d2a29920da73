using System.Numerics;
using Engine;

namespace Zor.Game.UI.Tutorial;

/// <summary>
/// The pointing hand: "Tap" taps at its start point, "Drag" moves it from the start to the end point
/// as its animation drives <see cref="NormalizedPos"/> from 0 to 1, "Default" hides it.
/// </summary>
public class TutorialHand : Component, IAnimatableProperties
{
    public const string NormalizedPosProperty = "NormalizedPos";

    internal RectTransform? _rect;
    internal RectTransform? _root;
    internal Animator? _animator;
    private Vector2 _posFrom;
    private Vector2 _posTo;

    /// <summary>Driven by the "Drag" animation: 0 at the start point, 1 at the end point.</summary>
    public float NormalizedPos { get; set; }

    public void SetPosition(Vector2 position)
    {
        _posFrom = position;
        if (_rect != null)
        {
            _rect.AnchoredPosition = position;
        }
    }

    public void SetTarget(Vector2 position) => _posTo = position;

    /// <summary>Turns the inner part by these Euler angles from where it stands.</summary>
    public void SetRotation(Vector3 angles)
    {
        if (_root != null)
        {
            _root.Transform.LocalRotation *= Engine.Transform.FromEuler(angles);
        }
    }

    public void ShowTap() => _animator?.Play(State.Tap, 0, 0f);

    public void ShowDrag() => _animator?.Play(State.Drag, 0, 0f);

    public void Hide() => _animator?.Play(State.Default, 0, 0f);

    public bool TrySet(string property, float value)
    {
        if (property != NormalizedPosProperty)
        {
            return false;
        }

        NormalizedPos = value;
        return true;
    }

    protected override void Update()
    {
        if (_rect != null)
        {
            _rect.AnchoredPosition = Vector2.Lerp(_posFrom, _posTo, Math.Clamp(NormalizedPos, 0f, 1f));
        }
    }

    /// <summary>Animator state ids of the hand.</summary>
    public static class State
    {
        public static readonly int Default = Animator.StringToHash("Default");
        public static readonly int Tap = Animator.StringToHash("Tap");
        public static readonly int Drag = Animator.StringToHash("Drag");
    }
}
