using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The bomb lying on the field. Hit by the hero, a rocket, the ball or another bomb's blast, it jumps to
/// the cell whose 3 x 3 block is worth the most, lands and flips that block. The mega bomb booster asks a
/// probe of it for good cells to place new bombs.
/// </summary>
public sealed partial class BombBoosterModel : BombModel
{
    public const string SpawnFxKey = "spawn_fx";

    /// <summary>The lowest profit a search aims at.</summary>
    private const int MinRequiredProfit = 2;

    private static readonly Dictionary<FieldObjectId, float> ProfitById = new()
    {
        [FieldObjectId.KeyRed] = 3,
        [FieldObjectId.KeyGreen] = 3,
        [FieldObjectId.KeyOrange] = 3,
        [FieldObjectId.KeyBlue] = 3,
        [FieldObjectId.KeyViolet] = 3,
        [FieldObjectId.BombBooster] = 1,
        [FieldObjectId.WaterThrower] = 1,
        [FieldObjectId.Coin] = 1,
        [FieldObjectId.Simple] = 1,
        [FieldObjectId.JumpMovable] = 1,
        [FieldObjectId.StaticWithShield] = 1,
        [FieldObjectId.SmallMovable] = 1,
        [FieldObjectId.Ice] = 0.5f,
        [FieldObjectId.Ball] = 1,
        [FieldObjectId.BigBoxKey] = 1,
        [FieldObjectId.Snow] = 0.2f,
    };

    private readonly string? _spawnFx;
    private DamageType _damageType = DamageType.None;
    private Point _targetPosition = Point.Default;
    private int _targetProfit = -1;
    private bool _tookDamageAlready;

