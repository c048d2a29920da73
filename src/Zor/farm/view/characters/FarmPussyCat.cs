namespace Zor.MergeFarm;

/// <summary>The pussycat of the farm's stories, who comes to live at the house once the exit wish is on.</summary>
public class FarmPussyCat : FarmStoryCharacter
{
    /// <summary>The values of the animator's int "State".</summary>
    public enum CustomAnimation
    {
        DoNothing = 0,
        FunnyJump = 1,
        Happy = 2,
        Ear = 3,
        Kissing = 4,
        Washing = 5,
        Touched = 6,
        Mirror = 7,
        SideLooking = 8,
    }

    public static class Parameter
    {
        public static readonly int State = Engine.Animator.StringToHash("State");
    }

    /// <summary>Only its own animations (1 to 8) start.</summary>
    public override void BeginCustomAnimation(int index)
    {
        if (index != 0 && Enum.IsDefined((CustomAnimation)index))
        {
            Anim.SetInteger(Parameter.State, index);
        }
    }
}
