using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The base of the objects that make other objects (containers, spawners, bosses, enemies that drop
/// things): four callbacks into the level handed in by the factory, and the rule that a released merge
/// object with an equal partner on the field merges with it at once.
/// </summary>
public abstract class CreatingObjectModel : ObjectModel
{
    private const string LevelKey = "level";

    protected CreatingObjectModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingAction? createAction, CollectingAction? collectAction)
        : base(data, pos, cells, type)
    {
        CreateAction = createAction;
        CollectAction = collectAction;
    }

    protected CreatingObjectModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingActionById? createActionById, CollectingActionById? collectActionById)
        : base(data, pos, cells, type)
    {
        CreateActionById = createActionById;
        CollectActionById = collectActionById;
    }

    protected CreatingObjectModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingAction? createAction,
        CreatingActionById? createActionById,
        CollectingAction? collectAction,
        CollectingActionById? collectActionById)
        : base(data, pos, cells, type)
    {
        CreateAction = createAction;
        CreateActionById = createActionById;
        CollectAction = collectAction;
        CollectActionById = collectActionById;
    }

    /// <summary>Builds, registers and announces an object; none when the id has no model.</summary>
    public delegate ObjectModel? CreatingAction(FieldObject fo, Point pos, bool instant, CreatingType type);

    /// <summary>Counts an object of the id as collected at that scene position without creating it.</summary>
    public delegate void CollectingAction(FieldObjectId id, Vector3 position);

    /// <summary>Creates the field object stored under that link id of the stage.</summary>
    public delegate ObjectModel? CreatingActionById(int id, Point pos);

    /// <summary>Counts the object stored under that link id as collected.</summary>
    public delegate void CollectingActionById(int id, Vector3 position);

    protected CreatingAction? CreateAction { get; }

    protected CreatingActionById? CreateActionById { get; }

    protected CollectingAction? CollectAction { get; }

    protected CollectingActionById? CollectActionById { get; }

    /// <summary>The merge level a definition asks for: "level_2" and "level_3" name theirs, anything else is 1.</summary>
    public static int ReadMergeLevel(FieldObject fo)
    {
        ArgumentNullException.ThrowIfNull(fo);
        return fo.ParamsList.GetValue(LevelKey) switch
        {
            "level_2" => 2,
            "level_3" => 3,
            _ => 1,
        };
    }

    /// <summary>The object stored under the link id, when it is a merge object with a partner, merges instead of being released.</summary>
    public virtual bool TryToMergeObjectWithExistent(int spawnId)
    {
        if (Cells.GetIdByLink(spawnId) != FieldObjectId.MergeObject)
        {
            return false;
        }

        var fo = new FieldObject { Id = FieldObjectId.MergeObject };
        fo.ParamsList.Add(new FieldObject.Pair(LevelKey, Cells.GetParamByLink(spawnId, LevelKey) ?? string.Empty));
        return TryToMergeObjectWithExistent(fo);
    }

    /// <summary>Creates the released merge object at this creator's cell and lets it fly onto a free partner of its level.</summary>
    public virtual bool TryToMergeObjectWithExistent(FieldObject fo)
    {
        int wanted = ReadMergeLevel(fo);
        IMergingObject? partner = Cells.ObjectsById(FieldObjectId.MergeObject)
            .OfType<IMergingObject>()
            .FirstOrDefault(m => m.Level == wanted && !m.IsMerging);
        if (partner == null || CreateAction == null)
        {
            return false;
        }

        ObjectModel? created = CreateAction(fo, Position, false, CreatingType.Simple);
        if (created == null)
        {
            return false;
        }

        if (created is not IMergingObject released)
        {
            throw new InvalidOperationException($"A {fo.Id} definition made a {created.GetType().Name}, which cannot merge");
        }

        released.MergeWith(partner);
        return true;
    }

    /// <summary>
    /// Creates the object stored under the link id on this cell and drops it where the level's placement
    /// puts it, spending drop support when the cell was chosen to help; false when no cell is found.
    /// </summary>
    protected bool DropToSpawnPoint(int id, FieldObjectId fid, bool inSimplePart)
    {
        RandomResult p = ObjectRandom.GetPointToSpawn(fid, Position, inSimplePart ? RandomType.Normal : null);
        if (p.Position == Point.Default)
        {
            return false;
        }

        CreateObject(id, Position)?.Relocate(p.Position, RelocationType.DropToField);
        if (p.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(1f);
        }

        return true;
    }

    public ObjectModel? CreateObject(FieldObject fo, Point position, bool instant) =>
        CreateAction?.Invoke(fo, position, instant, CreatingType.Simple);

    public ObjectModel? CreateObject(int id, Point position) => CreateActionById?.Invoke(id, position);

    public void CollectObject(FieldObjectId id, Vector3 position) => CollectAction?.Invoke(id, position);

    public void CollectObject(int id, Vector3 position) => CollectActionById?.Invoke(id, position);
}
