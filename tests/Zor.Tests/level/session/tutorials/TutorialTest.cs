using Hobrel;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>Tutorial block tests: the kit's helper for delayed steps and one recording HUD and view.</summary>
public abstract class TutorialTest : GameTest
{
    protected TutorialTest()
    {
        Kit.SetImplementation(new KitImpl());
    }

    protected RecordingTutorialTarget Target { get; } = new();
}
