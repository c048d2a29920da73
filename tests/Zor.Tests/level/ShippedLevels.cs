namespace Zor.Tests.Level;

/// <summary>
/// The maps of the first ten levels, from which content/levels/N.json is written, rising gently:
/// open fields, obstacles and gaps, stop markers and fences, arrows, portals, spikes, hidden objects,
/// then mixes. Slack is the number of moves the limit leaves beyond the shortest win.
/// </summary>
public static class ShippedLevels
{
    /// <summary>The seed every shipped record is replayed with.</summary>
    public const int Seed = 1;

    public static readonly (LevelMap Map, int Slack)[] Levels =
    {
        (new LevelMap(new[] { "H...", "....", "...." }, 8, 0), 4),
        (new LevelMap(new[] { "H...", ".#..", "....", "...." }, 11, 0), 4),
        (new LevelMap(new[] { "H..._", ".....", ".._..", ".....", "_...." }, 15, 0), 3),
        (new LevelMap(new[] { "H....", "..S..", ".....", "..#..", "....." }, 18, 0, "1,1,R", "3,3,D", "0,2,D"), 3),
        (new LevelMap(new[] { "H...v", ".....", "^.#..", ".....", "...<." }, 16, 0), 3),
        (new LevelMap(new[] { "H..P.", ".....", "_#_#_", ".....", ".P...", "....." }, 18, 0), 2),
        (new LevelMap(new[] { "H.....", "..T...", "......", "...T..", "......" }, 22, 0), 2),
        (new LevelMap(new[] { "H.s..", ".....", "..x..", ".s...", "....." }, 18, 0, "2,0,R", "0,4,D"), 2),
        (new LevelMap(new[] { "H....._", "..S....", ".#..v..", "...x...", ".._....", "..s...." }, 28, 0, "1,3,R", "4,4,D", "2,5,D"), 1),
        (new LevelMap(new[] { "H...._.", ".T..P..", "..#....", "__.>...", "....S..", ".P..x..", "...._.." }, 24, 0, "2,2,D", "4,0,R", "0,3,D"), 1),
    };
}
