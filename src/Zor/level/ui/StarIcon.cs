using System.Collections;
using Engine;

namespace Zor.Level.UI;

/// <summary>One star of the win window; its own animation sets when it has appeared and when it has transformed.</summary>
public class StarIcon : Component, IAnimatableProperties
{
    public bool IsShowed;
    public bool IsTransformed;
    private State _currentState = State.Default;

    public event Action? OnShowed;

    public event Action? OnTransformed;

    public enum State
    {
        Default = 0,
        Showing = 1,
        Transformation = 2,
    }

    internal State CurrentState => _currentState;

    /// <summary>The star's animation sets its two flags by name.</summary>
    public bool TrySet(string property, float value)
    {
        switch (property)
        {
            case nameof(IsShowed):
                IsShowed = value > 0.5f;
                return true;
            case nameof(IsTransformed):
                IsTransformed = value > 0.5f;
                return true;
            default:
                return false;
        }
    }

    protected override void OnEnable() => StartRoutine(CheckingStateRoutine());

    /// <summary>At most one step a frame: shown first, transformed after.</summary>
    private IEnumerator CheckingStateRoutine()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            switch (_currentState)
            {
                case State.Transformation:
                    yield break;
                case State.Showing when IsTransformed:
                    _currentState = State.Transformation;
                    OnTransformed?.Invoke();
                    break;
                case State.Default when IsShowed:
                    _currentState = State.Showing;
                    OnShowed?.Invoke();
                    break;
            }

            yield return Wait.Frame;
        }
    }
}
