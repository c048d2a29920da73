/*
 * Checks the order in which components get their callbacks as objects are created, switched on and
 * off, destroyed, loaded and built from templates. Most tests attach a Recorder, step the host and
 * compare its list of calls with the expected sequence. Some calls come at once, such as awake,
 * enable and disable, while start and the updates need a step. The remaining tests cover time
 * scaling and how transforms combine with a parent.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public class ComponentLifecycleTests : EngineTest
{
    /// <summary>
    /// Writes down each callback as it comes, so one list comparison checks order, count and
    /// absence together.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void FixedUpdate() => Calls.Add("fixed");

        protected override void Update() => Calls.Add("update");

        protected override void LateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Start_runs_before_the_first_update_and_once_only()
    {
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        // Two steps of 0.005 s stay below the fixed step of 0.02 s, so no "fixed" shows up in the
        // list.
        Host.Step(0.005f);
        Host.Step(0.005f);

        Assert.Equal(new[] { "awake", "enable", "start", "update", "late", "update", "late" }, recorder.Calls);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        var recorder = child.AddComponent<Recorder>();
        Host.Step(0.005f);
        // Not even awake has run: the child is active itself, but its parent is not.
        Assert.Empty(recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Host.Step(0.005f);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "late" }, recorder.Calls);
    }

    [Fact]
    public void Deactivating_disables_without_destroying_and_destroying_runs_disable_then_destroy_at_the_end_of_the_frame()
    {
        var node = new SceneObject("a");
        var recorder = node.AddComponent<Recorder>();
        Host.Step(0.005f);
        recorder.Calls.Clear();

        node.SetActive(false);
        // Disable is recorded without a step, so SetActive acts at once.
        Assert.Equal(new[] { "disable" }, recorder.Calls);
        node.SetActive(true);
        recorder.Calls.Clear();

        node.Destroy();
        // Destroy only takes effect at the end of the frame. The object therefore still gets its
        // update and late calls in the next step, before disable and destroy.
        Assert.False(node.IsDestroyed);
        Host.Step(0.005f);
        Assert.True(node.IsDestroyed);
        Assert.Equal(new[] { "update", "late", "disable", "destroy" }, recorder.Calls);
        Assert.DoesNotContain(node, World.RootObjects);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_until_it_is_enabled_again()
    {
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        Host.Step(0.005f);
        recorder.Enabled = false;
        Host.Step(0.005f);
        recorder.Enabled = true;
        Host.Step(0.005f);

        // Start is missing after the second enable, because it runs once in a component's life.
        Assert.Equal(new[] { "awake", "enable", "start", "update", "late", "disable", "enable", "update", "late" }, recorder.Calls);
    }

    /// <summary>
    /// Time left over is carried into the next frame. With a fixed step of 0.02, a frame of 0.05
    /// gives 2 steps and leaves 0.01, the next has 0.06 and gives 3, and then the pattern repeats.
    /// Frames of 0.01 need two to fill one step.
    /// </summary>
    [Theory]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]
    public void Fixed_steps_follow_the_accumulator(float frame, int[] expectedPerFrame)
    {
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        var counts = new List<int>();
        for (int i = 0; i < expectedPerFrame.Length; i++)
        {
            recorder.Calls.Clear();
            Host.Step(frame);
            counts.Add(recorder.Calls.Count(c => c == "fixed"));
        }

        Assert.Equal(expectedPerFrame, counts);
    }

    [Fact]
    public void Time_scale_slows_scaled_time_and_the_fixed_steps_but_not_unscaled_time()
    {
        Time.TimeScale = 0.5f;
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        Host.Step(0.04f);

        Assert.Equal(0.02f, Time.DeltaTime, 5);
        Assert.Equal(0.04f, Time.UnscaledDeltaTime, 5);
        // The scaled 0.02 s fills exactly one fixed step, where the unscaled 0.04 s would give
        // two.
        Assert.Single(recorder.Calls, c => c == "fixed");
    }

    [Fact]
    public void Objects_kept_through_loads_survive_a_scene_load_and_the_rest_are_destroyed()
    {
        World.Scenes.Register("Next", () => new SceneObject("made by Next"));
        var kept = new SceneObject("kept");
        kept.DontDestroyOnLoad();
        var dropped = new SceneObject("dropped");
        var recorder = dropped.AddComponent<Recorder>();

        World.Scenes.Load("Next");

        // No step comes between the load and this check, so a load destroys the old objects at
        // once and not at the end of a frame.
        Assert.True(dropped.IsDestroyed);
        Assert.Contains("destroy", recorder.Calls);
        // The order counts too: the kept object stays ahead of the one the new scene made.
        Assert.Equal(new[] { "kept", "made by Next" }, World.RootObjects.Select(r => r.Name));
        Assert.Equal("Next", World.Scenes.CurrentScene);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_each_time_and_wakes_it_under_its_parent()
    {
        World.Templates.Register("Box", () =>
        {
            var root = new SceneObject("Box");
            new SceneObject("Lid", root).AddComponent<Recorder>();
            return root;
        });
        var parent = new SceneObject("Parent");

        SceneObject first = World.Templates.Instantiate("Box", parent);
        SceneObject second = World.Templates.Instantiate("Box", parent);

        Assert.NotSame(first, second);
        Assert.Equal(parent, first.Parent);
        // No step has run, so start is not there yet. Each tree has a Recorder of its own; one
        // shared by both would be the same object, and waking it twice would show as extra calls.
        Assert.Equal(new[] { "awake", "enable" }, first.Find("Lid")!.GetComponent<Recorder>()!.Calls);
        Assert.Throws<KeyNotFoundException>(() => World.Templates.Instantiate("Missing"));
    }

    [Fact]
    public void World_position_follows_the_parent_chain()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);

        // The local offset is scaled by the parent and then added to its position: x is 1 + 2 * 1
        // = 3, while y and z stay 2 and 3.
        Assert.Equal(new System.Numerics.Vector3(3, 2, 3), child.Transform.Position);

        child.SetParent(null, keepWorld: true);
        Assert.Equal(new System.Numerics.Vector3(3, 2, 3), child.Transform.Position);
        // With keepWorld the child takes over the parent's scale as its own, so its size in the
        // world stays the same.
        Assert.Equal(new System.Numerics.Vector3(2, 2, 2), child.Transform.LocalScale);
    }
}
