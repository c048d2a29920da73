/*
 * Holds the level design as data: one array whose entries each carry the stages of a level in
 * playing order. The type initialiser builds it once, each stage pairing a LevelMap of text rows
 * with a slack, and goals, tutorial, timing, hard mode and setup steps are added where an entry
 * needs them. ShippedContent.Stages walks the array to name the stages, and LevelTable and the
 * tests take the Timed flags and stage counts from it. ShippedContent.Load and Record read written
 * files, not these maps, so a change here shows in what they return only after the level files and
 * records are written again.
 */
using Zor.Level;
using static Zor.Tests.Level.ShippedStage;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;
using Id = Zor.Level.FieldObjectId;
using Tut = Zor.Level.TutorialBlockId;

namespace Zor.Tests.Level;

/// <summary>
/// The maps of the shipped levels, from which content/levels/*.json is written, rising gently: open
/// fields, obstacles and gaps, stop markers and fences, arrows, portals, spikes and hidden objects first,
/// then one new kind after another with its tutorial, each met again later beside others; timed levels,
/// levels of two and three stages, boss fights, random groups and restart presets among them. Slack is
/// what the limit leaves beyond the shortest win and shrinks over the game; hard levels have a preset
/// that gives more slack after restarts.
/// </summary>
public static class ShippedLevels
{
    /// <summary>The seed every shipped record is replayed with.</summary>
    public const int Seed = 1;

    /// <summary>The levels whose gift brings each booster's tutorial: from there on the kind is in every stage's list.</summary>
    public static readonly (int Level, BoosterType Booster)[] BoosterGifts =
    {
        (20, BoosterType.Rocket), (30, BoosterType.TripleRocket), (40, BoosterType.MegaBomb),
    };

    /// <summary>
    /// Keeps the gifts whose level is at or below the one asked for, in table order: 19 gives
    /// nothing, 20 gives Rocket, 35 gives Rocket and TripleRocket, and 40 or more gives all three.
    /// Only the level counts, not the stage, so the first stages of levels 30 and 40 get the new
    /// booster although the gift lies in the second stage. The level numbers must match the Gift
    /// setups in Levels, because the shipped content tests find the first gift of each kind in the
    /// files and compare every stage's booster list with it. The query runs anew on each
    /// enumeration.
    /// </summary>
    public static IEnumerable<BoosterType> BoostersOf(int level) =>
        BoosterGifts.Where(g => g.Level <= level).Select(g => g.Booster);

    /// <summary>
    /// Slack comes first and the tile goal second; both are ints, so a swap still compiles. S(2,
    /// 16, ...) means slack 2 and 16 tiles. Levels 1 to 10 call the constructor directly, where
    /// slack comes last, so the first level's 8 tiles with slack 4 would read S(4, 8, ...) here. No
    /// limit is written, since it follows from the slack and the shortest wins: in a level of two
    /// stages with slacks 3 and 2, shortest wins of 10 and 9 moves would mean limits of 10 + 9 + 3
    /// = 22 and 9 + 2 = 11. Each call makes a new stage, so a with expression on it touches no
    /// other entry.
    /// </summary>
    private static ShippedStage S(int slack, int tiles, params string[] rows) => new(new LevelMap(rows, tiles, 0), slack);

    /// <summary>
    /// Does the same as S for a map with fences. The fences need an array of their own, because C#
    /// lets only the last parameter be params and the rows take that place. LevelMap wants them the
    /// other way round, rows first and fences last, so the order changes on the way through. Each
    /// fence is a string of two numbers and a letter, such as "1,1,R" or "3,3,D" in level 4. An
    /// empty array gives the same stage as S, which leaves LevelMap's fences empty.
    /// </summary>
    private static ShippedStage F(int slack, int tiles, string[] fences, params string[] rows) => new(new LevelMap(rows, tiles, 0, fences), slack);

