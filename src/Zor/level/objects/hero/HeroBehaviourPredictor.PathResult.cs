using Zor.Level.Settings;

namespace Zor.Level;

public partial class HeroBehaviourPredictor
{
    /// <summary>The cells of a walk in order, each once, and what it collected in order (an object may repeat).</summary>
    public sealed class PathResult
    {
        public List<Point> Path { get; } = new();

        public List<IObjectModel> CollectedObjects { get; } = new();
    }
}
