/*
 * Checks the arrows around the hero and the field highlight through the calls a level makes on the
 * HUD. Tests build their own LevelUi with Hud(), set directions, visibility, swipes or highlights,
 * and then read transforms, animator parameters and active flags. CatArrowsSet chooses the
 * directions and CatArrowsSetVisible switches the group, two states the tests keep apart.
 * Placement, glow and fades are read after the Host has run frames, while the swipe and visibility
 * flags are read straight after the call.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;

namespace Zor.Tests.Level.UI;

public class CatArrowsTests : LevelUiTest
{
    /// <summary>The eight directions with the world offset of their arrow from the hero (x follows the row, z the column).</summary>
    public static TheoryData<int, int, float, float> Offsets => new()
    {
        { 0, 1, 0f, 1f },
        { -1, 1, -0.848528f, 0.848528f },
        { -1, 0, -1f, 0f },
        { -1, -1, -0.848528f, -0.848528f },
        { 0, -1, 0f, -1f },
        { 1, -1, 0.848528f, -0.848528f },
        { 1, 0, 1f, 0f },
        { 1, 1, 0.848528f, 0.848528f },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Each_arrow_stands_at_its_neighbour_cell_on_screen_pointing_away_from_the_hero(int row, int column, float x, float z)
    {
        LevelUi hud = Hud();
        // The camera looks straight down, so its view runs along the Y axis. Z is passed as the up
        // vector because Y would be parallel to the view and could not define a rotation.
        GameCamera.Transform.Position = new Vector3(0f, 12f, 0f);
        GameCamera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        // The hero stands off the origin so that an arrow placed without adding the hero's
        // position would miss the expected point.
        var hero = new Vector3(2f, 0f, 3f);
        var direction = new Point(row, column);

        hud.CatArrowsSet(new[] { direction }, hero);
        hud.CatArrowsSetVisible(true);
        Host.Step();

        CatArrow arrow = hud.CatArrows.Arrows[direction];
        // The two straight steps have length 1, but a diagonal one has 1.2 (0.848528² × 2 = 1.44),
        // not the 1.414 of a full diagonal. A diagonal arrow therefore stands a little nearer than
        // the cell's centre.
        Vector3 expected = GameCamera.WorldToScreenPoint(hero + new Vector3(x, 0f, z));
        // Keeps the expected point within a bounded horizontal range, so that the comparison below
        // is not made with a stray projection.
        Assert.InRange(expected.X, 0f, 1080f);
        Assert.Equal(expected.X, arrow.Transform.Position.X, 0.5f);
        Assert.Equal(expected.Y, arrow.Transform.Position.Y, 0.5f);
        Vector3 heroOnScreen = GameCamera.WorldToScreenPoint(hero);
        Vector2 away = Vector2.Normalize(new Vector2(expected.X - heroOnScreen.X, expected.Y - heroOnScreen.Y));
        // An arrow with no rotation is taken to point along -Y, so the rotation is applied to that
        // vector. If away is (0, 1), only a half turn passes.
        Vector3 pointing = Vector3.Transform(-Vector3.UnitY, arrow.Transform.LocalRotation);
        Assert.Equal(away.X, pointing.X, 0.01f);
        Assert.Equal(away.Y, pointing.Y, 0.01f);
        Assert.Equal(x, hud.CatArrows.Shifts[direction].X, 3);
        Assert.Equal(z, hud.CatArrows.Shifts[direction].Z, 3);
    }

    [Fact]
    public void Only_the_directions_the_hero_may_take_show()
    {
        LevelUi hud = Hud();
        Point[] allowed = { Point.Up, Point.Right, Point.RightDown };

        hud.CatArrowsSet(allowed, Vector3.Zero);
        // Both lists are sorted by text because the order of the arrow collection is no part of
        // the rule. The arrows already carry their visible flag here.
        Assert.Equal(allowed.OrderBy(p => p.ToString()), VisibleArrows(hud).OrderBy(p => p.ToString()));
        // Choosing directions does not count as showing the group; that takes
        // CatArrowsSetVisible(true).
        Assert.False(hud.IsCatArrowsVisible());

        hud.CatArrowsSetVisible(false);
        Assert.Empty(VisibleArrows(hud));

        // No directions are passed again, so getting three arrows back proves that the chosen set
        // outlives hiding.
        hud.CatArrowsSetVisible(true);
        Assert.Equal(3, VisibleArrows(hud).Count);
        Assert.True(hud.IsCatArrowsVisible());
    }

    [Theory]
    [InlineData(0, 1, CatArrow.Animation.Active, CatArrow.Animation.Inactive)]
    [InlineData(1, 1, CatArrow.Animation.Active, CatArrow.Animation.Inactive)]
    [InlineData(0, 0, CatArrow.Animation.Static, CatArrow.Animation.Static)]
    [InlineData(2, 0, CatArrow.Animation.Static, CatArrow.Animation.Static)]
    public void A_swipe_lights_its_arrow_and_dims_the_others(int row, int column, CatArrow.Animation swiped, CatArrow.Animation others)
    {
        LevelUi hud = Hud();
        var direction = new Point(row, column);
        // An earlier swipe leaves another arrow lit, so the next call has to replace old states.
        // For (0, 0) and (2, 0), which match no neighbour, it must return the arrows to Static
        // instead of leaving Left active.
        hud.SetArrowSwipeDirection(Point.Left);

        hud.SetArrowSwipeDirection(direction);

        foreach ((Point arrowDirection, CatArrow arrow) in hud.CatArrows.Arrows)
        {
            Assert.Equal(arrowDirection == direction ? swiped : others, arrow.State);
        }
    }

    [Fact]
    public void An_arrow_writes_its_animator_only_on_a_change()
    {
        LevelUi hud = Hud();
        CatArrow arrow = hud.CatArrows.Arrows[Point.Up];
        // Plants a value behind the arrow's back. A new arrow is already Static, so setting Static
        // again must leave the 5 in place; a write to the animator would overwrite it.
        arrow._animator!.SetInteger(CatArrow.Parameter.State, 5);

        arrow.State = CatArrow.Animation.Static;
        Assert.Equal(5, arrow._animator.GetInteger(CatArrow.Parameter.State));
        arrow.State = CatArrow.Animation.Active;
        Assert.Equal(CatArrow.Animation.Active, arrow.State);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_tutorial_glow_needs_the_highlight_and_visible_arrows(bool highlight, bool visible, bool glows)
    {
        LevelUi hud = Hud();
        hud.CatArrowsSet(new[] { Point.Up }, Vector3.Zero);
        hud.CatArrowsSetVisible(visible);

        hud.SetArrowHighlightEnabled(highlight);
        // The call itself lights nothing, even when both conditions hold; the glow is switched by
        // the frames that follow.
        Assert.False(hud.CatArrows.Arrows[Point.Up]._tutorialFx!.ActiveSelf);
        Host.StepSeconds(0.1f);

        // Only Up was allowed, yet the glow is expected to be the same on the arrows of the other
        // directions too.
        Assert.All(hud.CatArrows.Arrows.Values, a => Assert.Equal(glows, a._tutorialFx!.ActiveSelf));
    }

    [Fact]
    public void The_field_highlight_fades_in_and_out_over_the_whole_canvas()
    {
        LevelUi hud = Hud();
        int done = 0;
        RectTransform rect = hud.FieldHighlight.SceneObject.GetComponent<RectTransform>()!;
        // Anchors at zero and one stretch the rectangle with its parent, which is the root layer,
        // so the highlight follows the canvas size.
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Same(Game.Ui.Layers.Root.SceneObject, hud.FieldHighlight.SceneObject.Parent);

        hud.EnableHightlight();
        // The wait is longer than the fade, so alpha must have reached exactly 1 and not merely be
        // close to it.
        Host.StepSeconds(1.5f);
        Assert.Equal(1f, hud.FieldHighlight.Alpha);

        hud.DisableHightlight(() => done++);
        Host.StepSeconds(1.5f);
        Assert.Equal(0f, hud.FieldHighlight.Alpha);
        Assert.Equal(1, done);

        // Hiding an already hidden highlight without a callback must be accepted; the check is
        // that the call and the frames after it throw nothing.
        hud.DisableHightlight(null);
        Host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Reads the animator's flag and not the active state of the object, so a change counts before
    /// its animation has played.
    /// </summary>
    private static List<Point> VisibleArrows(LevelUi hud) =>
        hud.CatArrows.Arrows.Where(a => a.Value._animator!.GetBool(CatArrow.Parameter.IsVisible)).Select(a => a.Key).ToList();
}
