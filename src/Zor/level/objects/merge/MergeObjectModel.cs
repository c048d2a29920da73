/*
 * Turns hits into merges, collection or a hop to another cell. TakeDamage filters the hit, then
 * either collects the object at its goal level or picks a partner, pairs with it and starts a
 * relocation to its cell. The merge itself waits for OnRelocationCompleted, where the partner dies
 * and the object that flew gains a level. Between those two calls both objects hold each other as
 * target and are closed to hits and to other pairings.
 */
using System.Numerics;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A collectable with a level. A hit sends it flying onto a free merge object of its level, and the
/// two become one of the next level; without a partner it hops aside. At the stage's goal level the
/// next hit collects it.
/// </summary>
public sealed class MergeObjectModel : ObjectModel, IDisplayingMergeObject, IMergingObject
{
    private readonly int _maxLevel;
    private readonly Action<int, Vector3>? _onMergeObjDied;
    /// <summary>
    /// False exactly while _mergeTarget is set; OnMergeStarted and OnMergeComplete change the two
    /// together.
    /// </summary>
    private bool _isMergeable = true;
    private MergeObjectModel? _mergeTarget;

    public MergeObjectModel(FieldObject data, Point pos, int maxLevel, ICells cells, CreatingType type, Action<int, Vector3>? onMergeObjDied)
        : base(data, pos, cells, type)
    {
        _maxLevel = maxLevel;
        _onMergeObjDied = onMergeObjDied;
        Level = CreatingObjectModel.ReadMergeLevel(data);
    }

    public event Action<int> LevelChanged = _ => { };

    public int Level { get; private set; }

    public bool CanBeMergedOrCollected => Level == _maxLevel || (HasPair && _mergeTarget == null);

    public bool IsMerging => _mergeTarget != null;

    /// <summary>
    /// With _maxLevel at -1 this holds at every level, whereas TakeDamage compares for equality.
    /// </summary>
    public bool IsMaxLevel => _maxLevel == -1 || Level >= _maxLevel;

    public bool HasPair => FindTargetsForMerge().Count > 0;

    public override bool IsStopper(IObjectModel model, Point direction) => false;

    /// <summary>Partners out of the hero's reach and alone in their cell first; those on its path only when none is.</summary>
    public List<IObjectModel> FindTargetsForMerge()
    {
        List<MergeObjectModel> candidates = Cells.GetObjectsById(FieldObjectId.MergeObject)
            .OfType<MergeObjectModel>()
            .Where(m => !ReferenceEquals(m, this) && m.Level == Level && m._isMergeable)
            .ToList();
        List<Point> heroPath = Cells.GetCellsOnHeroPath();
        List<MergeObjectModel> onPath = candidates.Where(m => heroPath.Contains(m.Position)).ToList();
        // The count includes the candidate itself, so 1 means alone. A candidate off the path that
        // shares its cell is in neither list, so the result can be empty although an equal level
        // exists.
        List<IObjectModel> chosen = candidates
            .Except(onPath)
            .Where(m => Cells.GetObjectsInCellById(m.Position, FieldObjectId.MergeObject).Count(o => o.IsAlive) <= 1)
            .Cast<IObjectModel>()
            .ToList();
        return chosen.Count > 0 ? chosen : onPath.Cast<IObjectModel>().ToList();
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (!_isMergeable || type is not (DamageType.Hero or DamageType.HeroShielded or DamageType.Rocket
            or DamageType.PacifistBombFlipping or DamageType.Ball))
        {
            return;
        }

        if (Level == _maxLevel)
        {
            // Reported before Die, while the object is still alive.
            _onMergeObjDied?.Invoke(Level, WorldPosition);
            Die(CauseOfDeath.Destroyed);
            return;
        }

        List<IObjectModel> partners = FindTargetsForMerge();
        if (partners.Count == 0)
        {
            HopAside();
            return;
        }

        var partner = (MergeObjectModel)partners.Random(Cells.Random.Range);
        // Pairing comes before the flight, because the landing merges only if it finds a target.
        Pair(partner);
        Relocate(partner.Position, RelocationType.DropToField);
    }

    /// <summary>
    /// Skips the checks of TakeDamage: the caller must pass a free MergeObjectModel of the same
    /// level, as another type fails the cast and another level doesn't merge on landing.
    /// </summary>
    public void MergeWith(IMergingObject other)
    {
        var partner = (MergeObjectModel)other;
        Pair(partner);
        Relocate(partner.Position, RelocationType.DropToField);
    }

    public void OnMergeStarted(MergeObjectModel other)
    {
        _isMergeable = false;
        _mergeTarget = other;
    }

    /// <summary>
    /// The target is cleared before any hop, so the hop's own landing isn't taken for a merge.
    /// </summary>
    public void OnMergeComplete(bool die)
    {
        _isMergeable = true;
        _mergeTarget = null;
        if (die)
        {
            Die(CauseOfDeath.Disappeared);
        }
        else if (Cells.GetHero().Position == Position)
        {
            HopAside();
        }
    }

    public override void OnRelocationCompleted(RelocationType type)
    {
        base.OnRelocationCompleted(type);
        MergeObjectModel? partner = _mergeTarget;
        // A landing after a plain hop has no target and ends here.
        if (partner == null || partner.Level != Level)
        {
            return;
        }

        partner.OnMergeComplete(true);
        OnMergeComplete(false);
        int before = Level;
        Level++;
        // Raised after the increment: going from 2 to 3, listeners receive 2 and read 3 from
        // Level.
        LevelChanged(before);
    }

    private void Pair(MergeObjectModel partner)
    {
        OnMergeStarted(partner);
        partner.OnMergeStarted(this);
    }

    /// <summary>Moves to an empty cell; with none free it stays, so it doesn't meet what stands here again.</summary>
    private void HopAside()
    {
        Point aside = ObjectRandom.GetEmptyNeighbourIfPossible(Position);
        if (aside != Position && aside != Point.Default)
        {
            Relocate(aside, RelocationType.DropToField);
        }
    }
}
