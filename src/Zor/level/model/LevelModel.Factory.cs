/*
 * Turns level definitions into live models and feeds the goal counters when something is created
 * or collected. CreateObject is the main path: CreateObjectModel picks the model by id, then
 * AddObject registers it. SpawnObject and CreateObjects go through it and afterwards lay out the
 * cell's stack again. Models receive CreateObject, SpawnObject and CollectObject as callbacks, so
 * a call here can lead to another before it has returned. The spare lists are therefore taken out
 * of their fields while in use. A flipped tile first swaps random placeholders for pool objects,
 * then creates what it releases.
 */
using System.Numerics;
using Engine;
using Zor.Extensions;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>The object factory: models by id, stacks, random groups, links, and what a flipped tile releases.</summary>
public sealed partial class LevelModel
{
    /// <summary>Ids that make no object and are skipped without a word.</summary>
    private static readonly FieldObjectId[] SilentIds = { FieldObjectId.BossMark, FieldObjectId.Random };

    /// <summary>The kinds whose models exist; a level naming another kind with a model is refused when read.</summary>
    public static IReadOnlyCollection<FieldObjectId> BuiltKinds { get; } = new[]
    {
        FieldObjectId.Hero, FieldObjectId.SolidObstacle, FieldObjectId.TurnBasedObstacle, FieldObjectId.Arrow,
        FieldObjectId.StopMarker, FieldObjectId.MovableObstacle, FieldObjectId.Portal, FieldObjectId.RotatingArrow,
        FieldObjectId.Box, FieldObjectId.LockedBoxRed, FieldObjectId.LockedBoxGreen, FieldObjectId.LockedBoxBlue,
        FieldObjectId.LockedBoxOrange, FieldObjectId.LockedBoxViolet, FieldObjectId.KeyRed, FieldObjectId.KeyGreen,
        FieldObjectId.KeyBlue, FieldObjectId.KeyOrange, FieldObjectId.KeyViolet, FieldObjectId.BombThrowable,
        FieldObjectId.MegaBombBooster, FieldObjectId.MergeObject, FieldObjectId.Coin, FieldObjectId.CollectSpawnerBottle,
        FieldObjectId.Gift, FieldObjectId.Grass, FieldObjectId.CollectSpawner, FieldObjectId.RoadCell,
        FieldObjectId.RacingGoal, FieldObjectId.RacingGoalChip, FieldObjectId.Simple, FieldObjectId.Aoe,
        FieldObjectId.StateChanging, FieldObjectId.JumpMovable, FieldObjectId.StaticWithShield,
        FieldObjectId.SmallMovable, FieldObjectId.BigMovable, FieldObjectId.EnemyStealing,
        FieldObjectId.RemainsBooster, FieldObjectId.PortalBooster, FieldObjectId.ShieldBooster,
        FieldObjectId.Rocket, FieldObjectId.Ball,
        FieldObjectId.FireSpawner, FieldObjectId.WaterThrower, FieldObjectId.WaterStream, FieldObjectId.Switch,
        FieldObjectId.SwitchObstacle, FieldObjectId.Snow, FieldObjectId.Ice, FieldObjectId.TurnBasedGoal,
        FieldObjectId.BossBomber, FieldObjectId.BossFire, FieldObjectId.ShootToBossBomber,
        FieldObjectId.ShootToBossFire, FieldObjectId.BossMarker,
        FieldObjectId.BombBooster, FieldObjectId.Shell, FieldObjectId.BigBox, FieldObjectId.BigBoxSegment, FieldObjectId.BigBoxKey,
    };

