/*
 * Checks a deserialised level definition before LevelFile.Read hands it on. Check runs the steps
 * in a fixed order: null records first, then ids and links, then the parameters of each kind of
 * object. AllObjects flattens cells, pools and link table into one list, pairing each object with
 * a text that says where it sits, and the parameter checks pass that text to the Require helpers
 * for their messages. A missing parameter passes; a present one must parse. The first failure
 * leaves as a LevelFileProblem, which LevelFile.Read turns into a LevelFileException naming the
 * file.
 */
using System.Globalization;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The rules a level definition must keep when it is read, so that a broken file fails at once
/// and never later in play. The first broken rule is thrown as a <see cref="LevelFileProblem"/>.
/// </summary>
internal static partial class LevelFileRules
{
    public const string PowerKey = "power";

    /// <summary>The powers a remains booster can have: Tiny 0 to Big 3.</summary>
    private const int MinRemainsPower = 0;
    private const int MaxRemainsPower = 3;

    public static void Check(LevelSettings settings)
    {
        // Has to come first: the steps below read group.id, road.id and o.Id without null checks,
        // so a null record would surface as a NullReferenceException, which LevelFile.Read does
        // not translate.
        CheckNoMissingRecords(settings);
        CheckUniqueIds(settings.randomGroups.Select(group => group.id), "random group");
        CheckUniqueIds(settings.roads.Select(road => road.id), "road");
        // A link names its target by number alone, so two entries with one id would leave the
        // target ambiguous.
        CheckUniqueIds(settings.field.spawnObjects.AllIds, "link");
        CheckNoUnplacedGroupId(settings);
        // AllObjects is a lazy iterator; the list makes it run once, where each check below would
        // otherwise walk the whole definition again.
        List<(FieldObject Object, string Where)> objects = AllObjects(settings).ToList();
        // Runs before the cycle check, which treats an id without an entry as a dead end and so
        // would not report it. The list includes the linked objects themselves, so links between
        // table entries are covered too.
        CheckLinksExist(settings.field.spawnObjects, objects);
        CheckNoLinkCycle(settings.field.spawnObjects);
        CheckRemainsPowers(objects);
        CheckChestParams(objects);
        CheckEnemyAndRacerParams(objects);
        CheckRocketParams(objects);
        CheckHazardParams(objects);
        CheckBossParams(objects);
        ShellAndBigBoxRules.Check(settings.field.spawnObjects, objects);
    }

    /// <summary>Every object of the definition with where it sits: cells, random pools, the link table.</summary>
    internal static IEnumerable<(FieldObject Object, string Where)> AllObjects(LevelSettings settings)
    {
        Field field = settings.field;
        for (int i = 0; i < field.cells.Length; i++)
        {
            // Cells lie in one flat array, MaxFieldSize to a row: with a size of 10, index 37
            // becomes the point (3, 7).
            var at = new Point(i / Field.MaxFieldSize, i % Field.MaxFieldSize);
            foreach (FieldObject o in field.cells[i].UpSide)
            {
                yield return (o, $"the up side of cell {at}");
            }

            foreach (FieldObject o in field.cells[i].DownSide)
            {
                yield return (o, $"the down side of cell {at}");
            }
        }

        foreach (LevelSettings.RandomGroup group in settings.randomGroups)
        {
            // A group may have no pool at all; it counts as empty here and in
            // CheckNoMissingRecords.
            foreach (FieldObject o in group.objects ?? new List<FieldObject>())
            {
                yield return (o, $"the pool of random group {group.id}");
            }
        }

        foreach (int id in field.spawnObjects.AllIds)
        {
            // An id whose entry holds no object is passed over, so callers can rely on a non-null
            // Object.
            if (field.spawnObjects[id] is FieldObject linked)
            {
                yield return (linked, $"link {id}");
            }
        }
    }

    /// <summary>A null where a record belongs would only fail later in play.</summary>
    private static void CheckNoMissingRecords(LevelSettings settings)
    {
        // The serializer's null checks cover members but not the elements of a list, so each list
        // is walked here. The groups themselves must pass before the last loop reads their pools.
        RequireRecords(settings.randomGroups, "randomGroups");
        RequireRecords(settings.roads, "roads");
        RequireRecords(settings.goals, "goals");
        RequireRecords(settings.messages, "messages");
        RequireRecords(settings.random.SettingsByRestart, "random.SettingsByRestart");
        RequireRecords(settings.field.spawnObjects.Entries, "field.spawnObjects._links");
        // The cell records need no null check of their own, as LevelFile.Read has already refused
        // any that is not a JSON object.
        for (int i = 0; i < settings.field.cells.Length; i++)
        {
            RequireRecords(settings.field.cells[i].UpSide, $"field.cells[{i}].UpSide");
            RequireRecords(settings.field.cells[i].DownSide, $"field.cells[{i}].DownSide");
        }

        foreach (LevelSettings.RandomGroup group in settings.randomGroups)
        {
            RequireRecords(group.objects ?? new List<FieldObject>(), $"the pool of random group {group.id}");
        }
    }

