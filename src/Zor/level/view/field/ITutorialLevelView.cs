using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The stage view as the level tutorials see it: highlights on the objects a step points at.</summary>
public interface ITutorialLevelView
{
    void EnableObjectHighlights(FieldObjectId objectIds);

    void EnableObjectHighlights(FieldObjectId objectIds, Point position);

    void DisableObjectHightlights();
}
