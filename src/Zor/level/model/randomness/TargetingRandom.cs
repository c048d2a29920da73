/*
 * Supplies the groups and ranks that the inherited damage ladder works with when a rocket or the
 * ball needs a target. DamageObjectByPriority first adds the objects already targeted to its
 * exclusion list, then reads the five group properties once each and removes the excluded objects.
 * It draws from the first group at random; later groups go through SelectObjectByPriority, which
 * calls GetObjectPriority here and keeps the highest rank, the earlier object winning a tie. Group
 * membership therefore decides when an object is considered, and priority only decides between
 * objects of the same step. No state changes here after construction, so results follow the field
 * as it stands at the call.
 */
using HoldingObjectId = Zor.Level.SimpleEnemyModel.HoldingObjectId;

namespace Zor.Level;

/// <summary>
/// The target ladder that rockets and the ball share: the five damage groups, built anew on every read
/// from the living objects of each id in the order listed, and the priorities. Only a static enemy's
/// priority by what it holds differs between the two.
/// </summary>
public abstract class TargetingRandom : ObjectRandom
{
    /// <summary>
    /// An id added here also needs an entry in PriorityById; without one it would rank 0, below
    /// snow (2) and bomb boosters (1) in the same group.
    /// </summary>
    private static readonly FieldObjectId[] Keys =
    {
        FieldObjectId.KeyBlue, FieldObjectId.KeyGreen, FieldObjectId.KeyOrange, FieldObjectId.KeyRed, FieldObjectId.KeyViolet,
    };

    private static readonly FieldObjectId[] LockedBoxes =
    {
        FieldObjectId.LockedBoxBlue, FieldObjectId.LockedBoxGreen, FieldObjectId.LockedBoxOrange,
        FieldObjectId.LockedBoxRed, FieldObjectId.LockedBoxViolet,
    };

    /// <summary>Priorities by id; a static enemy and a small enemy are ranked by their state instead.</summary>
    private static readonly Dictionary<FieldObjectId, int> PriorityById = new()
    {
        [FieldObjectId.KeyRed] = 3,
        [FieldObjectId.KeyGreen] = 3,
        [FieldObjectId.KeyOrange] = 3,
        [FieldObjectId.KeyBlue] = 3,
        [FieldObjectId.KeyViolet] = 3,
        [FieldObjectId.LockedBoxRed] = 4,
        [FieldObjectId.LockedBoxGreen] = 4,
        [FieldObjectId.LockedBoxOrange] = 4,
        [FieldObjectId.LockedBoxBlue] = 4,
        [FieldObjectId.LockedBoxViolet] = 4,
        [FieldObjectId.JumpMovable] = 12,
        [FieldObjectId.StaticWithShield] = 11,
        [FieldObjectId.EnemyStealing] = 5,
        [FieldObjectId.MergeObject] = 9,
        [FieldObjectId.BombBooster] = 1,
        [FieldObjectId.WaterThrower] = 1,
        [FieldObjectId.Coin] = 8,
        [FieldObjectId.RemainsBooster] = 2,
        [FieldObjectId.BigBoxKey] = 6,
        [FieldObjectId.Snow] = 2,
    };

    /// <summary>A static enemy by what it holds: (ball, rocket); anything not listed is never chosen.</summary>
    private static readonly Dictionary<HoldingObjectId, (int Ball, int Rocket)> PriorityByHeld = new()
    {
        [HoldingObjectId.KeyBlue] = (5, 5),
        [HoldingObjectId.KeyGreen] = (5, 5),
        [HoldingObjectId.KeyOrange] = (5, 5),
        [HoldingObjectId.KeyRed] = (5, 5),
        [HoldingObjectId.KeyViolet] = (5, 5),
        [HoldingObjectId.BombBooster] = (-1, 3),
        [HoldingObjectId.Rocket1] = (1, 1),
        [HoldingObjectId.Rocket2] = (3, 2),
        [HoldingObjectId.Rocket3] = (-1, 3),
        [HoldingObjectId.Coin] = (7, 7),
        [HoldingObjectId.BigBoxKeyRed] = (4, 4),
        [HoldingObjectId.BigBoxKeyBlue] = (4, 4),
        [HoldingObjectId.BoosterBoomerang] = (-1, 3),
        [HoldingObjectId.ShieldBooster] = (3, 2),
    };

    private readonly bool _forRocket;

    /// <summary>forRocket picks the rockets' column of the static enemy's priorities, else the ball's.</summary>
    protected TargetingRandom(ICells cells, bool forRocket)
        : base(cells)
    {
        _forRocket = forRocket;
    }

    protected override IEnumerable<IObjectModel> FirstDamageGroup => First(Cells);

    protected override IEnumerable<IObjectModel> SecondDamageGroup => Second(Cells);

    protected override IEnumerable<IObjectModel> ThirdDamageGroup => Third(Cells);

    protected override IEnumerable<IObjectModel> FourthDamageGroup => Fourth(Cells);

    protected override IEnumerable<IObjectModel> FifthDamageGroup => Fifth(Cells);

    /// <summary>Whether the object stands in any of the five groups now.</summary>
    protected bool IsInAnyGroup(IObjectModel obj) =>
        First(Cells).Concat(Second(Cells)).Concat(Third(Cells)).Concat(Fourth(Cells)).Concat(Fifth(Cells)).Contains(obj);

