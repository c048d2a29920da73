using System.Collections;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The in-level boosters: which cells each may be used on, the plain rocket from the hero, the triple
/// rocket fired one after another, and the megabomb that places bombs and chains them with the ones
/// lying on the field. Gifts and portal boosters raise their events.
/// </summary>
public sealed partial class LevelModel
{
    private const int MegaBombCells = 3;
    private const float MegaBombPlaceDelay = 0.3f;
    private const float MegaBombThrowDelay = 0.1f;
    private const int MegaBombTargetProfit = int.MaxValue;
    private const int TripleRocketShots = 3;
    private const float RocketFlightCheckDelay = 0.1f;

    /// <summary>Objects that keep a booster off their cell while they live.</summary>
    private static readonly FieldObjectId[] BoosterBlockingIds =
    {
        FieldObjectId.BigBox, FieldObjectId.BigBoxSegment, FieldObjectId.TurnBasedObstacle, FieldObjectId.SwitchObstacle, FieldObjectId.Switch,
    };

    private readonly List<BombBoosterModel> _boosterBombs = new();
    private readonly BoosterRoutines _boosterRoutines = new();

    /// <summary>Booster routines still running; none once the level has stopped.</summary>
    public int RunningBoosterRoutines => _boosterRoutines.Count;

    /// <summary>The bombs of the last megabomb chain, in chain order.</summary>
    public IReadOnlyList<BombBoosterModel> BoosterBombs => _boosterBombs;

    public void GiftBooster(BoosterType type) => OnBoosterGiftCollected?.Invoke(type);

    public void PortalBoosterCollected() => OnPortalBoosterCollected?.Invoke();

    /// <summary>The field cells but the hero's and those of closed locked boxes, big boxes, spikes, gates and switches; road cells always.</summary>
    public HashSet<Point> GetBoosterCells(BoosterType type)
    {
        if (type is not (BoosterType.Rocket or BoosterType.TripleRocket or BoosterType.MegaBomb))
        {
            return new HashSet<Point>();
        }

        Point hero = HeroPosition;
        var cells = _cells.Where(cell => cell != hero && !GetObjectsInCell(cell).Any(BlocksBooster)).ToHashSet();
        cells.UnionWith(_roadCellModels.Select(road => road.Position));
        return cells;
    }

    public void ApplyBooster(BoosterType type, Point position, Action? onComplete)
    {
        switch (type)
        {
            case BoosterType.MegaBomb:
                _boosterRoutines.Start(MegaBombRoutine(onComplete));
                break;
            case BoosterType.TripleRocket:
                _boosterRoutines.Start(TripleRocketRoutine(position, onComplete));
                break;
            case BoosterType.Rocket:
                CreateRocket(HeroPosition)?.ShootToPoint(position);
                break;
        }

        CheckForBoosterReminder();
        CheckForGoalsReminder();
    }

    public void OnBoosterSelectionStarted(BoosterType type)
    {
    }

    /// <summary>Applied: this turn's targets are forgotten. Cancelled: what is left of the last chain disappears.</summary>
    public void OnBoosterSelectionFinished(bool isApplied)
    {
        if (isApplied)
        {
            _targetObjects.Clear();
            return;
        }

        foreach (BombBoosterModel bomb in _boosterBombs.Where(b => b.IsAlive))
        {
            bomb.Die(CauseOfDeath.Disappeared);
        }
    }

    /// <summary>A plain rocket on the field, made and registered there; none when the factory makes none.</summary>
    public RocketModel? CreateRocket(Point pos) =>
        CreateObject(new FieldObject { Id = FieldObjectId.Rocket }, pos, false, CreatingType.Simple) as RocketModel;

    /// <summary>The field cells where no interactable object is the hero or blocks it.</summary>
    public HashSet<Point> GetCellsForTeleportation() =>
        _cells.Where(cell => !GetObjectsInCell(cell).Any(o => o.IsInteractable() && !o.IsCell() && o.IsInCell(cell)
            && (o.IsHero() || o.IsBlocker(Hero, Point.Zero)))).ToHashSet();

    /// <summary>Steps the booster routines; they end with the level.</summary>
    private void StepBoosterRoutines(float dt)
    {
        if (_state == State.Finished)
        {
            _boosterRoutines.StopAll();
            return;
        }

        _boosterRoutines.Step(dt);
    }

    private static bool BlocksBooster(IObjectModel obj) =>
        obj.IsAlive && ((obj.Id.IsLockedBox() && obj is IActiveObject { IsActive: false }) || BoosterBlockingIds.Contains(obj.Id));

    private BombBoosterModel? CreateBomb(Point pos, params (string Key, string Value)[] pairs)
    {
        var definition = new FieldObject { Id = FieldObjectId.BombBooster };
        foreach ((string key, string value) in pairs)
        {
            definition.ParamsList.Add(new FieldObject.Pair(key, value));
        }

        return CreateObject(definition, pos, false, CreatingType.ByFieldObject) as BombBoosterModel;
    }

