using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;

namespace Zor.Tests.Level.Objects;

/// <summary>
/// A small field of real object models over the fake level, drawn as rows of characters:
/// '.' tile, '_' no cell, 'o' empty cell (invisible tile), ',' flipped tile, 'H' the hero,
/// '#' solid obstacle, 'S' stop marker, 'T' raised spikes, 'c' coin, 'w' water stream, 'b' a plain blocker,
/// '^' 'v' '&lt;' '&gt;' arrows, 'P' blue portals, 'F' red and 'G' green fast portals (portals pair in reading order).
/// Arrows and portals stand on flipped tiles, as objects released from under a tile do.
/// </summary>
internal sealed class TestField
{
    public const float Frame = 0.02f;

    public TestField(Func<int, int, int>? range = null)
    {
        Random = new FakeRandom(range ?? ((from, _) => from));
        Cells = new FakeCells(Random);
    }

    public FakeRandom Random { get; }

    public FakeCells Cells { get; }

    public HeroModel Hero => (HeroModel)Cells.GetHero();

    public static FieldObject Def(FieldObjectId id, params (string Key, string Value)[] pairs)
    {
        var fo = new FieldObject { Id = id };
        foreach ((string key, string value) in pairs)
        {
            fo.ParamsList.Add(new FieldObject.Pair(key, value));
        }

        return fo;
    }

    public static TestField Parse(params string[] rows)
    {
        var field = new TestField();
        for (int x = 0; x < rows.Length; x++)
        {
            for (int y = 0; y < rows[x].Length; y++)
            {
                field.Put(rows[x][y], new Point(x, y));
            }
        }

        return field;
    }

    public CellModel AddTile(Point at, bool flipped = false, bool empty = false)
    {
        Cells.AddFieldCell(at);
        return Cells.Place(new CellModel(Def(FieldObjectId.Cell, ("flipped", flipped ? "True" : "False")), at, Cells, false, empty, Point.Down));
    }

    public HeroModel AddHero(Point at) => Cells.Place(new HeroModel(Def(FieldObjectId.Hero), at, Cells, null));

    public T Add<T>(T model)
        where T : IObjectModel => Cells.Place(model);

    public T At<T>(Point at) => Cells.GetObjectsInCell(at).OfType<T>().First();

    public CellModel Tile(Point at) => (CellModel)Cells.GetCell(at)!;

    /// <summary>Steps every processable object once, in registration order, as the level does.</summary>
    public void Step(float dt = Frame)
    {
        foreach (IObjectModel model in Cells.Objects.Where(o => o.IsProcessable()))
        {
            model.Process(dt);
        }
    }

    public void Announce(LevelModel.State state)
    {
        foreach (IObjectModel model in Cells.Objects.Where(o => o.IsProcessable()))
        {
            model.LevelStateChanged(state);
        }
    }

    /// <summary>Steps until the hero rests; the cells it passed, in order, without its start cell.</summary>
    public List<Point> RunUntilRest(int maxFrames = 1000)
    {
        var cells = new List<Point> { Hero.Position };
        for (int frame = 0; frame < maxFrames && Hero.IsInAction(); frame++)
        {
            Step();
            if (cells[^1] != Hero.Position)
            {
                cells.Add(Hero.Position);
            }
        }

        Assert.False(Hero.IsInAction(), "the hero never came to rest");
        return cells.Skip(1).ToList();
    }

    /// <summary>One move of the hero to its end; the cells it passed.</summary>
    public List<Point> Slide(Point direction)
    {
        Assert.True(Hero.TryMoveInDirection(direction), $"the hero cannot start {direction}");
        return RunUntilRest();
    }

    private void Put(char c, Point at)
    {
        if (c == '_')
        {
            return;
        }

        AddTile(at, flipped: c is ',' or '^' or 'v' or '<' or '>' or 'P' or 'F' or 'G', empty: c == 'o');
        switch (c)
        {
            case 'H':
                AddHero(at);
                break;
            case '#':
                Add(new ObstacleModel(Def(FieldObjectId.SolidObstacle), at, Cells, CreatingType.Simple));
                break;
            case 'S':
                Add(new StopMarkerModel(Def(FieldObjectId.StopMarker), at, Cells, CreatingType.Simple));
                break;
            case 'T':
                Add(new TurnBasedObstacleModel(Def(FieldObjectId.TurnBasedObstacle), at, Cells, CreatingType.Simple));
                break;
            case 'c':
                Cells.Add(FieldObjectId.Coin, at);
                break;
            case 'w':
                Cells.Add(FieldObjectId.WaterStream, at);
                break;
            case 'b':
                Cells.Add(FieldObjectId.Simple, at).Blocks = true;
                break;
            case '^' or 'v' or '<' or '>':
                Add(new ArrowModel(Def(FieldObjectId.Arrow, ("direction", ArrowWord(c))), at, Cells, CreatingType.Simple));
                break;
            case 'P':
                Add(new PortalModel(Def(FieldObjectId.Portal, ("color", "blue")), at, Cells, CreatingType.Simple));
                break;
            case 'F' or 'G':
                Add(new PortalModel(Def(FieldObjectId.Portal, ("color", c == 'F' ? "red" : "green"), ("is_fast", "True")), at, Cells, CreatingType.Simple));
                break;
        }
    }

    private static string ArrowWord(char c) => c switch
    {
        '^' => "up",
        'v' => "down",
        '<' => "left",
        _ => "right",
    };
}
