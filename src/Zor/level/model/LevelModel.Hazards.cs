using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The factory's hazards and mechanisms: fire, water throwers and their streams, switches and gates, snow, ice and turn-based goals.</summary>
public sealed partial class LevelModel
{
    /// <summary>What this stage's snow shares within a turn; it lives and ends with the stage.</summary>
    private readonly SnowTurn _snowTurn = new();

    /// <summary>Every water thrower made, living or not, so the danger query reads no other objects.</summary>
    private readonly List<WaterThrowerModel> _waterThrowers = new();

    private ObjectModel? CreateHazard(FieldObject fieldObj, Point pos, CreatingType type) => fieldObj.Id switch
    {
        FieldObjectId.FireSpawner => new FireSpawnerModel(fieldObj, pos, this, type, CreateObject),
        FieldObjectId.WaterThrower => CreateWaterThrower(fieldObj, pos, type),
        FieldObjectId.WaterStream => new WaterStreamModel(fieldObj, pos, this, type),
        FieldObjectId.Switch => new SwitchModel(fieldObj, pos, this, type),
        FieldObjectId.SwitchObstacle => new SwitchObstacleModel(fieldObj, pos, this, type),
        FieldObjectId.Snow => new SnowModel(fieldObj, pos, this, type, CreateObject, CollectObject, _goals.SnowCreated, _snowTurn),
        FieldObjectId.Ice => new IceModel(fieldObj, pos, this, type, SpawnObject, CollectObject),
        FieldObjectId.TurnBasedGoal => new TurnBasedGoalModel(fieldObj, pos, this, type),
        _ => null,
    };

    /// <summary>A living water thrower that is not stunned can throw onto the point.</summary>
    public bool IsDangerous(Point position)
    {
        foreach (WaterThrowerModel thrower in _waterThrowers)
        {
            if (thrower.IsAlive && thrower.CanThrowOnPoint(position))
            {
                return true;
            }
        }

        return false;
    }

    private WaterThrowerModel CreateWaterThrower(FieldObject fieldObj, Point pos, CreatingType type)
    {
        var thrower = new WaterThrowerModel(fieldObj, pos, this, type, CreateObject);
        _waterThrowers.Add(thrower);
        return thrower;
    }
}
