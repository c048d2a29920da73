/*
 * Checks what a hit does to a merge object: it flies to a partner and gains a level, is collected
 * at the goal level, or is moved to another cell. Most tests place objects with Merge on a 3 by 4
 * field whose hero stands at (0,0), call TakeDamage on one and read its level, position and cause
 * of death. Unless a handler sets IsInRelocation, the flight ends inside TakeDamage, so the result
 * can be asserted right after the call. The last test replays hero input on a whole stage instead.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class MergeObjectModelTests : GameTest
{
    private readonly TestField _field = TestField.Parse("H...", "....", "....");
    /// <summary>
    /// Filled by the callback that Merge hands to each object, so an entry here means the object
    /// was collected.
    /// </summary>
    private readonly List<(int Level, Vector3 At)> _collected = new();

    [Theory]
    [InlineData(DamageType.Hero, true)]
    [InlineData(DamageType.HeroShielded, true)]
    [InlineData(DamageType.Rocket, true)]
    [InlineData(DamageType.PacifistBombFlipping, true)]
    [InlineData(DamageType.Ball, true)]
    [InlineData(DamageType.BoosterMegaBomb, false)]
    [InlineData(DamageType.Bomb, false)]
    [InlineData(DamageType.Spikes, false)]
    [InlineData(DamageType.WaterStream, false)]
    public void A_hit_sends_the_object_onto_its_partner_which_disappears_and_the_flier_grows_a_level(DamageType hit, bool merges)
    {
        MergeObjectModel hitOne = Merge(P(1, 1), 1), partner = Merge(P(2, 3), 1);
        var changes = new List<int>();
        hitOne.LevelChanged += changes.Add;

        hitOne.TakeDamage(hit, hitOne);

        Assert.Equal(merges ? CauseOfDeath.Disappeared : CauseOfDeath.None, partner.CauseOfDeath);
        Assert.Equal(merges ? (2, P(2, 3)) : (1, P(1, 1)), (hitOne.Level, hitOne.Position));
        // The event carries 1 although Level is already 2, so its argument is not the new level.
        Assert.Equal(merges ? new[] { 1 } : Array.Empty<int>(), changes);
    }

    [Fact]
    public void At_the_goal_level_a_hit_collects_the_object_instead_of_merging()
    {
        MergeObjectModel two = Merge(P(1, 1), 2, maxLevel: 2);
        // A valid partner of the same level stands ready, so the test shows that collecting wins
        // over merging at level 2 of 2.
        Merge(P(2, 3), 2, maxLevel: 2);

        two.TakeDamage(DamageType.Rocket, two);

        Assert.Equal(CauseOfDeath.Destroyed, two.CauseOfDeath);
        Assert.Equal(new[] { (2, P(1, 1).AsVector3) }, _collected);
    }

    public static TheoryData<string, bool, int, int> PartnerCases => new()
    {
        // where the only other level-1 objects stand, whether that cell is on the hero's path,
        // and the row and column the hit object ends on
        { "2,3", false, 2, 3 },
        { "2,3 2,3", false, 0, 1 },
        { "2,3 2,3", true, 2, 3 },
    };

    [Theory]
    [MemberData(nameof(PartnerCases))]
    public void A_partner_sharing_its_cell_is_skipped_unless_it_lies_on_the_heros_path(string partners, bool onPath, int row, int column)
    {
        MergeObjectModel hitOne = Merge(P(1, 1), 1);
        foreach (string cell in partners.Split(' '))
        {
            Merge(Point.Parse(cell), 1);
        }

        if (onPath)
        {
            _field.Cells.CellsOnHeroPath = new List<Point> { P(2, 3) };
        }

        hitOne.TakeDamage(DamageType.Hero, hitOne);

        Assert.Equal(P(row, column), hitOne.Position);
    }

    [Fact]
    public void An_object_flying_to_its_partner_and_the_partner_ignore_further_hits()
    {
        MergeObjectModel flier = Merge(P(1, 1), 1), partner = Merge(P(2, 3), 1);
        // A third level-1 object gives a further hit somewhere else to send the flier or its
        // partner, so unchanged positions prove that the hit was ignored.
        Merge(P(2, 0), 1);
        // Setting the flag inside the event keeps the flight pending; otherwise the merge would be
        // over before the second hit.
        flier.OnRelocatedByPoint += (_, _, _) => flier.IsInRelocation = true;

        flier.TakeDamage(DamageType.Hero, flier);
        flier.TakeDamage(DamageType.Hero, flier);
        partner.TakeDamage(DamageType.Hero, partner);

        Assert.True(flier.IsMerging && partner.IsMerging);
        Assert.Equal((P(2, 3), P(2, 3)), (flier.Position, partner.Position));
        // Clearing the flag lands the flier: only now does its level rise to 2 and the partner
        // die.
        flier.IsInRelocation = false;
        Assert.Equal((2, false), (flier.Level, partner.IsAlive));
    }

    [Fact]
    public void A_merge_that_ends_on_the_heros_cell_pushes_the_merged_object_to_an_empty_cell()
    {
        MergeObjectModel flier = Merge(P(1, 1), 1);
        // The partner shares the hero's cell (0,0), so the flight ends there and the merged object
        // has to move once more.
        Merge(P(0, 0), 1);

        flier.TakeDamage(DamageType.Hero, flier);

        Assert.Equal(2, flier.Level);
        Assert.NotEqual(_field.Hero.Position, flier.Position);
    }

    [Fact]
    public void On_a_full_field_an_object_without_a_partner_stays_put_when_the_hero_runs_over_it()
    {
        var stage = new ObjectStage("H....", "#####");
        stage.Put(new Point(0, 2), FieldObjectId.MergeObject);
        foreach (int column in new[] { 0, 1 })
        {
            // The hero slides off columns 0 and 1, so obstacles on their down side keep those
            // cells from becoming free places for the merge object.
            stage.Settings.field[new Point(0, column)].DownSide.Add(ObjectStage.Def(FieldObjectId.SolidObstacle));
        }

        stage.Put(new Point(0, 3), FieldObjectId.Coin);
        stage.Put(new Point(0, 4), FieldObjectId.Coin);

        LevelRunner run = stage.Replay("R_S,");

        IObjectModel merge = Assert.Single(run.Model.ObjectsById(FieldObjectId.MergeObject));
        Assert.Equal(new Point(0, 2), merge.Position);
        Assert.Equal(new Point(0, 4), run.Model.HeroPosition);
        // Finding no free cell must not leave the level waiting for a move that never happens;
        // control has to return to the player.
        Assert.True(run.Model.CanControlHero());
    }

    private static Point P(int row, int column) => new(row, column);

    /// <summary>
    /// The level is written into the definition as text, such as "level_1". The default maxLevel of
    /// -1 equals no level used here, so objects merge instead of being collected.
    /// </summary>
    private MergeObjectModel Merge(Point at, int level, int maxLevel = -1) =>
        _field.Add(new MergeObjectModel(
            TestField.Def(FieldObjectId.MergeObject, ("level", $"level_{level}")), at, maxLevel, _field.Cells, CreatingType.Simple, (l, p) => _collected.Add((l, p))));
}
