namespace Zor.Level.Settings;

public sealed partial class LevelSettings
{
    /// <summary>An ordered path of cells for road cells and racing goals.</summary>
    public sealed class Road
    {
        public int id;
        public bool active = true;

        /// <summary>The last point connects back to the first.</summary>
        public bool loop;
        public List<Point> points = new();

        public Road Clone() => new() { id = id, active = active, loop = loop, points = new List<Point>(points) };
    }
}
