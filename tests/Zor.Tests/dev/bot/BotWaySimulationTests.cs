/*
 * Runs QuennaBot.PredictWayResult on small fields and checks where a slide ends, whether that end
 * is known and what it earns. Cases pairs a field builder with a slide, made by One on an empty
 * memory or by Two on a shared one, and a single theory runs them by name. Three more tests read
 * the bot's report and the error log. The helpers at the bottom build the fields; those that touch
 * the hero or a model object also build the model, so they must come last.
 */
using Engine;
using Zor.Level;
using Zor.Level.AI;
using Zor.Level.Settings;
using Zor.Tests.Support;
using static Zor.Level.AI.QuennaBot;

namespace Zor.Tests.Dev.Bot;

/// <summary>One simulated slide, case by case, on the real model of a small field.</summary>
public sealed class BotWaySimulationTests : GameTest
{
    /// <summary>
    /// A field, what is put on it, the slide (or two slides of one path) and what the last slide
    /// gives: its end, whether the end is unknown and its profit.
    /// </summary>
    public sealed record WayCase(string Name, Func<BotField> Build, Func<BotField, QuennaBot, WayResult> Slide, Point End, bool Unknown, float Profit)
    {
        /// <summary>
        /// Shows the case by its name instead of the record's generated list of properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Row 0, column 0. It must stay above Cases, which reads it while being built, because static
    /// fields are initialised in the order they are written.
    /// </summary>
    private static readonly Point A00 = new(0, 0);

    /// <summary>
    /// A profit of -1 marks a slide that could not leave its first cell, while one that moved and
    /// met nothing of worth earns 0, even if it came back to its start. Build is a function, so
    /// each run gets a fresh field. Example of shared memory: the first slide right takes the coin
    /// at (0, 2) and ends at (0, 3); the slide back left then earns 0, whereas on an empty memory
    /// it earns 1.
    /// </summary>
    public static readonly WayCase[] Cases =
    {
        new("the field's edge on the first step", () => new BotField("H.."),
            (f, bot) => One(bot, A00, Point.Up), A00, false, -1),
        new("a fence on the first step", () => Fenced(),
            (f, bot) => One(bot, A00, Point.Right), A00, false, -1),
        new("a solid obstacle on the first step", () => Put(new BotField("H#.."), (0, 3, FieldObjectId.Coin)),
            (f, bot) => One(bot, A00, Point.Right), A00, false, -1),
        new("the shielded hero through a blocker and a stopper", () => Shielded(Put(new BotField("H#.."), (0, 2, FieldObjectId.Rocket), (0, 3, FieldObjectId.Coin))),
            (f, bot) => One(bot, A00, Point.Right), new Point(0, 3), false, BotField.CoinFireWorth),
        new("the plain hero stops on a stopper", () => Put(new BotField("H...."), (0, 2, FieldObjectId.Rocket)),
            (f, bot) => One(bot, A00, Point.Right), new Point(0, 2), false, 0),
        new("the plain hero stops on a stop marker", () => Put(new BotField("H...."), (0, 2, FieldObjectId.StopMarker)),
            (f, bot) => One(bot, A00, Point.Right), new Point(0, 2), false, 0),
        new("the plain hero stops on a boss marker", () => Put(new BotField("H...."), (0, 3, FieldObjectId.BossMarker)),
            (f, bot) => One(bot, A00, Point.Right), new Point(0, 3), false, 0),
        new("the shielded hero turned by an arrow", () => Shielded(Arrow(new BotField("H...", "...."), 0, 1, "down")),
            (f, bot) => One(bot, A00, Point.Right), new Point(1, 1), false, 0),
        new("the shielded hero moved by a portal", () => Shielded(Portals(new BotField("H...", "...."), (0, 1), (1, 3))),
            (f, bot) => One(bot, A00, Point.Right), new Point(1, 3), false, 0),
        new("the shielded hero thrown by a fire", () => Shielded(Burning(new BotField("H..."), 0, 2)),
            (f, bot) => One(bot, A00, Point.Right), new Point(0, 2), true, 0),
        new("a coin taken by the first slide is worth nothing in the second", () => Put(new BotField("H..."), (0, 2, FieldObjectId.Coin)),
            (f, bot) => Two(bot, A00, Point.Right, Point.Left), A00, false, 0),
        new("the same coin on a fresh path", () => Put(new BotField("H..."), (0, 2, FieldObjectId.Coin)),
            (f, bot) => One(bot, new Point(0, 3), Point.Left), A00, false, BotField.CoinWorth),
        new("a locked box whose key the first slide took stops the hero in its cell", () => KeyAndBox(),
            (f, bot) => Two(bot, A00, Point.Right, Point.Down), new Point(1, 2), false, BotField.ComboWorth),
        new("a locked box whose key lies elsewhere blocks", () => KeyAndBox(),
            (f, bot) => One(bot, new Point(0, 2), Point.Down), new Point(0, 2), false, -1),
        new("a rotating arrow met again turns the hero its turned way", () => Rotating(),
            (f, bot) => Two(bot, A00, Point.Right, Point.Up), A00, false, 0),
        new("a rotating arrow met on a fresh path turns the hero its own way", () => Rotating(),
            (f, bot) => One(bot, new Point(2, 1), Point.Up), new Point(2, 1), false, 0),
        new("an arrow and a stopper in one cell: the stopper wins", () => ArrowAndRocket(),
            (f, bot) => One(bot, A00, Point.Right), new Point(0, 1), false, 0),
        new("a road cell at depth 1 holds what lies one road cell back", () => Road(),
            (f, bot) => bot.PredictWayResult(new Point(0, 1), Point.Down, 1, new BotMemory()), new Point(1, 1), false, BotField.CoinWorth),
        new("a road cell at depth 0 holds what lies in it", () => Road(),
            (f, bot) => bot.PredictWayResult(new Point(0, 1), Point.Down, 0, new BotMemory()), new Point(1, 1), false, 0),
        new("fixed arrows in a closed loop end the way at the bound", () => Loop(),
            (f, bot) => One(bot, A00, Point.Down), new Point(2, 0), true, 0),
    };

