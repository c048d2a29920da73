/*
 * Implements the HUD and view interfaces on one object and writes their calls to one shared list,
 * which keeps the order between the two. The words used here make up the expected texts of the
 * tutorial tests, so changing one means changing those too.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>The HUD and the stage view as a tutorial block sees them, writing down every call in order.</summary>
public sealed class RecordingTutorialTarget : ITutorialLevelUi, ITutorialLevelView
{
    public List<string> Calls { get; } = new();

    public void Init(Vector2 topScreenPoint) => Calls.Add($"init {topScreenPoint.X},{topScreenPoint.Y}");

    public void ShowTutorialText(string text) => Calls.Add("show " + text);

    public void HideTutorialText() => Calls.Add("hide");

    /// <summary>
    /// A bool is written as True or False with a capital, as in "arrows True".
    /// </summary>
    public void SetArrowHighlightEnabled(bool enabled) => Calls.Add("arrows " + enabled);

    public void SetMovesHighlightEnabled(bool enabled) => Calls.Add("moves " + enabled);

    public void SetGoalsHighlightEnabled(bool enabled) => Calls.Add("goals " + enabled);

    public void EnableObjectHighlights(FieldObjectId objectIds) => Calls.Add("mark " + objectIds);

    public void EnableObjectHighlights(FieldObjectId objectIds, Point position) => Calls.Add($"mark {objectIds} at {position.x},{position.y}");

    public void DisableObjectHightlights() => Calls.Add("unmark");
}
