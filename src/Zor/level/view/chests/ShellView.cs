/*
 * Passes the state of a displayed shell on to its animator. Initialize subscribes to the shell's
 * event and pushes the starting state; after that OnOpenedChanged forwards each change and adds a
 * sound on closing.
 */
using Engine;

namespace Zor.Level.View;

/// <summary>A shell: its animator opens and closes it around the figure of what it holds; closing clacks.</summary>
public class ShellView : ObjectView
{
    public Animator? _shellAnimator;

    private IDisplayingShell? _shell;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _shell = (IDisplayingShell)obj;
        _shell.OnOpenedChanged += OnOpenedChanged;
        _shellAnimator?.SetBool(Param.IsOpened, _shell.IsOpened);
        _shellAnimator?.SetInteger(Param.Content, (int)_shell.ShellContent);
        // Fired last, so that whatever the trigger starts in the animator already finds the open
        // flag and the content set for this shell.
        _shellAnimator?.SetTrigger(Param.DoInitState);
    }

    private void OnOpenedChanged(bool isOpened)
    {
        // The starting state bypasses this handler, so a shell that begins closed makes no sound.
        _shellAnimator?.SetBool(Param.IsOpened, isOpened);
        if (!isOpened)
        {
            PlaySound("level_shell_closed");
        }
    }

    public static class Param
    {
        public const string IsOpenedName = "IsOpened";
        public const string DoInitStateName = "DoInitState";
        public const string ContentName = "Content";

        public static readonly int IsOpened = Animator.StringToHash(IsOpenedName);
        public static readonly int DoInitState = Animator.StringToHash(DoInitStateName);
        public static readonly int Content = Animator.StringToHash(ContentName);
    }
}
