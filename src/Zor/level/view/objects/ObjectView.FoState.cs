using Engine;

namespace Zor.Level;

public partial class ObjectView
{
    /// <summary>The states of the "FO" animator the view acts on, with their hashes.</summary>
    public static class FoState
    {
        public const string AppearJump = "AppearJump";
        public const string Collect = "Collect";
        public const string Remove = "Remove";

        public static readonly int AppearJumpHash = Animator.StringToHash(AppearJump);
        public static readonly int CollectHash = Animator.StringToHash(Collect);
        public static readonly int RemoveHash = Animator.StringToHash(Remove);
    }
}