    /// <summary>
    /// The index counts from 0 as in the JSON array, so a null third goal is reported as goals[2].
    /// </summary>
    private static void RequireRecords<T>(IEnumerable<T?> records, string name)
    {
        int index = 0;
        foreach (T? record in records)
        {
            if (record == null)
            {
                throw new LevelFileProblem($"{name}[{index}] is null instead of a record");
            }

            index++;
        }
    }

    private static void CheckUniqueIds(IEnumerable<int> ids, string what)
    {
        var seen = new HashSet<int>();
        foreach (int id in ids)
        {
            // Add returns false for an id already in the set: with 4, 7, 4 the third one throws.
            if (!seen.Add(id))
            {
                throw new LevelFileProblem($"{what} id {id} is used more than once");
            }
        }
    }

    /// <summary>-1 marks designer-placed objects; a group of that id would clear them on every fill.</summary>
    private static void CheckNoUnplacedGroupId(LevelSettings settings)
    {
        if (settings.randomGroups.Any(group => group.id == -1))
        {
            throw new LevelFileProblem("random group id -1 is not allowed: -1 marks the objects the designer placed");
        }
    }

    private static void CheckLinksExist(Settings.Links table, IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects)
        {
            foreach (FieldObject.Link link in o.LinksList)
            {
                if (!table.Contains(link.Value))
                {
                    throw new LevelFileProblem(
                        $"{o.Id} in {where} has link \"{link.Key}\" to id {link.Value}, which field.spawnObjects does not hold");
                }
            }
        }
    }

    /// <summary>The link operations follow links recursively; a cycle would never end.</summary>
    private static void CheckNoLinkCycle(Settings.Links table)
    {
        // Shared by all starting ids, while each start gets its own path; a chain proved free of
        // cycles from one start is not walked again from the next.
        var done = new HashSet<int>();
        foreach (int id in table.AllIds)
        {
            FollowLinks(table, id, new List<int>(), done);
        }
    }

    /// <summary>
    /// Depth-first walk: path holds the ids from the start down to the current one, done the ids
    /// whose links have all been followed without meeting a cycle.
    /// </summary>
    private static void FollowLinks(Settings.Links table, int id, List<int> path, HashSet<int> done)
    {
        // Two entries may link to the same target; that is no cycle, and the second visit ends
        // here.
        if (done.Contains(id))
        {
            return;
        }

        if (path.Contains(id))
        {
            // The ids that merely lead into the cycle are cut off: with path 5, 2, 8 and a link
            // from 8 back to 2, the message shows 2 -> 8 -> 2.
            IEnumerable<int> cycle = path.Skip(path.IndexOf(id)).Append(id);
            throw new LevelFileProblem($"field.spawnObjects links in a cycle: {string.Join(" -> ", cycle)}");
        }

        path.Add(id);
        foreach (FieldObject.Link link in table[id]?.LinksList ?? new List<FieldObject.Link>())
        {
            FollowLinks(table, link.Value, path, done);
        }

        // Takes this id off again, so that path holds just the ancestors of the next sibling;
        // otherwise a reported cycle would list finished branches that are not part of it.
        path.RemoveAt(path.Count - 1);
        done.Add(id);
    }

    /// <summary>Chests read these when they are made, during play for those a tile or a container releases.</summary>
    private static void CheckChestParams(IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects)
        {
            if (o.Id.IsLockedBox() || o.Id == FieldObjectId.CollectSpawner)
            {
                RequireBool(o, where, LockedBoxModel.OpenedKey);
            }

            if (o.Id == FieldObjectId.CollectSpawner)
            {
                // A trigger count of 0 or less is refused, while the spawn count below may be any
                // whole number.
                RequireInt(o, where, CollectSpawnerModel.TriggerCountKey, 1);
                RequireInt(o, where, CollectSpawnerModel.SpawnCountKey, int.MinValue);
            }
        }
    }

    /// <summary>Enemies and racers read these when they are made, which may be during play.</summary>
    private static void CheckEnemyAndRacerParams(IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects)
        {
            switch (o.Id)
            {
                // These three kinds share the throw position; StateChanging also needs its turn
                // number, which must be 1 or more.
                case FieldObjectId.Simple or FieldObjectId.Aoe or FieldObjectId.StateChanging:
                    RequirePoint(o, where, SimpleEnemyModel.ThrowPositionKey);
                    if (o.Id == FieldObjectId.StateChanging)
                    {
                        RequireInt(o, where, StateChangingEnemyModel.StateChangingTurnKey, 1);
                    }

                    break;
                case FieldObjectId.JumpMovable:
                    RequireBool(o, where, JumpingEnemyModel.SleepKey);
                    break;
                case FieldObjectId.RacingGoal:
                    RequireBool(o, where, RacingGoalModel.MovedByChipsKey);
                    RequireInt(o, where, RacingGoalModel.NeededForMoveKey, int.MinValue);
                    break;
            }
        }
    }

    /// <summary>A rocket reads its number when it is made, for one a tile or an enemy releases during play.</summary>
    private static void CheckRocketParams(IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects.Where(entry => entry.Object.Id == FieldObjectId.Rocket))
        {
            RequireInt(o, where, RocketModel.RocketNumberKey, int.MinValue);
        }
    }

    /// <summary>Hazards and mechanisms read these when they are made, which may be during play.</summary>
    private static void CheckHazardParams(IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects)
        {
            // Kinds not listed pass untouched, so a new hazard that reads parameters when it is
            // made needs its own case here.
            switch (o.Id)
            {
                case FieldObjectId.FireSpawner:
                    RequireBool(o, where, FireSpawnerModel.TurnedOnKey);
                    RequireInt(o, where, FireSpawnerModel.TurnsToLiveKey, int.MinValue);
                    break;
                case FieldObjectId.WaterThrower:
                    RequireBool(o, where, WaterThrowerModel.TurnedOnKey);
                    break;
                case FieldObjectId.Switch:
                    RequireBool(o, where, SwitchModel.IsStopperKey);
                    break;
                case FieldObjectId.SwitchObstacle:
                    RequireBool(o, where, SwitchObstacleModel.RaisedKey);
                    break;
                case FieldObjectId.TurnBasedGoal:
                    RequireBool(o, where, TurnBasedGoalModel.ActiveKey);
                    RequireInt(o, where, TurnBasedGoalModel.InactiveTurnsKey, int.MinValue);
                    break;
            }
        }
    }

    private static void RequirePoint(FieldObject o, string where, string key)
    {
        // GetValue gives the first pair of the key, so a later duplicate is not looked at.
        string? text = o.ParamsList.GetValue(key);
        if (text != null)
        {
            RequirePointValue(o, where, key, text);
        }
    }

    /// <summary>
    /// Takes the text directly because CheckBossParams tests every matching pair of a boss, not
    /// just the first of each key.
    /// </summary>
    private static void RequirePointValue(FieldObject o, string where, string key, string text)
    {
        try
        {
            // The parsed point is dropped; the call is made for the exceptions it throws on
            // malformed or too large numbers.
            Point.Parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new LevelFileProblem($"{o.Id} in {where} has \"{key}\" = \"{text}\"; it must be a cell as \"row,column\"");
        }
    }

    internal static void RequireBool(FieldObject o, string where, string key)
    {
        string? text = o.ParamsList.GetValue(key);
        // Accepts what bool.Parse accepts, in any letter case. GetBoolValue uses bool.Parse, which
        // would throw on a text such as "yes" or "1".
        if (text != null && !bool.TryParse(text, out _))
        {
            throw new LevelFileProblem($"{o.Id} in {where} has \"{key}\" = \"{text}\"; it must be true or false");
        }
    }

    /// <summary>
    /// The minimum itself is allowed; callers pass int.MinValue when the value just has to be a
    /// whole number.
    /// </summary>
    internal static void RequireInt(FieldObject o, string where, string key, int min)
    {
        string? text = o.ParamsList.GetValue(key);
        if (text == null)
        {
            return;
        }

        // The invariant culture makes a file read alike on every machine. A sign and surrounding
        // spaces are allowed, "2.5" is not, and a number beyond the int range fails here as well.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            throw new LevelFileProblem($"{o.Id} in {where} has \"{key}\" = \"{text}\"; it must be a whole number");
        }

        if (value < min)
        {
            throw new LevelFileProblem($"{o.Id} in {where} has \"{key}\" = {value}; it must be at least {min}");
        }
    }

    /// <summary>A power that is an integer must be one a remains booster has; other texts read as Tiny in play.</summary>
    private static void CheckRemainsPowers(IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects)
        {
            if (o.Id != FieldObjectId.RemainsBooster)
            {
                continue;
            }

            string? text = o.ParamsList.GetValue(PowerKey);
            // The range applies once the text parses: "3" passes, "4" and "-1" throw, and a word
            // or a missing power goes through.
            if (text != null
                && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int power)
                && (power < MinRemainsPower || power > MaxRemainsPower))
            {
                throw new LevelFileProblem(
                    $"RemainsBooster in {where} has power {power}; a remains booster's power is {MinRemainsPower} to {MaxRemainsPower}");
            }
        }
    }
}
