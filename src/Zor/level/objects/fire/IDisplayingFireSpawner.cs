namespace Zor.Level;

/// <summary>A fire as its view sees it; active means burning.</summary>
public interface IDisplayingFireSpawner : IDisplayingObject, IActiveObject
{
}
