namespace Zor;

/// <summary>Where the editor tooling looks for the component a marked field wants.</summary>
public enum ComponentLocation
{
    Self = 0,
    Parent = 1,
    Children = 2,
}
