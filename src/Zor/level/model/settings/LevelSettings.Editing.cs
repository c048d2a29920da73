/*
 * Adding overwrites any id the group or road came with, choosing the new one from the ids already
 * in its list.
 */
namespace Zor.Level.Settings;

/// <summary>Editing that keeps the ids of random groups and roads unique.</summary>
public sealed partial class LevelSettings
{
    public void AddRandomGroup(RandomGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        // Random placeholders match their group by this id, so set a placeholder's RandomId only
        // after this call.
        group.id = GetFreeRandomGroupId();
        randomGroups.Add(group);
    }

    public void AddRoad(Road road)
    {
        ArgumentNullException.ThrowIfNull(road);
        road.id = GetFreeRoadId();
        roads.Add(road);
    }

    public void RemoveRoad(Road road) => roads.Remove(road);

    public int GetFreeRandomGroupId() => Links.FreeId(randomGroups.Select(group => group.id).ToList());

    public int GetFreeRoadId() => Links.FreeId(roads.Select(road => road.id).ToList());
}
