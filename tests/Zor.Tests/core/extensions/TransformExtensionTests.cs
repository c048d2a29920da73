/*
 * Checks the Transform helpers that walk a scene tree up and down, and a few string and dictionary
 * helpers. The constructor builds the tree drawn below, and the tree tests compare the names or
 * components found in it. Since b is inactive and b1 sits under it, the tree shows whether a walk
 * skips inactive branches.
 */
using Engine;
using Zor.Extentions;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Extensions;

public class TransformExtensionTests : GameTest
{
    private sealed class Mark : Component
    {
    }

    // root
    //   a (Mark)
    //     a1 (Mark)
    //   b (inactive)
    //     b1 (Mark)
    //   c
    private readonly SceneObject _root;
    private readonly SceneObject _a;
    private readonly SceneObject _a1;
    private readonly SceneObject _b;
    private readonly SceneObject _b1;
    private readonly SceneObject _c;

    public TransformExtensionTests()
    {
        // Made here, not as field initialisers: those would run before the base makes the world.
        _root = new SceneObject("root");
        _a = new SceneObject("a", _root);
        _a1 = new SceneObject("a1", _a);
        _b = new SceneObject("b", _root);
        _b1 = new SceneObject("b1", _b);
        _c = new SceneObject("c", _root);
        _a.AddComponent<Mark>();
        _a1.AddComponent<Mark>();
        _b1.AddComponent<Mark>();
        // Only b is switched off; b1 counts as inactive through its parent alone.
        _b.SetActive(false);
    }

    [Fact]
    public void Children_and_descendants_come_in_child_order_depth_first()
    {
        Assert.Equal(new[] { "a", "b", "c" }, _root.Transform.GetChildren().Select(t => t.SceneObject.Name));
        // A parent comes before its own children, and this walk includes the inactive b and b1.
        Assert.Equal(new[] { "a", "a1", "b", "b1", "c" }, _root.Transform.GetChildrenRecursively().Select(t => t.SceneObject.Name));
        // Only direct children are searched, so a is the single match; a1 and b1 carry a Mark but
        // lie deeper.
        Assert.Single(_root.Transform.GetChildren<Mark>());
    }

    [Fact]
    public void Inactive_subtrees_are_skipped_unless_asked_and_the_node_itself_never_counts()
    {
        // The root gets a Mark too, so it would show up in the lists below if the search counted
        // its starting node.
        _root.AddComponent<Mark>();

        Assert.Equal(new[] { "a", "a1" }, _root.Transform.GetComponentsInChildrenRecursively<Mark>(false).Select(m => m.Name));
        Assert.Equal(new[] { "a", "a1", "b1" }, _root.Transform.GetComponentsInChildrenRecursively<Mark>(true).Select(m => m.Name));
    }

    [Fact]
    public void Looking_up_the_parents_starts_above_the_node_and_stops_at_the_root()
    {
        Assert.Null(_root.Transform.GetComponentInParentRecursively<Mark>());
        Assert.Same(_a.GetComponent<Mark>(), _a1.Transform.GetComponentInParentRecursively<Mark>());
        // The node a has a Mark itself, but the search begins at its parent, and the root has
        // none.
        Assert.Null(_a.Transform.GetComponentInParentRecursively<Mark>());
        Assert.False(_root.Transform.HasParent());
        Assert.True(_c.Transform.HasParent());
    }

    [Fact]
    public void Destroying_children_deactivates_them_at_once_and_destroys_them_at_the_end_of_the_frame()
    {
        _root.Transform.DestroyChildren();

        // The children are still attached at this point and only inactive; the step that follows
        // ends the frame and removes them.
        Assert.All(_root.Children, child => Assert.False(child.ActiveSelf));
        Host.Step();
        Assert.Empty(_root.Children);
        // Destruction reaches the whole subtree, so a1 goes together with its parent a.
        Assert.True(_a1.IsDestroyed);
    }

    /// <summary>
    /// The flag set to true changes only the first letter. The empty text has no first letter and
    /// must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("hello world", true, "Hello world")]
    [InlineData("hello world", false, "HELLO WORLD")]
    [InlineData("", true, "")]
    public void ToUpper_capitalises_the_whole_text_or_its_first_letter(string text, bool firstLetter, string expected) =>
        Assert.Equal(expected, text.ToUpper(firstLetter));

    [Fact]
    public void ForEach_visits_a_dictionary_in_its_own_order()
    {
        var seen = new List<string>();
        // A Dictionary that has had nothing removed is walked in the order of insertion, which is
        // what the expected list relies on.
        new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 }.ForEach(pair => seen.Add(pair.Key + pair.Value));
        Assert.Equal(new[] { "x1", "y2" }, seen);
    }
}
