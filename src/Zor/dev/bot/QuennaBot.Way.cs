/*
 * Predicts one slide of the hero: where it ends, whether that end is uncertain, and what it earns.
 * PredictWayResult repeats PredictStepResult until a stop, a throw or the step bound; each step
 * checks the edge and blockers first, then lets the objects in the cell act in turn. Changes the
 * slide would make go into the caller's BotMemory, so passing the same memory to a later slide
 * lets it see them. The depth says how many slides ahead this one is, and things that change by
 * turn are judged by it. Both methods also write to the shared _report.
 */
using Zor.Level.Settings;
using static System.FormattableString;

namespace Zor.Level.AI;

/// <summary>The simulated slide: cell by cell on the live model, which it never changes.</summary>
public sealed partial class QuennaBot
{
    /// <summary>
    /// The most steps one simulated slide takes: four times the cells of the largest field. Only a
    /// closed loop of fixed arrows comes near it (the real slide ends such a loop by breaking an arrow).
    /// </summary>
    public const int MaxWaySteps = 400;

    /// <summary>
    /// Adds to the memory it is given, so alternatives that must not affect each other need
    /// separate ones.
    /// </summary>
    internal WayResult PredictWayResult(Point position, Point direction, int depth, BotMemory memory)
    {
        // Kept for the report, as both variables are overwritten while sliding.
        Point start = position;
        Point firstDirection = direction;
        var cells = new List<Point>();
        int length = 0;
        float sum = 0;
        bool thrown = false;
        bool bounded = false;
        for (int steps = 1; ; steps++)
        {
            // Records the cell each step leaves from. A slide from A through B that a stopper ends
            // in C lists A and B; if a wall beyond C ends it, C is listed too.
            cells.Add(position);
            StepResult step = PredictStepResult(position, direction, depth, memory);
            direction = step.Direction;
            // A blocked step returns the same position and adds no length; a jump through a portal
            // to another cell counts as one.
            if (step.Position != position)
            {
                length++;
            }

            sum += step.Profit;
            position = step.Position;
            if (step.MoveAction is ActionType.Stop or ActionType.Throw)
            {
                thrown = step.MoveAction == ActionType.Throw;
                break;
            }

            if (steps >= MaxWaySteps)
            {
                // Where a looping slide really ends is not known, as after a throw: no second slide
                // is simulated from it. What it met on the way still counts.
                bounded = true;
                break;
            }
        }

        // A slide that never left its cell gets Blocked, which tells it apart from a real move
        // that earned nothing.
        float profit = length > 0 ? sum : Blocked;
        _report.Append(Invariant($"Position:{start} Direction: {firstDirection} Way length: {length} Profit:{profit}.")).Append('\n')
            .Append(string.Join("->", cells)).Append('\n');
        if (bounded)
        {
            _report.Append($"Way ended at the bound of {MaxWaySteps} steps").Append('\n');
        }

        // The flag covers both endings whose landing cell is unknown.
        return new WayResult(position, thrown || bounded, profit);
    }

