/*
 * Moves a small enemy during ProcessFieldAction and keeps its collider at its place in a shared
 * cell. LevelStateChanged decides between waiting and Move, which gathers the cells accepted by
 * CanStandOn and lets ObjectRandom choose among them. SetStackPosition is the other way in: it
 * takes the enemy's place among its cell mates and shifts the collider to match. An enemy released
 * by a gameplay flip gets one early move to any fitting cell.
 */
using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A small enemy that walks one cell on every second field turn and shares a cell with up to two
/// others of its kind, each standing at its stack offset from the cell centre.
/// </summary>
public sealed class SmallMovableEnemyModel : ObjectModel, IDisplayingSmallMovableEnemy
{
    private const float Radius = 0.2f;
    /// <summary>
    /// Share of progress for one enemy, so a full stack of three weighs 1.02; a supported move
    /// raises the drop counter by the same amount.
    /// </summary>
    private const float Weight = 0.34f;
    /// <summary>
    /// Has to match the number of rows in StackPositions, or a full stack would have no offsets.
    /// </summary>
    private const int MaxStack = 3;

    /// <summary>The offsets from the cell centre of each member of a stack, by stack size - 1.</summary>
    public static readonly IReadOnlyList<Vector2[]> StackPositions = new[]
    {
        new[] { Vector2.Zero },
        new[] { new Vector2(0, -0.2f), new Vector2(0, 0.2f) },
        new[] { new Vector2(-0.2f, 0), new Vector2(0.1f, -0.173f), new Vector2(0.1f, 0.173f) },
    };

    /// <summary>
    /// Set after the first call of Move, even when that found nowhere to go, so the flip release is
    /// used up once.
    /// </summary>
    private bool _hasMoved;

    public SmallMovableEnemyModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Collider = new CircleCollider(pos.AsVector2, Radius);
        StackSize = 1;
    }

    public event Action? OnStartWaiting;

    public event Action<StackType>? OnUpdateStack;

    public int StackSize { get; private set; }

    public int StackPos { get; private set; }

    public override float ProgressionWeight => Weight;

    public override int StackLimit => MaxStack;

    public override bool IsStacking() => IsAlive;

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => false;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (EnemyDamage.Kills(type))
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    /// <summary>
    /// Bad input falls back to a lone enemy. The size is corrected first because it picks the row
    /// that bounds the order: (2, 1) gives offset (0, 0.2), while (5, 2) becomes size 1, order 0,
    /// the centre.
    /// </summary>
    public override void SetStackPosition(int stackSize, int order, StackType type)
    {
        StackSize = stackSize;
        StackPos = order;
        if (StackSize > StackPositions.Count || StackSize < 1)
        {
            StackSize = 1;
        }

        if (StackPos >= StackPositions[StackSize - 1].Length || StackPos < 0)
        {
            StackPos = 0;
        }

        // Shifts the collider only, Position stays the cell; listeners are told afterwards and so
        // see the final place.
        MoveCollider(Position.AsVector2 + StackPositions[StackSize - 1][StackPos]);
        OnUpdateStack?.Invoke(type);
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state != LevelModel.State.ProcessFieldAction || !IsAlive)
        {
            return;
        }

        // A flip-released enemy ignores the parity of the turn once. Released before turn 3, it
        // moves anywhere on 3, to a neighbour on 4 and waits on 5.
        bool releasedByFlip = CreatingType == CreatingType.ByGameplayFlip && !_hasMoved;
        if (Cells.TurnCounter % 2 != 0 && !releasedByFlip)
        {
            OnStartWaiting?.Invoke();
            return;
        }

        Move(releasedByFlip);
        _hasMoved = true;
    }

    private void Move(bool anywhere)
    {
        Point from = Position;
        // Fences and distance limit only the ordinary walk; CanStandOn applies to both kinds of
        // move.
        List<Point> candidates = (anywhere
                ? Cells.GetAllCells()
                : from.Neighbours.Where(n => Cells.IsExists(n) && !Cells.IsFenceExists(from, n - from)))
            .Where(CanStandOn)
            .ToList();
        // With no empty cell on the field it stays put, even if a stack nearby has room.
        if (candidates.Count == 0 || Cells.GetEmptyCells().Count == 0)
        {
            return;
        }

        RandomResult target = ObjectRandom.GetPointToRelocate(Id, 0, null, candidates);
        if (target.Position == Point.Default)
        {
            return;
        }

        Relocate(target.Position.AsVector2, RelocationType.Move);
        if (target.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(Weight);
        }
    }

    /// <summary>
    /// Accepts an empty cell, or one whose interactable objects are fewer than three and all of
    /// this kind. A road position without a road cell is refused first, whatever stands there.
    /// </summary>
    private bool CanStandOn(Point cell)
    {
        if (Cells.IsRoad(cell) && !Cells.HasRoadCell(cell))
        {
            return false;
        }

        if (Cells.IsCellEmpty(cell))
        {
            return true;
        }

        List<IObjectModel> there = Cells.GetObjectsInCell(cell).Where(o => !o.IsCell() && o.IsInteractable()).ToList();
        return there.All(o => o is SmallMovableEnemyModel) && there.Count < MaxStack;
    }
}
