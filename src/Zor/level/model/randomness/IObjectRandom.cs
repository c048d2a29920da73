using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An object's own choice of cells to land on and of targets to hit.</summary>
public interface IObjectRandom
{
    /// <summary>Where a spawner at spawnerPoint puts a new object of targetId.</summary>
    RandomResult GetPointToSpawn(FieldObjectId targetId, Point spawnerPoint, RandomType? forceRandom = null, List<Point>? possiblePoints = null);

    /// <summary>Where an object of targetId that moves by itself goes; a positive minLateness caps the lateness it still helps at.</summary>
    RandomResult GetPointToRelocate(FieldObjectId targetId, float minLateness, RandomType? forceRandom = null, List<Point>? possiblePoints = null);

    /// <summary>A free cell for an object pushed off pos; pos itself when there is none.</summary>
    Point GetEmptyNeighbourIfPossible(Point pos);

    /// <summary>The object of the highest priority, earlier ones first among equals; none when all are negative.</summary>
    IObjectModel? SelectObjectByPriority(IEnumerable<IObjectModel> objects);

    /// <summary>The next target to hit; this turn's targets are added to except.</summary>
    IObjectModel? DamageObjectByPriority(ICollection<IObjectModel> except);

    bool IsTarget(IObjectModel objectModel);
}
