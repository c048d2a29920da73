using Zor.Game;

namespace Zor.Level.Boosters;

/// <summary>Holds the one running booster tutorial block and feeds it the booster flow's events.</summary>
public sealed class BoostersTutorialController : IBoostersTutorialController
{
    private readonly ITutorialUi _tutorialUi;
    private BoostersTutorialBlock? _tutorialBlock;
    private readonly IBoostingLevelForTutorial _levelController;

    public BoostersTutorialController(ITutorialUi tutorialUi, IBoostingLevelForTutorial levelController)
    {
        _tutorialUi = tutorialUi;
        _levelController = levelController;
    }

    public BoostersTutorialBlock? Block => _tutorialBlock;

    /// <summary>The block of the kind replaces the current one; an unknown kind leaves it in place.</summary>
    public void LoadTutorialBlock(BoosterType type, Action onStart, Action onFinish)
    {
        BoostersTutorialBlock? block = type switch
        {
            BoosterType.Rocket => new RocketTutorialBlock(_tutorialUi, _levelController, onStart, onFinish),
            BoosterType.TripleRocket => new BombTutorialBlock(_tutorialUi, _levelController, onStart, onFinish),
            BoosterType.MegaBomb => new MegabombTutorialBlock(_tutorialUi, _levelController, onStart, onFinish),
            _ => null,
        };
        if (block != null)
        {
            _tutorialBlock = block;
        }
    }

    public void OnEventHappened(TutorialEvent evt, object? parameter) => _tutorialBlock?.OnEventHappened(evt, parameter);

    public void Reset() => _tutorialBlock = null;
}
