/*
 * Checks the numbers LevelRandom derives from RandomSettings: how many goal objects should be
 * collected by a given move, and the drop support limit. The plan spreads the total evenly over
 * the turns limit, less TurnsOffset, and restart entries can replace the base values. Each test
 * builds a plan, mostly through Plan, and compares its answers with figures worked out by hand.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model.Randomness;

public class LevelRandomTests
{
    [Fact]
    public void Twelve_goal_objects_over_six_moves_plan_two_a_move()
    {
        LevelRandom plan = Plan(turnsLimit: 6, total: 12);

        // 12 / 6 gives 2 a move. Move 0 counts as move 1, and move 9 stays at the total of 12
        // instead of reaching 18.
        Assert.Equal(new[] { 2, 2, 4, 6, 12, 12 }, new[] { 0, 1, 2, 3, 6, 9 }.Select(turn => plan.GetPlannedGoalsCount(turn, false)));
    }

    [Fact]
    public void Moves_spent_on_earlier_stages_speed_the_plan_up()
    {
        LevelRandom plan = Plan(turnsLimit: 6, total: 12);

        plan.TurnsOffset = 2;

        Assert.Equal(2, plan.TurnsOffset);
        // 6 - 2 leaves 4 moves, so 12 / 4 gives 3 a move. An offset of 10 would leave -4, which
        // acts as 1 and makes all 12 due on the first move.
        Assert.Equal(new[] { 3, 6, 9, 12, 12 }, new[] { 1, 2, 3, 4, 5 }.Select(turn => plan.GetPlannedGoalsCount(turn, false)));
        plan.TurnsOffset = 10;
        Assert.Equal(12, plan.GetPlannedGoalsCount(1, false));
    }

    [Fact]
    public void After_a_continuation_the_whole_plan_is_due_at_once_with_the_continuation_limit()
    {
        LevelRandom plan = Plan(turnsLimit: 6, total: 12);

        Assert.Equal(12, plan.GetPlannedGoalsCount(1, true));
        // Plan sets no support limits, so 3 and 5 are the defaults without and with a
        // continuation.
        Assert.Equal((3, 5), (plan.GetDropSupportLimit(false), plan.GetDropSupportLimit(true)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_turns_limit_below_one_acts_as_one(int turnsLimit)
    {
        // Raising the limit to 1 avoids a division by zero or a negative plan: 5 / 1 is due at
        // move 1.
        LevelRandom plan = Plan(turnsLimit, total: 5);

        Assert.Equal(5, plan.GetPlannedGoalsCount(1, false));
    }

    [Theory]
    [InlineData(0, 6, 3)]
    [InlineData(1, 6, 3)]
    [InlineData(2, 4, 7)]
    [InlineData(4, 4, 7)]
    [InlineData(5, 12, 9)]
    [InlineData(8, 12, 9)]
    public void A_restart_entry_applies_from_its_restart_until_a_higher_one(int restart, int plannedAtFirstMove, int supportLimit)
    {
        // Entries stand in descending order, so the choice cannot rely on list order. Restarts 0
        // and 1 use the base limit (12 / 2 = 6), 2 to 4 the entry for 2 (12 / 3 = 4), and from 5
        // on the limit of 0 acts as 1, giving 12.
        var settings = new RandomSettings
        {
            TurnsLimitForGoalCollection = 2,
            SettingsByRestart =
            {
                new RandomSettings.RestartSettings { RestartIndex = 5, TurnsLimitForGoalCollection = 0, SupportLimit = 9, SupportLimitByContinuation = 10 },
                new RandomSettings.RestartSettings { RestartIndex = 2, TurnsLimitForGoalCollection = 3, SupportLimit = 7, SupportLimitByContinuation = 8 },
            },
        };

        var plan = new LevelRandom(settings, restart, totalGoalsCount: 12);

        Assert.Equal(plannedAtFirstMove, plan.GetPlannedGoalsCount(1, false));
        Assert.Equal(supportLimit, plan.GetDropSupportLimit(false));
    }

    [Fact]
    public void Without_settings_drop_support_is_off_and_nothing_is_planned()
    {
        var plan = new LevelRandom(null, 0, totalGoalsCount: 12);
        plan.TurnsOffset = 3;

        Assert.False(plan.IsRandomAlternative);
        // Even a continuation plans 0 here, although with settings it makes the whole total due.
        Assert.Equal((0, 0, 0), (plan.GetPlannedGoalsCount(4, false), plan.GetPlannedGoalsCount(4, true), plan.GetDropSupportLimit(false)));
    }

    [Fact]
    public void The_alternative_mode_flag_comes_from_the_settings()
    {
        Assert.True(Plan(6, 12).IsRandomAlternative);
        Assert.False(new LevelRandom(new RandomSettings { IsAlternativeModeEnable = false }, 0, 1).IsRandomAlternative);
    }

    private static LevelRandom Plan(int turnsLimit, int total) =>
        new(new RandomSettings { TurnsLimitForGoalCollection = turnsLimit }, restartIndex: 0, totalGoalsCount: total);
}
