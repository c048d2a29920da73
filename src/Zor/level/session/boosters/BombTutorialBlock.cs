/*
 * Supplies the message key, target cell and input lock that its base class asks for, and passes
 * the callbacks on; BoostersTutorialController builds it for BoosterType.TripleRocket, not for a
 * kind named bomb.
 */
using Zor.Level.Settings;
using Zor.Game;

namespace Zor.Level.Boosters;

/// <summary>The triple rocket's tutorial: placed on cell (1, 2), input locked to it.</summary>
public sealed class BombTutorialBlock : FixedCellTutorialBlock
{
    public const string Message = "tutorial_booster_bomb";

    public static readonly Point Target = new(1, 2);

    public BombTutorialBlock(ITutorialUi tutorialUi, IBoostingLevelForTutorial levelController, Action onStart, Action onComplete)
        : base(tutorialUi, levelController, onStart, onComplete)
    {
    }

    protected override string MessageKey => Message;

    protected override Point TargetCell => Target;

    protected override bool LocksInput => true;
}
