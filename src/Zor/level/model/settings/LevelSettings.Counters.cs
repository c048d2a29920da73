using System.Globalization;
using System.Text.Json.Serialization;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.Settings;

/// <summary>
/// What a definition can ever bring onto the field: on and under its tiles, in its random pools and in
/// what its objects release. Meant for an unfilled definition: after the random fill, the placed
/// objects would be counted twice.
/// </summary>
public sealed partial class LevelSettings
{
    private const string LevelKey = "level";
    private const string PowerKey = "power";

    /// <summary>A merge object's weight in level-1 objects by its "level": two of a level merge into one of the next.</summary>
    private static readonly Dictionary<string, int> MergeWeightByLevel = new(StringComparer.Ordinal)
    {
        ["level_1"] = 1,
        ["level_2"] = 2,
        ["level_3"] = 4,
    };

    /// <summary>The ids the definition uses, in first-seen order: Cell when a cell is used, then cells, pools, links.</summary>
    [JsonIgnore]
    public List<FieldObjectId> MechanicsInLevel
    {
        get
        {
            // Inside a property accessor "field" alone names the backing field, not the definition's field.
            IEnumerable<FieldObjectId> cell = this.field.UsedCells.Any() ? new[] { FieldObjectId.Cell } : Array.Empty<FieldObjectId>();
            return cell.Concat(AllDefinedObjects().Select(o => o.Id)).Distinct().ToList();
        }
    }

    public int Count(FieldObjectId[] ids) => CountInObjects(field.ObjectsOnField(), ids) + CountInRandom(ids);

    public int Count(FieldObjectId id) => Count(new[] { id });

    /// <summary>Matching objects of the list (never those of id None) and what each of them releases.</summary>
    public int CountInObjects(IEnumerable<FieldObject> objects, FieldObjectId[] ids) =>
        objects.Sum(o => (o.Id != FieldObjectId.None && ids.Contains(o.Id) ? 1 : 0) + CountInLink(o, ids));

    /// <summary>Every pool, active or not, with what its objects release.</summary>
    public int CountInRandom(FieldObjectId[] ids) =>
        randomGroups.SelectMany(PoolOf).Sum(o => (ids.Contains(o.Id) ? 1 : 0) + CountInLink(o, ids));

    /// <summary>
    /// What the object releases through its links, followed down the link table. An enemy of a kind
    /// that drops a coin by default, and has no links, counts that coin.
    /// </summary>
    public int CountInLink(FieldObject fieldObject, FieldObjectId[] ids)
    {
        int count = 0;
        foreach (FieldObject.Link link in fieldObject.LinksList)
        {
            FieldObject linked = Linked(fieldObject, link);
            count += (ids.Contains(linked.Id) ? 1 : 0) + CountInLink(linked, ids);
        }

        if (fieldObject.LinksList.Count == 0
            && _defaultLinks.TryGetValue(fieldObject.Id, out FieldObjectId partner)
            && ids.Contains(partner))
        {
            count++;
        }

        return count;
    }

    /// <summary>The merge objects of cells, link table and pools, in level-1 units.</summary>
    public int CountMergeObjects()
    {
        IEnumerable<FieldObject> all = field.ObjectsOnField()
            .Concat(LinkedObjects())
            .Concat(randomGroups.SelectMany(PoolOf));
        return all.Where(o => o.Id == FieldObjectId.MergeObject).Sum(MergeWeight);
    }

    public int GetObjectsCountForGoal(GoalType goalType) => goalType switch
    {
        GoalType.Coin => Count(FieldObjectId.Coin),
        GoalType.Cell => TilesToTurn(),
        GoalType.Grass => Count(FieldObjectId.Grass),
        GoalType.ShootToBoss => Count(new[] { FieldObjectId.ShootToBossFire, FieldObjectId.ShootToBossBomber }),
        GoalType.EnemyStatic => Count(FieldObjectId.Simple),
        GoalType.EnemyMovable => Count(FieldObjectId.SmallMovable),
        GoalType.EnemyWithShield => Count(FieldObjectId.StaticWithShield),
        GoalType.EnemyJumping => Count(FieldObjectId.JumpMovable),
        GoalType.MergeObjectLevel2 => CountMergeObjects() / 2,
        GoalType.MergeObjectLevel3 => CountMergeObjects() / 4,
        GoalType.TurnBasedSimple => Count(FieldObjectId.TurnBasedGoal),
        GoalType.RacingGoal => Count(FieldObjectId.RacingGoal),
        GoalType.Snow => Count(FieldObjectId.Snow),
        _ => 0,
    };