    /// <summary>
    /// Simulates entering the next cell. The result starts as a plain move there, and the checks
    /// below override it.
    /// </summary>
    private StepResult PredictStepResult(Point from, Point direction, int depth, BotMemory memory)
    {
        Point position = from + direction;
        var result = new StepResult(ActionType.Nothing, direction, position);

        // A road carries its content one cell along per turn: one turn ahead, what stands at a road
        // cell is what now lies one cell back.
        Point cellPos = position;
        if (depth >= 1 && State.IsRoadCell(position))
        {
            cellPos = State.GetPreviousRoadCell(position);
        }

        // The hero stays in the cell it came from, with no profit and nothing remembered.
        if (!State.IsExists(cellPos) || State.IsFenceExists(from, direction))
        {
            result.Change(ActionType.Stop, from, direction, FieldObjectId.Cell);
            return result;
        }

        IObjectModel? tile = State.GetCell(cellPos);
        // A living tile is one not yet flipped; PredictObjectDismiss needs this to tell whether a
        // mechanism goes with it.
        bool cellIsAlive = tile is { Id: FieldObjectId.Cell, IsAlive: true };
        List<IObjectModel> objects = State.GetObjectsInCell(cellPos).Where(o => o.IsAlive).ToList();
        bool inFire = PredictIsInFire(depth);
        // Blockers are sought among all the objects before any of them acts, so a blocked step
        // leaves the memory unchanged. A shielded hero skips this test.
        if (!inFire && objects.Any(o => PredictBlocker(o, direction, depth, memory)))
        {
            result.Change(ActionType.Stop, from, direction, FieldObjectId.None);
            return result;
        }

        foreach (IObjectModel obj in objects)
        {
            // Comes before the Destroyed test, so a water stream already passed can still throw.
            // Profit from objects earlier in the list is kept.
            if (PredictHeroThrower(obj, depth, memory, out FieldObjectId thrower))
            {
                result.Change(ActionType.Throw, result.Position, result.Direction, thrower);
                return result;
            }

            // Something already taken on this path neither earns again nor stops the hero.
            if (memory.Destroyed.Contains(obj))
            {
                continue;
            }

            if (PredictObjectDismiss(obj, cellIsAlive))
            {
                memory.Destroyed.Add(obj);
            }
            else if (PredictObjectTriggered(obj))
            {
                memory.Triggered.Add(obj);
            }

            if (obj is ArrowModel arrow)
            {
                // The remembered direction wins over the live one, which does not change during
                // the simulation.
                Point turned = memory.RotatedArrows.TryGetValue(obj, out Point rotated) ? rotated : arrow.Direction;
                result.Change(ActionType.Rotate, position, turned, obj.Id);
            }

            // Runs after the arrow and reuses result.Direction, so a turn made in this cell is
            // kept. A shielded hero slides past stoppers, but a portal still takes it.
            if (!inFire && PredictStopper(obj, out FieldObjectId stopper))
            {
                result.Change(ActionType.Stop, result.Position, result.Direction, stopper);
            }

            if (PredictPortal(obj, out Point target))
            {
                result.Change(ActionType.Stop, target, result.Direction, FieldObjectId.Portal);
            }

            // Must precede TryInteractWithObject: once a switch's colour is remembered as pressed,
            // the scoring finds that switch not worth pressing and returns 0.
            float profit = PredictObjectCollectProfit(obj, depth, memory);
            if (profit > 0)
            {
                _report.Append(Invariant($"[{obj.Id} at {obj.Position} profit {profit}] "));
            }

            // Negative profit is summed as well, though the report lists only gains.
            result.Profit += profit;
            TryInteractWithObject(obj, memory);
        }

        if (result.Profit > 0)
        {
            _report.Append('\n');
        }

        return result;
    }

    /// <summary>Whether the hero is shielded (the fire cat) that many slides ahead.</summary>
    private bool PredictIsInFire(int depth) => Hero.PredictInShield(depth);

    private bool PredictBlocker(IObjectModel obj, Point direction, int depth, BotMemory memory)
    {
        // Spikes that are down now let the hero pass at depth 0, block at depth 1 and let it pass
        // again at depth 2.
        bool oddDepth = depth % 2 == 1;
        return obj switch
        {
            ObstacleModel or IceModel or BombThrowableModel => true,

            // It toggles every turn.
            TurnBasedObstacleModel spikes => spikes.IsActive != oddDepth,
            ShieldEnemyModel shielded => shielded.IsBlocker(Hero, direction),
            LockedBoxModel box => !box.IsActive && (box.LinkObject == null || !memory.Destroyed.Contains(box.LinkObject)),
            SwitchObstacleModel gate => depth >= 1 && memory.PressedSwitchColor is SwitchColor pressed
                ? gate.Color != pressed
                : gate.IsActive,
            ShellModel shell => !shell.PredictOpened(depth),
            LockedBigBoxSegmentModel or BigBoxModel or WaterThrowerModel => true,
            _ => false,
        };
    }