    /// <summary>
    /// One array shared by every Boss setup below, so changing an entry changes all eight boss
    /// stages at once. It has to stay above Levels: static field initialisers run in the order they
    /// are written, and if this one came later, the Boss calls would be handed null while Levels is
    /// being built. The boss maps are all five rows of five characters, so their indexes run from 0
    /// to 4 and the numbers here reach the last one. A smaller boss map would need marks of its
    /// own.
    /// </summary>
    private static readonly string[] BossMarks = { "4,0", "4,4" };

    /// <summary>
    /// Position is the level number: level n sits at index n - 1, so inserting or moving an entry
    /// renumbers those after it, along with their stage names, record names and BoosterGifts. The
    /// tests limit edits further. A kind with a lesson must first appear in a stage naming that
    /// tutorial, and no tutorial may be named twice. Boss fights need a level of several stages.
    /// Average slack of untimed stages must fall from levels 1-34 to 35-67 to 68-100. Hard levels,
    /// those ending in 9, keep PresetSlack 3 above their slack of 1 or 2, since the restarted limit
    /// must be larger.
    /// </summary>
    public static readonly ShippedLevel[] Levels =
    {
        // 1 to 10: moving, gaps, stop markers and fences, arrows, portals, spikes, hidden objects.
        new(new ShippedStage(new LevelMap(new[] { "H...", "....", "...." }, 8, 0), 4)),
        new(new ShippedStage(new LevelMap(new[] { "H...", ".#..", "....", "...." }, 11, 0), 4) { Tutorial = Tut.AdvancedMoving }),
        new(new ShippedStage(new LevelMap(new[] { "H..._", ".....", ".._..", ".....", "_...." }, 15, 0), 3) { Tutorial = Tut.FlipTile }),
        new(new ShippedStage(new LevelMap(new[] { "H....", "..S..", ".....", "..#..", "....." }, 18, 0, "1,1,R", "3,3,D", "0,2,D"), 3) { Tutorial = Tut.Fences }),
        new(new ShippedStage(new LevelMap(new[] { "H...v", ".....", "^.#..", ".....", "...<." }, 16, 0), 3) { Tutorial = Tut.Arrows }),
        new(new ShippedStage(new LevelMap(new[] { "H..P.", ".....", "_#_#_", ".....", ".P...", "....." }, 18, 0), 2) { Tutorial = Tut.Portal1 }),
        new(new ShippedStage(new LevelMap(new[] { "H.....", "..T...", "......", "...T..", "......" }, 22, 0), 2) { Tutorial = Tut.Spikes }),
        new(new ShippedStage(new LevelMap(new[] { "H.s..", ".....", "..x..", ".s...", "....." }, 18, 0, "2,0,R", "0,4,D"), 2) { Tutorial = Tut.FindAll }),
        new(new ShippedStage(new LevelMap(new[] { "H....._", "..S....", ".#..v..", "...x...", ".._....", "..s...." }, 28, 0, "1,3,R", "4,4,D", "2,5,D"), 1) { Tutorial = Tut.Combo }),
        new(new ShippedStage(new LevelMap(new[] { "H...._.", ".T..P..", "..#....", "__.>...", "....S..", ".P..x..", "...._.." }, 24, 0, "2,2,D", "4,0,R", "0,3,D"), 1) { Tutorial = Tut.AdvancedCombo }),

        // 11 to 20: coins, grass, chests, keys, turn goals, enemies, pigeons; the first gift.
        new(S(2, 16, "H.c..", ".....", "..#c.", "c....", ".....") with { Tutorial = Tut.MoveAndGatherCoin, Goals = new[] { (GoalType.Coin, 3) } }),
        new(S(3, 16, "H....", ".c.#.", ".....", "...c.", ".....") with { Tutorial = Tut.HideInterests }, S(2, 15, "..c..", ".#...", "H...c", "...#.", ".c...") with { Goals = new[] { (GoalType.Coin, 3) } }),
        new(S(2, 16, "H.g..", ".....", ".#.g.", ".....", "g....") with { Goals = new[] { (GoalType.Grass, 3) } }),
        new(S(2, 15, "H....", "..b..", ".....", ".#...", "....c") with { Tutorial = Tut.Chest1 }),
        new(S(6, 16, "H...c", ".....", "..#..", ".....", "c....") with { Timed = true, Goals = new[] { (GoalType.Coin, 2) } }),
        new(S(2, 16, "H.k..", ".....", "..#..", "...K.", ".....") with { Tutorial = Tut.ChestKey }),
        new(S(2, 16, "H....", "..y..", ".....", ".#..y", ".....") with { Tutorial = Tut.TurnGoal }),
        new(S(2, 16, "H....", ".....", "..#..", ".....", ".....") with { Setup = RandomGroup(new[] { Id.Coin, Id.Coin }, "0,3", "1,1", "3,4", "4,1", "4,3") }),
        new(S(1, 17, "H....", ".t...", "..#..", "...t.", "......") with { Tutorial = Tut.PigeonWithCoin, Hard = true, PresetSlack = 3 }),
        new(S(2, 16, "H....", ".....", "..#..", ".e...", ".....") with { Tutorial = Tut.BoosterRocketInifinite, Setup = Gift("0,2", BoosterType.Rocket) }),

        // 21 to 30: snow, frogs, chicks, the first boss, shields, blast enemies, changing enemies, big movers.
        new(S(2, 20, "H.....", "..c...", ".#..#.", "...c..", "......") with { Tutorial = Tut.BoosterRocketInfinite2 }),
        new(S(2, 17, "H....", ".*...", "..#..", "...*.", ".....") with { Tutorial = Tut.Snow }),
        new(S(2, 16, "H....", ".....", "..#..", "....j", ".....") with { Tutorial = Tut.Frog }),
        new(S(2, 16, "H....", "..m..", ".....", ".#...", ".....") with { Tutorial = Tut.Chicks }, S(2, 16, "H....", ".....", "..#m.", ".....", "..c..")),
        new(S(2, 17, "H....", ".....", ".#...", ".....", "....."), S(2, 0, ".....", "D....", "..H..", ".....", ".....") with { Setup = Boss(Id.BossBomber, "0,3", BossMarks, "2,0", "2,4", "0,0") }),
        new(S(2, 17, "H....", ".....", "..w..", ".....", ".....") with { Tutorial = Tut.Shield }),
        new(S(2, 16, "H....", ".....", "...a.", ".#...", ".....")),
        new(S(2, 16, "H....", "..z..", ".....", "...#.", ".....")),
        new(S(1, 19, "H.....", ".....", "..n...", ".#....", "......") with { Hard = true, PresetSlack = 3 }),
        new(S(2, 17, "H....", ".#...", ".....", ".....", "...c."), S(2, 20, "H.....", "......", ".....#", "...e..", "......") with { Tutorial = Tut.BoosterTripleRocketInifinite, Setup = Gift("1,1", BoosterType.TripleRocket) },
            S(2, 17, "..c..", "H....", "..#..", ".....", "....c") with { Tutorial = Tut.BoosterTripleRocketInfinite2 }),

        // 31 to 40: merge objects, fire flowers, geysers, grass again, portals, roads, big boxes, shells, rotating arrows.
        new(S(2, 17, "H....", "..q..", ".....", ".#.q.", ".....") with { Tutorial = Tut.MergeObj1 }),
        new(S(2, 16, "H....", ".....", "..f..", ".....", ".#...") with { Tutorial = Tut.FireFlower }),
        new(S(3, 16, "H.W..", ".....", ".....", ".#.g.", "g....") with { Tutorial = Tut.Geyser, Goals = new[] { (GoalType.Grass, 2) } }),
        new(S(2, 16, "H....", ".b...", "..#..", "...b.", ".....") with { Tutorial = Tut.Chest2 }),
        new(S(6, 16, "H..P..", "......", "_#__#_", "......", "..P...") with { Tutorial = Tut.Portal2, Timed = true }),
        new(S(2, 17, "H.k..", ".....", "..#..", "...K.", ".....") with { Tutorial = Tut.SpecialChest }),
        new(S(2, 17, "H....", ".....", ".....", ".#...", ".....") with { Tutorial = Tut.Roads, Setup = Road(true, "2,1", "2,2", "2,3") }),
        new(S(2, 17, "H.Y..", ".....", "..Z..", ".....", "....c") with { Tutorial = Tut.BigBox }),
        new(S(1, 17, "H....", "..L..", ".....", ".#...", "....c") with { Tutorial = Tut.Shell1, Hard = true, PresetSlack = 3 }),
        new(S(2, 17, "H....", "..A..", ".....", "...#.", ".....") with { Tutorial = Tut.RotatingArrows }, S(2, 27, "H.....", "......", "......", "......", "......", "......") with { Tutorial = Tut.BoosterMegaBombInfinite, Setup = Gift("0,3", BoosterType.MegaBomb) }),

        // 41 to 50: buttons, ice, the rocket bonus, bombs, remains, the boomerang and fireball bonuses, more mixes.
        new(S(2, 18, "H....", ".q.M.", "..#..", "...q.", "....q") with { Tutorial = Tut.MergeObj2 }),
        new(S(2, 17, "H....", ".u...", ".....", "..G..", ".....") with { Tutorial = Tut.Button1 }, S(2, 18, "H.*..", ".....", "..#..", ".*...", ".....")),
        new(S(2, 17, "H....", ".....", "..i..", ".#...", ".....") with { Tutorial = Tut.Ice1 }),
        new(S(2, 16, "H....", "..j..", ".....", ".m.#.", "....."), S(2, 16, "H....", ".....", ".#.j.", ".....", ".m...")),
        new(S(2, 18, "H....", ".....", "..r..", ".#...", ".....") with { Tutorial = Tut.RocketBonus }),
        new(S(2, 18, "H.1.3.", ".X..2.", "..#...", "...B4.", "5....6", "..7.8.") with { Tutorial = Tut.BombBonus }),
        new(S(2, 18, "H....", ".....", "..R..", ".#...", ".....") with { Tutorial = Tut.RemainsBonus }),
        new(S(2, 18, "H....", ".....", "..h..", "...#.", ".....") with { Tutorial = Tut.BoomerangBonus }),
        new(S(1, 18, "H....", ".....", "..p..", ".#...", ".....") with { Tutorial = Tut.FireballBonus, Hard = true, PresetSlack = 3 }),
        new(S(2, 18, "H....", ".....", "..O..", "...#.", "....."), S(2, 0, ".....", "D....", "..H..", ".....", ".....") with { Setup = Boss(Id.BossFire, "0,3", BossMarks, "2,0", "2,4", "0,0") }),

        // 51 to 60: merge goals, water, balls, bottles and spawners, racing, the second shell lesson, three stages.
        new(S(2, 18, "H....", "..q..", ".....", ".q.#.", "..q..") with { Tutorial = Tut.MergeObj3 }),
        new(S(1, 21, "H.....", "..n...", "......", "..#...", "......") with { Tutorial = Tut.SpecialPattern }),
        new(S(2, 17, "H....", ".f...", "..#..", "T..f.", ".....")),
        new(S(1, 17, "H.W..", ".....", "..~..", ".#...", ".....") with { Tutorial = Tut.Geyser2 }),
        new(S(4, 18, "H....", "..l..", ".....", ".#..c", ".....") with { Timed = true }),
        new(S(1, 18, "H....", ".C...", "..#..", "...V.", ".....")),
        new(S(2, 18, "H....", ".....", ".....", ".#...", "...I.") with { Setup = All(Road(false, "2,0", "2,1", "2,2", "2,3", "2,4"), s => Put(s, "2,0", Id.RacingGoal, Zor.Level.FieldObjectType.Goal, ("moved_by_chips", "true"), ("needed_for_move", "1"))) }),
        new(S(1, 18, "H.Y..", ".....", "..Z..", ".....", "....c")),
        new(S(2, 17, "H....", "..L..", ".....", "..#L.", ".....") with { Tutorial = Tut.Shell2, Hard = true, PresetSlack = 3 }),
        new(S(1, 18, "H....", ".A...", ".....", "...#.", "....."), S(1, 19, "H....", "..c..", ".#...", ".....", "...c."), S(1, 18, "H....", ".....", "..A..", ".#...", "....c")),

        // 61 to 70: the last merge lesson, second button and ice lessons, special keys and rockets, pigeons with keys.
        new(S(1, 19, "H....", ".q...", "..q..", "...q.", "...#.") with { Tutorial = Tut.MergeObj4 }),
        new(S(1, 17, "H....", "..u..", ".....", ".G.G.", ".....") with { Tutorial = Tut.Button2 }),
        new(S(1, 17, "H....", ".i...", "..#..", "...i.", ".....") with { Tutorial = Tut.Ice2 }),
        new(S(1, 19, "H....", ".g...", "..#..", "...g.", "....."), S(1, 17, "H....", ".b...", ".....", "..#b.", ".....")),
        new(S(4, 23, "H.....", "..r...", "......", ".#.r..", "......") with { Tutorial = Tut.SpecialRocket, Timed = true }),
        new(S(3, 19, "H....", ".X...", "..k..", "...K.", ".....") with { Tutorial = Tut.SpecialKey }),
        new(S(1, 19, "H....", ".R...", "..#..", "...y.", ".....")),
        new(S(1, 18, "H....", ".h...", "..#..", "...e.", ".....")),
        new(S(1, 22, "H.....", ".t....", "..#...", "....k.", ".K....") with { Tutorial = Tut.PigeonWithKey, Hard = true, PresetSlack = 3 }),
        new(S(1, 19, "H....", ".p...", "..#..", "...O.", ".....") with { Tutorial = Tut.StealingEnemy }),

        // 71 to 80: the extra lessons, mixes of everything, the second bomber fight over three stages.
        new(S(2, 22, "H.....", ".w....", "..#...", "...a..", "...M..") with { Tutorial = Tut.Additional1 }),
        new(S(1, 19, "H....", "..*..", ".#...", "...*.", ".*...")),
        new(S(2, 22, "H.....", "....j.", "..#...", ".j....", "......")),
        new(S(1, 22, "H.....", ".m....", "..#...", "....m.", "......")),
        new(S(2, 19, "H....", ".#...", ".....", "..l..", "....."), S(1, 0, ".....", "D....", "..H..", ".....", ".....") with { Setup = Boss(Id.BossBomber, "0,3", BossMarks, "2,0", "2,4", "0,0", "4,2") },
            S(1, 0, ".....", ".....", "H....", ".....", ".....") with { Setup = Boss(Id.BossBomber, "0,3", BossMarks, "2,2", "3,4", "4,1") }),
        new(S(1, 19, "H..1.", ".C.2.", "3.4..", "..#V5", "6...V", "7.8..")),
        new(S(2, 19, "H....", "..w..", ".#...", "....I", ".....") with { Setup = All(Road(true, "4,0", "4,1", "4,2"), s => Put(s, "4,0", Id.RacingGoal, Zor.Level.FieldObjectType.Goal, ("moved_by_chips", "true"), ("needed_for_move", "1"))) }),
        new(S(1, 22, "H.....", "..a...", "......", "..#.a.", "......") with { Setup = RandomGroup(new[] { Id.Coin, Id.Grass }, "0,4", "2,1", "4,4", "3,1") }),
        new(S(2, 22, "H.....", ".z....", "..#...", "....z.", "......") with { Hard = true, PresetSlack = 3 }),
        new(S(2, 19, "H....", ".f...", "..#..", ".....", "....."), S(1, 0, ".....", ".....", "..H..", ".....", ".....") with { Setup = Boss(Id.BossFire, "0,3", BossMarks, "2,0", "2,4", "0,0") },
            S(1, 0, ".....", ".....", "H....", ".....", ".....") with { Setup = Boss(Id.BossFire, "0,3", BossMarks, "2,2", "4,4", "4,1") }),

        // 81 to 90: the last extra lessons, water, racing, big boxes and shells again, the hardest mixes.
        new(S(2, 23, "H.....", ".n....", "..#...", "....c.", "......") with { Tutorial = Tut.Additional2 }),
        new(S(2, 22, "H.....", "..n...", "......", ".#..n.", "......")),
        new(S(2, 22, "H.....", ".f....", "..~...", "....f.", "......")),
        new(S(2, 18, "H.W..", ".....", "..#..", ".N...", "....."), S(1, 18, "H....", ".~...", "..W..", ".....", "..#..")),
        new(S(4, 23, "H.....", ".l....", "..#...", "....c.", "......") with { Timed = true }),
        new(S(2, 19, "H....", "..C..", ".#...", "....V", ".....")),
        new(S(2, 20, "H....", ".....", ".#...", ".....", "..I.y") with { Setup = All(Road(false, "1,0", "1,1", "1,2", "1,3", "1,4"), s => Put(s, "1,0", Id.RacingGoal, Zor.Level.FieldObjectType.Goal, ("moved_by_chips", "true"), ("needed_for_move", "1"))) }),
        new(S(2, 19, "H.Y..", ".....", "..Z..", "....#", "z.c..")),
        new(S(1, 23, "H.....", "..L...", "......", "..#.L.", "......") with { Hard = true, PresetSlack = 3 }),
        new(S(1, 19, "H....", ".A...", "..#..", ".....", "....."), S(1, 19, "H....", ".u...", "..G..", ".....", "....c"), S(1, 19, "H....", "...A.", "..#..", ".c...", ".....")),

        // 91 to 100: everything together, the closing fights.
        new(S(1, 23, "H.....", ".u....", "..G...", "....#.", "..M...") with { Tutorial = Tut.Additional3 }),
        new(S(2, 23, "H.....", ".u.G..", "......", "..#...", "......"), S(1, 0, ".....", "D....", "..H..", ".....", ".....") with { Setup = Boss(Id.BossBomber, "0,3", BossMarks, "2,0", "2,4", "4,2") }),
        new(S(1, 23, "H.....", ".i....", "..#...", "....i.", "......") with { Tutorial = Tut.Additional4 }),
        new(S(2, 25, "H.....", ".O....", "..#...", "....c.", "......") with { Tutorial = Tut.Additional5 }),
        new(S(4, 25, "H.....", ".r....", "..#...", "....r.", "......") with { Timed = true }),
        new(S(4, 20, "H..3.4", ".B....", "..#.5.", "...X..", "7..6.8") with { Setup = All(s => Put(s, "4,4", Id.KeyGreen, Zor.Level.FieldObjectType.Goal), s => Put(s, "4,1", Id.LockedBoxGreen, Zor.Level.FieldObjectType.Obstacle)) }),
        new(S(1, 22, "H.....", ".R....", "..#...", "....h.", "..y...")),
        new(S(2, 20, "H.....", ".h....", "..#...", "....t.", "......") with { Setup = RandomGroup(new[] { Id.Coin, Id.Coin }, "0,4", "2,4", "4,0", "4,3") }),
        new(S(1, 24, "H.....", ".p....", "..#...", "....e.", "......") with { Hard = true, PresetSlack = 3 }),
        new(S(3, 21, "H....", ".#...", ".....", "..c..", "....."), S(1, 0, ".....", ".....", "..H..", ".....", ".....") with { Setup = Boss(Id.BossFire, "0,3", BossMarks, "2,0", "2,4", "0,0", "4,2") }),
    };
}
