/*
 * Changes lives through the Count setter, so the floor of 0 still holds and dropping below the
 * maximum still starts the restore period.
 */
using Zor.Cheater;
using Zor.Game.Model;

namespace Zor.Game;

/// <summary>The debug module "Lives".</summary>
public class LivesCheaterModule : ICheaterModule
{
    public LivesCheaterModule(Lives lives)
    {
        Cheats = new[]
        {
            new Cheat("-1 Heart", () => lives.Count -= 1),
            new Cheat("+1 Heart", () =>
            {
                lives.Count += 1;
                // Raising Count leaves the timer alone, so the restore period is restarted
                // explicitly.
                lives.ResetTimer();
            }),
            new Cheat("Reset to 0", () => lives.Count = 0),
            new Cheat("Restore Full", () =>
            {
                lives.Count = lives.MaxCount;
                lives.ResetTimer();
            }),
        };
    }

    public bool IsActive => true;

    public string Name => "Lives";

    public int Priority => 0;

    public Cheat[] Cheats { get; }
}
