using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The rules of a boss fight's objects.</summary>
internal static partial class LevelFileRules
{
    private static readonly string[] BossCellKeys = { BossModel.PositionKey, BossModel.UpsideMarksKey, BossModel.DownsideMarksKey };

    /// <summary>A boss reads its cells when it is made; a collectable needs a boss on its stage to fly to.</summary>
    private static void CheckBossParams(IReadOnlyCollection<(FieldObject Object, string Where)> objects)
    {
        bool hasBoss = false;
        foreach ((FieldObject o, string where) in objects.Where(entry => IsBoss(entry.Object.Id)))
        {
            hasBoss = true;
            foreach (FieldObject.Pair pair in o.ParamsList.Where(pair => BossCellKeys.Contains(pair.Key)))
            {
                RequirePointValue(o, where, pair.Key, pair.Value);
            }
        }

        if (hasBoss)
        {
            return;
        }

        foreach ((FieldObject o, string where) in objects)
        {
            if (o.Id is FieldObjectId.ShootToBossBomber or FieldObjectId.ShootToBossFire)
            {
                throw new LevelFileProblem($"{o.Id} in {where} lies on a stage without a boss, so it has nothing to fly to");
            }
        }
    }

    private static bool IsBoss(FieldObjectId id) => id is FieldObjectId.BossBomber or FieldObjectId.BossFire;
}
