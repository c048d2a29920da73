/*
 * Covers collecting accessory pieces, crafting sets from them, wearing a set and what of this
 * survives a restart. AddAccessoryPiece is the central path: it stores the pieces and, once there
 * are enough, crafts the set, consumes the needed ones and marks the set as new. SetAccessory then
 * accepts the crafted set and clears that mark. New attaches two lists to the controller's events,
 * so the tests can check which events were raised and in which order.
 */
using Engine;

namespace Zor.Tests.Game.Economy.Accessories;

public class AccessoryControllerTests : EconomyTest
{
    private readonly List<AccessoryType> _changes = new();
    private readonly List<AccessoryType> _crafted = new();

    /// <summary>
    /// The handlers are attached after construction, so the lists hold only what later calls raise.
    /// A second controller in the same test adds to the same lists.
    /// </summary>
    private AccessoryController New()
    {
        var controller = new AccessoryController();
        controller.AccessoryChanged += _changes.Add;
        controller.AccessoryCrafted += _crafted.Add;
        return controller;
    }

    [Fact]
    public void A_new_player_wears_the_default_set_and_holds_no_pieces()
    {
        AccessoryController accessories = New();
        Assert.Equal(AccessoryType.Default, accessories.SelectedAccessory);
        Assert.Equal(new[] { AccessoryType.Default }, accessories.AvailableAccesories);
        Assert.False(accessories.HasNewAccessory);
        Assert.Equal(new[] { AccessoryType.PirateSet, AccessoryType.IndianSet, AccessoryType.PilotSet, AccessoryType.HunterSet }, accessories.EnabledAccessories);
        Assert.All(accessories.EnabledAccessories, t => Assert.Equal(0, accessories.PiecesAvailable(t)));
        Assert.False(accessories.ShouldShowTutorial);
        // A set that isn't being crafted answers -1, which keeps it apart from a remaining time of
        // 0.
        Assert.Equal(-1, accessories.CraftTimeRemains(AccessoryType.PirateSet));
    }

    /// <summary>
    /// The pirate set needs 5 pieces and the surplus stays: 4 + 3 = 7 leaves 2. No separate
    /// CraftAccessory call is made.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { 3, 2 }, 0)]
    [InlineData(new[] { 4, 3 }, 2)]
    public void Collecting_the_needed_pieces_crafts_the_set_in_the_same_call(int[] additions, int left)
    {
        AccessoryController accessories = New();
        foreach (int count in additions)
        {
            accessories.AddAccessoryPiece(AccessoryType.PirateSet, count);
        }

        Assert.True(accessories.IsAccessoryAvailable(AccessoryType.PirateSet));
        Assert.Equal(left, accessories.PiecesAvailable(AccessoryType.PirateSet));
        Assert.Equal(new[] { AccessoryType.PirateSet }, _crafted);
        Assert.True(accessories.IsAccessoryNew(AccessoryType.PirateSet));
        Assert.True(accessories.HasNewAccessory);
        Assert.True(accessories.ShouldShowTutorial);
    }

    [Fact]
    public void A_set_without_settings_is_crafted_by_its_first_piece_even_a_count_of_0()
    {
        var settings = new AccessorySettings();
        settings._items.Add(new AccessorySettings.Item { Type = AccessoryType.PirateSet, PiecesNeeded = 5 });
        // The replacement settings must be registered before New creates the controller. They list
        // only the pirate set, so the indian set needs 0 pieces.
        Assets.Register(AccessorySettings.AssetName, settings);
        AccessoryController accessories = New();

        // Needing 0 pieces isn't enough for a direct craft while no piece was ever added; the call
        // that adds 0 pieces is what crafts the set.
        Assert.False(accessories.CraftAccessory(AccessoryType.IndianSet));
        accessories.AddAccessoryPiece(AccessoryType.IndianSet, 0);
        Assert.True(accessories.IsAccessoryAvailable(AccessoryType.IndianSet));
        Assert.Equal(0, accessories.PiecesNeeded(AccessoryType.IndianSet));
    }

    [Fact]
    public void Crafting_refuses_a_set_already_crafted_or_still_short_of_pieces()
    {
        AccessoryController accessories = New();
        // The pilot set needs 8 pieces, as the restart test shows by crafting it with 8, so 7 is
        // one short.
        accessories.AddAccessoryPiece(AccessoryType.PilotSet, 7);
        Assert.False(accessories.CanBeCrafted(AccessoryType.PilotSet));
        Assert.False(accessories.CraftAccessory(AccessoryType.PilotSet));
        // The default set is owned from the start and therefore counts as already crafted.
        Assert.False(accessories.CraftAccessory(AccessoryType.Default));
        accessories.RemoveAccessoryPiece(AccessoryType.HunterSet, 2);
        // Removal has no lower limit: taking 2 from an empty stock leaves -2, and later pieces
        // must first make up for that.
        Assert.Equal(-2, accessories.GetAccessoryPiecesCount(AccessoryType.HunterSet));
        Assert.Empty(_crafted);
    }

    [Fact]
    public void Selecting_needs_a_crafted_set_and_clears_its_new_mark()
    {
        AccessoryController accessories = New();
        // Choosing a set that isn't crafted is ignored without an exception or an event, and the
        // current selection stays.
        accessories.SetAccessory(AccessoryType.HunterSet);
        Assert.Empty(_changes);
        Assert.Equal(AccessoryType.Default, accessories.SelectedAccessory);

        accessories.AddAccessoryPiece(AccessoryType.PirateSet, 5);
        accessories.SetAccessory(AccessoryType.PirateSet);
        // Choosing the worn set again still raises the event, so a listener must cope with a
        // change to the same value.
        accessories.SetAccessory(AccessoryType.PirateSet);
        Assert.Equal(new[] { AccessoryType.PirateSet, AccessoryType.PirateSet }, _changes);
        Assert.False(accessories.IsAccessoryNew(AccessoryType.PirateSet));
        Assert.False(accessories.HasNewAccessory);

        // The cheat variant skips the check for a crafted set, which SetAccessory enforced for the
        // same hunter set above.
        accessories.SetAccessory_Cheater(AccessoryType.HunterSet);
        Assert.Equal(AccessoryType.HunterSet, accessories.SelectedAccessory);
    }

    [Fact]
    public void The_sets_survive_a_restart_but_none_counts_as_new()
    {
        AccessoryController accessories = New();
        accessories.AddAccessoryPiece(AccessoryType.PirateSet, 6);
        accessories.AddAccessoryPiece(AccessoryType.IndianSet, 2);
        accessories.SetAccessory(AccessoryType.PirateSet);
        // The pilot set is crafted but never worn, so it would still be marked as new without the
        // restart. The mark isn't restored, while ownership, selection and leftover pieces are.
        accessories.AddAccessoryPiece(AccessoryType.PilotSet, 8);
        Restart();

        AccessoryController again = New();
        Assert.Equal(AccessoryType.PirateSet, again.SelectedAccessory);
        Assert.Equal(new[] { AccessoryType.Default, AccessoryType.PirateSet, AccessoryType.PilotSet }, again.AvailableAccesories);
        // Six pieces were added and five used for crafting; the two indian pieces stay below their
        // requirement and are kept as they are.
        Assert.Equal(1, again.PiecesAvailable(AccessoryType.PirateSet));
        Assert.Equal(2, again.PiecesAvailable(AccessoryType.IndianSet));
        Assert.False(again.HasNewAccessory);
        Assert.False(again.IsAccessoryNew(AccessoryType.PilotSet));
    }
}
