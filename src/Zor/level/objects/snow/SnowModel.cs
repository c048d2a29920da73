using System.Numerics;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Snow covering a tile, which then does not flip. At each field turn in which no snow was cleared the
/// snow spreads to one more neighbouring cell: one the hero cannot reach next turn, or, while the player
/// is behind and wants help, one the hero can reach. At most one snow is added per turn in a stage.
/// </summary>
public class SnowModel : CreatingObjectModel
{
    /// <summary>Kinds snow never covers while they live.</summary>
    private static readonly HashSet<FieldObjectId> CoveredOnlyWhenDead = new()
    {
        FieldObjectId.Hero, FieldObjectId.SolidObstacle, FieldObjectId.TurnBasedObstacle, FieldObjectId.Arrow,
        FieldObjectId.LockedBoxRed, FieldObjectId.LockedBoxGreen, FieldObjectId.LockedBoxBlue, FieldObjectId.LockedBoxOrange,
        FieldObjectId.LockedBoxViolet, FieldObjectId.MovableObstacle, FieldObjectId.Portal, FieldObjectId.BigBox,
        FieldObjectId.BigBoxSegment, FieldObjectId.Shell, FieldObjectId.SwitchObstacle, FieldObjectId.Snow,
        FieldObjectId.RotatingArrow,
    };

    private readonly Action<Vector3>? _onCreated;
    private readonly SnowTurn _turn;
    private bool _dieNextFrame;

    public SnowModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingAction? createAction,
        CollectingAction? collectAction,
        Action<Vector3>? onCreated,
        SnowTurn turn)
        : base(data, pos, cells, type, createAction, collectAction)
    {
        _onCreated = onCreated;
        _turn = turn ?? throw new ArgumentNullException(nameof(turn));
        (cells.GetCell(pos) as CellModel)?.OnSnowSpawned();
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.WaitForInput)
        {
            _turn.WasCollectedThisTurn = false;
            _turn.SpawnedThisTurn = false;
        }
        else if (state == LevelModel.State.ProcessFieldAction && !_turn.WasCollectedThisTurn)
        {
            TryToSpawn();
        }
    }

    /// <summary>A hit snow goes at its next frame.</summary>
    public override void Process(float dt)
    {
        base.Process(dt);
        if (_dieNextFrame)
        {
            _dieNextFrame = false;
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override bool IsInteractable() => false;

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        base.Die(cause);
        _turn.WasCollectedThisTurn = true;
        (Cells.GetCell(Position) as CellModel)?.OnSnowDied();
    }

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        if (damageType is DamageType.Hero or DamageType.HeroShielded or DamageType.PacifistBomb or DamageType.PacifistBombThrowing
            or DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.BoosterMegaBomb or DamageType.Ball)
        {
            _dieNextFrame = true;
        }
    }

    /// <summary>The spreading step; only the first call in a turn does anything.</summary>
    public void TryToSpawn()
    {
        if (_turn.SpawnedThisTurn)
        {
            return;
        }

        _turn.SpawnedThisTurn = true;
        List<Point> neighbours = Cells.ObjectsById(FieldObjectId.Snow)
            .SelectMany(snow => snow.Position.Neighbours)
            .Where(p => Cells.IsExists(p) && !Cells.HasRoadCell(p) && Cells.GetObjectsInCell(p).All(CanSpawnOver))
            .ToList();
        var reach = Cells.GetPossibleCellsByNextHeroTurn().Concat(Cells.GetCellsOnHeroPath()).ToHashSet();
        List<Point> candidates = Cells.Random.IsDropSupportRequired
            ? neighbours.Where(reach.Contains).ToList()
            : neighbours.Where(p => !reach.Contains(p)).Distinct().ToList();
        if (candidates.Count == 0)
        {
            candidates = neighbours;
        }

        if (candidates.Count == 0)
        {
            return;
        }

        Point chosen = candidates.Random(Cells.Random.Range);
        CreateObject(new FieldObject { Id = FieldObjectId.Snow, Type = FieldObjectType.Obstacle }, chosen, false);
        (Cells.GetCell(chosen) as CellModel)?.OnSnowSpawned();
        _onCreated?.Invoke(WorldPosition);
    }

    public static bool CanSpawnOver(IObjectModel obj) => obj.Id switch
    {
        FieldObjectId.FireSpawner => !obj.IsAlive || obj is IActiveObject { IsActive: false },
        _ when CoveredOnlyWhenDead.Contains(obj.Id) => !obj.IsAlive,
        _ => true,
    };
}
