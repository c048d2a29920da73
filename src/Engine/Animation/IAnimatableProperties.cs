namespace Engine;

/// <summary>
/// A component that lets clips drive some of its floats by name. Answers whether it has the property;
/// the first component on the object that does takes the value.
/// </summary>
public interface IAnimatableProperties
{
    bool TrySet(string property, float value);
}
