/*
 * Checks that no reward type has the value zero, which a type left unset would have, and that JSON
 * may give a type by name or by number.
 */
using System.Text.Json;
using Engine;
using Zor.Game.Settings;

namespace Zor.Tests.Game;

public class RewardTests
{
    [Fact]
    public void Reward_types_have_no_zero_and_rewards_read_by_name_or_number()
    {
        Assert.DoesNotContain(0, Enum.GetValues<RewardType>().Select(t => (int)t));

        Reward[] rewards = JsonSerializer.Deserialize<Reward[]>("""[{ "Type": "EndlessLives", "Count": 30 }, { "Type": 11, "Count": 2 }]""", Assets.Json)!;

        Assert.Equal(new[] { new Reward(RewardType.EndlessLives, 30), new Reward(RewardType.TripleRocketBooster, 2) }, rewards);
    }
}
