namespace Zor.Level;

/// <summary>
/// The rockets' choice of targets, also for the rocket boosters: the shared ladder with the rockets'
/// priorities; a rocket aimed at a cell hits there what stands in one of the groups.
/// </summary>
public class RocketRandom : TargetingRandom
{
    public RocketRandom(ICells cells)
        : base(cells, forRocket: true)
    {
    }

    public override bool IsTarget(IObjectModel objectModel) => IsInAnyGroup(objectModel);
}
