using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The factory's enemies, field boosters, road cells and racers.</summary>
public sealed partial class LevelModel
{
    /// <summary>What the stage's stealing enemies threw out this turn; it lives and ends with the stage.</summary>
    private readonly List<IObjectModel> _thrownByStealers = new();

    private ObjectModel? CreateEnemyOrBooster(FieldObject fieldObj, Point pos, CreatingType type) => fieldObj.Id switch
    {
        FieldObjectId.Simple => new SimpleEnemyModel(fieldObj, pos, this, type, CreateObject, SpawnObject, CollectObject, CollectObject),
        FieldObjectId.Aoe => new AoeEnemyModel(fieldObj, pos, this, type, CreateObject, SpawnObject, CollectObject, CollectObject),
        FieldObjectId.StateChanging =>
            new StateChangingEnemyModel(fieldObj, pos, this, type, CreateObject, SpawnObject, CollectObject, CollectObject),
        FieldObjectId.JumpMovable => new JumpingEnemyModel(fieldObj, pos, this, type),
        FieldObjectId.StaticWithShield => new ShieldEnemyModel(fieldObj, pos, this, type),
        FieldObjectId.SmallMovable => CreateSmallEnemy(fieldObj, pos, type),
        FieldObjectId.BigMovable => new BigMovableEnemyModel(fieldObj, pos, this, type),
        FieldObjectId.EnemyStealing =>
            new StealingEnemyModel(fieldObj, pos, this, type, CreateObject, CollectStolenObject, _thrownByStealers),
        FieldObjectId.RemainsBooster => new RemainsBoosterModel(fieldObj, pos, this, type),
        FieldObjectId.PortalBooster => new PortalBoosterModel(fieldObj, pos, this, type),
        FieldObjectId.ShieldBooster => new ShieldBoosterModel(fieldObj, pos, this, type),
        _ => null,
    };

    /// <summary>The small enemy's stacks are laid out anew in both cells when it leaves and in its cell when it lands.</summary>
    private SmallMovableEnemyModel CreateSmallEnemy(FieldObject fieldObj, Point pos, CreatingType type)
    {
        var enemy = new SmallMovableEnemyModel(fieldObj, pos, this, type);
        enemy.OnRelocationStart += (from, to) =>
        {
            UpdateStackPositions(GetObjectsInCell(from), StackType.ByStartRelocate);
            UpdateStackPositions(GetObjectsInCell(to), StackType.ByStartRelocate);
        };
        enemy.OnRelocationComplete += () => UpdateStackPositions(GetObjectsInCell(enemy.Position), StackType.ByCompleteRelocate);
        return enemy;
    }

    /// <summary>Road cells and racers are made only on a road, which hands them its points.</summary>
    private ObjectModel? CreateOnRoad(FieldObject fieldObj, Point pos, CreatingType type)
    {
        if (fieldObj.Id == FieldObjectId.RacingGoalChip)
        {
            return new RacingGoalChipModel(fieldObj, pos, this, type);
        }

        if (fieldObj.Id is not (FieldObjectId.RoadCell or FieldObjectId.RacingGoal))
        {
            return null;
        }

        LevelSettings.Road? road = _roads.FirstOrDefault(r => r.points.Contains(pos));
        if (road == null)
        {
            Log.Warning(string.Format(
                fieldObj.Id == FieldObjectId.RoadCell
                    ? "Can't spawn road cell, beacuse no road on {0} exists."
                    : "Can't spawn racing goal, beacuse no road on {0} exists.",
                pos));
            return null;
        }

        if (fieldObj.Id == FieldObjectId.RacingGoal)
        {
            return new RacingGoalModel(fieldObj, pos, this, type, road.points, _goals.RacingGoalDied);
        }

        var roadCell = new RoadCellModel(fieldObj, pos, this, type, road.points, road.loop);
        _roadCellModels.Add(roadCell);
        return roadCell;
    }

    /// <summary>A stolen object thrown back with no cell left is counted; a key still opens its box.</summary>
    private void CollectStolenObject(FieldObjectId id, Vector3 position)
    {
        CollectObject(id, position);
        OpenBoxWithUnseenKey(new FieldObject { Id = id });
    }
}
