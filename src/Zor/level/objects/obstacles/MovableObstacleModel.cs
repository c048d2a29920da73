using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A solid obstacle that jumps, at every field turn, to a random free cell among those its parameters list.</summary>
public class MovableObstacleModel : ObstacleModel
{
    private const string PossiblePositionKey = "possible_position";

    private readonly List<Point> _possiblePositions;

    public MovableObstacleModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        _possiblePositions = data.ParamsList
            .Where(pair => pair.Key.Contains(PossiblePositionKey, StringComparison.Ordinal))
            .Select(pair => Point.Parse(pair.Value))
            .ToList();
    }

    /// <summary>Acts only at the field turn; unlike most objects it keeps the road mark at WaitForInput.</summary>
    public override void LevelStateChanged(LevelModel.State state)
    {
        if (state == LevelModel.State.ProcessFieldAction)
        {
            Move();
        }
    }

    /// <summary>Jumps to a free listed cell, or onto its own cell when none is free.</summary>
    public void Move()
    {
        List<Point> candidates = _possiblePositions.Where(Cells.IsCellEmpty).ToList();
        Point target = candidates.Count == 0 ? Position : candidates.Random(Cells.Random.Range);
        Relocate(target, RelocationType.Portal);
    }
}
