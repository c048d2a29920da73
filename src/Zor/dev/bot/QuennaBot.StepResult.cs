using Engine;
using Zor.Level.Settings;

namespace Zor.Level.AI;

public sealed partial class QuennaBot
{
    /// <summary>What one simulated step does: its outcome, where the hero is and what it met.</summary>
    public struct StepResult
    {
        public ActionType MoveAction;
        public Point Direction;
        public Point Position;
        public float Profit;
        private FieldObjectId _changer;

        public StepResult(ActionType action, Point direction, Point position)
        {
            MoveAction = action;
            Direction = direction;
            Position = position;
            Profit = 0;
            _changer = FieldObjectId.None;
        }

        /// <summary>The kind that last changed the outcome (Cell for the field's edge); None while nothing did.</summary>
        public readonly FieldObjectId Changer => _changer;

        /// <summary>Sets the outcome; a second change of one step is a fault of the field's make-up, logged, and the later one stands.</summary>
        public void Change(ActionType action, Point position, Point direction, FieldObjectId changer)
        {
            if (_changer != FieldObjectId.None)
            {
                Log.Error("Step result changed twice: "
                    + $"({MoveAction}, {Position}, {_changer}) -> "
                    + $"({action}, {position}, {changer})!");
            }

            MoveAction = action;
            Position = position;
            Direction = direction;
            _changer = changer;
        }
    }
}
