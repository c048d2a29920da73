namespace Zor.Level;

/// <summary>
/// The rockets' choice of targets, also for the rocket boosters: the shared damage groups with the
/// rockets' priorities; a rocket aimed at a cell hits there what stands in one of its groups.
/// </summary>
public class RocketRandom : ObjectRandom
{
    public RocketRandom(ICells cells)
        : base(cells)
    {
    }

    protected override IEnumerable<IObjectModel> FirstDamageGroup => DamageTargets.First(Cells);

    protected override IEnumerable<IObjectModel> SecondDamageGroup => DamageTargets.Second(Cells);

    protected override IEnumerable<IObjectModel> ThirdDamageGroup => DamageTargets.Third(Cells);

    protected override IEnumerable<IObjectModel> FourthDamageGroup => DamageTargets.Fourth(Cells);

    protected override IEnumerable<IObjectModel> FifthDamageGroup => DamageTargets.Fifth(Cells);

    public override int GetObjectPriority(IObjectModel obj) => DamageTargets.Priority(obj, forRocket: true);

    public override bool IsTarget(IObjectModel objectModel) => DamageTargets.IsInAnyGroup(Cells, objectModel);
}
