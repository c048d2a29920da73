/*
 * Pins the text form of a level's recorded actions, in both directions. An action is written as a
 * token with a comma after it: a move as its direction letters and a source letter, an aimed
 * booster as its code and its cell. The text is what a replay reads, so a changed token breaks
 * records written earlier. Reading is not a full mirror of writing, since the source is lost and
 * the final comma yields one extra empty action.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session;

public class LevelActionRecordTests
{
    [Fact]
    public void A_swipe_a_neighbour_tap_and_a_rocket_are_written_and_read_back()
    {
        var record = new List<LevelAction>
        {
            new(LevelAction.Type.Move, Point.Up, null),
            new(LevelAction.Type.Move, Point.Right, LevelAction.SourceClickArrow),
            new(LevelAction.Type.Booster_Rocket, new Point(3, 4), null),
        };

        string text = LevelActionRecord.Serialize(record);
        List<LevelAction> read = LevelActionRecord.Parse(text);

        Assert.Equal("U_S,R_A,BR_34,", text);
        // Three actions are written but four are read: the comma after "BR_34" leaves an empty
        // last piece, which reads as a move by Point.Zero.
        Assert.Equal(
            new[] { (LevelAction.Type.Move, Point.Up), (LevelAction.Type.Move, Point.Right), (LevelAction.Type.Booster_Rocket, new Point(3, 4)), (LevelAction.Type.Move, Point.Zero) },
            read.Select(a => (a.type, a.point)));
    }

    /// <summary>
    /// Points are row, then column, while the horizontal letter is written first: row -1, column -1
    /// gives "LU". A null source ends in S, a click in C and an arrow click in A. A move that is
    /// not a single step in some direction, such as (2, 0) or (0, 0), writes nothing at all.
    /// </summary>
    [Theory]
    [InlineData(LevelAction.Type.Move, -1, -1, LevelAction.SourceClick, "LU_C,")]
    [InlineData(LevelAction.Type.Move, 1, 1, null, "RD_S,")]
    [InlineData(LevelAction.Type.Move, 1, -1, LevelAction.SourceClickArrow, "LD_A,")]
    [InlineData(LevelAction.Type.Move, -1, 1, null, "RU_S,")]
    [InlineData(LevelAction.Type.Move, 2, 0, null, "")]
    [InlineData(LevelAction.Type.Move, 0, 0, null, "")]
    [InlineData(LevelAction.Type.Booster_5Moves, 0, 0, null, "5M,")]
    [InlineData(LevelAction.Type.Booster_Bomb, 7, 2, null, "BB_72,")]
    [InlineData(LevelAction.Type.Booster_Megabomb, 4, 5, null, "BMB_45,")]
    public void Each_action_writes_its_token(LevelAction.Type type, int x, int y, string? source, string token)
    {
        Assert.Equal(token, LevelActionRecord.Serialize(new[] { new LevelAction(type, new Point(x, y), source) }));
    }

    [Fact]
    public void An_empty_record_is_the_empty_text() => Assert.Equal(string.Empty, LevelActionRecord.Serialize(Array.Empty<LevelAction>()));

    /// <summary>
    /// A rocket or bomb piece needs exactly two digits for its cell. A letter, a third digit or a
    /// missing part keeps the booster type but gives the zero cell, and an unknown direction letter
    /// gives a move by zero, so reading does not throw.
    /// </summary>
    [Theory]
    [InlineData("BR_37", LevelAction.Type.Booster_Rocket, 3, 7)]
    [InlineData("BR_x7", LevelAction.Type.Booster_Rocket, 0, 0)]
    [InlineData("BR_123", LevelAction.Type.Booster_Rocket, 0, 0)]
    [InlineData("BR", LevelAction.Type.Booster_Rocket, 0, 0)]
    [InlineData("BB_09", LevelAction.Type.Booster_Bomb, 0, 9)]
    [InlineData("BMB_45", LevelAction.Type.Booster_Megabomb, 0, 0)]
    [InlineData("5M", LevelAction.Type.Booster_5Moves, 0, 0)]
    [InlineData("Q_S", LevelAction.Type.Move, 0, 0)]
    [InlineData("RD_C", LevelAction.Type.Move, 1, 1)]
    [InlineData("L_A", LevelAction.Type.Move, 0, -1)]
    public void Each_piece_is_read_as_its_action(string piece, LevelAction.Type type, int x, int y)
    {
        LevelAction action = LevelActionRecord.ParseAction(piece);

        Assert.Equal((type, new Point(x, y)), (action.type, action.point));
        // The letter after the underscore is not turned back into a source, even for "RD_C" or
        // "L_A".
        Assert.Null(action.strParameter);
    }

    [Fact]
    public void Two_moves_with_the_final_comma_read_as_three_actions()
    {
        // Splitting at the commas gives "L_S", "U_C" and an empty piece; readers of a record must
        // allow for that last one.
        Assert.Equal(new[] { Point.Left, Point.Up, Point.Zero }, LevelActionRecord.Parse("L_S,U_C,").Select(a => a.point));
    }
}
