using Zor.Level.Settings;
using Zor.Game;

namespace Zor.Level.Boosters;

/// <summary>The mega bomb's tutorial: placed on cell (5, 5); the overlay alone guides the tap, input stays free.</summary>
public sealed class MegabombTutorialBlock : FixedCellTutorialBlock
{
    public const string Message = "tutorial_booster_megabomb";

    public static readonly Point Target = new(5, 5);

    public MegabombTutorialBlock(ITutorialUi tutorialUi, IBoostingLevelForTutorial levelController, Action onStart, Action onComplete)
        : base(tutorialUi, levelController, onStart, onComplete)
    {
    }

    protected override string MessageKey => Message;

    protected override Point TargetCell => Target;

    protected override bool LocksInput => false;
}
