using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An arrow as its view sees it.</summary>
public interface IDisplayingArrow : IDisplayingObject
{
    Point Direction { get; }

    /// <summary>Raised with each object that enters the arrow's cell.</summary>
    event Action<IDisplayingObject> OnArrowEnter;
}
