/*
 * Checks how combo objects, finished combos and leftover moves become points, and how points
 * become stars. A fresh controller is made for each test and its progress announcements are
 * collected in a list. Tests that call Init do so before adding points, because Init sets the star
 * thresholds and clears the stars; one test leaves it out to pin the starting thresholds.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session;

public class ComboControllerTests
{
    private readonly ComboController _combo = new();
    private readonly List<float> _announced = new();

    /// <summary>
    /// The test framework builds a new instance per test, so the list starts empty and holds that
    /// test's announcements alone.
    /// </summary>
    public ComboControllerTests() => _combo.OnStarsProgressChanged += _announced.Add;

    [Fact]
    public void Nine_combo_objects_and_their_finished_combo_give_180_points_and_1_4_stars()
    {
        _combo.Init(new LevelSettings());
        for (int i = 0; i < 9; i++)
        {
            _combo.ComboObjectDied();
        }

        // Nine objects give 90 points and the finished combo another 90, 180 in total. The first
        // star takes 100 and the second 200 more, so the progress is 1 + 80/200 = 1.4.
        _combo.OnComboFinished(9);

        Assert.Equal(180, _combo.ComboPoints);
        Assert.Equal(90, _combo.PointsForComboOnly);
        Assert.Equal(1, _combo.StarsCount);
        Assert.Equal(1.4f, _combo.StarsProgress, 4);
        Assert.Equal(1.4f, _announced[^1], 4);
    }

    /// <summary>
    /// Two objects give 2 x 10, and their combo gives 2 x 10 again, 40 in total. One object keeps
    /// its own 10 and its combo adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 40)]
    [InlineData(0, 0)]
    public void A_finished_combo_counts_only_from_two_objects(int objects, int points)
    {
        _combo.Init(new LevelSettings());
        for (int i = 0; i < objects; i++)
        {
            _combo.ComboObjectDied();
        }

        _combo.OnComboFinished(objects);

        Assert.Equal(points, _combo.ComboPoints);
    }

    /// <summary>
    /// The default star points 100, 200 and 300 are summed to 100, 300 and 600. So 450 points are
    /// halfway from the second star to the third, 2 + 150/300 = 2.5, and anything above 600 stays
    /// at 3.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0.99f)]
    [InlineData(100, 1, 1f)]
    [InlineData(300, 2, 2f)]
    [InlineData(450, 2, 2.5f)]
    [InlineData(600, 3, 3f)]
    [InlineData(5000, 3, 3f)]
    public void Points_turn_into_stars_on_the_running_sums_of_the_star_points(int points, int stars, float progress)
    {
        _combo.Init(new LevelSettings());

        _combo.ComboPoints = points;

        Assert.Equal(stars, _combo.StarsCount);
        Assert.Equal(progress, _combo.StarsProgress, 4);
    }

    [Fact]
    public void Stars_are_never_lost_within_a_level_and_start_anew_at_init()
    {
        _combo.Init(new LevelSettings());
        _combo.ComboPoints = 350;
        // 350 points passed the 300 mark, so the drop to 50 must leave both stars in place.
        _combo.ComboPoints = 50;

        Assert.Equal(2, _combo.StarsCount);

        // Star points 10 and 10 sum to thresholds 10 and 20, so 20 points reach both stars.
        _combo.Init(new LevelSettings { starsPoints = new[] { 10, 10 } });
        Assert.Equal(0, _combo.StarsCount);
        _combo.ComboPoints = 20;
        Assert.Equal(2, _combo.StarsCount);
    }

    [Fact]
    public void Moves_left_after_the_last_stage_add_points_without_an_announcement()
    {
        _combo.Init(new LevelSettings());
        _combo.ComboPoints = 90;
        // Setting the points to 90 may itself announce, so the list is emptied before the silent
        // part is measured.
        _announced.Clear();

        _combo.OnStageFinished(4, "12_part_1", false);
        Assert.Equal(90, _combo.ComboPoints);

        // Four moves at 10 points each lift 90 to 130. That passes 100 and earns a star, yet
        // nothing is announced until a stage starts again.
        _combo.OnStageFinished(4, "12", true);
        Assert.Equal(130, _combo.ComboPoints);
        Assert.Equal(1, _combo.StarsCount);
        Assert.Empty(_announced);

        _combo.OnStageStarted("13", true);
        _combo.ComboObjectDied();
        Assert.Single(_announced);
    }

    [Fact]
    public void Before_the_first_init_the_thresholds_are_100_200_300()
    {
        // Without Init the thresholds are used as they stand and not as running sums: 200 points
        // are two stars here, but would be 1.5 after Init with default settings.
        _combo.ComboPoints = 200;

        Assert.Equal(2, _combo.StarsCount);
        Assert.Equal(2f, _combo.StarsProgress, 4);
    }
}
