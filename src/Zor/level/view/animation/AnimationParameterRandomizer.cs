using Engine;

namespace Zor;

/// <summary>Sets one animator parameter to a random value whenever a chosen state is entered (engine random, not the level's).</summary>
public class AnimationParameterRandomizer : Component, StateReporter.IStateEnterHandler
{
    public Animator? _animator;
    public string _randomizationStateName = "Randomize";
    public RandomParameterInfo _randomParameterInfo = new();

    public void OnStateEntered(int nameHash)
    {
        if (nameHash == Animator.StringToHash(_randomizationStateName))
        {
            RandomizeParameter();
        }
    }

    public void RandomizeParameter()
    {
        if (_animator == null)
        {
            return;
        }

        RandomParameterInfo info = _randomParameterInfo;
        if (info.IsFloatParameter)
        {
            _animator.SetFloat(info.ParameterName, EngineRandom.Range(info.MinValue, info.MaxValue));
        }
        else
        {
            int min = (int)MathF.Round(info.MinValue, MidpointRounding.ToEven);
            int max = (int)MathF.Round(info.MaxValue, MidpointRounding.ToEven);
            _animator.SetInteger(info.ParameterName, EngineRandom.Range(min, max));
        }
    }

    /// <summary>Which parameter to set and the range of its values.</summary>
    public sealed class RandomParameterInfo
    {
        public string ParameterName = "Random";
        public bool IsFloatParameter = true;
        public float MinValue;
        public float MaxValue = 1.0f;
    }
}
