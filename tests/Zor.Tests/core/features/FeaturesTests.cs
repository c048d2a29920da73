/*
 * Checks how a player is put into a test group from the number in the saved FeaturesSave record.
 * Tests place a record in a StoredSave, hand it to Kit and call Initialize, which takes the
 * record; before that the group reads as A and setting one throws.
 */
using Hobrel;
using Hobrel.Save;
using Zor.Tests.Support;
using static Zor.Features;

namespace Zor.Tests.Core.Features;

public sealed class FeaturesTests : GameTest
{
    [Fact]
    public void The_group_is_A_before_the_record_is_taken()
    {
        Assert.Equal(Group.A, GetGroup(Set.AB));
        Assert.Equal(Group.A, GetGroup(Set.ABC));
    }

    /// <summary>
    /// For 44, 44 % 2 = 0 gives A and 44 % 3 = 2 gives C. A negative number wraps to the last
    /// group, unlike the C# remainder, which would be -1.
    /// </summary>
    [Theory]
    [InlineData(42, Group.A, Group.A)]
    [InlineData(43, Group.B, Group.B)]
    [InlineData(44, Group.A, Group.C)]
    [InlineData(0, Group.A, Group.A)]
    [InlineData(99, Group.B, Group.A)]
    [InlineData(-1, Group.B, Group.C)]
    public void The_group_is_the_saved_number_modulo_the_groups(int userId, Group ab, Group abc)
    {
        Kit.SetImplementation(new KitImpl(Save: new StoredSave(new() { [SaveKey] = new FeaturesSave { UserId = userId } })));

        Initialize();

        Assert.Equal(ab, GetGroup(Set.AB));
        Assert.Equal(abc, GetGroup(Set.ABC));
    }

    [Fact]
    public void A_new_player_draws_a_number_from_0_to_99()
    {
        // With even odds, 2000 draws miss 0 or 99 only about four times in a billion runs.
        var drawn = Enumerable.Range(0, 2000).Select(_ => new FeaturesSave().UserId).ToHashSet();

        Assert.Equal(0, drawn.Min());
        Assert.Equal(99, drawn.Max());
    }

    [Fact]
    public void Setting_a_group_needs_the_record_and_changes_it_in_place()
    {
        var save = new FeaturesSave { UserId = 42 };
        Kit.SetImplementation(new KitImpl(Save: new StoredSave(new() { [SaveKey] = save })));
        Assert.Throws<InvalidOperationException>(() => SetGroup(Group.B));

        Initialize();
        SetGroup(Group.C);

        // The group's index replaces the number in the very object the store holds.
        Assert.Equal(2, save.UserId);
        Assert.Equal(Group.C, GetGroup(Set.ABC));
    }

    [Fact]
    public void Forcing_a_group_takes_the_record_anew_which_the_store_refuses_unless_cleared()
    {
        Kit.SetImplementation(new KitImpl(Save: new StoredSave(new())));
        Initialize();

        Assert.Throws<SaveException>(() => ForceSetGroup(Group.B));

        Kit.Save.ClearSave();
        ForceSetGroup(Group.B);
        Assert.Equal(Group.B, GetGroup(Set.AB));
    }
}
