/*
 * Checks how portals of a colour find each other, move the hero and come apart again. A portal
 * links itself when it is created, so the order of creation, or of the letters in a parsed row,
 * decides who is paired with whom. Slide then runs the hero through the row and returns the cells
 * passed, the last being the resting place. IsTeleporting marks a jump under way and must be
 * cleared at the end, and announcing WaitForInput begins a new move.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class PortalModelTests : GameTest
{
    [Fact]
    public void Two_portals_of_one_colour_link_when_the_second_is_created()
    {
        var test = TestField.Parse("...");
        PortalModel first = Portal(test, P(0, 0), "blue");
        var changes = new List<bool>();
        first.OnActiveChanged += changes.Add;
        Assert.False(first.IsActive);
        // A portal without a partner names its own cell as the destination.
        Assert.Equal(P(0, 0), first.PointByTeleport);

        PortalModel second = Portal(test, P(0, 2), "blue");

        // The first portal learns of its partner through the creation of the second and raises its
        // event once.
        Assert.Equal(new[] { true }, changes);
        Assert.True(second.IsActive);
        Assert.Equal(P(0, 2), first.PointByTeleport);
        Assert.Equal(P(0, 0), second.PointByTeleport);
    }

    [Fact]
    public void Portals_without_a_colour_pair_with_each_other_and_not_with_coloured_ones()
    {
        var test = TestField.Parse("...");
        PortalModel plain = Portal(test, P(0, 0), null);
        Portal(test, P(0, 1), "blue");
        PortalModel other = Portal(test, P(0, 2), null);

        // An absent colour is read as "none" and then matched like any other colour, which is why
        // the blue portal in between is passed over.
        Assert.Equal("none", plain.Color);
        Assert.Same(other, plain.LinkedPortal);
    }

    /// <summary>
    /// Both rows have portals on columns 2 and 5. The plain pair leaves the hero on 5, the fast
    /// pair lets him slide on to 6, and there is one jump either way.
    /// </summary>
    [Theory]
    [InlineData("H.P..P.", 5)]
    [InlineData("H.F..F.", 6)]
    public void The_hero_jumps_to_the_partner_and_slides_on_only_through_a_fast_portal(string row, int endColumn)
    {
        var test = TestField.Parse(row);
        var jumps = new List<RelocationType>();
        test.Hero.OnRelocatedByPoint += (_, _, type) => jumps.Add(type);

        List<Point> passed = test.Slide(Point.Right);

        Assert.Equal(P(0, endColumn), passed[^1]);
        Assert.Equal(new[] { RelocationType.Portal }, jumps);
        // A flag left set on either end would show that the jump was not finished properly.
        Assert.All(test.Cells.ObjectsById(FieldObjectId.Portal).Cast<PortalModel>(), p => Assert.False(p.IsTeleporting));
    }

    [Fact]
    public void The_jump_is_announced_by_both_ends()
    {
        var test = TestField.Parse("H.P.P");
        var from = test.At<PortalModel>(P(0, 2));
        var to = test.At<PortalModel>(P(0, 4));
        var events = new List<string>();
        from.OnTeleportedFrom += () => events.Add("from");
        to.OnTeleportedTo += () => events.Add("to");

        test.Slide(Point.Right);

        Assert.Equal(new[] { "from", "to" }, events);
    }

    [Fact]
    public void A_fast_portal_sends_the_hero_on_once_per_move_so_a_loop_through_it_ends()
    {
        // Sent back to the left end, the hero slides right into the same portal again: the second time it only jumps.
        var test = TestField.Parse("F.HF");

        List<Point> passed = test.Slide(Point.Right);

        Assert.Equal(new[] { P(0, 3), P(0, 0), P(0, 1), P(0, 2), P(0, 3), P(0, 0) }, passed);

        // Waiting for input gives the fast portals their onward push back, so the hero can again
        // pass through once before the loop ends on (0,0).
        test.Announce(LevelModel.State.WaitForInput);
        Assert.Equal(new[] { P(0, 1), P(0, 2), P(0, 3), P(0, 0), P(0, 1), P(0, 2), P(0, 3), P(0, 0) }, test.Slide(Point.Right));
    }

    [Fact]
    public void A_chain_through_different_fast_portals_still_sends_the_hero_on()
    {
        // The hero enters column 1, comes out on 3, slides into 5, comes out on 7 and reaches 8.
        // The limit of one push holds for a portal and not for the whole move, or he would stop on
        // 7.
        var test = TestField.Parse("HF.F.G_G.");

        Assert.Equal(P(0, 8), test.Slide(Point.Right)[^1]);
    }

    [Fact]
    public void A_third_portal_of_a_colour_takes_over_the_first()
    {
        var test = TestField.Parse("HP.P.P.");
        var first = test.At<PortalModel>(P(0, 1));
        var second = test.At<PortalModel>(P(0, 3));
        var third = test.At<PortalModel>(P(0, 5));

        // The links are not always mutual: the third portal pairs with the first, while the second
        // keeps pointing at the first, which no longer points back.
        Assert.Same(third, first.LinkedPortal);
        Assert.Same(first, second.LinkedPortal);
        Assert.Same(first, third.LinkedPortal);
        Assert.Equal(P(0, 5), test.Slide(Point.Right)[^1]);
    }

    [Fact]
    public void With_three_portals_of_a_colour_a_jump_leaves_no_teleporting_flag_behind()
    {
        // The middle portal still points at the first, which points at the third.
        var test = TestField.Parse("PHP.P");
        var middle = test.At<PortalModel>(P(0, 2));

        // The hero starts on column 1, enters the middle portal on 2 and comes out at the first on
        // 0, whose own partner is the third.
        Assert.Equal(P(0, 0), test.Slide(Point.Right)[^1]);
        Assert.False(middle.IsTeleporting);

        test.Announce(LevelModel.State.WaitForInput);
        // The same trip from column 0 must work again, which it does only if the middle portal was
        // released after the first jump.
        Assert.Equal(P(0, 0), test.Slide(Point.Right)[^1]);
    }

    [Fact]
    public void Arriving_at_a_portal_that_lost_its_partner_still_ends_the_jump()
    {
        var test = TestField.Parse("PHP.P");
        var middle = test.At<PortalModel>(P(0, 2));
        // The death of the third portal leaves the first without a partner, yet the middle one
        // still sends the hero there.
        test.At<PortalModel>(P(0, 4)).Die(CauseOfDeath.Destroyed);
        Assert.False(test.At<PortalModel>(P(0, 0)).IsActive);

        Assert.Equal(P(0, 0), test.Slide(Point.Right)[^1]);

        // The arrival end is inactive and has no partner to ask, so the flag of the sending portal
        // must be cleared without that link.
        Assert.False(middle.IsTeleporting);
        Assert.Equal(P(0, 0), test.Slide(Point.Right)[^1]);
    }

    [Fact]
    public void When_the_tile_under_a_portal_flips_it_dies_and_its_partner_is_no_longer_a_stopper()
    {
        var test = TestField.Parse("H...");
        PortalModel doomed = Portal(test, P(0, 3), "blue");
        PortalModel partner = Portal(test, P(0, 1), "blue");
        var partnerChanges = new List<bool>();
        // Subscribed after the pair has linked, so the list holds just the change to inactive.
        partner.OnActiveChanged += partnerChanges.Add;

        test.Tile(P(0, 3)).Die(CauseOfDeath.Destroyed);

        Assert.False(doomed.IsAlive);
        Assert.Equal(new[] { false }, partnerChanges);
        Assert.False(partner.IsStopper(test.Hero, Point.Right));
        // The hero passes the lone portal on column 1 without stopping and reaches the end of the
        // row.
        Assert.Equal(P(0, 3), test.Slide(Point.Right)[^1]);
    }

    [Theory]
    [InlineData(FieldObjectId.JumpMovable, true)]
    [InlineData(FieldObjectId.BombThrowable, true)]
    [InlineData(FieldObjectId.Hero, false)]
    public void Only_the_hero_may_enter_a_portals_cell(FieldObjectId id, bool blocked)
    {
        var test = TestField.Parse("...");
        // The portal has no partner here, so the block on enemies and thrown bombs does not depend
        // on a link.
        PortalModel portal = Portal(test, P(0, 0), "blue");

        Assert.Equal(blocked, portal.IsBlocker(test.Cells.Add(id, P(0, 1)), Point.Left));
    }

    [Fact]
    public void The_shielded_hero_slides_over_a_linked_portal()
    {
        var test = TestField.Parse("...");
        PortalModel portal = Portal(test, P(0, 0), "blue");
        // The link matters: a portal without a partner is no stopper anyway, and the shield would
        // then prove nothing.
        Portal(test, P(0, 2), "blue");
        FakeObject shielded = test.Cells.Add(FieldObjectId.Hero, P(0, 1));
        shielded.DamageType = DamageType.HeroShielded;

        Assert.False(portal.IsStopper(shielded, Point.Left));
    }

    /// <summary>
    /// A null colour leaves the key out of the definition. Adding the portal to the field matters
    /// too, as later portals look for their partner there.
    /// </summary>
    private static PortalModel Portal(TestField test, Point at, string? color) =>
        test.Add(new PortalModel(
            color == null ? TestField.Def(FieldObjectId.Portal) : TestField.Def(FieldObjectId.Portal, ("color", color)),
            at,
            test.Cells,
            CreatingType.Simple));

    private static Point P(int x, int y) => new(x, y);
}
