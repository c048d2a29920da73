/*
 * Hands the debug view three cheats, each bound to a method of the controller that created this
 * module, so a press acts on the live bank and its saved record.
 */
using Zor.Cheater;

namespace Zor.Game;

public partial class PiggyBankController
{
    /// <summary>The debug module "PiggyBank".</summary>
    public class Cheater : ICheaterModule
    {
        public Cheater(PiggyBankController piggyBank)
        {
            Cheats = new[]
            {
                new Cheat("Activate", piggyBank.Cheat_Activate),
                new Cheat("Deactivate", piggyBank.Cheat_Deactivate),
                new Cheat("Add 3 stars", piggyBank.Cheat_Add3Stars),
            };
        }

        public bool IsActive => true;

        public string Name => "PiggyBank";

        public int Priority => 1;

        public Cheat[] Cheats { get; }
    }
}
