using Engine;

namespace Zor.Level;

/// <summary>The tutorial highlight: plays its end and calls back when the end state is left.</summary>
public class LevelObjectHighlight : Component, StateReporter.IStateExitHandler
{
    public const string AccentEndTrigger = "AccentEnd";
    public const string AccentEndState = "fx_accent_end";

    private static readonly int AccentEndHash = Animator.StringToHash(AccentEndState);

    public Animator? _animator;
    private Action? _onHide;

    public void Hide(Action? onHide)
    {
        _animator ??= GetComponent<Animator>();
        _animator?.SetTrigger(AccentEndTrigger);
        _onHide = onHide;
    }

    public void OnStateExited(int nameHash)
    {
        if (nameHash == AccentEndHash)
        {
            _onHide?.Invoke();
        }
    }
}
