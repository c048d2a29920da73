using Engine;

namespace Zor.MergeFarm;

/// <summary>The pigeon chef of the farm's stories.</summary>
public class FarmPigeon : FarmStoryCharacter, StateReporter.IStateEnterHandler
{
    public static readonly int ParameterState = Animator.StringToHash("State");
    public static readonly int ParameterRandom = Animator.StringToHash("Random");
    public static readonly int StateIdleBlend = Animator.StringToHash("IdleBlend");

    /// <summary>The values of the animator's int "State".</summary>
    public enum CustomAnimation
    {
        DoNothing = 0,
        Jump = 1,
        Happy = 2,
        Surprised = 3,
        HatOnFace = 4,
    }

    /// <summary>Any value goes to the animator, unchecked.</summary>
    public override void BeginCustomAnimation(int index) => Anim.SetInteger(ParameterState, index);

    public void OnStateEntered(int nameHash)
    {
        if (nameHash == StateIdleBlend)
        {
            Anim.SetFloat(ParameterRandom, EngineRandom.Value);
        }
    }
}
