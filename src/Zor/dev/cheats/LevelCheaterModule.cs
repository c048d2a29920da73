using Zor.Level;

namespace Zor.Cheater;

/// <summary>The debug module "Level" of the running level: win its stage, win it whole, or lose it.</summary>
public class LevelCheaterModule : ICheaterModule
{
    public LevelCheaterModule(IFinishLevel level)
    {
        Cheats = new[]
        {
            new Cheat("Win Stage", level.WinStage),
            new Cheat("Win All Stages", level.WinAllStages),
            new Cheat("Lose", level.LoseByTimeOrMoves),
        };
    }

    public bool IsActive => true;

    public string Name => "Level";

    public int Priority => 0;

    public Cheat[] Cheats { get; }
}
