using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// What both pigeons share: their animator's hashes, a custom animation written to "State" unchecked,
/// and a new "Random" each time the idle blend is entered, so their idles vary.
/// </summary>
public abstract class FarmPigeonBase : FarmStoryCharacter, StateReporter.IStateEnterHandler
{
    public static readonly int ParameterState = Animator.StringToHash("State");
    public static readonly int ParameterRandom = Animator.StringToHash("Random");
    public static readonly int StateIdleBlend = Animator.StringToHash("IdleBlend");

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
