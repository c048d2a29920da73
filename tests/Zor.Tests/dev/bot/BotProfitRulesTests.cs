/*
 * Checks what QuennaBot.PredictObjectCollectProfit returns for a coin, a covered tile, a stealer,
 * a jumping enemy, a locked box and a switch, and the switch counts behind the last of these. Each
 * test draws a small BotField, puts objects on its stage, adjusts the built model and asks the bot
 * for a worth at a given look-ahead depth. BotField builds its model on the first use of Model,
 * Hero or Single, so the stage must be complete before that. What the simulated path has already
 * done is passed in through a BotMemory.
 */
using Zor.Level;
using Zor.Level.AI;
using Zor.Level.Settings;
using Zor.Tests.Support;
using static Zor.Level.AI.QuennaBot;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Dev.Bot;

/// <summary>What an object met by a simulated slide is worth, kind by kind, on the real model of a small field.</summary>
public sealed class BotProfitRulesTests : GameTest
{
    /// <summary>
    /// Row 0, column 4: where SwitchField puts the blue switch and from which goals are counted.
    /// </summary>
    private static readonly Point Blue = new(0, 4);

    [Theory]
    [InlineData(false, BotField.CoinWorth)]
    [InlineData(true, BotField.CoinFireWorth)]
    public void A_shielded_hero_takes_the_fire_cat_worth_and_a_plain_one_the_normal_worth(bool shielded, float worth)
    {
        var field = new BotField("H..");
        field.Stage.Put(new Point(0, 2), FieldObjectId.Coin);
        if (shielded)
        {
            // Reading Hero builds the model, so the coin has to be on the stage by now.
            field.Hero.ActivateShield(1);
        }

        QuennaBot bot = field.Bot();
        IObjectModel coin = field.Model.ObjectsById(FieldObjectId.Coin).Single();

        Assert.Equal(worth, bot.PredictObjectCollectProfit(coin, 0, new BotMemory()));
    }