    /// <summary>The kinds that have a model in the full game, built yet or not.</summary>
    public static IReadOnlyCollection<FieldObjectId> KindsWithModel { get; } = new[]
    {
        FieldObjectId.Hero, FieldObjectId.SolidObstacle, FieldObjectId.BombBooster, FieldObjectId.TurnBasedObstacle,
        FieldObjectId.Arrow, FieldObjectId.WaterStream, FieldObjectId.WaterThrower, FieldObjectId.FireSpawner,
        FieldObjectId.Box, FieldObjectId.Simple, FieldObjectId.Aoe, FieldObjectId.JumpMovable,
        FieldObjectId.StaticWithShield, FieldObjectId.BossBomber, FieldObjectId.BossFire, FieldObjectId.Coin,
        FieldObjectId.Grass, FieldObjectId.KeyRed, FieldObjectId.KeyGreen, FieldObjectId.KeyBlue,
        FieldObjectId.KeyOrange, FieldObjectId.KeyViolet, FieldObjectId.ShootToBossBomber,
        FieldObjectId.ShootToBossFire, FieldObjectId.BossMarker, FieldObjectId.StopMarker, FieldObjectId.Rocket,
        FieldObjectId.Gift, FieldObjectId.LockedBoxRed, FieldObjectId.LockedBoxGreen, FieldObjectId.LockedBoxBlue,
        FieldObjectId.LockedBoxOrange, FieldObjectId.LockedBoxViolet, FieldObjectId.BombThrowable,
        FieldObjectId.RemainsBooster, FieldObjectId.PortalBooster, FieldObjectId.MegaBombBooster,
        FieldObjectId.ShieldBooster, FieldObjectId.StateChanging, FieldObjectId.MovableObstacle,
        FieldObjectId.Portal, FieldObjectId.SmallMovable, FieldObjectId.BigMovable, FieldObjectId.Ice,
        FieldObjectId.Ball, FieldObjectId.EnemyStealing, FieldObjectId.MergeObject, FieldObjectId.BigBox,
        FieldObjectId.BigBoxSegment, FieldObjectId.BigBoxKey, FieldObjectId.Shell, FieldObjectId.CollectSpawner,
        FieldObjectId.CollectSpawnerBottle, FieldObjectId.RoadCell, FieldObjectId.Switch,
        FieldObjectId.SwitchObstacle, FieldObjectId.TurnBasedGoal, FieldObjectId.RacingGoal,
        FieldObjectId.RacingGoalChip, FieldObjectId.Snow, FieldObjectId.RotatingArrow,
    };

    /// <summary>A kind that will have a model but has none yet: the game can't play it.</summary>
    public static bool IsUnbuiltKind(FieldObjectId id) => KindsWithModel.Contains(id) && !BuiltKinds.Contains(id);

    /// <summary>Makes the model of a definition without registering it; none for ids that make no object.</summary>
    public ObjectModel? CreateObjectModel(FieldObject fieldObj, Point pos, CreatingType type)
    {
        // Not registering does not mean leaving no trace: a hero replaces _hero, a road cell joins
        // _roadCellModels and a water thrower joins _waterThrowers, even if the caller then drops
        // the model.
        switch (fieldObj.Id)
        {
            case FieldObjectId.Hero:
                return CreateHero(fieldObj, pos);
            case FieldObjectId.SolidObstacle:
                return new ObstacleModel(fieldObj, pos, this, type);
            case FieldObjectId.TurnBasedObstacle:
                return new TurnBasedObstacleModel(fieldObj, pos, this, type);
            case FieldObjectId.Arrow:
                return new ArrowModel(fieldObj, pos, this, type);
            case FieldObjectId.StopMarker:
                return new StopMarkerModel(fieldObj, pos, this, type);
            case FieldObjectId.MovableObstacle:
                return new MovableObstacleModel(fieldObj, pos, this, type);
            case FieldObjectId.Portal:
                return new PortalModel(fieldObj, pos, this, type);
            case FieldObjectId.RotatingArrow:
                return new RotatingArrowModel(fieldObj, pos, this, type);
            case FieldObjectId.Rocket:
                return new RocketModel(fieldObj, pos, this, type);
            case FieldObjectId.Ball:
                return new BallModel(fieldObj, pos, this, type);
        }

        // Each step runs only if the one before returned null, so null must mean "not mine" or
        // "could not be made". A road cell with no road under it also ends in CreateNothing, and
        // so logs a second warning after the one from CreateOnRoad.
        return CreateContainerOrCollectable(fieldObj, pos, type)
            ?? CreateEnemyOrBooster(fieldObj, pos, type)
            ?? CreateOnRoad(fieldObj, pos, type)
            ?? CreateHazard(fieldObj, pos, type)
            ?? CreateBossObject(fieldObj, pos, type)
            ?? CreateBoxOrShell(fieldObj, pos, type)
            ?? CreateNothing(fieldObj);
    }

