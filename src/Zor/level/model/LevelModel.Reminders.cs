/*
 * Decides between moves which hint to show and raises it as an event. The turn machine calls both
 * checks when a move's field phase ends without a result, and the goals check also runs at the end
 * of construction. The booster check compares moves left with the goal objects the hero cannot
 * reach next turn, while the goals check looks for anything still to collect. Both refill the
 * shared buffer _goalObjects before reading it.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Hints between moves: a booster when goal objects are out of reach and moves are short, and the hidden goals.</summary>
public sealed partial class LevelModel
{
    /// <summary>
    /// Inclusive: the rocket hint can show with 3 moves left but not with 4.
    /// </summary>
    private const int RocketMovesAtMost = 3;
    private const int TripleRocketMovesAtMost = 3;
    private const int MegaBombMovesAtMost = 5;

    /// <summary>The megabomb hint needs this many more unreachable goal objects than moves left.</summary>
    private const int MegaBombExtraObjects = 2;

    private static readonly FieldObjectId[] KeyIds =
    {
        FieldObjectId.KeyBlue, FieldObjectId.KeyGreen, FieldObjectId.KeyOrange, FieldObjectId.KeyRed, FieldObjectId.KeyViolet,
    };

    private static readonly FieldObjectId[] LockedBoxIds =
    {
        FieldObjectId.LockedBoxBlue, FieldObjectId.LockedBoxGreen, FieldObjectId.LockedBoxOrange,
        FieldObjectId.LockedBoxRed, FieldObjectId.LockedBoxViolet,
    };

    /// <summary>Show (type) or hide (Rocket) the booster hint.</summary>
    public event Action<bool, BoosterType>? BoosterReminderNeeded;

    public event Action<bool>? GoalsReminderNeeded;

    /// <summary>
    /// Raises one event per call, and the first match wins. The order matters where ranges overlap:
    /// with 1 move left and 3 unreachable objects, both the triple rocket and the megabomb fit, and
    /// the triple rocket is shown if it is active.
    /// </summary>
    public void CheckForBoosterReminder()
    {
        if (BoosterReminderNeeded == null)
        {
            return;
        }

        if (ShouldActivateRocketBoosterReminder())
        {
            BoosterReminderNeeded(true, BoosterType.Rocket);
        }
        else if (ShouldActivateTripleRocketBoosterReminder())
        {
            BoosterReminderNeeded(true, BoosterType.TripleRocket);
        }
        else if (ShouldActivateMegaBombBoosterReminder())
        {
            BoosterReminderNeeded(true, BoosterType.MegaBomb);
        }
        else
        {
            BoosterReminderNeeded(false, BoosterType.Rocket);
        }
    }

    /// <summary>
    /// The cheap tests stand first, so the objects are counted only when the booster is active and
    /// moves are short.
    /// </summary>
    public bool ShouldActivateRocketBoosterReminder() =>
        _activeBoosters.Contains(BoosterType.Rocket) && ExtraMovesLeft <= RocketMovesAtMost && UnreachableGoalObjects() == 1;

    public bool ShouldActivateTripleRocketBoosterReminder() =>
        _activeBoosters.Contains(BoosterType.TripleRocket) && ExtraMovesLeft <= TripleRocketMovesAtMost
        && UnreachableGoalObjects() is 2 or 3;

    /// <summary>
    /// With 4 moves left at least 6 goal objects must be out of reach; with 5 left, at least 7.
    /// </summary>
    public bool ShouldActivateMegaBombBoosterReminder() =>
        _activeBoosters.Contains(BoosterType.MegaBomb) && ExtraMovesLeft <= MegaBombMovesAtMost
        && UnreachableGoalObjects() >= ExtraMovesLeft + MegaBombExtraObjects;

    public void CheckForGoalsReminder()
    {
        if (GoalsReminderNeeded == null)
        {
            return;
        }

        // Shown only when nothing is left to collect, the goals have no result yet and an interest
        // object exists. The event is raised with false as well, which lets a listener hide the
        // hint.
        bool show = !AnyLeftToCollect() && _goals.Result == Result.None && AnyInterest();
        GoalsReminderNeeded(show);
    }

    /// <summary>A living goal object, simple object or key, or an active locked box, is on the field.</summary>
    private bool AnyLeftToCollect()
    {
        FillGoalObjects(_goalObjects);
        if (_goalObjects.Count > 0)
        {
            return true;
        }

        foreach (ObjectModel o in _objects)
        {
            // Simple objects and keys count whenever they are alive; a locked box counts only
            // while it is active.
            if (o.IsAlive && (o.Id == FieldObjectId.Simple || Array.IndexOf(KeyIds, o.Id) >= 0
                || (Array.IndexOf(LockedBoxIds, o.Id) >= 0 && o is IActiveObject { IsActive: true })))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyInterest()
    {
        foreach (ObjectModel o in _objects)
        {
            if (o.IsInterest)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Goal objects off every cell the hero could pass on its next move.</summary>
    private int UnreachableGoalObjects()
    {
        List<Point> reachable = GetPossibleCellsByNextHeroTurn();
        FillGoalObjects(_goalObjects);
        int unreachable = 0;
        // Counts objects, not cells: two goal objects on one unreachable cell add 2.
        foreach (IObjectModel o in _goalObjects)
        {
            if (!reachable.Contains(o.Position))
            {
                unreachable++;
            }
        }

        return unreachable;
    }
}
