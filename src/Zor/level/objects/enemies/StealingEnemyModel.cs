/*
 * Runs a thief through field turns: it jumps onto a target, rests a turn and looks again. Act
 * picks the target and relocates, OnEnter eats it when the two meet, and OnRelocationCompleted
 * forgets it. TakeDamage interrupts this: the eaten objects are thrown back, the enemy is stunned
 * and moves away, and OnFieldTurn then counts it through stun and sleep back to Act. The list of
 * objects thrown this turn is handed in and kept by reference, so all enemies given the same list
 * respect each other's throws.
 */
using System.Numerics;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// An enemy that jumps onto collectables and eats them. Hit, it throws everything back, is stunned,
/// sleeps, and jumps where the hero can't reach next; only the heaven hammer kills it.
/// </summary>
public sealed class StealingEnemyModel : CreatingObjectModel, IDisplayingStealingEnemy
{
    private const float Side = 0.95f;
    /// <summary>
    /// Compared with "more than", so the move to a special place begins at four eaten objects.
    /// </summary>
    private const int MaxEaten = 3;
    private const string LevelKey = "level";

    private static readonly FieldObjectId[] TargetIds =
    {
        FieldObjectId.BombBooster, FieldObjectId.Coin, FieldObjectId.KeyRed, FieldObjectId.KeyGreen, FieldObjectId.KeyOrange,
        FieldObjectId.KeyBlue, FieldObjectId.KeyViolet, FieldObjectId.Rocket, FieldObjectId.RemainsBooster, FieldObjectId.Ball,
        FieldObjectId.MergeObject, FieldObjectId.BigBoxKey,
    };

    private static readonly FieldObjectId[] LockedBoxIds =
    {
        FieldObjectId.LockedBoxBlue, FieldObjectId.LockedBoxGreen, FieldObjectId.LockedBoxOrange, FieldObjectId.LockedBoxRed,
        FieldObjectId.LockedBoxViolet,
    };

    /// <summary>
    /// Clones of the eaten objects' data, oldest first, from which ThrowBack creates them again.
    /// </summary>
    private readonly List<FieldObject> _stolenObjectData = new();

    /// <summary>Objects thrown out this turn by any stealing enemy of the stage; none of them may be a target.</summary>
    private readonly List<IObjectModel> _objectsThrownThisTurn;
    /// <summary>
    /// Set only from the choice in Act until the relocation completes; OnEnter eats nothing else.
    /// </summary>
    private IObjectModel? _currentTarget;
    /// <summary>
    /// Field turns still to sit out before Act may run again.
    /// </summary>
    private int _turnPassCounter;
    private bool _wasAttackedThisTurn;
    /// <summary>
    /// Sum of the weights of what was eaten, so that progress held by the targets moves to this
    /// enemy; back to zero when they are thrown out.
    /// </summary>
    private float _progressionWeight;
    private bool _isStunned;
    private bool _isSleeping;