    /// <summary>Containers, keys, bombs, merge objects and the simple collectables.</summary>
    private ObjectModel? CreateContainerOrCollectable(FieldObject fieldObj, Point pos, CreatingType type)
    {
        FieldObjectId id = fieldObj.Id;
        // Locked boxes and keys are tested by group, ahead of the switch, so one branch serves all
        // the colours.
        if (id.IsLockedBox())
        {
            return new LockedBoxModel(fieldObj, pos, this, type, CreateObject, SpawnObject, CollectObject, CollectObject);
        }

        // This relies on the order of the enum: the key ids must stay together between KeyRed and
        // KeyViolet. An id inserted between them would be built as a key here and treated as one
        // by OpenBoxWithUnseenKey.
        if (id >= FieldObjectId.KeyRed && id <= FieldObjectId.KeyViolet)
        {
            return new KeyModel(fieldObj, pos, this, type);
        }

        return id switch
        {
            FieldObjectId.Box => new BoxModel(fieldObj, pos, this, type, SpawnObject, CollectObject),
            FieldObjectId.BombThrowable => new BombThrowableModel(fieldObj, pos, this, type),
            FieldObjectId.MegaBombBooster => new MegaBombModel(fieldObj, pos, this, type),
            FieldObjectId.MergeObject => new MergeObjectModel(fieldObj, pos, MergeMaxLevel(), this, type, _goals.MergeObjectDied),
            FieldObjectId.Coin or FieldObjectId.CollectSpawnerBottle => new CoinModel(fieldObj, pos, this, type),
            FieldObjectId.Gift => new GiftModel(fieldObj, pos, this, type),
            FieldObjectId.Grass => new GrassModel(fieldObj, pos, this, type),
            FieldObjectId.CollectSpawner => new CollectSpawnerModel(fieldObj, pos, this, type, SpawnObject, CollectObject),
            _ => null,
        };
    }

    /// <summary>The level at which a merge object is collected: the stage's merge goal, else none.</summary>
    private int MergeMaxLevel()
    {
        // Level 3 is looked for first, so a stage with both merge goals gets 3. With only the
        // level 2 goal the result is 2, and with neither it is -1.
        if (_goalSettings.Any(goal => goal.type == GoalType.MergeObjectLevel3))
        {
            return 3;
        }

        return _goalSettings.Any(goal => goal.type == GoalType.MergeObjectLevel2) ? 2 : -1;
    }

    /// <summary>
    /// Ends the chain for an id no step made a model for. Silent ids give null, an id listed in
    /// KindsWithModel but not in BuiltKinds throws, and everything else is logged and skipped.
    /// Callers must therefore be ready for null.
    /// </summary>
    private static ObjectModel? CreateNothing(FieldObject fieldObj)
    {
        if (SilentIds.Contains(fieldObj.Id))
        {
            return null;
        }

        if (IsUnbuiltKind(fieldObj.Id))
        {
            throw new NotSupportedException($"Level object {fieldObj.Id} ({(int)fieldObj.Id}) has no model yet");
        }

        Log.Warning(string.Format("Skip spawn object {0}", fieldObj.Id));
        return null;
    }

    /// <summary>Creates and registers an object; the objects' creating callback.</summary>
    public ObjectModel? CreateObject(FieldObject fieldObj, Point pos, bool instant, CreatingType type)
    {
        // Set from the definition's id, before a model is made.
        if (fieldObj.Id == FieldObjectId.Gift)
        {
            HasGift = true;
        }

        ObjectModel? model = CreateObjectModel(fieldObj, pos, type);
        // The boss is recorded before registration, so code that AddObject runs can already read
        // Boss and IsBossFight. A later boss replaces the earlier one.
        if (model is IBoss boss)
        {
            IsBossFight = true;
            Boss = boss;
        }

        // The model may be null here, when the id makes no object, so AddObject has to accept
        // null.
        AddObject(model, instant);
        if (model != null && fieldObj.Id == FieldObjectId.Grass)
        {
            // Grass counts as soon as it grows; the object itself lives on.
            OnObjectDied?.Invoke(model);
            // The last argument is false here and true for objects counted by CollectObject. The
            // goals hear of the death before TellObjectDied passes it on.
            _goals.ObjectDied(FieldObjectId.Grass, model.WorldPosition, false);
            TellObjectDied(FieldObjectId.Grass);
        }

        return model;
    }

