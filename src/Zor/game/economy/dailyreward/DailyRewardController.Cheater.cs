/*
 * Offers two debug buttons bound to the controller's own cheat methods, so each press changes the
 * real saved record and goes through the normal show-and-grant path.
 */
using Zor.Cheater;

public partial class DailyRewardController
{
    /// <summary>The debug module "Daily rewards".</summary>
    public class Cheater : ICheaterModule
    {
        public Cheater(DailyRewardController controller)
        {
            Cheats = new[]
            {
                new Cheat("Advance", controller.Cheat_AdvanceDailyReward),
                new Cheat("Reset to day 1", controller.Cheat_ResetDailyReward),
            };
        }

        public bool IsActive => true;

        public string Name => "Daily rewards";

        public int Priority => 0;

        public Cheat[] Cheats { get; }
    }
}
