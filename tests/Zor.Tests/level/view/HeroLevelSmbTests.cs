/*
 * Drives the hero's animator state behaviour by hand, with made-up state infos and a null
 * animator, and counts the callbacks it runs on update and on exit.
 */
using Engine;
using Zor.Level;

namespace Zor.Tests.Level.View;

public class HeroLevelSmbTests
{
    private static AnimatorStateInfo At(string state, float normalizedTime) =>
        new(Animator.StringToHash(state), 0, normalizedTime, 1f, 1f, false);

    [Theory]
    [InlineData(DefaultHeroStrategy.State.BombThrow)]
    [InlineData(DefaultHeroStrategy.State.HammerHit)]
    public void A_boost_moment_fires_once_per_entry_on_the_first_update_past_thirty_percent(string state)
    {
        var smb = new HeroLevelSmb();
        int fired = 0;
        smb.OnBombThrowed = () => fired++;
        smb.OnHammerHit = () => fired++;

        // The second pass proves that entering the state again rearms the callback: exactly 0.3
        // fires nothing, 0.31 fires, and 0.9 in the same entry adds nothing, so the count ends at
        // 1 and then at 2.
        for (int entry = 1; entry <= 2; entry++)
        {
            smb.OnStateEnter(null!, At(state, 0f), 1);
            smb.OnStateUpdate(null!, At(state, 0.3f), 1);
            Assert.Equal(entry - 1, fired);
            smb.OnStateUpdate(null!, At(state, 0.31f), 1);
            smb.OnStateUpdate(null!, At(state, 0.9f), 1);
            Assert.Equal(entry, fired);
        }
    }

    [Fact]
    public void Leaving_the_damage_state_runs_its_release_once()
    {
        var smb = new HeroLevelSmb();
        int released = 0;
        smb.OnDmgAnimated = () => released++;

        smb.OnStateExit(null!, At(DefaultHeroStrategy.State.Dmg, 1f), 1);
        // The first exit clears the callback, so this one finds nothing to run.
        smb.OnStateExit(null!, At(DefaultHeroStrategy.State.Dmg, 1f), 1);

        Assert.Equal(1, released);
        Assert.Null(smb.OnDmgAnimated);
    }
}