    /// <summary>
    /// Zero can still be chosen, while a negative rank bars the object without taking it out of its
    /// group. A step made up only of barred objects still ends the ladder, with no target.
    /// </summary>
    public override int GetObjectPriority(IObjectModel obj)
    {
        switch (obj.Id)
        {
            case FieldObjectId.Simple:
                // With a bomb booster inside, the enemy ranks 3 for a rocket and -1 for the ball;
                // with a coin it ranks 7 for both.
                return obj is IDisplayingSimpleEnemy enemy && PriorityByHeld.TryGetValue(enemy.HoldingObject, out (int Ball, int Rocket) held)
                    ? (_forRocket ? held.Rocket : held.Ball)
                    : -1;
            case FieldObjectId.SmallMovable:
                // The limit of 3 matches the split in SmallEnemies and has to move with it. If
                // only the split rose, a stack of 3 would land in the third group with rank 10 and
                // beat the stealing enemies there, which rank 5.
                return StackSize(obj) < 3 ? 3 : 10;
            case FieldObjectId.Shell:
                return obj is IDisplayingShell shell ? ShellPriority(shell.ShellContent) : -1;
            default:
                // Ids missing from the table, such as the two obstacles, get 0 and so remain
                // eligible as a last choice within their step.
                return PriorityById.GetValueOrDefault(obj.Id);
        }
    }

    /// <summary>
    /// This group is drawn from at random, so what a closed shell holds does not matter here, even
    /// content ranked -1.
    /// </summary>
    private static IEnumerable<IObjectModel> First(ICells cells) => cells.ObjectsById(FieldObjectId.Ice).Concat(ClosedShells(cells));

    /// <summary>
    /// Ranks run from 12 for JumpMovable down to 1 for a bomb booster, but the ladder splits the
    /// group by the hero's reach first: snow out of reach (2) is hit before a JumpMovable within
    /// reach (12).
    /// </summary>
    private static IEnumerable<IObjectModel> Second(ICells cells) =>
        ClosedShells(cells)
            .Concat(cells.ObjectsById(FieldObjectId.JumpMovable))
            .Concat(cells.ObjectsById(FieldObjectId.StaticWithShield))
            .Concat(SmallEnemies(cells, bigStack: true))
            .Concat(cells.ObjectsById(FieldObjectId.MergeObject).Where(o => o is MergeObjectModel { CanBeMergedOrCollected: true }))
            .Concat(cells.ObjectsById(FieldObjectId.Coin))
            .Concat(cells.ObjectsById(FieldObjectId.Simple))
            .Concat(cells.ObjectsById(FieldObjectId.BigBoxKey))
            .Concat(cells.ObjectsByIds(Keys))
            .Concat(cells.ObjectsById(FieldObjectId.Snow))
            .Concat(cells.ObjectsById(FieldObjectId.BombBooster));

    private static IEnumerable<IObjectModel> Third(ICells cells) =>
        Stealers(cells, eaten => eaten > 3)
            .Concat(cells.ObjectsByIds(LockedBoxes).Where(o => o is IActiveObject { IsActive: true }))
            .Concat(SmallEnemies(cells, bigStack: false))
            .Concat(cells.ObjectsById(FieldObjectId.RemainsBooster));

    /// <summary>
    /// The test also admits stealers with more than 3 eaten, yet the third group has already taken
    /// those, so 1 to 3 remain in practice. At rank 5 they go before water throwers at 1.
    /// </summary>
    private static IEnumerable<IObjectModel> Fourth(ICells cells) =>
        Stealers(cells, eaten => eaten > 0).Concat(cells.ObjectsById(FieldObjectId.WaterThrower));

    private static IEnumerable<IObjectModel> Fifth(ICells cells) =>
        Stealers(cells, eaten => eaten == 0)
            .Concat(cells.ObjectsById(FieldObjectId.SolidObstacle))
            .Concat(cells.ObjectsById(FieldObjectId.MovableObstacle));

    private static IEnumerable<IObjectModel> ClosedShells(ICells cells) =>
        cells.ObjectsById(FieldObjectId.Shell).Where(o => o is IDisplayingShell { IsOpened: false });

    /// <summary>A shell ranks by what it holds; a merge object inside is never chosen.</summary>
    private static int ShellPriority(ShellModel.Content content) => content switch
    {
        ShellModel.Content.Coin => 8,
        ShellModel.Content.KeyBlue or ShellModel.Content.KeyGreen or ShellModel.Content.KeyOrange
            or ShellModel.Content.KeyRed or ShellModel.Content.KeyViolet => 5,
        ShellModel.Content.BigKeyBlue or ShellModel.Content.BigKeyRed => 4,
        ShellModel.Content.BonusRocket1 => 1,
        ShellModel.Content.BonusBomb or ShellModel.Content.BonusBoomerang or ShellModel.Content.BonusRocket2
            or ShellModel.Content.BonusRocket3 or ShellModel.Content.BonusFireCat or ShellModel.Content.BonusMoves => 3,
        _ => -1,
    };

    /// <summary>
    /// The comparison binds before the equality, so each small enemy falls on exactly one side: a
    /// stack of 3 is big, a stack of 2 is not.
    /// </summary>
    private static IEnumerable<IObjectModel> SmallEnemies(ICells cells, bool bigStack) =>
        cells.ObjectsById(FieldObjectId.SmallMovable).Where(o => StackSize(o) > 2 == bigStack);

    /// <summary>
    /// An object that does not expose a stack counts as 0, which puts it among the small stacks
    /// with rank 3.
    /// </summary>
    private static int StackSize(IObjectModel obj) => obj is IDisplayingSmallMovableEnemy small ? small.StackSize : 0;

    private static IEnumerable<IObjectModel> Stealers(ICells cells, Func<int, bool> eaten) =>
        cells.ObjectsById(FieldObjectId.EnemyStealing).Where(o => o is StealingEnemyModel stealer && eaten(stealer.EatenObjectsData.Count));
}