    public BombBoosterModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        _spawnFx = data.ParamsList.GetValue(SpawnFxKey);
        Stage = 0;
    }

    public override DamageType DamageType => _damageType;

    public override string? SpawnFx => _spawnFx;

    /// <summary>Every mover but the hero is stopped before the bomb.</summary>
    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => !enteringObject.IsHero() && IsAlive;

    /// <summary>The plain hero stops on the bomb's cell, also in the frame the bomb went.</summary>
    public override bool IsStopper(IObjectModel model, Point direction) =>
        (IsAlive || DiedThisFrame) && model.DamageType != DamageType.HeroShielded;

    public void SetTargetPosition(Point position) => _targetPosition = position;

    public void SetTargetProfit(int profit) => _targetProfit = profit;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (_tookDamageAlready || IsInRelocation)
        {
            return;
        }

        base.TakeDamage(type, damager);
        HashSet<Point> except = CellsOfBombsInFlight();
        if (type is DamageType.Hero or DamageType.HeroShielded or DamageType.Rocket or DamageType.Ball)
        {
            except.Add(Position);
        }
        else if (type == DamageType.PacifistBombFlipping)
        {
            AddBlock(except, damager.Position);
        }
        else
        {
            return;
        }

        _tookDamageAlready = true;
        Relocate(FindTargetCell(except, true), RelocationType.Jump);
    }

    /// <summary>A jump ends in the blast on the landing cell.</summary>
    public override void OnRelocationCompleted(RelocationType type)
    {
        if (type == RelocationType.Jump)
        {
            Die(CauseOfDeath.Destroyed);
            return;
        }

        base.OnRelocationCompleted(type);
    }

    /// <summary>Flips the 3 x 3 block: the eight neighbours in their fixed order, then the bomb's own cell.</summary>
    public override void KillNeighbours()
    {
        _damageType = DamageType.PacifistBombFlipping;
        foreach (Point point in Block(Position))
        {
            ExplodeCell(point);
        }
    }

    /// <summary>
    /// The cell's objects meet the blast; its tile flips only when no ice or shell was there and
    /// nothing but an arrow survived.
    /// </summary>
    public void ExplodeCell(Point pos)
    {
        List<IObjectModel> victims = Cells.GetObjectsInCell(pos)
            .Where(o => o.IsAlive && !o.IsCell() && !ReferenceEquals(o, this))
            .ToList();
        foreach (IObjectModel victim in victims)
        {
            victim.OnEnter(this);
        }

        if (victims.Any(v => v.Id is FieldObjectId.Ice or FieldObjectId.Shell)
            || victims.Any(v => v.IsAlive && v.Id != FieldObjectId.Arrow)
            || Cells.GetCell(pos) is not IObjectModel tile)
        {
            return;
        }

        tile.OnTakeEffect(this, (pos - Position).Normalized, () => tile.OnEnter(this));
    }

    /// <summary>The landing cell: a preset one, else the candidate whose block is worth what the search aims at.</summary>
    public Point FindTargetCell(ISet<Point> except, bool allowNonEmpty)
    {
        if (_targetPosition != Point.Default)
        {
            return _targetPosition;
        }

        List<Point> candidates = (allowNonEmpty ? Cells.GetAllCells() : Cells.GetEmptyCells())
            .Distinct()
            .Where(p => !except.Contains(p) && CanTargetCell(p))
            .ToList();
        FieldObjectId[] goals = Cells.GetGoalsIds();
        List<Point> bestPath = Cells.GetProfitablePathByNextHeroTurn();
        var all = new List<ExplosionInfo>();
        var walled = new List<ExplosionInfo>();
        var living = new Dictionary<Point, ObjectWorth[]>();
        foreach (Point candidate in candidates)
        {
            (ExplosionInfo info, bool hasWall) = Score(candidate, goals, bestPath, living);
            all.Add(info);
            if (hasWall)
            {
                walled.Add(info);
            }
        }

        int required = _targetProfit == -1 ? Cells.RequiredGoalsToCollect : _targetProfit;
        float wanted = Math.Max(required, MinRequiredProfit);
        if (TryTake(walled, wanted, out Point result) || TryTake(all, wanted, out result))
        {
            return result;
        }

        return candidates.Count == 0 ? Position : candidates.Random(Cells.Random.Range);
    }

    /// <summary>The hero's cell is never a landing cell, nor one whose locked boxes are all closed.</summary>
    public bool CanTargetCell(Point point)
    {
        if (Cells.GetHero().Position == point)
        {
            return false;
        }

        bool anyBox = false;
        foreach (IObjectModel o in Cells.GetObjectsInCell(point))
        {
            if (o.Id.IsLockedBox())
            {
                if (o is IActiveObject { IsActive: true })
                {
                    return true;
                }

                anyBox = true;
            }
        }

        return !anyBox;
    }

    /// <summary>What blasting the object is worth; the goals and visibility do not change it.</summary>
    public float GetObjectProfit(IObjectModel obj, ICollection<FieldObjectId>? goals, bool hasVisibleTargets)
    {
        if (ReferenceEquals(obj, this))
        {
            return 0f;
        }

        return obj switch
        {
            _ when obj.Id.IsLockedBox() => obj is IActiveObject { IsActive: true } ? 5f : 0f,
            { Id: FieldObjectId.Cell } => obj is ObjectModel { IsInterest: true } ? 0.05f : 0f,
            { Id: FieldObjectId.SolidObstacle or FieldObjectId.MovableObstacle } => IsObjectWallPart(obj) ? 0.5f : 0f,
            RocketModel rocket => rocket.Quantity,
            RemainsBoosterModel remains => (float)Math.Ceiling(GoalController.BoosterPowerToRemains(true, remains.Power) * 0.5),
            StealingEnemyModel stealer => stealer.EatenObjectsData.Count,
            MergeObjectModel merge => merge.CanBeMergedOrCollected ? 1f : 0f,
            ShellModel shell => ShellProfit(shell),
            _ => ProfitById.GetValueOrDefault(obj.Id),
        };
    }

    /// <summary>Another bomb, an enemy holding something, a rocket, a remains booster, ice, a goal, a key or an open locked box.</summary>
    public bool IsObjectTargetable(IObjectModel obj, ICollection<FieldObjectId> goals)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(goals);
        if (ReferenceEquals(obj, this) || obj.Id == FieldObjectId.Cell)
        {
            return false;
        }

        if (obj is LockedBoxModel box)
        {
            return box.IsActive;
        }

        return obj.Id is FieldObjectId.BombBooster or FieldObjectId.Simple or FieldObjectId.Rocket
                or FieldObjectId.RemainsBooster or FieldObjectId.Ice
            || goals.Contains(obj.Id) || obj is KeyModel;
    }

    /// <summary>Obstacles that are wall parts, and ice.</summary>
    public static bool IsObjectWallPart(IObjectModel obj) => obj switch
    {
        { Id: FieldObjectId.Ice } => true,
        ObstacleModel obstacle when obj.Id is FieldObjectId.SolidObstacle or FieldObjectId.MovableObstacle => obstacle.IsWallPart(),
        _ => false,
    };

    /// <summary>A random entry worth exactly the profit, those taking no goal off the hero's best path first.</summary>
    public bool TryTakeOptimalExplosion(List<ExplosionInfo> explosions, float profit, out Point result)
    {
        ArgumentNullException.ThrowIfNull(explosions);
        result = Point.Zero;
        List<ExplosionInfo> equal = explosions.Where(e => e.Profit == profit).ToList();
        if (equal.Count == 0)
        {
            return false;
        }

        List<ExplosionInfo> pool = equal.Where(e => e.BestWayGoals == 0).ToList();
        if (pool.Count == 0)
        {
            int fewest = equal.Min(e => e.BestWayGoals);
            pool = equal.Where(e => e.BestWayGoals == fewest).ToList();
        }

        result = pool.Random(Cells.Random.Range).Position;
        return true;
    }

    /// <summary>The exact profit, else the nearest above it, else the nearest below it.</summary>
    private bool TryTake(List<ExplosionInfo> list, float wanted, out Point result)
    {
        if (TryTakeOptimalExplosion(list, wanted, out result))
        {
            return true;
        }

        List<ExplosionInfo> above = list.Where(e => e.Profit > wanted).ToList();
        if (above.Count > 0 && TryTakeOptimalExplosion(above, above.Min(e => e.Profit), out result))
        {
            return true;
        }

        List<ExplosionInfo> below = list.Where(e => e.Profit > 0 && e.Profit < wanted).ToList();
        return below.Count > 0 && TryTakeOptimalExplosion(below, below.Max(e => e.Profit), out result);
    }

    /// <summary>
    /// The block's worth. Each cell's living objects are read and valued once per search into living (the
    /// search changes nothing on the field); the profits are still added one object at a time, in order.
    /// </summary>
    private (ExplosionInfo Info, bool HasWall) Score(Point candidate, FieldObjectId[] goals, List<Point> bestPath, Dictionary<Point, ObjectWorth[]> living)
    {
        var info = new ExplosionInfo { Position = candidate };
        bool hasWall = false;
        foreach (Point q in Block(candidate))
        {
            if (!living.TryGetValue(q, out ObjectWorth[]? objects))
            {
                objects = Cells.GetObjectsInCell(q)
                    .Where(o => o.IsAlive)
                    .Select(o => new ObjectWorth(GetObjectProfit(o, goals, false), goals.Contains(o.Id), IsObjectWallPart(o)))
                    .ToArray();
                living[q] = objects;
            }

            foreach (ObjectWorth o in objects)
            {
                info.Profit += o.Profit;
                if (o.IsGoal && bestPath.Contains(q))
                {
                    info.BestWayGoals++;
                }

                hasWall |= o.IsWallPart;
            }
        }

        return (info, hasWall);
    }

    private static float ShellProfit(ShellModel shell)
    {
        if (!shell.IsOpened)
        {
            return 1f;
        }

        return shell.ShellContent switch
        {
            ShellModel.Content.KeyBlue or ShellModel.Content.KeyGreen or ShellModel.Content.KeyOrange
                or ShellModel.Content.KeyRed or ShellModel.Content.KeyViolet => 3f,
            ShellModel.Content.BonusRocket2 => 2f,
            ShellModel.Content.BonusRocket3 => 3f,
            _ => 1f,
        };
    }

    /// <summary>The landing cells of the bombs now in mid-jump, with their neighbours.</summary>
    private HashSet<Point> CellsOfBombsInFlight()
    {
        var except = new HashSet<Point>();
        foreach (IObjectModel bomb in Cells.GetObjectsById(FieldObjectId.BombBooster))
        {
            if (bomb.IsAlive && bomb is ObjectModel { IsInRelocation: true })
            {
                AddBlock(except, bomb.Position);
            }
        }

        return except;
    }

    private static void AddBlock(ISet<Point> cells, Point centre)
    {
        foreach (Point p in Block(centre))
        {
            cells.Add(p);
        }
    }

    /// <summary>The eight neighbours in their fixed order, then the centre.</summary>
    private static Point[] Block(Point centre)
    {
        Point[] neighbours = centre.Neighbours;
        var block = new Point[neighbours.Length + 1];
        neighbours.CopyTo(block, 0);
        block[^1] = centre;
        return block;
    }

    /// <summary>What one living object adds to a block's worth.</summary>
    private readonly record struct ObjectWorth(float Profit, bool IsGoal, bool IsWallPart);
}
