namespace Zor.Level;

/// <summary>The ball's choice of targets: the shared ladder with the ball's priorities. It names no target in a cell.</summary>
public class BallRandom : TargetingRandom
{
    public BallRandom(ICells cells)
        : base(cells, forRocket: false)
    {
    }
}
