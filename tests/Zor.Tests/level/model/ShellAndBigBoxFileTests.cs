/*
 * Writes small levels to the level file format with LevelFile.Write and reads them back, to pin
 * what the reader accepts. Read must refuse a broken shell or big box with a LevelFileException,
 * while ReadPlayable must give settings from which a LevelRunner builds working objects.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

/// <summary>Shells and big boxes that could not be built are refused when their level is read, naming the level and the object.</summary>
public sealed class ShellAndBigBoxFileTests
{
    /// <summary>
    /// Each row gives the object, its "state" or "keys_to_open" value, its content and a piece of
    /// the expected problem. A null value leaves the parameter out, and a null content leaves out
    /// the spawn link.
    /// </summary>
    public static TheoryData<FieldObjectId, string?, FieldObjectId?, string> Broken => new()
    {
        { FieldObjectId.Shell, null, FieldObjectId.Coin, "Shell in the up side of cell [0,1] has no \"state\"" },
        { FieldObjectId.Shell, "0", null, "Shell in the up side of cell [0,1] has no \"spawn\" link" },
        { FieldObjectId.Shell, "4", FieldObjectId.Coin, "Shell in the up side of cell [0,1] has \"state\" = \"4\"; it must be 0 to 3" },
        { FieldObjectId.Shell, "-1", FieldObjectId.Coin, "has \"state\" = \"-1\"" },
        { FieldObjectId.Shell, "open", FieldObjectId.Coin, "has \"state\" = \"open\"" },
        { FieldObjectId.Shell, "1", FieldObjectId.PortalBooster, "Shell in the up side of cell [0,1] holds PortalBooster" },
        { FieldObjectId.BigBox, "three", null, "BigBox in the up side of cell [0,1] has \"keys_to_open\" = \"three\"; it must be a whole number" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_shell_or_big_box_is_refused_when_read(FieldObjectId id, string? value, FieldObjectId? content, string problem)
    {
        var stage = new ObjectStage("H...", "....");
        FieldObject placed = value == null ? stage.Put(new Point(0, 1), id) : stage.Put(new Point(0, 1), id, (id == FieldObjectId.Shell ? "state" : "keys_to_open", value));
        if (content is FieldObjectId held)
        {
            // Fill gives the shell its content; skipping it is what produces the missing "spawn"
            // case.
            stage.Fill(placed, ObjectStage.Def(held));
        }

        var error = Assert.Throws<LevelFileException>(() => LevelFile.Read(LevelFile.Write(stage.Settings), "31_part_1.json"));

        // Message opens with the file name, while Problem holds the part that names the object and
        // its cell.
        Assert.StartsWith("Level file '31_part_1.json': ", error.Message);
        Assert.Contains(problem, error.Problem);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_shell_in_each_state_and_a_big_box_with_its_keys_are_read_and_built()
    {
        var stage = new ObjectStage("H....", ".....", ".....");
        // States 0 to 3 go into columns 1 to 4, because the hero stands in column 0.
        for (int state = 0; state < 4; state++)
        {
            stage.Fill(stage.Put(new Point(0, state + 1), FieldObjectId.Shell, ("state", state.ToString())), ObjectStage.Def(FieldObjectId.Coin));
        }

        stage.Put(new Point(1, 0), FieldObjectId.BigBox, ("keys_to_open", "2"), ("color", "blue"));
        stage.Put(new Point(2, 3), FieldObjectId.BigBoxKey, ("color", "blue"));

        LevelSettings read = LevelFile.ReadPlayable(LevelFile.Write(stage.Settings), "31.json");
        var run = new LevelRunner(read, 1);

        // States 0 and 1 give a closed shell, states 2 and 3 an opened one.
        Assert.Equal(new[] { false, false, true, true }, run.Model.ObjectsById(FieldObjectId.Shell).OfType<ShellModel>().Select(s => s.IsOpened));
        // No segment was placed above, so these three come from building the one big box.
        Assert.Equal(3, run.Model.ObjectsById(FieldObjectId.BigBoxSegment).Count);
    }
}