    public int GetObjectsCountForMechanic(FieldObjectId id) => id == FieldObjectId.Cell ? TilesToTurn() : Count(id);

    /// <summary>The objects of the id on the cells, then in the pools, then in the link table.</summary>
    public List<FieldObject> GetAllObjectsById(FieldObjectId id) => AllDefinedObjects().Where(o => o.Id == id).ToList();

    /// <summary>The moves (or seconds) all remains boosters of the definition add.</summary>
    public int GetMovesBoost() => GetAllObjectsById(FieldObjectId.RemainsBooster).Sum(o => GetBoostFromPower(o.ParamsList));

    /// <summary>A remains booster's grant; a missing or unreadable "power" is Tiny, one outside Tiny..Big fails.</summary>
    public int GetBoostFromPower(List<FieldObject.Pair> parameters)
    {
        string? text = parameters.GetValue(PowerKey);
        int power = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int read) ? read : 0;
        return GoalController.BoosterPowerToRemains(movesOrTimeLimit, (RemainsBoosterModel.BoosterPower)power);
    }

    /// <summary>Some object on the field links to the id, directly or through what it releases; else some pool object does.</summary>
    public bool HasLink(int linkId) =>
        field.ObjectsOnField().Any(o => o.HasLinkTo(linkId) || HasLinkInLink(o, linkId)) || HasLinkInRandom(linkId);

    public bool HasLinkInRandom(int linkId) =>
        randomGroups.SelectMany(PoolOf).Any(o => o.HasLinkTo(linkId) || HasLinkInLink(o, linkId));

    /// <summary>Some object this one releases links to the id, directly or further down.</summary>
    public bool HasLinkInLink(FieldObject fieldObject, int linkId) =>
        fieldObject.LinksList
            .Select(link => Linked(fieldObject, link))
            .Any(linked => linked.HasLinkTo(linkId) || HasLinkInLink(linked, linkId));

    /// <summary>Removes the link-table entries nothing refers to; true when there were any.</summary>
    public bool RemoveUnusedLinks()
    {
        List<int> unused = field.spawnObjects.AllIds.Where(id => !HasLink(id)).ToList();
        foreach (int id in unused)
        {
            field.spawnObjects.Remove(id);
        }

        return unused.Count > 0;
    }

    /// <summary>The weight of the first "level"; no "level" at all weighs as one level-1 object, an unknown one nothing.</summary>
    private static int MergeWeight(FieldObject mergeObject)
    {
        string? level = mergeObject.ParamsList.GetValue(LevelKey);
        if (level == null)
        {
            return 1;
        }

        return MergeWeightByLevel.TryGetValue(level, out int weight) ? weight : 0;
    }

    /// <summary>A pool as it reads, without giving a group that has none its stand-by pool.</summary>
    private static IEnumerable<FieldObject> PoolOf(RandomGroup group) =>
        group.objects ?? new List<FieldObject> { RandomGroup.Dummy.Clone() };

    /// <summary>The used cells whose tile still has to turn: not empty, not water, not flipped.</summary>
    private int TilesToTurn() => field.UsedCells.Count(cell => !cell.isEmpty && !cell.isWater && !cell.isFlipped);

    private IEnumerable<FieldObject> AllDefinedObjects() =>
        field.ObjectsOnField().Concat(randomGroups.SelectMany(PoolOf)).Concat(LinkedObjects());

    private IEnumerable<FieldObject> LinkedObjects() => field.spawnObjects.AllObjects.OfType<FieldObject>();

    private FieldObject Linked(FieldObject fieldObject, FieldObject.Link link) =>
        field.spawnObjects[link.Value]
        ?? throw new InvalidOperationException(
            $"{fieldObject.Id} has link \"{link.Key}\" to id {link.Value}, which field.spawnObjects does not hold");
}