    /// <summary>Creates the definition stored under a link id; the objects' create-by-id callback.</summary>
    public ObjectModel? SpawnObject(int id, Point position)
    {
        // A missing link and a link stored with no definition are logged apart, and both give null
        // without creating anything.
        if (!_spawnObjects.Contains(id))
        {
            Log.Error(string.Format("Spawn objects list doesn't contain element with key {0}", id));
            return null;
        }

        FieldObject? definition = _spawnObjects[id];
        if (definition == null)
        {
            Log.Error(string.Format("Spawn objects by id {0} is null", id));
            return null;
        }

        ObjectModel? model = CreateObject(definition, position, false, CreatingType.ByFieldObject);
        // This runs after CreateObject so that the newcomer can be given its place, and the
        // objects already in the cell get a new count and index.
        UpdateStackPositionsIn(position, StackType.BySpawn);
        return model;
    }

    /// <summary>
    /// Creates the whole batch first and lays out the stack once at the end. The list must not
    /// change during the loop, since creating an object can run other code and a changed List makes
    /// foreach throw.
    /// </summary>
    public void CreateObjects(List<FieldObject> objects, Point pos, bool instant, CreatingType type)
    {
        foreach (FieldObject definition in objects)
        {
            CreateObject(definition, pos, instant, type);
        }

        UpdateStackPositionsIn(pos, StackType.BySpawn);
    }

    /// <summary><see cref="UpdateStackPositions"/> for the objects in the cell, read into a list kept for the next call.</summary>
    private void UpdateStackPositionsIn(Point cell, StackType type)
    {
        List<IObjectModel> there = _spareInCell ?? new List<IObjectModel>();
        // Emptying the field marks the list as taken. If SetStackPosition leads back here, the
        // inner call finds null and makes its own list instead of overwriting the one being read.
        _spareInCell = null;
        try
        {
            AddObjectsInCell(cell, there);
            UpdateStackPositions(there, type);
        }
        finally
        {
            // Clearing before handing back keeps the next call from starting with old objects, and
            // the finally block does so even when a model throws.
            there.Clear();
            _spareInCell = there;
        }
    }

    public void UpdateStackPositions(List<IObjectModel> objects, StackType type)
    {
        // The stack is taken before any object hears its place; the list is kept for the next call,
        // and a call made meanwhile takes a new one.
        List<IObjectModel> stack = _spareStack ?? new List<IObjectModel>();
        _spareStack = null;
        foreach (IObjectModel o in objects)
        {
            // Dead and non-stacking objects take no place, so the rest close up with no gap.
            if (o.IsAlive && o.IsStacking())
            {
                stack.Add(o);
            }
        }

        try
        {
            for (int i = 0; i < stack.Count; i++)
            {
                // The count is that of the filtered stack and the index follows the order of the
                // given list. With four objects in a cell, one of them dead, the others get (3,
                // 0), (3, 1) and (3, 2).
                stack[i].SetStackPosition(stack.Count, i, type);
            }
        }
        finally
        {
            stack.Clear();
            _spareStack = stack;
        }
    }

    /// <summary>Counts an object collected straight from a container; the objects' collecting callback.</summary>
    public void CollectObject(FieldObjectId id, Vector3 position)
    {
        // Only the goals and the listeners are told; no model is created, so this overload opens
        // no box for a key. CollectStolenObject adds that step itself.
        _goals.ObjectDied(id, position, true);
        TellObjectDied(id);
    }

    /// <summary>Counts the object stored under a link id as collected; a key opens its box without appearing.</summary>
    public void CollectObject(int link, Vector3 position)
    {
        if (!_spawnObjects.Contains(link))
        {
            Log.Error(string.Format("Spawn objects list doesn't contain element with key {0}", link));
            return;
        }

        FieldObject? definition = _spawnObjects[link];
        if (definition == null)
        {
            Log.Error(string.Format("Spawn objects by id {0} is null", link));
            return;
        }

        // The object is counted before any box opens, so a key is on the tally ahead of whatever
        // its box lets out.
        _goals.ObjectDied(definition.Id, position, true);
        TellObjectDied(definition.Id);
        // The box call stands on the left so that it runs for every definition; it returns false
        // at once for anything but a key. A Simple enemy collected this way counts twice: once as
        // itself and once as a Coin.
        if (!OpenBoxWithUnseenKey(definition) && definition.Id == FieldObjectId.Simple)
        {
            _goals.ObjectDied(FieldObjectId.Coin, position, false);
        }
    }

