using Engine;
using Zor.Level;

namespace Zor.Tests.Level.View;

/// <summary>An object view that records its collapse hides with the game time they came at.</summary>
internal sealed class RecordingObjectView : ObjectView
{
    public List<(bool Fair, bool Force, float At)> Hides { get; } = new();

    public override void Hide(bool fair, bool force)
    {
        Hides.Add((fair, force, Time.Now));
        base.Hide(fair, force);
    }
}