    /// <summary>
    /// Hands over names rather than the cases, which hold delegates; the test finds its case again
    /// by name.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void A_simulated_slide_ends_where_its_field_makes_it_end(string name)
    {
        // Single throws if two cases share a name, so names must be unique.
        WayCase way = Cases.Single(c => c.Name == name);
        BotField field = way.Build();
        QuennaBot bot = field.Bot();

        WayResult result = way.Slide(field, bot);

        Assert.Equal((way.End, way.Unknown), (result.EndPosition, result.EndPositionUnknown));
        Assert.Equal(way.Profit, result.Profit, 4);
        // An error in the log fails the case, except for the one named here, where a double change
        // is expected. That text has to match the name in Cases exactly.
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Error && name != "an arrow and a stopper in one cell: the stopper wins");
    }

    [Fact]
    public void The_report_tells_each_slide_with_its_cells_and_what_it_met()
    {
        // Both slides go through one bot because its report keeps growing. The way length counts
        // moves, not cells: four cells make 3, and the blocked slide lists its start alone with
        // length 0. What was met is written before the slide's own lines.
        BotField field = Put(new BotField("H..."), (0, 2, FieldObjectId.Coin));
        QuennaBot bot = field.Bot();

        One(bot, A00, Point.Right);
        One(bot, A00, Point.Up);

        Assert.Equal(
            "[Coin at [0,2] profit 1] \n"
            + "Position:[0,0] Direction: [0,1] Way length: 3 Profit:1.\n[0,0]->[0,1]->[0,2]->[0,3]\n"
            + "Position:[0,0] Direction: [-1,0] Way length: 0 Profit:-1.\n[0,0]\n",
            bot.Report);
    }

