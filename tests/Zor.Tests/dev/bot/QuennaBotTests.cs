using Zor.Level;
using Zor.Level.AI;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Dev.Bot;

/// <summary>The bot's decision on small fields with scripted random numbers.</summary>
public sealed class QuennaBotTests : GameTest
{
    private const float MinJitter = 0.001f;

    [Fact]
    public void A_hero_with_no_movable_direction_gets_Down()
    {
        var field = new BotField("H");
        QuennaBot bot = field.Bot();

        Point move = bot.DecideToMakeMove(field.Model);

        Assert.Empty(field.Hero.GetStartMovableDirections());
        Assert.Equal(Point.Down, move);
        Assert.Equal(0, BotField.WayLines(bot.Report));
        Assert.Equal("Hero start position = [0,0]\nSelecting direction [1,0]\n\n", bot.Report);
    }

    [Theory]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 0.0001f, 1 + 16)]
    [InlineData(false, -10f, 16)]
    public void The_lazy_look_ahead_looks_a_second_slide_further_only_when_every_slide_is_below_its_threshold(
        bool lazy, float aboveBest, int wayLines)
    {
        // One row: only Right moves, and it takes the coin.
        var field = new BotField("H..");
        field.Stage.Put(new Point(0, 2), FieldObjectId.Coin);
        field.Settings.LazyDeepPrediction = lazy;
        field.Settings.DeepPredictionThreshold = BotField.CoinWorth + MinJitter + aboveBest;
        QuennaBot bot = field.Bot();

        Assert.Equal(Point.Right, bot.DecideToMakeMove(field.Model));

        // The one-slide pass comes first; the look-ahead then tries a second slide in all eight directions after each first slide.
        Assert.Equal(wayLines, BotField.WayLines(bot.Report));
    }

    [Theory]
    [InlineData(0f, 0.5f, 0, 1)]
    [InlineData(1f, 0.5f, 0, -1)]
    [InlineData(1f, 0.999f, 0, -1)]
    [InlineData(1f, 1f, 0, 1)]
    public void A_player_error_takes_another_worthwhile_direction_at_the_error_chance(float chance, float drawn, int pick, int column)
    {
        // Two coins to the right, one to the left, in a row.
        var field = new BotField("..H..");
        field.Stage.Put(new Point(0, 0), FieldObjectId.Coin);
        field.Stage.Put(new Point(0, 3), FieldObjectId.Coin);
        field.Stage.Put(new Point(0, 4), FieldObjectId.Coin);
        field.Settings.ErrorChance = chance;
        field.Random.Values.Enqueue(drawn);
        field.Random.Indices.Enqueue(pick);

        Assert.Equal(new Point(0, column), field.Bot().DecideToMakeMove(field.Model));
    }

    [Fact]
    public void With_one_worthwhile_direction_no_error_is_drawn()
    {
        var field = new BotField("..H..");
        field.Stage.Put(new Point(0, 4), FieldObjectId.Coin);
        field.Settings.ErrorChance = 1;

        // The drawn value (0) is below the chance, but Left is worth only its jitter.
        Assert.Equal(Point.Right, field.Bot().DecideToMakeMove(field.Model));
    }

    public static TheoryData<bool, float, string, int> BackSlides => new()
    {
        // After Right, Left (jitter 0.009) would slide back for nothing: the next best, LeftDown, is taken.
        { true, 0f, "[1,-1]", 1 },

        // The first decision has no last move: nothing is the reverse of (0, 0).
        { false, 0f, "[0,-1]", 0 },

        // Sliding back stays allowed when it is worth 0.1 or more.
        { true, 1f, "[0,-1]", 0 },
    };

    [Theory]
    [MemberData(nameof(BackSlides))]
    public void The_back_slide_guard_refuses_sliding_straight_back_for_next_to_nothing(bool afterRight, float coinLeft, string chosen, int fixes)
    {
        var first = new BotField("H.");
        var field = new BotField(".H", "..");
        if (coinLeft > 0)
        {
            field.Stage.Put(new Point(0, 0), FieldObjectId.Coin);
        }

        var bot = new QuennaBot(field.Settings, field.Random);
        if (afterRight)
        {
            field.Random.Jitters.Enqueue(MinJitter);
            Assert.Equal(Point.Right, bot.DecideToMakeMove(first.Model));
        }

        // Movable from (0, 1): Down, Left, LeftDown, in the fixed order.
        foreach (float jitter in new[] { 0.002f, 0.009f, 0.005f })
        {
            field.Random.Jitters.Enqueue(jitter);
        }

        Assert.Equal(chosen, bot.DecideToMakeMove(field.Model).ToString());
        Assert.Equal(fixes, bot.BackTrackFixes);
        Assert.Equal(
            fixes == 1,
            bot.Report.Contains("Most profitable path was [0,-1], but to prevent backtracking its profit was reduced twice. New direction is [1,-1]\n", StringComparison.Ordinal));

        bot.ClearReport();
        Assert.Equal((string.Empty, 0), (bot.Report, bot.BackTrackFixes));
    }

    [Theory]
    [InlineData(0.005f, 0.005f, 0.005f, "[0,1]")]
    [InlineData(0.005f, 0.006f, 0.006f, "[-1,1]")]
    [InlineData(0.005f, 0.005f, 0.006f, "[-1,0]")]
    public void An_exact_tie_goes_to_the_earlier_direction(float right, float rightUp, float up, string chosen)
    {
        // From the lower left corner of two by two cells: Right, RightUp and Up, in the fixed order.
        var field = new BotField("..", "H.");
        foreach (float jitter in new[] { right, rightUp, up })
        {
            field.Random.Jitters.Enqueue(jitter);
        }

        Assert.Equal(chosen, field.Bot().DecideToMakeMove(field.Model).ToString());
    }

    [Fact]
    public void A_slide_that_ends_in_a_throw_is_not_followed_by_a_second_slide()
    {
        // Right runs into a burning fire, which throws the hero; Down is a fence.
        var field = new BotField("H..");
        field.Stage.Put(new Point(0, 2), FieldObjectId.FireSpawner);
        field.Settings.LazyDeepPrediction = false;
        LevelModel model = field.Model;
        var fire = field.Single<FireSpawnerModel>(FieldObjectId.FireSpawner);
        fire.IsActive = true;
        QuennaBot bot = field.Bot();

        Assert.Equal(Point.Right, bot.DecideToMakeMove(model));

        // Eight first slides, each thrown, and no second one.
        Assert.Equal(8, BotField.WayLines(bot.Report));
    }
}
