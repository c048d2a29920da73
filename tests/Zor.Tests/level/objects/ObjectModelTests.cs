/*
 * Checks the behaviour shared by field objects: life and death, damage on entering, the action
 * counter and above all relocation. The constructor lays three tiles in a row, and relocation
 * tests move a TestObject from _from to _to between fake objects that record enter and leave
 * calls. A handler of OnRelocatedByPoint decides the timing: if it sets IsInRelocation, the second
 * half of the relocation waits until the flag is cleared, otherwise Relocate finishes everything
 * itself.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class ObjectModelTests : GameTest
{
    private readonly TestField _field = new();
    private readonly Point _from = new(0, 0);
    private readonly Point _to = new(0, 2);

    public ObjectModelTests()
    {
        for (int y = 0; y < 3; y++)
        {
            _field.AddTile(new Point(0, y));
        }
    }

    [Fact]
    public void A_new_object_is_alive_visible_idle_and_sits_on_its_cell()
    {
        // No tile exists at (2,5), so a new object needs none to be created.
        var model = new TestObject(_field.Cells, new Point(2, 5));

        Assert.True(model.IsAlive);
        Assert.True(model.IsVisible);
        Assert.False(model.IsInterest);
        Assert.Equal(CauseOfDeath.None, model.CauseOfDeath);
        Assert.Equal(0.495f, model.GetCollider().Radius);
        Assert.Equal(new Point(2, 5), model.Position);
        // The row becomes X and the column becomes Z; Y, the height, starts at 0.
        Assert.Equal(new System.Numerics.Vector3(2, 0, 5), model.WorldPosition);
        Assert.False(model.IsInAction());
        Assert.True(model.IsProcessable());
    }

    /// <summary>
    /// A second Die raises no further event but still replaces the cause of death. The object stays
    /// processable until its next Process call, so it gets one last frame.
    /// </summary>
    [Fact]
    public void Die_raises_OnAliveChanged_false_once_and_keeps_the_object_processable_for_that_frame()
    {
        var model = new TestObject(_field.Cells, _from);
        var raised = new List<bool>();
        model.OnAliveChanged += alive => raised.Add(alive);

        model.Die(CauseOfDeath.Destroyed);
        Assert.True(model.IsProcessable());
        model.Die(CauseOfDeath.Disappeared);

        Assert.Equal(new[] { false }, raised);
        Assert.Equal(CauseOfDeath.Disappeared, model.CauseOfDeath);
        model.Process(0.02f);
        Assert.False(model.IsProcessable());
    }

    [Fact]
    public void The_level_hears_a_death_before_DiedThisFrame_is_set()
    {
        var model = new TestObject(_field.Cells, _from);
        // Starts as null, so the test also fails if the event is never raised: Assert.False does
        // not accept null.
        bool? diedThisFrameWhenHeard = null;
        model.OnAliveChanged += _ => diedThisFrameWhenHeard = model.DiedThisFrame;

        model.Die(CauseOfDeath.Destroyed);

        // Die raises the event first and sets the flag afterwards, so a listener cannot rely on
        // DiedThisFrame.
        Assert.False(diedThisFrameWhenHeard);
        Assert.True(model.DiedThisFrame);
    }

    /// <summary>
    /// HeavenHammer kills at once without going through the damage step, hence 0 hits; None does
    /// nothing; Spikes is passed on as damage, which this object merely records.
    /// </summary>
    [Theory]
    [InlineData(DamageType.HeavenHammer, false, 0)]
    [InlineData(DamageType.None, true, 0)]
    [InlineData(DamageType.Spikes, true, 1)]
    public void Entering_objects_destroy_damage_or_pass(DamageType entering, bool staysAlive, int hits)
    {
        var model = new TestObject(_field.Cells, _from);
        FakeObject entrant = _field.Cells.Add(FieldObjectId.Rocket, _from);
        entrant.DamageType = entering;

        model.OnEnter(entrant);

        Assert.Equal(staysAlive, model.IsAlive);
        Assert.Equal(hits, model.Damage.Count);
    }

    [Fact]
    public void The_action_counter_never_goes_below_zero()
    {
        var model = new TestObject(_field.Cells, _from);

        model.BeginAction();
        model.BeginAction();
        Assert.True(model.IsInAction());
        model.EndAction();
        model.EndAction();
        // One EndAction too many. If the counter fell to -1 here, the BeginAction below would
        // bring it only to 0 and the object would look idle.
        model.EndAction();
        Assert.False(model.IsInAction());
        model.BeginAction();
        Assert.True(model.IsInAction());
    }

    [Fact]
    public void A_relocation_without_a_view_leaves_moves_and_enters_inside_the_call()
    {
        var model = _field.Add(new TestObject(_field.Cells, _from));
        FakeObject behind = _field.Cells.Add(FieldObjectId.Coin, _from);
        FakeObject ahead = _field.Cells.Add(FieldObjectId.Coin, _to);
        var events = new List<string>();
        model.OnRelocatedByPoint += (from, to, type) => events.Add($"relocated {from}->{to} {type}");
        // Each handler copies the neighbour's calls at the moment it runs, which is how the list
        // proves the order: the position event, then the leaves, the start, the enters and last
        // the completion.
        model.OnRelocationStart += (_, _) => events.Add($"start, left: {string.Join(",", behind.Calls)}");
        model.OnRelocationComplete += () => events.Add($"complete, met: {string.Join(",", ahead.Calls)}");

        model.Relocate(_to, RelocationType.Jump);

        Assert.Equal(
            new[] { "relocated [0,0]->[0,2] Jump", "start, left: leave Simple", "complete, met: enter Simple" },
            events);
        Assert.Equal(_to, model.Position);
    }

    [Fact]
    public void With_a_view_the_enters_and_completion_wait_until_it_clears_IsInRelocation_and_a_second_relocation_is_refused()
    {
        var model = _field.Add(new TestObject(_field.Cells, _from));
        FakeObject ahead = _field.Cells.Add(FieldObjectId.Coin, _to);
        int completed = 0;
        // Acts as the view: the object now counts as being in flight when Relocate returns.
        model.OnRelocatedByPoint += (_, _, _) => model.IsInRelocation = true;
        model.OnRelocationComplete += () => completed++;

        model.Relocate(_to, RelocationType.Jump);
        Assert.Empty(ahead.Calls);
        Assert.Equal(0, completed);

        model.Relocate(new Point(0, 1), RelocationType.Jump);
        // Position changed to the target as soon as the first relocation began, and the refused
        // second one leaves it there with a logged warning.
        Assert.Equal(_to, model.Position);
        Assert.Contains(Logged, line => line.Level == LogLevel.Warning
            && line.Text == "Trying to relocate object Simple to [0,1] but it's already in relocation.");

        model.IsInRelocation = false;
        // Clearing the flag again must not repeat the enters or the completion.
        model.IsInRelocation = false;
        Assert.Equal(new[] { "enter Simple" }, ahead.Calls);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_completion_that_starts_a_new_relocation_keeps_the_new_one_pending()
    {
        var model = _field.Add(new TestObject(_field.Cells, _from));
        FakeObject middle = _field.Cells.Add(FieldObjectId.Coin, new Point(0, 1));
        model.OnRelocatedByPoint += (_, _, _) => model.IsInRelocation = true;
        int completed = 0;
        model.OnRelocationComplete += () =>
        {
            // Only the first completion starts another relocation; without this condition each
            // completion would start the next one.
            if (++completed == 1)
            {
                model.Relocate(new Point(0, 1), RelocationType.DropToField);
            }
        };

        model.Relocate(_to, RelocationType.DropToField);
        model.IsInRelocation = false;
        Assert.Equal(1, completed);
        // The new relocation set the flag while the old one was still finishing. The old one must
        // not reset it afterwards, or the second set of enters and the second completion would be
        // lost.
        Assert.True(model.IsInRelocation);

        model.IsInRelocation = false;

        Assert.Equal(2, completed);
        Assert.Equal(new[] { "enter Simple" }, middle.Calls);
    }

    [Fact]
    public void A_road_move_marks_the_object_until_the_next_wait_for_input()
    {
        var model = _field.Add(new TestObject(_field.Cells, _from));

        model.Relocate(_to, RelocationType.RoadMove);
        Assert.True(model.MovedByRoadThisFrame);
        // A change to another state keeps the mark, so it lasts through the processing of the
        // field and is dropped when the level waits for input.
        model.LevelStateChanged(LevelModel.State.ProcessFieldAction);
        Assert.True(model.MovedByRoadThisFrame);
        model.LevelStateChanged(LevelModel.State.WaitForInput);

        Assert.False(model.MovedByRoadThisFrame);
    }

    [Fact]
    public void The_linked_cell_is_the_tile_under_the_object()
    {
        // The object is not added to the field, so the cell is found through its position alone.
        var model = new TestObject(_field.Cells, _to);

        Assert.Same(_field.Tile(_to), model.LinkedCell);
    }
}
