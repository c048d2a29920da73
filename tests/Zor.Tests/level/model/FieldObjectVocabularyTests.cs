/*
 * Pins down how level data is read into ids, links, types and key/value settings: exact names,
 * exact numbers, and a fallback value for most input that does not match. Each test calls one
 * lookup directly and shares no state with the others. Only the missing-key test also reads the
 * log collected by the base class.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using static Zor.Level.FieldObjectId;

namespace Zor.Tests.Level.Model;

public class FieldObjectVocabularyTests : GameTest
{
    [Fact]
    public void There_are_72_ids_with_their_stored_numbers()
    {
        Assert.Equal(72, Enum.GetValues<FieldObjectId>().Length);
        // Comparing the cast numbers catches a renumbered member, which the count above would
        // miss.
        Assert.Equal(31, (int)Coin);
        Assert.Equal(143, (int)SmallMovable);
        Assert.Equal(300, (int)RotatingArrow);
    }

    [Theory]
    [InlineData(LockedBoxOrange, KeyOrange)]
    [InlineData(KeyOrange, LockedBoxOrange)]
    [InlineData(BigBoxKey, BigBox)]
    [InlineData(BigBox, BigBoxKey)]
    [InlineData(Coin, None)]
    public void GetLink_gives_the_partner_of_a_lock_or_key(FieldObjectId id, FieldObjectId partner) =>
        Assert.Equal(partner, Zor.Level.Links.GetLink(id));

    /// <summary>
    /// Enum.TryParse alone would accept "31" as Coin and would combine "Coin, Hero", so the lookup
    /// has to refuse both and give None.
    /// </summary>
    [Theory]
    [InlineData("Coin", Coin)]
    [InlineData("coin", None)]
    [InlineData("31", None)]
    [InlineData("Coin, Hero", None)]
    public void ToFieldObjectId_of_text_takes_exact_names_only(string text, FieldObjectId expected) =>
        Assert.Equal(expected, text.ToFieldObjectId());

    [Theory]
    [InlineData(31, Coin)]
    [InlineData(5, None)]
    [InlineData(-1, None)]
    public void ToFieldObjectId_of_a_number_takes_defined_ids_only(int number, FieldObjectId expected) =>
        Assert.Equal(expected, number.ToFieldObjectId());

    /// <summary>
    /// Both edges are tested from inside and outside, so moving either bound by one fails a case.
    /// </summary>
    [Theory]
    [InlineData(72, false)]
    [InlineData(73, true)]
    [InlineData(77, true)]
    [InlineData(78, false)]
    public void IsLockedBox_covers_73_to_77(int number, bool expected) => Assert.Equal(expected, ((FieldObjectId)number).IsLockedBox());

    [Theory]
    [InlineData("Random", FieldObjectType.Random)]
    [InlineData("random", FieldObjectType.None)]
    [InlineData("7", FieldObjectType.None)]
    public void ToFieldObjectType_takes_exact_names_only(string text, FieldObjectType expected) =>
        Assert.Equal(expected, text.ToFieldObjectType());

    [Fact]
    public void GetBoolValue_without_the_key_reports_once_and_reads_false()
    {
        var pairs = new List<FieldObject.Pair> { new("other", "True") };

        // Assert.Single also fails on a second log entry, so the missing key must be reported
        // exactly once.
        Assert.False(pairs.GetBoolValue("opened"));
        Assert.Equal("Args doesn't contain pair by key opened", Assert.Single(Logged).Text);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData(" false ", false)]
    [InlineData("TRUE", true)]
    public void GetBoolValue_reads_the_first_pair_of_the_key(string first, bool expected)
    {
        // The second pair holds the opposite value, so a lookup that took the last match would
        // fail. Case and surrounding spaces do not matter in the text.
        var pairs = new List<FieldObject.Pair> { new("opened", first), new("opened", expected ? "False" : "True") };

        Assert.Equal(expected, pairs.GetBoolValue("opened"));
    }

    [Fact]
    public void GetBoolValue_of_a_text_that_is_no_boolean_fails() =>
        Assert.Throws<FormatException>(() => new List<FieldObject.Pair> { new("opened", "yes") }.GetBoolValue("opened"));

    [Fact]
    public void GetDirection_reads_the_direction_word()
    {
        var pairs = new List<FieldObject.Pair> { new("direction", "rightdown") };

        Assert.Equal(Point.RightDown, pairs.GetDirection());
        // Without a pair the direction falls back to Up. The word is case-sensitive, so "Left" is
        // not recognised and reads as "up".
        Assert.Equal(Point.Up, new List<FieldObject.Pair>().GetDirection());
        Assert.Equal("up", new List<FieldObject.Pair> { new("direction", "Left") }.GetDirectionString());
    }

    /// <summary>
    /// FillRandom's pool cases rest on this limit of 3 for SmallMovable.
    /// </summary>
    [Fact]
    public void Only_small_movers_may_share_a_side() =>
        Assert.Equal(new[] { 3, 1 }, new[] { SmallMovable, BigMovable }.Select(id => new FieldObject { Id = id }.MaxSameObjectsInCell));
}
