namespace Engine;

/// <summary>The base of every pointer handler kind.</summary>
public interface IEventSystemHandler
{
}
