/*
 * Builds test levels that lay object kinds out on a small grid, each look on a known cell. The
 * static galleries are plain data: a grid size, a spare cell and a list of exhibits. A caller
 * takes one directly, through All or through Named, and calls Stage, which makes a new
 * LevelSettings, marks the tiles, then walks the exhibits to set tile flags, roads and objects.
 * Each exhibit makes its own objects through Object, and Stage links whatever the exhibit holds to
 * them. Stage(true) and Stage(false) share one layout of tiles, so the two can be compared cell by
 * cell. LevelStage.Build can put either on screen.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// A gallery stage: kinds on every other row and column (so a tall one never covers its neighbour),
/// and the hero on a spare cell unless it is one of the exhibits. Objects on the tile's other face
/// stand on a turned-over tile, as levels place them. The bare stage has the same tiles, no objects
/// and the hero on the spare cell.
/// </summary>
public sealed record KindGallery(string Name, int Rows, int Columns, Point Spare, KindGallery.Exhibit[] Exhibits)
{
    /// <summary>The field kinds: obstacles, markers, spikes, arrows and portals.</summary>
    public static KindGallery Field { get; } = new("kind-gallery", 7, 5, new Point(6, 4), new Exhibit[]
    {
        new("hero", FieldObjectId.Hero, FieldObjectType.Hero, new Point(0, 0)),
        new("solid obstacle", FieldObjectId.SolidObstacle, FieldObjectType.Obstacle, new Point(0, 2)),
        new("movable obstacle", FieldObjectId.MovableObstacle, FieldObjectType.Obstacle, new Point(0, 4)),
        new("stop marker", FieldObjectId.StopMarker, FieldObjectType.Obstacle, new Point(2, 0)),
        new("raised spikes", FieldObjectId.TurnBasedObstacle, FieldObjectType.Obstacle, new Point(2, 2)),
        new("sunk spikes", FieldObjectId.TurnBasedObstacle, FieldObjectType.Obstacle, new Point(2, 4), Params: new[] { ("raised", "false") }),
        new("arrow", FieldObjectId.Arrow, FieldObjectType.Obstacle, new Point(4, 0), OtherFace: true, Params: new[] { ("direction", "right") }),
        new("rotating arrow", FieldObjectId.RotatingArrow, FieldObjectType.Obstacle, new Point(4, 2), OtherFace: true, Params: new[] { ("direction", "down") }),
        new("portal", FieldObjectId.Portal, FieldObjectType.Obstacle, new Point(4, 4), OtherFace: true, Params: new[] { ("color", "blue") }),
        new("its partner portal", FieldObjectId.Portal, FieldObjectType.Obstacle, new Point(6, 0), OtherFace: true, Params: new[] { ("color", "blue") }),
    });

    /// <summary>Containers, keys, collectables, merge levels and bombs.</summary>
    public static KindGallery Objects { get; } = new("object-gallery", 9, 9, new Point(7, 7), new Exhibit[]
    {
        new("box", FieldObjectId.Box, FieldObjectType.Obstacle, new Point(0, 0)),
        new("red locked box", FieldObjectId.LockedBoxRed, FieldObjectType.Obstacle, new Point(0, 2), Group: "locked box"),
        new("green locked box", FieldObjectId.LockedBoxGreen, FieldObjectType.Obstacle, new Point(0, 4), Group: "locked box"),
        new("orange locked box", FieldObjectId.LockedBoxOrange, FieldObjectType.Obstacle, new Point(0, 6), Group: "locked box"),
        new("blue locked box", FieldObjectId.LockedBoxBlue, FieldObjectType.Obstacle, new Point(0, 8), Group: "locked box"),
        new("violet locked box", FieldObjectId.LockedBoxViolet, FieldObjectType.Obstacle, new Point(2, 0), Group: "locked box"),
        new("red key", FieldObjectId.KeyRed, FieldObjectType.Goal, new Point(2, 2), Group: "key"),
        new("green key", FieldObjectId.KeyGreen, FieldObjectType.Goal, new Point(2, 4), Group: "key"),
        new("orange key", FieldObjectId.KeyOrange, FieldObjectType.Goal, new Point(2, 6), Group: "key"),
        new("blue key", FieldObjectId.KeyBlue, FieldObjectType.Goal, new Point(2, 8), Group: "key"),
        new("violet key", FieldObjectId.KeyViolet, FieldObjectType.Goal, new Point(4, 0), Group: "key"),
        new("merge level 1", FieldObjectId.MergeObject, FieldObjectType.Goal, new Point(4, 2), Group: "merge level"),
        new("merge level 2", FieldObjectId.MergeObject, FieldObjectType.Goal, new Point(4, 4), Params: new[] { ("level", "level_2") }, Group: "merge level"),
        new("merge level 3", FieldObjectId.MergeObject, FieldObjectType.Goal, new Point(4, 6), Params: new[] { ("level", "level_3") }, Group: "merge level"),
        new("thrown bomb", FieldObjectId.BombThrowable, FieldObjectType.Obstacle, new Point(4, 8), Group: "bomb"),
        new("mega bomb", FieldObjectId.MegaBombBooster, FieldObjectType.Obstacle, new Point(6, 0), Group: "bomb"),
        new("coin", FieldObjectId.Coin, FieldObjectType.Goal, new Point(6, 2)),
        new("bottle", FieldObjectId.CollectSpawnerBottle, FieldObjectType.Goal, new Point(6, 4)),
        new("gift", FieldObjectId.Gift, FieldObjectType.Goal, new Point(6, 6)),
        new("grass", FieldObjectId.Grass, FieldObjectType.Goal, new Point(6, 8)),
        new("closed spawner", FieldObjectId.CollectSpawner, FieldObjectType.Obstacle, new Point(8, 0), Group: "spawner"),
        new("open spawner", FieldObjectId.CollectSpawner, FieldObjectType.Obstacle, new Point(8, 2), Params: new[] { ("opened", "true") }, Group: "spawner"),
    });

    /// <summary>Road cells, racers and chips, every enemy, the shield's four facings, a stack of three and the field boosters.</summary>
    public static KindGallery Enemies { get; } = new("enemy-gallery", 10, 9, new Point(9, 8), new Exhibit[]
    {
        new("road cell", FieldObjectId.RoadCell, FieldObjectType.Obstacle, new Point(0, 0), Road: true, Hollow: true),
        new("red chip racer", FieldObjectId.RacingGoal, FieldObjectType.Goal, new Point(0, 2), Params: new[] { ("color", "red") }, Group: "racer", Road: true),
        new("blue chip racer", FieldObjectId.RacingGoal, FieldObjectType.Goal, new Point(0, 4), Params: new[] { ("color", "blue") }, Group: "racer", Road: true),
        new("enemy racer", FieldObjectId.RacingGoal, FieldObjectType.Goal, new Point(0, 6), Params: new[] { ("moved_by_chips", "false") }, Group: "racer", Road: true),
        new("red chip", FieldObjectId.RacingGoalChip, FieldObjectType.Goal, new Point(0, 8), Params: new[] { ("color", "red") }, Group: "chip"),
        new("blue chip", FieldObjectId.RacingGoalChip, FieldObjectType.Goal, new Point(2, 0), Params: new[] { ("color", "blue") }, Group: "chip"),
        new("static enemy", FieldObjectId.Simple, FieldObjectType.Enemy, new Point(2, 2)),
        new("area enemy", FieldObjectId.Aoe, FieldObjectType.Enemy, new Point(2, 4)),
        new("state-changing enemy", FieldObjectId.StateChanging, FieldObjectType.Enemy, new Point(2, 6)),
        new("jumping enemy", FieldObjectId.JumpMovable, FieldObjectType.Enemy, new Point(2, 8)),
        new("shield up", FieldObjectId.StaticWithShield, FieldObjectType.Enemy, new Point(4, 0), Params: new[] { ("direction", "up") }),
        new("shield right", FieldObjectId.StaticWithShield, FieldObjectType.Enemy, new Point(4, 2), Params: new[] { ("direction", "right") }),
        new("shield down", FieldObjectId.StaticWithShield, FieldObjectType.Enemy, new Point(4, 4), Params: new[] { ("direction", "down") }),
        new("shield left", FieldObjectId.StaticWithShield, FieldObjectType.Enemy, new Point(4, 6), Params: new[] { ("direction", "left") }),
        new("small enemy", FieldObjectId.SmallMovable, FieldObjectType.Enemy, new Point(4, 8)),
        new("stack of three", FieldObjectId.SmallMovable, FieldObjectType.Enemy, new Point(6, 0), Count: 3),
        new("big enemy", FieldObjectId.BigMovable, FieldObjectType.Enemy, new Point(6, 2)),
        new("stealing enemy", FieldObjectId.EnemyStealing, FieldObjectType.Enemy, new Point(6, 4)),
        new("portal booster", FieldObjectId.PortalBooster, FieldObjectType.Goal, new Point(6, 6)),
        new("shield booster", FieldObjectId.ShieldBooster, FieldObjectType.Goal, new Point(6, 8)),
        new("remains power 0", FieldObjectId.RemainsBooster, FieldObjectType.Goal, new Point(8, 0), Params: new[] { ("power", "0") }, Group: "remains"),
        new("remains power 1", FieldObjectId.RemainsBooster, FieldObjectType.Goal, new Point(8, 2), Params: new[] { ("power", "1") }, Group: "remains"),
        new("remains power 2", FieldObjectId.RemainsBooster, FieldObjectType.Goal, new Point(8, 4), Params: new[] { ("power", "2") }, Group: "remains"),
        new("remains power 3", FieldObjectId.RemainsBooster, FieldObjectType.Goal, new Point(8, 6), Params: new[] { ("power", "3") }, Group: "remains"),
    });

    /// <summary>Rockets holding one to three rockets, and the ball.</summary>
    public static KindGallery Rockets { get; } = new("rocket-gallery", 3, 5, new Point(2, 4), new Exhibit[]
    {
        new("one rocket", FieldObjectId.Rocket, FieldObjectType.Obstacle, new Point(0, 0)),
        new("two rockets", FieldObjectId.Rocket, FieldObjectType.Obstacle, new Point(0, 2), Params: new[] { ("rocket_number", "2") }),
        new("three rockets", FieldObjectId.Rocket, FieldObjectType.Obstacle, new Point(0, 4), Params: new[] { ("rocket_number", "3") }),
        new("ball", FieldObjectId.Ball, FieldObjectType.Obstacle, new Point(2, 0)),
    });

    /// <summary>What a content's link holds: its kind and the parameters the ice reads.</summary>
    private static readonly (string Name, FieldObjectId Id, (string Key, string Value)[] Params, int Count)[] IceContents =
    {
        ("nothing", FieldObjectId.None, Array.Empty<(string, string)>(), 0),
        ("static enemy", FieldObjectId.Simple, Array.Empty<(string, string)>(), 1),
        ("jumping enemy", FieldObjectId.JumpMovable, Array.Empty<(string, string)>(), 1),
        ("shield enemy", FieldObjectId.StaticWithShield, Array.Empty<(string, string)>(), 1),
        ("bomb booster", FieldObjectId.BombBooster, Array.Empty<(string, string)>(), 1),
        ("one rocket", FieldObjectId.Rocket, Array.Empty<(string, string)>(), 1),
        ("two rockets", FieldObjectId.Rocket, new[] { ("rocket_number", "2") }, 1),
        ("three rockets", FieldObjectId.Rocket, new[] { ("rocket_number", "3") }, 1),
        ("coin", FieldObjectId.Coin, Array.Empty<(string, string)>(), 1),
        ("blue key", FieldObjectId.KeyBlue, Array.Empty<(string, string)>(), 1),
        ("green key", FieldObjectId.KeyGreen, Array.Empty<(string, string)>(), 1),
        ("orange key", FieldObjectId.KeyOrange, Array.Empty<(string, string)>(), 1),
        ("red key", FieldObjectId.KeyRed, Array.Empty<(string, string)>(), 1),
        ("violet key", FieldObjectId.KeyViolet, Array.Empty<(string, string)>(), 1),
        ("remains booster", FieldObjectId.RemainsBooster, Array.Empty<(string, string)>(), 1),
        ("one small enemy", FieldObjectId.SmallMovable, Array.Empty<(string, string)>(), 1),
        ("two small enemies", FieldObjectId.SmallMovable, Array.Empty<(string, string)>(), 2),
        ("three small enemies", FieldObjectId.SmallMovable, Array.Empty<(string, string)>(), 3),
        ("merge object", FieldObjectId.MergeObject, Array.Empty<(string, string)>(), 1),
        ("blue big-box key", FieldObjectId.BigBoxKey, new[] { ("color", "blue") }, 1),
        ("red big-box key", FieldObjectId.BigBoxKey, Array.Empty<(string, string)>(), 1),
        ("shield booster", FieldObjectId.ShieldBooster, Array.Empty<(string, string)>(), 1),
    };

    /// <summary>Water throwers and a dry segment, fires, switches and gates in each colour, a lowered gate, snow and turn-based goals.</summary>
    public static KindGallery Hazards { get; } = new("hazard-gallery", 9, 9, new Point(7, 7), new Exhibit[]
    {
        new("water thrower", FieldObjectId.WaterThrower, FieldObjectType.Obstacle, new Point(0, 0), Params: new[] { ("direction", "up") }),
        new("dry water segment", FieldObjectId.WaterStream, FieldObjectType.Obstacle, new Point(0, 2)),
        new("burning fire", FieldObjectId.FireSpawner, FieldObjectType.Obstacle, new Point(0, 4), Group: "fire"),
        new("fire out", FieldObjectId.FireSpawner, FieldObjectType.Obstacle, new Point(0, 6), Params: new[] { ("turnedon", "false") }, Group: "fire"),
        new("snow", FieldObjectId.Snow, FieldObjectType.Obstacle, new Point(0, 8)),
        new("red switch", FieldObjectId.Switch, FieldObjectType.Obstacle, new Point(2, 0), Group: "switch"),
        new("blue switch", FieldObjectId.Switch, FieldObjectType.Obstacle, new Point(2, 2), Params: new[] { ("color", "blue") }, Group: "switch"),
        new("violet switch", FieldObjectId.Switch, FieldObjectType.Obstacle, new Point(2, 4), Params: new[] { ("color", "violet") }, Group: "switch"),
        new("yellow switch", FieldObjectId.Switch, FieldObjectType.Obstacle, new Point(2, 6), Params: new[] { ("color", "yellow") }, Group: "switch"),
        new("active goal", FieldObjectId.TurnBasedGoal, FieldObjectType.Goal, new Point(2, 8), Group: "goal"),
        new("red gate", FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, new Point(4, 0), Group: "gate"),
        new("blue gate", FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, new Point(4, 2), Params: new[] { ("color", "blue") }, Group: "gate"),
        new("violet gate", FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, new Point(4, 4), Params: new[] { ("color", "violet") }, Group: "gate"),
        new("yellow gate", FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, new Point(4, 6), Params: new[] { ("color", "yellow") }, Group: "gate"),
        new("waiting goal", FieldObjectId.TurnBasedGoal, FieldObjectType.Goal, new Point(4, 8), Params: new[] { ("active", "false") }, Group: "goal"),
        new("lowered gate", FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, new Point(6, 0), Params: new[] { ("raised", "false") }),
        new("thrower facing down", FieldObjectId.WaterThrower, FieldObjectType.Obstacle, new Point(8, 0), Params: new[] { ("direction", "down") }),
    });

    /// <summary>Ice holding each of its contents, and nothing.</summary>
    public static KindGallery Ice { get; } = new("ice-gallery", 9, 10, new Point(7, 9), IceExhibits());

    /// <summary>The two bosses over four cells each, their collectables and the boss marker.</summary>
    public static KindGallery Bosses { get; } = new("boss-gallery", 7, 7, new Point(6, 6), new Exhibit[]
    {
        new("bomber boss", FieldObjectId.BossBomber, FieldObjectType.Boss, new Point(0, 0), Params: BossCells(new Point(0, 0)), Group: "boss"),
        new("fire boss", FieldObjectId.BossFire, FieldObjectType.Boss, new Point(0, 4), Params: BossCells(new Point(0, 4)), Group: "boss"),
        new("bomber fight collectable", FieldObjectId.ShootToBossBomber, FieldObjectType.Goal, new Point(4, 0), Group: "collectable"),
        new("fire fight collectable", FieldObjectId.ShootToBossFire, FieldObjectType.Goal, new Point(4, 2), Group: "collectable"),
        new("boss marker", FieldObjectId.BossMarker, FieldObjectType.Obstacle, new Point(4, 4)),
    });

    /// <summary>Shells in their four states, a field bomb, big chests and their keys in each colour.</summary>
    public static KindGallery Boxes { get; } = new("box-gallery", 7, 8, new Point(6, 7), new Exhibit[]
    {
        new("closed shell", FieldObjectId.Shell, FieldObjectType.Obstacle, new Point(0, 0), Params: new[] { ("state", "0") }, Holds: new[] { Held(FieldObjectId.Coin, Array.Empty<(string, string)>()) }),
        new("shell about to open", FieldObjectId.Shell, FieldObjectType.Obstacle, new Point(0, 2), Params: new[] { ("state", "1") }, Holds: new[] { Held(FieldObjectId.KeyBlue, Array.Empty<(string, string)>()) }),
        new("open shell", FieldObjectId.Shell, FieldObjectType.Obstacle, new Point(0, 4), Params: new[] { ("state", "2") }, Holds: new[] { Held(FieldObjectId.Coin, Array.Empty<(string, string)>()) }),
        new("shell about to close", FieldObjectId.Shell, FieldObjectType.Obstacle, new Point(0, 6), Params: new[] { ("state", "3") }, Holds: new[] { Held(FieldObjectId.Rocket, new[] { ("rocket_number", "2") }) }),
        new("red big chest", FieldObjectId.BigBox, FieldObjectType.Obstacle, new Point(2, 0), Group: "big chest"),
        new("blue big chest", FieldObjectId.BigBox, FieldObjectType.Obstacle, new Point(2, 4), Params: new[] { ("color", "blue") }, Group: "big chest"),
        new("red big key", FieldObjectId.BigBoxKey, FieldObjectType.Goal, new Point(5, 0), Group: "big key"),
        new("blue big key", FieldObjectId.BigBoxKey, FieldObjectType.Goal, new Point(5, 2), Params: new[] { ("color", "blue") }, Group: "big key"),
        new("field bomb", FieldObjectId.BombBooster, FieldObjectType.Obstacle, new Point(5, 4)),
    });

    /// <summary>
    /// Static initializers run in the order they are written, so this list has to stay below the
    /// galleries it names. Moved above one of them, it would hold null in that gallery's place, and
    /// Named would then fail when it read the name. A new gallery must be added here by hand to be
    /// found by Named.
    /// </summary>
    public static IReadOnlyList<KindGallery> All { get; } = new[] { Field, Objects, Enemies, Rockets, Hazards, Ice, Bosses, Boxes };

    /// <summary>
    /// Finds a gallery by its exact, case-sensitive name, such as "ice-gallery". Single throws both
    /// when no gallery has the name and when two share it, so a mistyped name fails at once and
    /// names in All must stay unique.
    /// </summary>
    public static KindGallery Named(string name) => All.Single(g => g.Name == name);

    /// <summary>The four cells from the start cell down and to the right, as a boss covers them.</summary>
    private static (string Key, string Value)[] BossCells(Point start) =>
        new[] { Point.Zero, Point.Right, Point.Down, Point.RightDown }
            .Select(d => ("position", $"{start.x + d.x},{start.y + d.y}")).ToArray();

    /// <summary>
    /// Makes one ice block for each entry of IceContents, five to a row with a free row and column
    /// between them. Entry 7 goes to row (7 / 5) * 2 = 2 and column (7 % 5) * 2 = 4; the last of
    /// the 22 entries, index 21, goes to row 8, column 2. The nine rows of the ice gallery have
    /// room for 25 entries, as index 25 would land on row 10. IceContents must stay declared above
    /// Ice, because Ice calls this during static initialization and would otherwise read a null
    /// array.
    /// </summary>
    private static Exhibit[] IceExhibits() =>
        IceContents.Select((c, i) => new Exhibit(
            "ice holding " + c.Name,
            FieldObjectId.Ice,
            FieldObjectType.Obstacle,
            new Point((i / 5) * 2, (i % 5) * 2),
            Holds: Enumerable.Range(0, c.Count).Select(_ => Held(c.Id, c.Params)).ToArray())).ToArray();

    /// <summary>
    /// Makes the object that sits inside a container such as ice or a shell. It gets no cell of its
    /// own: Stage stores a clone of it in the field's spawnObjects and reaches it through a link.
    /// Ice entries with a count of 3 call this three times and so hold three separate objects,
    /// while a count of 0 never calls it and leaves the ice without links.
    /// </summary>
    private static FieldObject Held(FieldObjectId id, (string Key, string Value)[] pairs)
    {
        // The type is Goal whatever the id is, so an enemy or a rocket held in ice carries Goal
        // here, although the same kind standing on a cell as an exhibit is given Enemy or
        // Obstacle.
        var fo = new FieldObject { Id = id, Type = FieldObjectType.Goal };
        // New pairs are made for each object, so objects built from the same entry share its key
        // and value strings but not its pairs. An empty array adds nothing.
        fo.ParamsList.AddRange(pairs.Select(p => new FieldObject.Pair(p.Key, p.Value)));
        return fo;
    }

    /// <summary>The gallery stage, or the same tiles bare with the hero on the spare cell.</summary>
    public LevelSettings Stage(bool withObjects)
    {
        // Each call starts from new settings, so changes a test makes to one stage's limit or
        // tiles do not carry over to the next stage built from the same static gallery.
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        // Marks the whole rectangle as used, including the free rows and columns between exhibits
        // and the spare cell. The 7 by 5 field gallery gets 35 tiles for its 10 exhibits. This
        // comes before the exhibits are placed and does not depend on withObjects.
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // A Point takes the row first and the column second, here and in the exhibit
                // lists, so new Point(6, 4) is the last row and last column of the 7 by 5 gallery.
                settings.field[new Point(row, column)].IsUsed = true;
            }
        }

        // This loop runs for the bare stage as well, because flipped tiles, hollow cells and roads
        // belong to the tiles that both stages share. Skipping it when withObjects is false would
        // make the two stages differ in more than their objects.
        foreach (Exhibit exhibit in Exhibits)
        {
            // An exhibit's cell has to lie inside Rows by Columns, since only that rectangle was
            // marked as used. Each exhibit needs a cell to itself: the two flags below are
            // assigned, not combined, so of two exhibits on one cell the later would decide both.
            Cell cell = settings.field[exhibit.Cell];
            // The flip and the side chosen for the object further down both come from OtherFace
            // and must change together; otherwise the object would stand on the face that is
            // turned away.
            cell.IsFlipped = exhibit.OtherFace;
            // A hollow cell stays used but is marked empty. LevelStage, when it shows the field,
            // picks its first list of cells from those that are used and not empty, or that are
            // water. Only the road cell exhibit asks for this.
            cell.IsEmpty = exhibit.Hollow;
            // The id is the number of roads already in the list, read before the new one is added,
            // so the four road exhibits of the enemy gallery get ids 0, 1, 2 and 3. A road exhibit
            // needs a used row below it: those stand on row 0 and their roads end on row 1.
            if (exhibit.Road)
            {
                // The road runs on into the spare row below, so a racer on it has a step to take.
                settings.roads.Add(new LevelSettings.Road { id = settings.roads.Count, points = new List<Point> { exhibit.Cell, exhibit.Cell + new Point(1, 0) } });
            }

            // With withObjects false the loop ends before its first round, leaving the tile as set
            // above. Otherwise it adds Count objects to the same side of the same cell: 1 by
            // default, 3 for the stack of small enemies.
            for (int i = 0; withObjects && i < exhibit.Count; i++)
            {
                // A new object for each round, so the members of a stack are separate instances
                // with their own parameters and links, not one instance added several times.
                FieldObject fo = exhibit.Object();
                // Holds is null for exhibits that contain nothing, and they get no links. Ice with
                // two small enemies gets two links, one for each held object.
                foreach (FieldObject held in exhibit.Holds ?? Array.Empty<FieldObject>())
                {
                    // The held object belongs to the static gallery and is used again by each
                    // later Stage call, so a clone goes into the field. What spawnObjects.Add
                    // returns becomes the target of the "spawn" link, which ties the container to
                    // its content; the content must therefore be added before the link can be
                    // made.
                    fo.LinksList.Add(new FieldObject.Link("spawn", settings.field.spawnObjects.Add(held.Clone())));
                }

                // The argument is negated: an ordinary exhibit asks for Side(true), and one with
                // OtherFace, such as an arrow or a portal, asks for Side(false) on its flipped
                // tile.
                cell.Side(!exhibit.OtherFace).Add(fo);
            }
        }

        // A stage needs a hero, since LevelStage looks for the first one among the model's objects
        // and throws if there is none. The field gallery shows the hero as an exhibit at (0, 0),
        // so its full stage gets no second one here, while its bare stage has the hero at the
        // spare cell (6, 4). The other galleries have no hero exhibit and use the spare cell in
        // both stages.
        if (!withObjects || !Exhibits.Any(e => e.Id == FieldObjectId.Hero))
        {
            // The hero goes on the up side, so the spare cell must not be one that an exhibit
            // stands on or flips. A new gallery should keep it clear of road ends and of the extra
            // cells a boss covers, too.
            settings.field[Spare].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        }

        // LevelStage fills and plays a clone of these settings, made before random objects are
        // placed.
        return settings;
    }

    /// <summary>One look of the gallery: a kind with its parameters on a cell; looks of one group must differ from each other.</summary>
    public sealed record Exhibit(
        string Name,
        FieldObjectId Id,
        FieldObjectType Type,
        Point Cell,
        bool OtherFace = false,
        (string Key, string Value)[]? Params = null,
        string? Group = null,
        int Count = 1,
        bool Road = false,
        bool Hollow = false,
        FieldObject[]? Holds = null)
    {
        /// <summary>
        /// Makes a new object from the id, type and parameters alone. Stage takes care of the rest:
        /// it calls this Count times, adds the links for Holds, and chooses the cell and side.
        /// </summary>
        public FieldObject Object()
        {
            var fo = new FieldObject { Id = Id, Type = Type };
            // Null Params means no pairs at all, as for the plain box. Pairs are kept as a list,
            // so a key may repeat: a boss gets four pairs with the key "position", one for each
            // cell it covers, and turning this into a dictionary would break that.
            fo.ParamsList.AddRange((Params ?? Array.Empty<(string, string)>()).Select(p => new FieldObject.Pair(p.Key, p.Value)));
            return fo;
        }
    }
}
