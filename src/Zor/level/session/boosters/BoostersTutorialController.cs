using Zor.Game;

namespace Zor.Level.Boosters;

/// <summary>Holds the one running booster tutorial block and feeds it the booster flow's events.</summary>
public sealed class BoostersTutorialController : IBoostersTutorialController
{
    private readonly ITutorialUi _tutorialUi;
    private BoostersTutorialBlock? _tutorialBlock;
    private readonly IBoostingLevelForTutorial _levelController;
    private bool _running;

    public BoostersTutorialController(ITutorialUi tutorialUi, IBoostingLevelForTutorial levelController)
    {
        _tutorialUi = tutorialUi;
        _levelController = levelController;
    }

    public BoostersTutorialBlock? Block => _tutorialBlock;

    /// <summary>The block of the kind replaces the current one; an unknown kind leaves it in place.</summary>
    public void LoadTutorialBlock(BoosterType type, Action onStart, Action onFinish)
    {
        void Started()
        {
            _running = true;
            onStart();
        }

        void Finished()
        {
            _running = false;
            onFinish();
        }

        BoostersTutorialBlock? block = type switch
        {
            BoosterType.Rocket => new RocketTutorialBlock(_tutorialUi, _levelController, Started, Finished),
            BoosterType.TripleRocket => new BombTutorialBlock(_tutorialUi, _levelController, Started, Finished),
            BoosterType.MegaBomb => new MegabombTutorialBlock(_tutorialUi, _levelController, Started, Finished),
            _ => null,
        };
        if (block != null)
        {
            Reset();
            _tutorialBlock = block;
        }
    }

    public void OnEventHappened(TutorialEvent evt, object? parameter) => _tutorialBlock?.OnEventHappened(evt, parameter);

    /// <summary>Drops the block; one dropped half-way takes its hint down, so no overlay outlives it.</summary>
    public void Reset()
    {
        BoostersTutorialBlock? block = _tutorialBlock;
        _tutorialBlock = null;
        block?.Drop();
        if (_running)
        {
            _running = false;
            _tutorialUi.HideTutorial();
        }
    }
}
