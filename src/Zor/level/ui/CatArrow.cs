/*
 * Drives one arrow's animator through two properties. The setters compare with cached fields and
 * write only on a change, while the getters read the animator itself, giving false or Static
 * without one.
 */
using Engine;

namespace Zor.Level.UI;

/// <summary>One of the eight arrows around the hero; it writes its animator only on a change.</summary>
public class CatArrow : Component
{
    internal Animator? _animator;
    internal SceneObject? _tutorialFx;
    private bool _isVisible;
    private Animation _state = Animation.Static;

    /// <summary>
    /// The numbers go straight into the animator's State parameter, so its controller must use the
    /// same ones.
    /// </summary>
    public enum Animation
    {
        Static = 0,
        Active = 1,
        Inactive = 2,
    }

    public bool IsVisible
    {
        get => _animator != null && _animator.GetBool(Parameter.IsVisible);
        set
        {
            // The cache starts at false, so a first assignment of false writes nothing and the
            // animator keeps its own default.
            if (value != _isVisible)
            {
                _isVisible = value;
                _animator?.SetBool(Parameter.IsVisible, value);
            }
        }
    }

    public Animation State
    {
        get => _animator == null ? Animation.Static : (Animation)_animator.GetInteger(Parameter.State);
        set
        {
            if (value != _state)
            {
                _state = value;
                _animator?.SetInteger(Parameter.State, (int)value);
            }
        }
    }

    public bool TutorialHighlighVisible
    {
        set => _tutorialFx?.SetActive(value);
    }

    public static class Parameter
    {
        public static readonly int IsVisible = Animator.StringToHash("IsVisible");
        public static readonly int State = Animator.StringToHash("State");
    }
}
