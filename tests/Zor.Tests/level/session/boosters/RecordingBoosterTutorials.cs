/*
 * Takes the tutorial controller's place in BoostersControllerTests: LoadTutorialBlock keeps the
 * two callbacks without running them, so a test chooses when the tutorial starts or finishes. A
 * later load replaces them, and Reset drops them uncalled.
 */
using Zor.Level.Boosters;
using Zor.Level;
using Zor.Level.Settings;
using TutorialEvent = Zor.Level.Boosters.TutorialEvent;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>A tutorial runner that records its events and lets the test start and finish the loaded block.</summary>
public sealed class RecordingBoosterTutorials : IBoostersTutorialController
{
    public List<string> Events { get; } = new();

    public Action? Start { get; private set; }

    public Action? Finish { get; private set; }

    public void LoadTutorialBlock(BoosterType type, Action onStart, Action onFinish)
    {
        Events.Add("load " + type);
        Start = onStart;
        Finish = onFinish;
    }

    /// <summary>
    /// An event without a parameter logs its bare name, another its name and value, as in
    /// "BoosterCollected &lt;3, 4, 0&gt;".
    /// </summary>
    public void OnEventHappened(TutorialEvent evt, object? parameter) => Events.Add(parameter == null ? $"{evt}" : $"{evt} {parameter}");

    public void Reset()
    {
        Events.Add("reset");
        Start = null;
        Finish = null;
    }
}
