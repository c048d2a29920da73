namespace Zor;

/// <summary>
/// Asks the editor tooling to fill the marked field with a component found at a location (under the
/// child of the given name when one is given). Nothing in the game reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public class GetComponentAttribute : Attribute
{
    public GetComponentAttribute(ComponentLocation location)
    {
        Location = location;
    }

    public ComponentLocation Location { get; }

    public string? ChildName { get; set; }
}