    /// <summary>
    /// The thrower may be set even when the result is false, so use it only on true.
    /// </summary>
    private static bool PredictHeroThrower(IObjectModel obj, int depth, BotMemory memory, out FieldObjectId thrower)
    {
        switch (obj)
        {
            case WaterStreamModel stream when obj.Id == FieldObjectId.WaterStream:
                thrower = FieldObjectId.WaterStream;
                // Flips each turn as the spikes do: a stream active now throws at even depths
                // only.
                return stream.IsActive != (depth % 2 == 1);
            case FireSpawnerModel spawner when obj.Id == FieldObjectId.FireSpawner:
                thrower = FieldObjectId.FireSpawner;
                if (memory.Destroyed.Contains(obj))
                {
                    return false;
                }

                // With TurnsLeft at 2, an active spawner throws at depths 0 and 1 but not at 2.
                // One set off on this path throws whatever its count.
                return memory.Triggered.Contains(obj) || (spawner.IsActive && spawner.TurnsLeft - depth > 0);
            default:
                thrower = FieldObjectId.None;
                return false;
        }
    }

    /// <summary>Mechanisms stay where the tile is already flipped; anything else the pass takes.</summary>
    private static bool PredictObjectDismiss(IObjectModel obj, bool cellIsAlive) => obj.Id switch
    {
        FieldObjectId.TurnBasedObstacle or FieldObjectId.Arrow or FieldObjectId.FireSpawner or FieldObjectId.Portal
            or FieldObjectId.Switch or FieldObjectId.SwitchObstacle or FieldObjectId.RotatingArrow => cellIsAlive,
        _ => true,
    };

    /// <summary>
    /// Asked only when the object was not dismissed, so a spawner on a living tile is destroyed and
    /// not set off.
    /// </summary>
    private static bool PredictObjectTriggered(IObjectModel obj) => obj.Id == FieldObjectId.FireSpawner;

    private static bool PredictStopper(IObjectModel obj, out FieldObjectId stopper)
    {
        stopper = obj switch
        {
            RocketModel => FieldObjectId.Rocket,
            BombBoosterModel => FieldObjectId.BombBooster,
            StealingEnemyModel => FieldObjectId.EnemyStealing,
            LockedBoxModel => FieldObjectId.Box,
            _ when obj.Id == FieldObjectId.Switch => FieldObjectId.Switch,

            // The markers stop the hero in their cell in play too; a slide that ran past them would be scored wrongly.
            StopMarkerModel => FieldObjectId.StopMarker,
            BossMarkerModel => FieldObjectId.BossMarker,
            _ => FieldObjectId.None,
        };
        return stopper != FieldObjectId.None;
    }

    private static bool PredictPortal(IObjectModel obj, out Point target)
    {
        if (obj is PortalModel { IsActive: true } portal)
        {
            target = portal.PointByTeleport;
            return true;
        }

        // A placeholder for the out parameter, not a destination.
        target = Point.Zero;
        return false;
    }

    private static void TryInteractWithObject(IObjectModel obj, BotMemory memory)
    {
        // This includes objects dismissed in the current step: a switch on a living tile is taken,
        // not pressed.
        if (memory.Destroyed.Contains(obj))
        {
            return;
        }

        if (obj.Id == FieldObjectId.Switch)
        {
            memory.PressedSwitchColor = (obj as SwitchModel)?.Color;
        }

        if (obj is RotatingArrowModel arrow)
        {
            // Starts from the remembered direction so that turns add up: two passes over one arrow
            // turn it by 180 degrees. The passing hero has already used the old direction; the
            // next pass meets the new one.
            Point current = memory.RotatedArrows.TryGetValue(obj, out Point rotated) ? rotated : arrow.Direction;
            memory.RotatedArrows[obj] = Point.Rotate(current, arrow.IsInverse ? 90 : -90);
        }
    }
}
