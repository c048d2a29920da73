namespace Zor.Level;

/// <summary>The ball's choice of targets: the shared damage groups with the ball's priorities. It marks nothing as a target cell.</summary>
public class BallRandom : ObjectRandom
{
    public BallRandom(ICells cells)
        : base(cells)
    {
    }

    protected override IEnumerable<IObjectModel> FirstDamageGroup => DamageTargets.First(Cells);

    protected override IEnumerable<IObjectModel> SecondDamageGroup => DamageTargets.Second(Cells);

    protected override IEnumerable<IObjectModel> ThirdDamageGroup => DamageTargets.Third(Cells);

    protected override IEnumerable<IObjectModel> FourthDamageGroup => DamageTargets.Fourth(Cells);

    protected override IEnumerable<IObjectModel> FifthDamageGroup => DamageTargets.Fifth(Cells);

    public override int GetObjectPriority(IObjectModel obj) => DamageTargets.Priority(obj, forRocket: false);
}