    [Fact]
    public void The_shield_counts_at_each_look_ahead_depth_on_its_own()
    {
        var field = new BotField("H..");
        field.Stage.Put(new Point(0, 2), FieldObjectId.Coin);

        // Shielded for this turn only: the second slide is the plain hero's.
        field.Hero.ActivateShield(0);
        QuennaBot bot = field.Bot();
        IObjectModel coin = field.Model.ObjectsById(FieldObjectId.Coin).Single();

        // Depth 0 is still shielded and gives 3, depth 1 no longer is and gives 1. Each call has
        // its own empty memory, so neither result can depend on the other.
        Assert.Equal(
            (BotField.CoinFireWorth, BotField.CoinWorth),
            (bot.PredictObjectCollectProfit(coin, 0, new BotMemory()), bot.PredictObjectCollectProfit(coin, 1, new BotMemory())));
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, QuestionWorth)]
    [InlineData(true, true, MarkedWorth)]
    public void A_tile_hiding_an_object_of_interest_is_worth_a_question_until_every_goal_object_exists(bool interest, bool allCreated, float worth)
    {
        // Coins are of interest; the goal asks for one coin, which exists only when it is in the open.
        string content = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(content);
        // Names Coin as the one enabled interest, so the solid obstacle in the first case counts
        // as nothing and its tile is worth 0. The content root is switched before the field's
        // model is built and the bot asked.
        File.WriteAllText(Path.Combine(content, LevelInterestSettings.AssetName + ".json"), "{ \"EnabledInterests\": [\"Coin\"] }");
        Engine.Assets.ContentRoot = content;
        var field = new BotField("H..");
        // Leaves the single coin as the only goal, so that one visible coin is enough to make
        // IsAllGoalObjectsCreated true.
        field.Definition.goals.Clear();
        field.Stage.Goal(GoalType.Coin, 1);
        field.Settings.QuestionCellProfits = new BotSettings.ProfitPair(QuestionWorth, QuestionWorth);
        field.Settings.MarkedCellProfits = new BotSettings.ProfitPair(MarkedWorth, MarkedWorth);
        // Added to the down side without flipping the cell, so the object stays hidden under its
        // tile.
        field.Definition.field[new Point(0, 2)].DownSide.Add(Zor.Tests.Level.ObjectStage.Def(interest ? FieldObjectId.Coin : FieldObjectId.SolidObstacle));
        if (allCreated)
        {
            field.Stage.Put(new Point(0, 1), FieldObjectId.Coin);
        }

        // The profit is asked for the cell itself, not for the object beneath it.
        IObjectModel tile = field.Model.GetCell(new Point(0, 2))!;

        // Confirms the premise first: without it a wrong worth could come from the goal count
        // instead of the profit rule.
        Assert.Equal(allCreated, field.Model.IsAllGoalObjectsCreated);
        Assert.Equal(worth, field.Bot().PredictObjectCollectProfit(tile, 0, new BotMemory()));
    }

    private const float QuestionWorth = 0.6f;
    private const float MarkedWorth = 0.9f;

    /// <summary>
    /// The rate changes for the whole meal once the stealer is full, which happens at 4 here: three
    /// coins give 3 * 0.25 = 0.75, four give 4 * 0.75 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1 * BotField.StealerWorth)]
    [InlineData(3, 3 * BotField.StealerWorth)]
    [InlineData(4, 4 * BotField.StealerFullWorth)]
    public void A_stealer_is_worth_what_it_has_eaten_at_its_rate(int eaten, float worth)
    {
        var field = new BotField("H......", "#######");
        field.Stage.Put(new Point(0, 2), FieldObjectId.EnemyStealing);
        // Four coins fill columns 3 to 6, just enough for the largest case.
        for (int column = 3; column < 7; column++)
        {
            field.Stage.Put(new Point(0, column), FieldObjectId.Coin);
        }

        var stealer = field.Single<StealingEnemyModel>(FieldObjectId.EnemyStealing);
        for (int turn = 0; turn < 40 && stealer.EatenObjectsData.Count < eaten; turn++)
        {
            // The stealer is told of the state directly, so it acts alone while the rest of the
            // level stands still.
            stealer.LevelStateChanged(LevelModel.State.ProcessFieldAction);
        }

        // The loop can also end at its limit of 40 turns, so the count is checked before the worth
        // is.
        Assert.Equal(eaten, stealer.EatenObjectsData.Count);
        Assert.Equal(worth, field.Bot().PredictObjectCollectProfit(stealer, 0, new BotMemory()), 4);
    }

    /// <summary>
    /// At depth 0 the enemy counts awake or asleep, at depth 1 only asleep, and at depth 2 not even
    /// then.
    /// </summary>
    [Theory]
    [InlineData(0, false, BotField.JumperWorth)]
    [InlineData(0, true, BotField.JumperWorth)]
    [InlineData(1, true, BotField.JumperWorth)]
    [InlineData(1, false, 0f)]
    [InlineData(2, true, 0f)]
    public void A_jumping_enemy_one_slide_ahead_is_worth_its_profit_only_while_asleep(int depth, bool asleep, float worth)
    {
        var field = new BotField("H..");
        field.Stage.Put(new Point(0, 2), FieldObjectId.JumpMovable);
        var jumper = field.Single<JumpingEnemyModel>(FieldObjectId.JumpMovable);
        jumper.IsSleeping = asleep;

        Assert.Equal(worth, field.Bot().PredictObjectCollectProfit(jumper, depth, new BotMemory()));
    }

    [Theory]
    [InlineData(true, false, BotField.ChestWorth)]
    [InlineData(false, true, BotField.ComboWorth)]
    [InlineData(false, false, 0f)]
    public void A_locked_box_is_worth_a_chest_when_open_and_a_combo_when_its_key_was_taken_on_the_path(bool opened, bool keyTaken, float worth)
    {
        var field = new BotField("H..", "...");
        field.Stage.Put(new Point(0, 1), FieldObjectId.KeyRed);
        field.Stage.Put(new Point(1, 2), FieldObjectId.LockedBoxRed, ("opened", opened ? "True" : "False"));
        var box = field.Single<LockedBoxModel>(FieldObjectId.LockedBoxRed);
        IObjectModel key = field.Model.ObjectsById(FieldObjectId.KeyRed).Single();
        // Links the key only if the model has not done so itself; the combo depends on the box
        // knowing which key opens it.
        box.LinkObject ??= key;
        var memory = new BotMemory();
        if (keyTaken)
        {
            // Destroyed holds what the path has already taken, so the key counts as collected
            // although it still exists in the model.
            memory.Destroyed.Add(key);
        }

        // An open box is an active one; this makes sure the "opened" setting reached the model.
        Assert.Equal(opened, box.IsActive);
        Assert.Equal(worth, field.Bot().PredictObjectCollectProfit(box, 0, memory));
    }

    /// <summary>
    /// In order: a label, whether the blue switch is still unpressed, the colour the path pressed
    /// last (null for none), whether the key exists, whether the blue gate covers it, and the
    /// expected worth.
    /// </summary>
    public static TheoryData<string, bool, SwitchColor?, bool, bool, float> SwitchCases => new()
    {
        // Red is pressed in the level; the blue switch frees the key behind the blue gate.
        { "worth pressing", true, null, true, true, BotField.SwitchWorth },

        // With no switch pressed on the path, an inactive (already pressed) switch is worth nothing.
        { "already pressed", false, null, true, true, 0f },

        // The path pressed blue already.
        { "pressed on the path", true, SwitchColor.Blue, true, true, 0f },

        // The key lies open under red already.
        { "goals free already", true, null, true, false, 0f },

        // Blue frees nothing: there is no key.
        { "frees nothing", true, null, false, true, 0f },

        // The path pressed red, which keeps the key shut; blue frees it.
        { "red pressed on the path", true, SwitchColor.Red, true, true, BotField.SwitchWorth },
    };

    [Theory]
    [MemberData(nameof(SwitchCases))]
    public void A_switch_is_worth_pressing_only_when_its_colour_frees_goal_objects_the_pressed_one_keeps_shut(
        string name, bool blueActive, SwitchColor? pressedOnPath, bool key, bool gate, float worth)
    {
        // The name serves as a label for the case in the test results and has no part in the
        // outcome.
        Assert.NotNull(name);
        BotField field = SwitchField(key, gate);
        var blue = (SwitchModel)field.Model.GetObjectsInCellById(Blue, FieldObjectId.Switch).Single();
        // Inactive means pressed. Reading field.Model is fine here because SwitchField has
        // finished the stage.
        blue.IsActive = blueActive;
        var memory = new BotMemory { PressedSwitchColor = pressedOnPath };

        Assert.Equal(worth, field.Bot().PredictObjectCollectProfit(blue, 0, memory));
    }

    [Fact]
    public void The_goal_count_of_a_colour_takes_the_open_cells_connected_to_the_switch()
    {
        BotField field = SwitchField(true, true);
        QuennaBot bot = field.Bot();
        var memory = new BotMemory();

        // With red pressed the blue gate cuts off the key, so red counts 0; with blue pressed the
        // key below the switch is reachable, so blue counts 1. Red is reported as pressed because
        // SwitchField made it inactive.
        Assert.Equal(
            (0, 1, SwitchColor.Red),
            (bot.CountGoalsForPressedSwitch(SwitchColor.Red, Blue, memory), bot.CountGoalsForPressedSwitch(SwitchColor.Blue, Blue, memory), bot.GetPressedSwitchColor()));

        // A key the path has taken counts no more.
        memory.Destroyed.Add(field.Model.ObjectsById(FieldObjectId.KeyRed).Single());
        Assert.Equal(0, bot.CountGoalsForPressedSwitch(SwitchColor.Blue, Blue, memory));
    }

    /// <summary>
    /// No switches and two unpressed switches both give 0. In the middle case both are pressed, and
    /// red, the one at column 2, is the answer.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Without_a_pressed_switch_the_pressed_colour_is_0(bool switches, bool allActive)
    {
        var field = new BotField("H....");
        if (switches)
        {
            // A switch put without a colour is red.
            field.Stage.Put(new Point(0, 2), FieldObjectId.Switch);
            field.Stage.Put(new Point(0, 4), FieldObjectId.Switch, ("color", "blue"));
        }

        foreach (SwitchModel button in field.Model.ObjectsById(FieldObjectId.Switch).Cast<SwitchModel>())
        {
            button.IsActive = allActive;
        }

        SwitchColor expected = switches && !allActive ? SwitchColor.Red : 0;
        Assert.Equal(expected, field.Bot().GetPressedSwitchColor());
    }

    /// <summary>
    /// A red switch (pressed) and a blue one (not) on the top row; a red key below the blue switch,
    /// in one cell with a blue gate. The stage's goal is grass, of which there is none, so only keys count.
    /// </summary>
    private static BotField SwitchField(bool key, bool gate)
    {
        var field = new BotField("H....", ".....");
        field.Definition.goals.Clear();
        field.Stage.Goal(GoalType.Grass, 1);
        field.Stage.Put(new Point(0, 2), FieldObjectId.Switch);
        field.Stage.Put(Blue, FieldObjectId.Switch, ("color", "blue"));
        if (key)
        {
            // Directly below the blue switch at (0, 4), so the key's cell is its neighbour; the
            // gate goes into this same cell.
            field.Stage.Put(new Point(1, 4), FieldObjectId.KeyRed);
        }

        if (gate)
        {
            field.Stage.Put(new Point(1, 4), FieldObjectId.SwitchObstacle, ("color", "blue"));
        }

        // The first use of Model, which fixes the stage; an object put after this would be missing
        // from it.
        var red = (SwitchModel)field.Model.GetObjectsInCellById(new Point(0, 2), FieldObjectId.Switch).Single();
        red.IsActive = false;
        return field;
    }
}
