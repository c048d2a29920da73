using Engine;

namespace Zor.MergeFarm;

/// <summary>The pirate pigeon of the farm's stories.</summary>
public class FarmPigeonPirate : FarmStoryCharacter, StateReporter.IStateEnterHandler
{
    public static readonly int ParameterState = Animator.StringToHash("State");
    public static readonly int ParameterRandom = Animator.StringToHash("Random");
    public static readonly int StateIdleBlend = Animator.StringToHash("IdleBlend");

    /// <summary>The values of the animator's int "State".</summary>
    public enum CustomAnimation
    {
        DoNothing = 0,
        Drink = 1,
        Hiccup = 2,
        RoundUp = 3,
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
