using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The level as its objects see it: cells and the objects in them, the hero and its predicted path,
/// goals, links, fences, roads and the random source. Lists are new lists unless a member says otherwise.
/// </summary>
public interface ICells
{
    /// <summary>The cell is part of the field: a field cell or a road position.</summary>
    bool IsExists(Point cellPos);

    List<IObjectModel> GetObjectsInCell(Point cellPos);

    /// <summary>Adds what <see cref="GetObjectsInCell"/> gives to an empty list, for callers that reuse one.</summary>
    void AddObjectsInCell(Point cellPos, List<IObjectModel> into) => into.AddRange(GetObjectsInCell(cellPos));

    List<IObjectModel> GetObjectsInCellById(Point cellPos, FieldObjectId id);

    List<IObjectModel> GetObjectsInArea(ModelCollider area);

    List<IObjectModel> GetObjectsInCells(Point oldCell, Point newCell);

    List<IObjectModel> GetObjectsInLine(Point start, Point direction);

    /// <summary>The tiles along the line; the entry for a start without a tile is empty.</summary>
    List<IObjectModel?> GetCellsInLine(Point start, Point direction);

    /// <summary>The model's own list, not a copy.</summary>
    List<IObjectModel> GetDynamicObjects();

    List<IObjectModel> GetObjectsById(FieldObjectId id);

    List<IObjectModel> GetAllObjects();

    /// <summary>The floor tile of the cell, living or not.</summary>
    IObjectModel? GetCell(Point point);

    IObjectModel GetHero();

    IObjectModel? GetBoss();

    List<Point> GetPossibleCellsByNextHeroTurn();

    List<Point> GetProfitablePathByNextHeroTurn();

    List<Point> GetCellsOnHeroPath();

    Point GetHeroPathEnd();

    /// <summary>
    /// Runs a query that changes nothing on the field; meanwhile the dear answers (the hero's predicted
    /// paths, the goal objects) are worked out at most once for all its questions.
    /// </summary>
    T WithQueriesHeld<T>(Func<T> query) => query();

    bool WillHaveRoadCellNextTurn(Point p);

    List<Point> GetAllCells();

    List<Point> GetEmptyCells();

    /// <summary>Empty cells, and cells holding objects of the id below their stack limit.</summary>
    List<Point> GetPossibleToObjectCells(FieldObjectId id);

    bool IsCellEmpty(Point position);

    /// <summary>Living objects whose id counts for an unfinished goal.</summary>
    List<IObjectModel> GetGoalObjects();

    List<IObjectModel> GetInterestCells();

    List<IObjectModel> GetAliveCells();

    /// <summary>The ids that lay under the tile at the start, while the tile lives; the model's own list, to read only.</summary>
    List<FieldObjectId> GetObjectsUnderCell(Point point);

    int TurnCounter { get; }

    void OnGameBroken(string errorMessage, IObjectModel sender);

    IRandom Random { get; }

    List<IObjectModel> ObjectsById(FieldObjectId id);

    List<IObjectModel> ObjectsByIds(FieldObjectId[] ids);

    void GiftBooster(BoosterType type);

    void PortalBoosterCollected();

    void OnTotemCollected(FieldObjectId objectId, Point pos);

    FieldObjectId[] GetGoalsIds();

    int RequiredGoalsToCollect { get; }

    FieldObjectId GetIdByLink(int link);

    /// <summary>Empty text for an unknown link; no text when the linked definition lacks the parameter.</summary>
    string? GetParamByLink(int link, string param);

    bool IsFenceExists(Point fromPos, Point direction);

    /// <summary>A road-cell object stands on the point now.</summary>
    bool HasRoadCell(Point position);

    /// <summary>Some road passes the point.</summary>
    bool IsRoad(Point position);

    /// <summary>A living water thrower can throw onto the point.</summary>
    bool IsDangerous(Point position);

    Point GetNextRoadCell(Point p);

    Point GetPreviousRoadCell(Point p);

    void MarkAsTarget(IObjectModel model);

    /// <summary>The model's own list of this turn's targets, not a copy.</summary>
    List<IObjectModel> GetAllTargetedObjects();
}
