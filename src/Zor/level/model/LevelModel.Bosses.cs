using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>The factory's boss fight: the bosses, their collectables and the boss marker.</summary>
public sealed partial class LevelModel
{
    private ObjectModel? CreateBossObject(FieldObject fieldObj, Point pos, CreatingType type) => fieldObj.Id switch
    {
        FieldObjectId.BossBomber => new BossBomberModel(fieldObj, pos, this, type, BossHealth(), CreateObject, () => _hasNextStage),
        FieldObjectId.BossFire => new BossFireModel(fieldObj, pos, this, type, BossHealth(), CreateObject, () => _hasNextStage),
        FieldObjectId.ShootToBossBomber => new ShootToBossModel(fieldObj, pos, this, type),
        FieldObjectId.ShootToBossFire => new ShootToBossFireModel(fieldObj, pos, this, type),
        FieldObjectId.BossMarker => new BossMarkerModel(fieldObj, pos, this, type),
        _ => null,
    };

    /// <summary>What the stage's shoot-to-boss goal still asks for; 0 without one.</summary>
    private int BossHealth() => _goals.GetGoalsCountByType(GoalType.ShootToBoss);
}