    private IEnumerator MegaBombRoutine(Action? onComplete)
    {
        Suspended = true;
        List<BombBoosterModel> fieldBombs = _objects.OfType<BombBoosterModel>().Where(b => b.IsAlive).ToList();
        _boosterBombs.Clear();
        foreach (Point cell in ChooseMegaBombCells(fieldBombs))
        {
            if (CreateBomb(cell, (BombBoosterModel.SpawnFxKey, "collect")) is BombBoosterModel placed)
            {
                _boosterBombs.Add(placed);
            }

            yield return MegaBombPlaceDelay;
        }

        _boosterBombs.AddRange(fieldBombs);
        List<BombBoosterModel> chain = _boosterBombs.OrderByRandom(_randomFunc).ToList();
        _boosterBombs.Clear();
        _boosterBombs.AddRange(chain);
        for (int i = 0; i < chain.Count; i++)
        {
            if (i + 1 < chain.Count)
            {
                chain[i].SetTargetPosition(chain[i + 1].Position);
            }

            chain[i].SetTargetProfit(MegaBombTargetProfit);
        }

        yield return MegaBombThrowDelay;
        Hero.ThrowBomb(ThrowMegaBomb);
        onComplete?.Invoke();
        Suspended = false;
    }

    /// <summary>Up to three empty cells away from the lying bombs, the hero and each other, found by a probe bomb.</summary>
    private List<Point> ChooseMegaBombCells(List<BombBoosterModel> fieldBombs)
    {
        var chosen = new List<Point>();
        if (CreateBomb(HeroPosition) is not BombBoosterModel probe)
        {
            return chosen;
        }

        var excluded = new HashSet<Point>();
        foreach (BombBoosterModel bomb in fieldBombs)
        {
            AddWithNeighbours(excluded, bomb.Position);
        }

        AddWithNeighbours(excluded, HeroPosition);
        probe.SetTargetProfit(MegaBombTargetProfit);
        probe.Die(CauseOfDeath.Disappeared);
        for (int pass = 0; pass < MegaBombCells; pass++)
        {
            Point cell = probe.FindTargetCell(excluded, false);
            if (cell == probe.Position)
            {
                cell = probe.FindTargetCell(chosen.ToHashSet(), false);
            }

            if (cell != probe.Position)
            {
                chosen.Add(cell);
                AddWithNeighbours(excluded, cell);
            }
        }

        return chosen;
    }

    /// <summary>The hero's bomb drops onto the first bomb of the chain, or where it would jump itself, and goes off there.</summary>
    private void ThrowMegaBomb()
    {
        if (CreateBomb(HeroPosition) is not BombBoosterModel thrown)
        {
            return;
        }

        Point target = _boosterBombs.Count > 0 ? _boosterBombs[0].Position : thrown.FindTargetCell(new HashSet<Point>(), true);
        thrown.OnRelocationComplete += () => thrown.Die(CauseOfDeath.Destroyed);
        thrown.Relocate(target, RelocationType.DropToField);
    }

    private IEnumerator TripleRocketRoutine(Point position, Action? onComplete)
    {
        List<IObjectModel> fieldRockets = ObjectsById(FieldObjectId.Rocket);
        RocketModel? first = CreateRocket(HeroPosition);
        if (first == null)
        {
            onComplete?.Invoke();
            yield break;
        }

        List<IObjectModel> targets = RocketTargets(first, TripleRocketShots);
        if (targets.Count < TripleRocketShots)
        {
            targets.AddRange(fieldRockets.Take(Math.Min(TripleRocketShots - targets.Count, fieldRockets.Count)));
        }

        int shots = 0;
        if (first.HasTargetOnPoint(position))
        {
            targets.RemoveAll(t => t.Position == position);
            first.ShootToPoint(position);
            shots = 1;
        }

        RocketModel current = first;
        while (true)
        {
            bool fired = false;
            while (targets.Count > 0 && shots < TripleRocketShots)
            {
                Point cell = targets[0].Position;
                if (targets[0].Id != FieldObjectId.Rocket && GetObjectsInCell(cell).Any(o => o.Id == FieldObjectId.Rocket && o.IsAlive))
                {
                    targets.RemoveAll(t => t.Position == cell);
                    continue;
                }

                RocketModel? rocket = CreateRocket(HeroPosition);
                if (rocket != null)
                {
                    current = rocket;
                    rocket.ShootToPoint(cell);
                }

                targets.RemoveAll(t => t.Position == cell);
                shots++;
                fired = true;
            }

            while (current.IsInRelocation)
            {
                yield return RocketFlightCheckDelay;
            }

            targets = first.FindTargets(TripleRocketShots - shots);
            if (!fired)
            {
                if (first.IsAlive)
                {
                    first.Die(CauseOfDeath.Disappeared);
                }

                onComplete?.Invoke();
                yield break;
            }
        }
    }

    /// <summary>The rocket's ladder targets without the tiles that hide nothing of interest.</summary>
    private static List<IObjectModel> RocketTargets(RocketModel rocket, int number) =>
        rocket.FindTargets(number).Where(t => !(t.Id == FieldObjectId.Cell && t is ObjectModel { IsInterest: false })).ToList();

    private static void AddWithNeighbours(ISet<Point> cells, Point centre)
    {
        cells.Add(centre);
        foreach (Point n in centre.Neighbours)
        {
            cells.Add(n);
        }
    }
}
