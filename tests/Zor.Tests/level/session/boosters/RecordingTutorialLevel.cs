/*
 * Answers position and count queries from the Objects dictionary and writes lock and unlock
 * requests to Calls, so a test sets up the cells first and reads the calls afterwards.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>A stage as the booster tutorials see it: objects counted by kind, fixed cells, and the input lock recorded.</summary>
public sealed class RecordingTutorialLevel : IBoostingLevelForTutorial
{
    public Dictionary<FieldObjectId, List<Point>> Objects { get; } = new();

    public List<string> Calls { get; } = new();

    public void LockInputPosition(Point pos) => Calls.Add($"lock {pos.x},{pos.y}");

    public void UnlockInputPosition() => Calls.Add("unlock");

    /// <summary>
    /// A kind that is missing or has an empty list gives Point.Default, and GetWorldPosition
    /// converts that like a real cell instead of failing.
    /// </summary>
    public Point GetObjectPosition(FieldObjectId objectId) =>
        Objects.TryGetValue(objectId, out List<Point>? cells) && cells.Count > 0 ? cells[0] : Point.Default;

    public Vector3 GetWorldPosition(FieldObjectId objectId) => GetWorldPosition(GetObjectPosition(objectId));

    public Vector3 GetWorldPosition(Point modelPosition) => new(modelPosition.x, modelPosition.y, 0);

    public int GetObjectsCount(FieldObjectId objectId) => Objects.TryGetValue(objectId, out List<Point>? cells) ? cells.Count : 0;
}