    [Fact]
    public void An_arrow_and_a_stopper_in_one_cell_log_the_change_twice_error()
    {
        BotField field = ArrowAndRocket();

        One(field.Bot(), A00, Point.Right);

        // The arrow's turn is recorded first and the rocket's stop replaces it, which is why the
        // slide ends in (0, 1) instead of going down.
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "Step result changed twice: (Rotate, [0,1], Arrow) -> (Stop, [0,1], Rocket)!");
    }

    [Fact]
    public void A_looping_way_stops_after_the_bound_of_steps_and_says_so()
    {
        BotField field = Loop();
        QuennaBot bot = field.Bot();

        One(bot, A00, Point.Down);

        string[] lines = bot.Report.Split('\n');
        Assert.Equal(QuennaBot.MaxWaySteps, lines[1].Split("->").Length);
        Assert.Equal($"Way ended at the bound of {QuennaBot.MaxWaySteps} steps", lines[2]);
    }

    /// <summary>
    /// Depth 0 and an empty memory: the slide is the first of its path, with nothing taken or
    /// turned yet.
    /// </summary>
    private static WayResult One(QuennaBot bot, Point from, Point direction) => bot.PredictWayResult(from, direction, 0, new BotMemory());

    /// <summary>Both slides of one path, sharing their memory; the second one's result.</summary>
    private static WayResult Two(QuennaBot bot, Point from, Point first, Point second)
    {
        var memory = new BotMemory();
        WayResult one = bot.PredictWayResult(from, first, 0, memory);
        // Starts where the first slide ended, one level deeper, with the memory that slide filled.
        // The first slide's profit is not part of the result.
        return bot.PredictWayResult(one.EndPosition, second, 1, memory);
    }

    private static BotField Put(BotField field, params (int Row, int Column, FieldObjectId Id)[] objects)
    {
        foreach ((int row, int column, FieldObjectId id) in objects)
        {
            // Changes the stage only, so it has to run before anything reads the field's Model.
            field.Stage.Put(new Point(row, column), id);
        }

        return field;
    }

    private static BotField Fenced()
    {
        var field = new BotField("H..");
        // Closes the right side of the hero's cell, so a slide to the right fails on its first
        // step though (0, 1) is free.
        field.Definition.field[A00].FenceRight = true;
        return field;
    }

    /// <summary>The shield is raised for the turn now and one more.</summary>
    private static BotField Shielded(BotField field)
    {
        // Reading Hero builds the model, so Shielded has to be the outermost helper:
        // Shielded(Put(...)) works, while objects put afterwards would come too late.
        field.Hero.ActivateShield(1);
        return field;
    }

    private static BotField Arrow(BotField field, int row, int column, string direction)
    {
        field.PutFlipped(new Point(row, column), FieldObjectId.Arrow, ("direction", direction));
        return field;
    }

    private static BotField Portals(BotField field, (int Row, int Column) a, (int Row, int Column) b)
    {
        // The two share a colour, which is what pairs them: entering (0, 1) brings the hero out at
        // (1, 3), where the field's edge ends the slide.
        field.PutFlipped(new Point(a.Row, a.Column), FieldObjectId.Portal, ("color", "blue"));
        field.PutFlipped(new Point(b.Row, b.Column), FieldObjectId.Portal, ("color", "blue"));
        return field;
    }

    private static BotField Burning(BotField field, int row, int column)
    {
        field.Stage.Put(new Point(row, column), FieldObjectId.FireSpawner);
        // The spawner has to be active to throw the hero. Single builds the model, so nothing can
        // be put on the stage after this helper.
        field.Single<FireSpawnerModel>(FieldObjectId.FireSpawner).IsActive = true;
        return field;
    }

    /// <summary>A key on the top row and its closed box below the top row's end.</summary>
    private static BotField KeyAndBox()
    {
        BotField field = Put(new BotField("H..", "..."), (0, 1, FieldObjectId.KeyRed), (1, 2, FieldObjectId.LockedBoxRed));
        var box = field.Single<LockedBoxModel>(FieldObjectId.LockedBoxRed);
        // Keeps a link the model has already made and sets it otherwise; without one the box could
        // not tell that its key was taken.
        box.LinkObject ??= field.Model.ObjectsById(FieldObjectId.KeyRed).Single();
        // An open box would earn the chest's 1.5 instead of the combo's 2.5, so the cases rely on
        // it being closed.
        Assert.False(box.IsActive);
        return field;
    }

    /// <summary>A rotating arrow pointing down at (0, 1), turned a quarter clockwise by each pass.</summary>
    private static BotField Rotating()
    {
        var field = new BotField("H..", "...", "...");
        // Sliding right from (0, 0), the hero is turned down and ends at (2, 1). Sliding up from
        // there on the same memory, it meets the arrow turned left and ends at (0, 0). On an empty
        // memory the arrow still points down and sends the hero back to (2, 1).
        field.PutFlipped(new Point(0, 1), FieldObjectId.RotatingArrow, ("direction", "down"));

        // Down turned by -90 degrees points left: the second pass sends the hero to (0, 0).
        Assert.Equal(Point.Left, Point.Rotate(Point.Down, -90));
        return field;
    }

    private static BotField ArrowAndRocket()
    {
        BotField field = Arrow(new BotField("H...", "...."), 0, 1, "down");
        // The cell was flipped by Arrow, so adding to its down side is enough to put the rocket
        // beside the arrow.
        field.Definition.field[new Point(0, 1)].DownSide.Add(Zor.Tests.Level.ObjectStage.Def(FieldObjectId.Rocket));
        return field;
    }

    /// <summary>A road along the middle row, with a coin on its first cell.</summary>
    private static BotField Road()
    {
        var field = new BotField("...", "...");
        // The order of the points matters: one road cell back from (1, 1) is (1, 0). A slide down
        // from (0, 1) therefore finds the coin in (1, 1) at depth 1 and nothing there at depth 0.
        field.Definition.roads.Add(new LevelSettings.Road { id = 1, points = new List<Point> { new(1, 0), new(1, 1), new(1, 2) } });
        foreach (Point at in new Point[] { new(1, 0), new(1, 1), new(1, 2) })
        {
            field.Stage.Put(at, FieldObjectId.RoadCell);
        }

        field.Stage.Put(new Point(1, 0), FieldObjectId.Coin);
        // The drawn rows hold no hero, so one is put here, off the road and out of the slide's
        // way.
        field.Stage.Put(new Point(0, 0), FieldObjectId.Hero);
        return field;
    }

    /// <summary>Four fixed arrows in a square below the hero: right, down, left, up; the 400th step lands on the up arrow.</summary>
    private static BotField Loop()
    {
        // The hero enters at (1, 0) and goes round (1, 1), (2, 1), (2, 0) and back to (1, 0).
        // Where it stands when the way is cut off depends on the bound, so changing MaxWaySteps
        // can move the end that Cases expects.
        var field = new BotField("H.", "..", "..");
        field.PutFlipped(new Point(1, 0), FieldObjectId.Arrow, ("direction", "right"));
        field.PutFlipped(new Point(1, 1), FieldObjectId.Arrow, ("direction", "down"));
        field.PutFlipped(new Point(2, 1), FieldObjectId.Arrow, ("direction", "left"));
        field.PutFlipped(new Point(2, 0), FieldObjectId.Arrow, ("direction", "up"));
        return field;
    }
}
