using Zor.Level;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level;

/// <summary>
/// One stage of a shipped level: its map, the slack its limit leaves over the shortest win (moves, or
/// seconds of game time for a timed stage), and what the map does not draw: the tutorial it names, the
/// goals beside the tile goal, hardness, roads, bosses and random groups (<see cref="Setup"/>), and a
/// restart preset that gives more slack from the given restart on.
/// </summary>
public sealed record ShippedStage(LevelMap Map, int Slack)
{
    public TutorialBlockId Tutorial { get; init; }

    public bool Timed { get; init; }

    public bool Hard { get; init; }

    public (GoalType Type, int Value)[] Goals { get; init; } = Array.Empty<(GoalType, int)>();

    public Action<LevelSettings>? Setup { get; init; }

    /// <summary>The extra slack of the easier definition a restart preset gives; 0 when the stage has no preset.</summary>
    public int PresetSlack { get; init; }

    /// <summary>The restart count from which the preset's easier definition is played.</summary>
    public const int PresetRestart = 2;

    /// <summary>The stage with this limit and the boosters of its level.</summary>
    public LevelSettings Build(int limit, IEnumerable<BoosterType> boosters)
    {
        LevelSettings settings = (Map with { Moves = limit }).Build();
        settings.movesOrTimeLimit = !Timed;
        settings.tutorialId = Tutorial;
        settings.isHardLevel = Hard;
        settings.boosters = boosters.ToList();
        foreach ((GoalType type, int value) in Goals)
        {
            settings.goals.Add(new LevelSettings.Goal { type = type, value = value });
        }

        Setup?.Invoke(settings);
        HideGrass(settings);
        return settings;
    }

    /// <summary>
    /// On a stage whose goal is tiles turned, and that asks for no grass, a patch of grass hides under every tile the
    /// hero can leave: the tile shows it is worth turning, and the grass comes up when it turns.
    /// </summary>
    private static void HideGrass(LevelSettings settings)
    {
        if (!settings.goals.Any(g => g.type == GoalType.Cell) || settings.goals.Any(g => g.type == GoalType.Grass))
        {
            return;
        }

        foreach (Cell cell in settings.field.cells)
        {
            if (cell.IsUsed && !cell.IsEmpty && !cell.IsWater && !cell.IsFlipped
                && !cell.UpSide.Any(o => o.Id is FieldObjectId.SolidObstacle or FieldObjectId.RoadCell)
                && !cell.DownSide.Any(o => o.Id == FieldObjectId.Grass))
            {
                cell.DownSide.Add(LevelMap.Object(FieldObjectId.Grass, FieldObjectType.Goal));
            }
        }
    }

    /// <summary>The preset of a stage: its own definition for the first starts, the easier one from <see cref="PresetRestart"/> on.</summary>
    public LevelPreset Preset(int limit, IEnumerable<BoosterType> boosters)
    {
        LevelSettings easier = Build(limit + PresetSlack, boosters);
        easier.random.SettingsByRestart.Add(new RandomSettings.RestartSettings { RestartIndex = PresetRestart, SupportLimit = 5, SupportLimitByContinuation = 7 });
        return new LevelPreset(new[]
        {
            new LevelPreset.LevelPair(0, Build(limit, boosters)),
            new LevelPreset.LevelPair(PresetRestart, easier),
        });
    }

    /// <summary>Puts an object on a cell given as "row,column".</summary>
    public static FieldObject Put(LevelSettings settings, string at, FieldObjectId id, FieldObjectType type, params (string Key, string Value)[] pairs)
    {
        FieldObject fo = LevelMap.Object(id, type, pairs);
        settings.field[Point.Parse(at)].UpSide.Add(fo);
        return fo;
    }

    /// <summary>A road through the given cells, each holding a road cell.</summary>
    public static Action<LevelSettings> Road(bool loop, params string[] cells) => settings =>
    {
        settings.roads.Add(new LevelSettings.Road { id = settings.roads.Count + 1, loop = loop, points = cells.Select(Point.Parse).ToList() });
        foreach (string at in cells)
        {
            Put(settings, at, FieldObjectId.RoadCell, FieldObjectType.Obstacle);
        }
    };

    /// <summary>
    /// A boss over the four cells from its top left one, throwing onto the marks, with collectables on the
    /// given cells that the hero sends to it; the stage is won by sending all of them.
    /// </summary>
    public static Action<LevelSettings> Boss(FieldObjectId boss, string topLeft, string[] marks, params string[] collectables) => settings =>
    {
        Point corner = Point.Parse(topLeft);
        var pairs = new List<(string, string)>();
        foreach ((int dx, int dy) in new[] { (0, 0), (0, 1), (1, 0), (1, 1) })
        {
            pairs.Add(("position", $"{corner.x + dx},{corner.y + dy}"));
        }

        pairs.Add(("direction", "left"));
        pairs.AddRange(marks.Select(m => ("upside_bossmarks", m)));
        Put(settings, topLeft, boss, FieldObjectType.Boss, pairs.ToArray());
        FieldObjectId collectable = boss == FieldObjectId.BossFire ? FieldObjectId.ShootToBossFire : FieldObjectId.ShootToBossBomber;
        foreach (string at in collectables)
        {
            Put(settings, at, collectable, FieldObjectType.Goal);
        }

        settings.goals.Add(new LevelSettings.Goal { type = GoalType.ShootToBoss, value = collectables.Length });
    };

    /// <summary>A random group scattering its pool over placeholders on the given cells' up sides.</summary>
    public static Action<LevelSettings> RandomGroup(FieldObjectId[] pool, params string[] placeholders) => settings =>
    {
        int id = settings.randomGroups.Count + 1;
        settings.randomGroups.Add(new LevelSettings.RandomGroup
        {
            id = id,
            description = "scattered " + string.Join(", ", pool.Distinct()),
            objects = pool.Select(kind => LevelMap.Object(kind, FieldObjectType.Goal)).ToList(),
        });
        foreach (string at in placeholders)
        {
            settings.field[Point.Parse(at)].UpSide.Add(new FieldObject { Id = FieldObjectId.Random, Type = FieldObjectType.Random, RandomId = id });
        }
    };

    /// <summary>A gift on a cell that brings the booster's tutorial when the hero takes it.</summary>
    public static Action<LevelSettings> Gift(string at, BoosterType booster) => settings =>
        Put(settings, at, FieldObjectId.Gift, FieldObjectType.Goal, ("gift_booster", ((int)booster).ToString()));

    public static Action<LevelSettings> All(params Action<LevelSettings>[] steps) => settings =>
    {
        foreach (Action<LevelSettings> step in steps)
        {
            step(settings);
        }
    };
}

/// <summary>A shipped level: one to three stages, played in order.</summary>
public sealed record ShippedLevel(params ShippedStage[] Stages);
