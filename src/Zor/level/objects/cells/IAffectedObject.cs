namespace Zor.Level;

/// <summary>An object that shows when an explosion-like effect reaches it, with the id of its source.</summary>
public interface IAffectedObject
{
    event Action<FieldObjectId> OnAffected;
}
