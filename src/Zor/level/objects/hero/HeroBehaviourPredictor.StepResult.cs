/*
 * Carries the outcome of PredictStepResult, whose caller can feed Position and Direction into the
 * next step until EndOfPath is true.
 */
using Zor.Level.Settings;

namespace Zor.Level;

public partial class HeroBehaviourPredictor
{
    /// <summary>Where one step leaves the hero, the direction of the next step and what it collected.</summary>
    public readonly struct StepResult
    {
        public StepResult(Point position, Point direction, bool endOfPath, List<IObjectModel> collectedObjects)
        {
            Position = position;
            Direction = direction;
            EndOfPath = endOfPath;
            CollectedObjects = collectedObjects;
        }

        /// <summary>
        /// Gives a new empty list, so a step that collected nothing can still be enumerated.
        /// </summary>
        public StepResult(Point position, Point direction, bool endOfPath)
            : this(position, direction, endOfPath, new List<IObjectModel>())
        {
        }

        public Point Position { get; }

        /// <summary>
        /// Zero after an active portal, which makes the next step stay in place.
        /// </summary>
        public Point Direction { get; }

        public bool EndOfPath { get; }

        public List<IObjectModel> CollectedObjects { get; }
    }
}