    /// <summary>A key counted without appearing still enters the locked box of its colour, which opens.</summary>
    private bool OpenBoxWithUnseenKey(FieldObject definition)
    {
        // The order of the tests matters: the key model is made only once a partner is found.
        // GetLinkedObject passes over locked boxes that are already active. The key is never
        // registered, so Point.Default is only a filler position.
        if (definition.Id < FieldObjectId.KeyRed || definition.Id > FieldObjectId.KeyViolet
            || GetLinkedObject(definition.Id) is not ObjectModel linked
            || CreateObjectModel(definition, Point.Default, CreatingType.Simple) is not ObjectModel key)
        {
            return false;
        }

        // The link is set before OnEnter, so the box already has this key as its partner when the
        // key enters.
        linked.LinkObject = key;
        linked.OnEnter(key);
        return true;
    }

    /// <summary>A random-group placeholder becomes one of its group's lowest-priority objects, drawn at random.</summary>
    public FieldObject ToRandomGroupObject(FieldObject obj)
    {
        // An object whose random id has no pool is returned as it is, so callers can pass ordinary
        // definitions through here too.
        if (!_rgPool.TryGetValue(obj.GeneratedByRandomId, out List<FieldObject>? pool))
        {
            return obj;
        }

        // Every draw removes an entry, so a group with more placeholders than pool objects ends up
        // here and throws.
        if (pool.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(obj), string.Format("Random pool is empty ({0})", obj.GeneratedByRandomId));
        }

        // The draw is among the objects of the lowest priority, in pool order.
        int priority = pool[0].SpawnPriority;
        // The priority comes from the first entry and is not searched for, so the pool must be
        // sorted with the lowest priority first.
        int lowest = 0;
        foreach (FieldObject o in pool)
        {
            if (o.SpawnPriority == priority)
            {
                lowest++;
            }
        }

        FieldObject chosen = pool[0];
        int draw = _randomFunc(0, lowest);
        foreach (FieldObject o in pool)
        {
            // The draw counts down only on entries of the right priority, because && skips the
            // decrement for the others. With priorities 1, 1, 2 there are two candidates, and a
            // draw of 1 passes the first and takes the second.
            if (o.SpawnPriority == priority && draw-- == 0)
            {
                chosen = o;
                break;
            }
        }

        // Taking the entry out means it can't be drawn again; once the last of a priority is gone,
        // the next priority comes to the front.
        pool.Remove(chosen);
        return chosen;
    }

    private HeroModel CreateHero(FieldObject fieldObj, Point pos)
    {
        var hero = new HeroModel(fieldObj, pos, this, CreateObject);
        hero.OnDamaged += _goals.HeroDamaged;
        // One movement event from the hero is split into two for the level: true raises the start,
        // false the completion, each with the hero's last direction.
        hero.OnMovementChanged += moving =>
        {
            if (moving)
            {
                OnHeroStartMovement?.Invoke(hero.LastMovementDirection);
            }
            else
            {
                OnHeroCompleteMovement?.Invoke(hero.LastMovementDirection);
            }
        };
        // The field is set while the model is being made, before CreateObject registers it.
        _hero = hero;
        return hero;
    }

    /// <summary>A tile flipped: the objects hear of it, then the tile's down side comes out.</summary>
    private void OnCellFlipped(Point pos, FlipType flipType)
    {
        // Objects are told first, so those released below are not yet there to hear of the flip
        // that brought them out.
        ForEachProcessable(new CellFlippedCall(pos));

        Cell cell = _field[pos];
        List<FieldObject> released = _spareReleased ?? new List<FieldObject>();
        _spareReleased = null;
        try
        {
            // Placeholders are drawn before the flip type is looked at, so pool entries are used
            // up even when the released objects are then not created.
            foreach (FieldObject o in cell.DownSide)
            {
                released.Add(ToRandomGroupObject(o));
            }

            // A gameplay flip releases onto the cell whatever stands there, while any other flip
            // releases only if the cell is empty after the objects have reacted.
            if (flipType == FlipType.Gameplay)
            {
                CreateObjects(released, pos, false, CreatingType.ByGameplayFlip);
            }
            else if (IsCellEmpty(pos))
            {
                CreateObjects(released, pos, false, CreatingType.ByHidingFlip);
            }
        }
        finally
        {
            // A flip caused meanwhile took a list of its own; this one is kept for the next.
            released.Clear();
            _spareReleased = released;
        }
    }
}
