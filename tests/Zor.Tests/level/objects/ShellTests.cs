/*
 * Covers shells that open and close by turns, and what becomes of the object inside when something
 * enters or breaks them. Tests of the cycle, of a full field and of target priority use fake
 * cells, where the content is a link looked up by number. The others use ShellRow, which builds a
 * real level with a coin in the shell, and then play a move or call OnEnter. In the state
 * parameter, "0" gives a closed shell and "2" an open one.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Shells: their cycle, who passes and who breaks them, and where their content goes.</summary>
public sealed class ShellTests : GameTest
{
    /// <summary>
    /// Shared by the tests and placed outside the rows they use; what matters is its rocket damage.
    /// </summary>
    private static readonly FakeObject Rocket = new(FieldObjectId.Rocket, new Point(5, 5)) { DamageType = DamageType.Rocket };

    private static ShellModel Shell(LevelRunner run) => run.Model.ObjectsById(FieldObjectId.Shell).OfType<ShellModel>().Single();

    /// <summary>The hero on the left of a row of five, a shell in the given state holding a coin in the middle.</summary>
    private static LevelRunner ShellRow(string state, params string[] rows)
    {
        var stage = new ObjectStage(rows.Length == 0 ? new[] { "H...." } : rows);
        stage.Fill(stage.Put(new Point(0, 2), FieldObjectId.Shell, ("state", state)), ObjectStage.Def(FieldObjectId.Coin));
        // Five coins are asked for, so taking one leaves 4 and does not complete the goal.
        stage.Goal(LevelSettings.Goal.GoalType.Coin, 5);
        return new LevelRunner(stage.Settings, 7);
    }

    [Fact]
    public void From_ready_to_open_a_shell_opens_after_one_field_turn_and_closes_after_three()
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 3);
        cells.Links[4] = new FieldObject { Id = FieldObjectId.Coin };
        FieldObject def = TestField.Def(FieldObjectId.Shell, ("state", "1"));
        // The link's number must match the key in Links above, as that is how the shell finds its
        // content.
        def.LinksList.Add(new FieldObject.Link("spawn", 4));
        var shell = cells.Place(new ShellModel(def, new Point(0, 1), cells, CreatingType.Simple, null, null));
        var changes = new List<bool>();
        shell.OnOpenedChanged += changes.Add;

        // Index 0 is the present state and index n the state after n field turns, so entries 1 to
        // 4 must equal what the loop below records.
        Assert.Equal(new[] { false, true, true, false, false }, Enumerable.Range(0, 5).Select(shell.PredictOpened));
        var opened = new List<bool>();
        for (int turn = 0; turn < 4; turn++)
        {
            shell.LevelStateChanged(LevelModel.State.WaitForInput);
            shell.LevelStateChanged(LevelModel.State.ProcessFieldAction);
            opened.Add(shell.IsOpened);
        }

        Assert.Equal(new[] { true, true, false, false }, opened);
        // The event is raised only when the shell changes, so four turns give two calls: opening
        // on the first and closing on the third.
        Assert.Equal(new[] { true, false }, changes);
        Assert.Equal(ShellState.ReadyToOpen, shell.State);
    }

    [Theory]
    [InlineData("0", 1, 5)]
    [InlineData("2", 4, 4)]
    public void The_plain_hero_bumps_a_closed_shell_and_runs_through_an_open_coin_shell_taking_the_coin(string state, int heroColumn, int coinsLeft)
    {
        LevelRunner run = ShellRow(state);

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(new Point(0, heroColumn), run.Model.HeroPosition);
        // Five coins left also marks the closed case, the one in which the shell survives.
        Assert.Equal(coinsLeft == 5, run.Model.ObjectsById(FieldObjectId.Shell).Count == 1);
        Assert.Equal(coinsLeft, run.Model.GetGoalsRemainsStatus().Single(g => g.Type == LevelSettings.Goal.GoalType.Coin).Remains);
        // Holds in both cases for different reasons: inside a closed shell the coin is not yet an
        // object on the field, and from the open one it has been taken.
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("2", false)]
    public void A_rocket_breaks_a_closed_shell_leaving_its_content_and_an_open_one_damaging_it(string state, bool coinLeft)
    {
        LevelRunner run = ShellRow(state);

        Shell(run).OnEnter(Rocket);

        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Shell));
        Assert.Equal(coinLeft ? new[] { new Point(0, 2) } : Array.Empty<Point>(), run.Model.ObjectsById(FieldObjectId.Coin).Select(c => c.Position));
    }

    [Theory]
    [InlineData("H....", 4, true)]
    [InlineData("H..", 2, false)]
    public void A_shielded_hero_breaks_a_closed_shell_sending_its_content_away_only_where_its_path_ends(string row, int heroColumn, bool contentStays)
    {
        // The second row gives the content free cells to go to. In the row of five the path ends
        // in column 4, past the shell, so the coin stays; in the row of three it ends on the
        // shell's cell, so the coin must move.
        LevelRunner run = ShellRow("0", row, new string('.', row.Length));
        ((HeroModel)run.Model.GetHero()).ActivateShield(3);
        run.Step();

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(new Point(0, heroColumn), run.Model.HeroPosition);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Shell));
        Assert.Equal(contentStays, run.Model.ObjectsById(FieldObjectId.Coin).Single().Position == new Point(0, 2));
        // Breaking the shell must not flip the tile beneath it.
        Assert.True(run.Model.GetCell(new Point(0, 2))!.IsAlive);
    }

    [Fact]
    public void On_a_full_field_the_content_of_a_shielded_break_stays_on_the_shells_cell()
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 3);
        cells.Links[4] = new FieldObject { Id = FieldObjectId.Coin };
        FieldObject def = TestField.Def(FieldObjectId.Shell, ("state", "0"));
        def.LinksList.Add(new FieldObject.Link("spawn", 4));
        var shell = cells.Place(new ShellModel(def, new Point(0, 1), cells, CreatingType.Simple, Create, null));
        // The path ends on the shell, which would send the content elsewhere, but filling the
        // field leaves no free cell to take it.
        cells.HeroPathEnd = new Point(0, 1);
        cells.Fill(FieldObjectId.Coin);

        shell.OnEnter(new FakeObject(FieldObjectId.Hero, new Point(0, 0)) { DamageType = DamageType.HeroShielded });

        Assert.False(shell.IsAlive);
        // The field was filled with the same id, so the type check is what shows that this coin
        // came out of the shell.
        Assert.Contains(cells.GetObjectsInCell(new Point(0, 1)), o => o.Id == FieldObjectId.Coin && o is CoinModel);

        ObjectModel? Create(int link, Point at) => cells.Place(new CoinModel(TestField.Def(FieldObjectId.Coin), at, cells, CreatingType.ByFieldObject));
    }

    [Theory]
    [InlineData("0", FieldObjectId.Shell)]
    [InlineData("2", FieldObjectId.Coin)]
    public void A_closed_shell_is_the_rockets_first_target_and_an_open_one_ranks_below_a_coin(string state, FieldObjectId chosen)
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 4);
        // The content is a key, so a coin as the answer can only be the one lying in column 1.
        cells.Links[4] = new FieldObject { Id = FieldObjectId.KeyRed };
        FieldObject def = TestField.Def(FieldObjectId.Shell, ("state", state));
        def.LinksList.Add(new FieldObject.Link("spawn", 4));
        cells.Place(new ShellModel(def, new Point(0, 3), cells, CreatingType.Simple, null, null));
        cells.Place(new CoinModel(TestField.Def(FieldObjectId.Coin), new Point(0, 1), cells, CreatingType.Simple));

        Assert.Equal(chosen, new RocketRandom(cells).DamageObjectByPriority(new List<IObjectModel>())?.Id);
    }
}
