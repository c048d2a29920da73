using Zor.Game;

namespace Zor.MergeFarm;

/// <summary>
/// The farm tutorial as the farm controller drives it. It has no blocks yet: it takes the farm's
/// events and shows nothing; the events it was sent are kept for the farm's tests.
/// </summary>
public class FarmTutorialController
{
    private readonly List<(TutorialEvent Event, object? Parameter)> _received = new();

    public FarmTutorialController(ITutorialUi ui, IFarmControllerForTutorial farm)
    {
        _ = ui;
        _ = farm;
    }

    internal IReadOnlyList<(TutorialEvent Event, object? Parameter)> Received => _received;

    public void LoadActiveBlocks()
    {
    }

    public void OnEventHappened(TutorialEvent evt, object? parameter = null) => _received.Add((evt, parameter));

    public void SkipTutorial()
    {
    }
}
