namespace Zor;

/// <summary>The component marker that looks among the children.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class GetComponentInChildrenAttribute : GetComponentAttribute
{
    public GetComponentInChildrenAttribute()
        : base(ComponentLocation.Children)
    {
    }
}
