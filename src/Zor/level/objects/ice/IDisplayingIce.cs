namespace Zor.Level;

/// <summary>An ice block as its view sees it: what it holds.</summary>
public interface IDisplayingIce : IDisplayingObject
{
    Content Content { get; }
}