    public StealingEnemyModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingAction? createAction,
        CollectingAction? collectAction,
        List<IObjectModel> objectsThrownThisTurn)
        : base(data, pos, cells, type, createAction, collectAction)
    {
        Collider = new RectCollider(pos.AsVector2, new Vector2(Side, Side));
        _objectsThrownThisTurn = objectsThrownThisTurn;
    }

    public event Action? LastFieldObjectChanged;

    public event Action<bool>? OnStunStateChanged;

    public event Action<bool>? OnSleepStateChanged;

    public IReadOnlyList<FieldObject> EatenObjectsData => _stolenObjectData;

    public FieldObject? LastFieldObject => _stolenObjectData.Count > 0 ? _stolenObjectData[^1] : null;

    public bool IsStunned
    {
        get => _isStunned;
        private set
        {
            _isStunned = value;
            OnStunStateChanged?.Invoke(value);
        }
    }

    public bool IsSleeping
    {
        get => _isSleeping;
        private set
        {
            _isSleeping = value;
            OnSleepStateChanged?.Invoke(value);
        }
    }

    public override float ProgressionWeight => _progressionWeight;

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => false;

    /// <summary>
    /// Stops the hero unless shielded; other movers pass.
    /// </summary>
    public override bool IsStopper(IObjectModel model, Point direction) =>
        model.IsHero() && model.DamageType != DamageType.HeroShielded;

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.PostProcessFieldAction)
        {
            // Runs after the field actions, even for a dead enemy, so the thrown objects become
            // possible targets again for the next turn.
            _objectsThrownThisTurn.Clear();
        }
        else if (state == LevelModel.State.ProcessFieldAction && IsAlive)
        {
            OnFieldTurn();
        }
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        if (_currentTarget == null || !ReferenceEquals(enteringObject, _currentTarget))
        {
            base.OnEnter(enteringObject);
            return;
        }

        Eat(_currentTarget);
    }

    public override void OnRelocationCompleted(RelocationType type)
    {
        base.OnRelocationCompleted(type);
        _currentTarget = null;
    }

    /// <summary>
    /// Damage of other types is ignored. The throws come before the list is cleared and before
    /// Escape, since they start from the enemy's present cell and need the eaten data.
    /// </summary>
    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type is not (DamageType.Hero or DamageType.HeroShielded or DamageType.Rocket or DamageType.PacifistBombFlipping
            or DamageType.Ball))
        {
            return;
        }

        _progressionWeight = 0;
        foreach (FieldObject eaten in _stolenObjectData)
        {
            ThrowBack(eaten);
        }

        IsStunned = true;
        _stolenObjectData.Clear();
        LastFieldObjectChanged?.Invoke();
        // Makes the next field turn only start the countdown, whatever was left of an earlier
        // rest.
        _wasAttackedThisTurn = true;
        Escape();
    }

    /// <summary>
    /// After a hit, the first field turn sets the counter to 2, the second turns stun into sleep,
    /// the third wakes the enemy and the fourth acts. After a jump the counter is 1 with neither
    /// state set, so just one turn is skipped.
    /// </summary>
    private void OnFieldTurn()
    {
        if (_wasAttackedThisTurn)
        {
            _wasAttackedThisTurn = false;
            _turnPassCounter = 2;
            return;
        }

        if (_turnPassCounter > 0)
        {
            if (IsStunned)
            {
                // Sleep begins before the stun ends, so listeners see no moment in between when
                // the enemy is in neither state.
                IsSleeping = true;
                IsStunned = false;
            }
            else if (IsSleeping)
            {
                IsSleeping = false;
            }

            _turnPassCounter--;
            return;
        }

        Act();
    }

    private void Act()
    {
        // Nothing moves before a relocation below, so the hero's next cells are predicted once for every choice.
        List<Point> heroNext = Cells.GetPossibleCellsByNextHeroTurn();
        // Looks first for targets off the hero's next cells, then, with an empty list to avoid,
        // for any valid one.
        _currentTarget = FindRandomTarget(heroNext) ?? FindRandomTarget(new List<Point>());
        if (_currentTarget != null)
        {
            // The target and the rest are both set before Relocate, as OnEnter needs the target
            // during the move.
            _turnPassCounter = 1;
            Relocate(_currentTarget.Position, RelocationType.DropToField);
            return;
        }

        bool allStolen = IsStolenAllTargets();
        if (allStolen || _stolenObjectData.Count > MaxEaten)
        {
            // The eaten count goes into the choice of place, and the alternative random type is
            // asked for only when nothing is left to steal. The rest turn is taken even if no
            // place is found.
            RandomResult place = ObjectRandom.GetPointToRelocate(Id, _stolenObjectData.Count, allStolen ? RandomType.Alternative : null);
            _turnPassCounter = 1;
            if (place.Position == Point.Default)
            {
                return;
            }

            Relocate(place.Position, RelocationType.DropToField);
            if (place.IsSupporting)
            {
                Cells.Random.IncreaseDropSupportCounter(1f);
            }

            return;
        }

        // Reached with no target and no reason for a special place. No rest is set here, so the
        // enemy acts again on the next field turn.
        List<Point> free = Cells.GetEmptyCells().Except(heroNext).ToList();
        List<Point> candidates = free.Count > 0 ? free : heroNext;
        if (candidates.Count > 0)
        {
            Relocate(candidates.Random(Cells.Random.Range), RelocationType.DropToField);
        }
    }

    /// <summary>A random target standing off the given cells.</summary>
    private IObjectModel? FindRandomTarget(List<Point> heroNext)
    {
        List<IObjectModel> targets = Cells.GetAllObjects()
            .Where(o => IsValidTarget(o) && !_objectsThrownThisTurn.Contains(o) && !heroNext.Contains(o.Position))
            .ToList();
        return targets.Count == 0 ? null : targets.Random(Cells.Random.Range);
    }

    /// <summary>
    /// A target sharing its cell with any stealing enemy, this one included, is left out.
    /// </summary>
    private bool IsValidTarget(IObjectModel o) =>
        o.IsAlive && TargetIds.Contains(o.Id)
        && !Cells.GetObjectsInCell(o.Position).Any(other => other is StealingEnemyModel);

    /// <summary>
    /// True once something was eaten, at most one goal object remains and no locked box is still
    /// active.
    /// </summary>
    private bool IsStolenAllTargets() =>
        Cells.GetGoalObjects().Count <= 1
        && _stolenObjectData.Count > 0
        && !Cells.ObjectsByIds(LockedBoxIds).OfType<IActiveObject>().Any(box => box.IsActive);

    private void Eat(IObjectModel target)
    {
        _progressionWeight += target.ProgressionWeight;
        if (target is ObjectModel model)
        {
            model.Die(CauseOfDeath.Disappeared);
        }

        // A merge object's level may differ from its starting data, so the entry is replaced by
        // the present one: level 3 is stored as "level_3" and comes back as such.
        FieldObject clone = ((ObjectModel)target).Data.Clone();
        if (target is IMergingObject merge)
        {
            clone.ParamsList.RemoveAll(pair => pair.Key == LevelKey);
            clone.ParamsList.Add(new FieldObject.Pair(LevelKey, $"level_{merge.Level}"));
        }

        _stolenObjectData.Add(clone);
        LastFieldObjectChanged?.Invoke();
    }

    /// <summary>
    /// Without a free place, a merge object first tries to join an existent one; if that fails, or
    /// for other kinds, the object is collected from here.
    /// </summary>
    private void ThrowBack(FieldObject eaten)
    {
        RandomResult place = ObjectRandom.GetPointToRelocate(eaten.Id, 0);
        if (place.Position == Point.Default)
        {
            if (eaten.Id != FieldObjectId.MergeObject || !TryToMergeObjectWithExistent(eaten))
            {
                CollectObject(eaten.Id, WorldPosition);
            }

            return;
        }

        ObjectModel? thrown = CreateObject(eaten, Position, false);
        if (thrown == null)
        {
            return;
        }

        thrown.Relocate(place.Position, RelocationType.DropToField);
        // Keeps stealing enemies from picking it up again within the same turn.
        _objectsThrownThisTurn.Add(thrown);
        if (place.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(thrown.ProgressionWeight);
        }
    }

    /// <summary>
    /// Prefers empty cells the hero can't reach next, then empty ones he can; with none empty the
    /// enemy stays.
    /// </summary>
    private void Escape()
    {
        List<Point> empty = Cells.GetEmptyCells();
        List<Point> heroNext = Cells.GetPossibleCellsByNextHeroTurn();
        List<Point> candidates = empty.Except(heroNext).ToList();
        if (candidates.Count == 0)
        {
            candidates = empty.Intersect(heroNext).ToList();
        }

        if (candidates.Count > 0)
        {
            Relocate(candidates.Random(Cells.Random.Range), RelocationType.DropToField);
        }
    }
}
