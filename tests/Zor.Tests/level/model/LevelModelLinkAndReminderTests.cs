/*
 * Runs a real LevelModel to check how it pairs keys with boxes, announces hero movement and raises
 * reminders. Pairing is tested by adding objects in a chosen order and reading LinkObject on both
 * ends. Events are tested by subscribing first, acting, and then comparing the full list of what
 * was heard, so an extra or missing event fails too.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level;
using Zor.Tests.Level.Objects;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Model;

/// <summary>Lock and key pairing, the hero's movement events and the booster hints on the real model.</summary>
public sealed class LevelModelLinkAndReminderTests : GameTest
{
    [Fact]
    public void A_second_key_of_a_colour_takes_the_locked_box_from_the_first()
    {
        LevelModel model = LevelModelTests.Model(new[] { "H..." }, 4, 5);
        var box = new TestObject(model, new Point(0, 1), FieldObjectId.LockedBoxRed);
        var first = new TestObject(model, new Point(0, 2), FieldObjectId.KeyRed);
        var second = new TestObject(model, new Point(0, 3), FieldObjectId.KeyRed);
        var otherColour = new TestObject(model, new Point(0, 3), FieldObjectId.KeyBlue);

        model.AddObject(box, false);
        model.AddObject(first, false);
        // The box was added first and had nothing to pair with, so the link must be made when the
        // key is added, and set on both objects.
        Assert.Same(box, first.LinkObject);
        Assert.Same(first, box.LinkObject);

        // The later key wins: the box's link moves from the first key to this one. The blue key
        // finds no box of its colour and stays unlinked.
        model.AddObject(second, false);
        model.AddObject(otherColour, false);
        Assert.Same(box, second.LinkObject);
        Assert.Same(second, box.LinkObject);
        Assert.Null(otherColour.LinkObject);
    }

    [Theory]
    [InlineData("blue", "blue", true)]
    [InlineData("blue", "red", false)]
    public void A_big_box_pairs_only_with_a_key_of_its_colour(string boxColour, string keyColour, bool paired)
    {
        LevelModel model = LevelModelTests.Model(new[] { "H..." }, 4, 5);
        var box = new Coloured(model, FieldObjectId.BigBox, boxColour);
        var key = new Coloured(model, FieldObjectId.BigBoxKey, keyColour);

        model.AddObject(box, false);
        model.AddObject(key, false);

        // Both directions are checked, as a link set on one side alone would be an error. For
        // unequal colours, neither may point at the other.
        Assert.Equal(paired, ReferenceEquals(box, key.LinkObject));
        Assert.Equal(paired, ReferenceEquals(key, box.LinkObject));
    }

    [Fact]
    public void The_hero_announces_the_start_and_end_of_its_move_with_its_direction()
    {
        LevelModel model = LevelModelTests.Model(new[] { "H...", "...." }, 8, 5);
        var heard = new List<(string, Point)>();
        model.OnHeroStartMovement += d => heard.Add(("start", d));
        model.OnHeroCompleteMovement += d => heard.Add(("end", d));

        model.SetInputDirection(Point.Right);
        // Fifty fixed steps leave time for one whole move. The input is given once, so exactly one
        // start and one end are expected, in that order.
        for (int i = 0; i < 50; i++)
        {
            model.Process(LevelRunner.FixedStep);
        }

        Assert.Equal(new[] { ("start", Point.Right), ("end", Point.Right) }, heard);
    }

    /// <summary>
    /// Each row gives the map, the moves left, the allowed boosters and the expected event. On the
    /// first map the hint shows with 3 moves but not with 4; the MegaBomb map shows it with 1 and
    /// not with 2. The second map calls for TripleRocket, so allowing just Rocket gives no hint.
    /// Rows without a hint still expect Rocket as the type, even where it is not allowed.
    /// </summary>
    public static TheoryData<string[], int, BoosterType[], bool, BoosterType> BoosterHints => new()
    {
        // The hero's own tile lies on no path of its next move, so it is out of reach too.
        { new[] { "H..", "___" }, 3, new[] { BoosterType.Rocket, BoosterType.TripleRocket, BoosterType.MegaBomb }, true, BoosterType.Rocket },
        { new[] { "H..", "___", "_._" }, 3, new[] { BoosterType.Rocket, BoosterType.TripleRocket, BoosterType.MegaBomb }, true, BoosterType.TripleRocket },
        { new[] { "H..", "___", "_._" }, 3, new[] { BoosterType.Rocket }, false, BoosterType.Rocket },
        { new[] { "H..", "___", "._." }, 1, new[] { BoosterType.MegaBomb }, true, BoosterType.MegaBomb },
        { new[] { "H..", "___", "._." }, 2, new[] { BoosterType.MegaBomb }, false, BoosterType.Rocket },
        { new[] { "H..", "___" }, 4, new[] { BoosterType.Rocket, BoosterType.TripleRocket, BoosterType.MegaBomb }, false, BoosterType.Rocket },
    };

    [Theory]
    [MemberData(nameof(BoosterHints))]
    public void A_booster_is_hinted_when_goal_objects_are_out_of_reach_and_moves_are_short(
        string[] rows, int moves, BoosterType[] allowed, bool show, BoosterType type)
    {
        LevelSettings settings = new LevelMap(rows, 20, moves).Build();
        // The allowed boosters go into the settings before the model is built from them.
        settings.boosters.AddRange(allowed);
        LevelModel model = LevelModelTests.Model(settings);
        var hints = new List<(bool, BoosterType)>();
        model.BoosterReminderNeeded += (s, t) => hints.Add((s, t));

        model.CheckForBoosterReminder();

        // One event is expected even when there is nothing to show; it then carries false.
        Assert.Equal(new[] { (show, type) }, hints);
    }

    [Fact]
    public void The_goals_hint_stays_hidden_while_goal_objects_remain()
    {
        LevelModel model = LevelModelTests.Model(new[] { "H..." }, 3, 5);
        var hints = new List<bool>();
        model.GoalsReminderNeeded += hints.Add;

        model.CheckForGoalsReminder();

        // The check still raises its event, with false, so a listener is told to keep the hint
        // hidden.
        Assert.Equal(new[] { false }, hints);
    }

    /// <summary>An object with a "color" parameter, as big boxes and their keys have.</summary>
    private sealed class Coloured : ObjectModel
    {
        /// <summary>
        /// Box and key are both created at (0, 1), so their place cannot explain why one pair links
        /// and another does not; only the colours differ between the cases.
        /// </summary>
        public Coloured(ICells cells, FieldObjectId id, string colour)
            : base(LevelMap.Object(id, FieldObjectType.None, ("color", colour)), new Point(0, 1), cells, CreatingType.Simple)
        {
        }
    }
}
