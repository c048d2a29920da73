/*
 * Checks the tile view on a fake cell: chess colouring, bomb flashes, flipping, step sounds,
 * collapse, interest marks and taps. MakeCell builds a bound view and records its effect ids,
 * while Instantiate leaves the view without a model for tests that need it so. Most tests act on
 * the fake or the view and read animator parameters; those that check for a fresh trigger first
 * step once, because binding the view sets triggers of its own.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class CellViewTests : ViewTest
{
    private static readonly int OpenHash = Animator.StringToHash(CellView.Parameter.Open);
    private static readonly int CloseHash = Animator.StringToHash(CellView.Parameter.Close);
    private static readonly int NoGoalsHash = Animator.StringToHash(CellView.Parameter.NoGoals);

    /// <summary>
    /// A tile is dark when row plus column is odd: 4 + 7 = 11 is dark, 1 + 1 = 2 is not. Dark tiles
    /// also sort one step lower, at -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(4, 7, true)]
    public void Every_other_tile_is_darkened_like_a_chess_board(int row, int column, bool dark)
    {
        CellView view = MakeCell(new FakeDisplayingCell(new Point(row, column)), out _);

        Assert.Equal(dark, view._renderer!.Material == view._darkenMaterial);
        Assert.Equal(dark ? -1 : 0, view._renderer.SortingOrder);
    }

    [Fact]
    public void A_darkened_tile_shows_the_dark_interest_mark()
    {
        CellView view = Instantiate();
        SpriteRenderer mark = new SceneObject("Question", view.SceneObject).AddComponent<SpriteRenderer>();
        // Must be added before SetChessColoration, which changes only the marks it finds in this
        // list.
        view._questionRenderers.Add(mark);
        view._darkenQuestionMark = new Sprite(new Texture2D(2, 2), "dark mark");

        view.SetChessColoration(0, 1);

        Assert.Same(view._darkenQuestionMark, mark.Sprite);
    }

    [Theory]
    [InlineData(FieldObjectId.BombBooster, true)]
    [InlineData(FieldObjectId.MegaBombBooster, true)]
    [InlineData(FieldObjectId.BombThrowable, true)]
    [InlineData(FieldObjectId.Rocket, false)]
    [InlineData(FieldObjectId.Ball, false)]
    public void A_bomb_flash_holds_the_turn_until_its_delay_is_over_and_other_sources_show_nothing(FieldObjectId source, bool flashes)
    {
        var tile = new FakeDisplayingCell(new Point(2, 2));
        CellView view = MakeCell(tile, out List<string> effects);

        tile.Affect(source);

        Assert.Equal(flashes ? 1 : 0, tile.Actions);
        Assert.Equal(flashes ? new[] { true } : Array.Empty<bool>(), tile.Flashing);
        Assert.Equal(flashes ? new[] { "cellFlash" } : Array.Empty<string>(), effects);
        // Half a delay is too early for the flash to end; the full delay stepped afterwards brings
        // the total to 1.5 delays, safely past it.
        Host.StepSeconds(view._flashingDelay * 0.5f);
        Assert.Equal(flashes ? 1 : 0, tile.Actions);

        Host.StepSeconds(view._flashingDelay);

        Assert.Equal(0, tile.Actions);
        Assert.Equal(flashes ? new[] { true, false } : Array.Empty<bool>(), tile.Flashing);
    }

    [Fact]
    public void A_second_flash_begins_and_ends_its_own_action()
    {
        var tile = new FakeDisplayingCell(Point.Zero);
        CellView view = MakeCell(tile, out _);

        tile.Affect(FieldObjectId.BombBooster);
        Host.StepSeconds(view._flashingDelay * 0.5f);
        tile.Affect(FieldObjectId.BombBooster);
        Assert.Equal(2, tile.Actions);

        // With a delay of d, the flashes start at 0 and 0.5d. At 1.1d the first has ended its
        // action and the second still holds one, yet the first has already cleared the tile's
        // flashing flag. After another full delay both are over.
        Host.StepSeconds(view._flashingDelay * 0.6f);
        Assert.Equal(1, tile.Actions);
        Assert.False(tile.IsFlashing);
        Host.StepSeconds(view._flashingDelay);

        Assert.Equal(0, tile.Actions);
    }

    /// <summary>
    /// The flip direction becomes an animator number: (0, 1) gives 2, (-1, 0) gives 3 and the
    /// diagonal (1, 1) gives 1. Point.Down gives 4 in the unfair collapse test.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 2)]
    [InlineData(false, -1, 0, 3)]
    [InlineData(true, 1, 1, 1)]
    public void A_new_tile_lies_in_place_when_alive_and_open_when_dead(bool alive, int dx, int dy, int direction)
    {
        var tile = new FakeDisplayingCell(Point.Zero) { IsAlive = alive, DefaultFlipDirection = new Point(dx, dy) };

        CellView view = MakeCell(tile, out _);

        Animator animator = view._animator!;
        Assert.Equal(direction, animator.GetInteger(CellView.Parameter.Direction));
        // No step has run yet, so the trigger set during binding can still be read.
        Assert.Equal(alive, animator.GetBool(CloseHash));
        Assert.Equal(!alive, animator.GetBool(OpenHash));
        Assert.Equal(alive, animator.GetBool(CellView.Parameter.Opened));
    }

    [Fact]
    public void A_flipped_tile_turns_over_and_shows_its_other_face()
    {
        var tile = new FakeDisplayingCell(Point.Zero);
        CellView view = MakeCell(tile, out _);
        // Lets the tile settle face up before its rotation is measured; the local up vector must
        // then point up, and after the flip point down.
        Host.StepSeconds(0.5f);
        Transform face = view.SceneObject.FindChild(LevelViewTemplates.TileChild)!.Transform;
        Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, face.LocalRotation), new Vector3Comparer());

        tile.FlipAway(Point.Right);
        Assert.Equal(2, view._animator!.GetInteger(CellView.Parameter.Direction));
        Host.StepSeconds(ObjectViewAnimations.FlipTime + 0.1f);

        Assert.False(view._animator.GetBool(CellView.Parameter.Opened));
        Assert.Equal(-Vector3.UnitY, Vector3.Transform(Vector3.UnitY, face.LocalRotation), new Vector3Comparer());
    }

    [Theory]
    [InlineData(true, DamageType.Hero, "level_hero_move_on_tile")]
    [InlineData(false, DamageType.Hero, "level_hero_move_on_grass")]
    [InlineData(true, DamageType.HeroShielded, null)]
    [InlineData(false, DamageType.HeroShielded, null)]
    public void The_heros_steps_sound_by_tile_and_are_silent_under_the_shield(bool tileAlive, DamageType damage, string? sound)
    {
        var tile = new FakeDisplayingCell(Point.Zero) { IsAlive = tileAlive };
        MakeCell(tile, out _);
        var hero = new FakeDisplayingObject(FieldObjectId.Hero, Point.Zero) { DamageType = damage };

        tile.Enter(hero);
        // Only the hero makes step sounds, so the coin must not raise the count.
        tile.Enter(new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero));

        // A random sound is one of the variants named after its key.
        Assert.Equal(sound == null ? 0 : 1, Sounds.Played.Count);
        // With a null sound the list is empty and the lambda never runs, so the null is not used.
        Assert.All(Sounds.Played, played => Assert.StartsWith(sound!, played, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fair_collapse_goes_through_the_model_and_animates_nothing_for_a_dead_tile()
    {
        var tile = new FakeDisplayingCell(Point.Zero) { IsAlive = false };
        CellView view = MakeCell(tile, out _);
        // A dead tile gets its Open trigger when it is made. This step lets the animator consume
        // it, so a trigger seen below could only come from Hide.
        Host.Step();

        view.Hide(fair: true, force: false);

        Assert.Equal(1, tile.FairHides);
        Assert.False(view._animator!.GetBool(OpenHash));
        Assert.False(view._animator.GetBool(CloseHash));
    }

    [Fact]
    public void An_unfair_collapse_flips_a_live_tile_on_screen_only()
    {
        var tile = new FakeDisplayingCell(Point.Zero) { DefaultFlipDirection = Point.Down };
        CellView view = MakeCell(tile, out _);
        Host.Step();

        view.Hide(fair: false, force: true);

        // The model stays alive and counts no fair hide: an unfair collapse plays the flip on the
        // view alone.
        Assert.True(tile.IsAlive);
        Assert.Equal(0, tile.FairHides);
        Assert.True(view._animator!.GetBool(OpenHash));
        Assert.Equal(4, view._animator.GetInteger(CellView.Parameter.Direction));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hiding_the_interest_mark_only_triggers_for_a_tile_of_interest(bool interest, bool triggered)
    {
        CellView view = MakeCell(new FakeDisplayingCell(Point.Zero) { IsInterest = interest }, out _);
        Host.Step();

        view.HideInterestMark();

        Assert.Equal(triggered, view._animator!.GetBool(NoGoalsHash));
        // The mark's existence flag is left as it was; hiding only fires the trigger, and only
        // where there is a mark.
        Assert.Equal(interest, view._animator.GetBool(CellView.Parameter.MarkExist));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_mark_blinks_for_the_tutorial_on_a_live_tile_of_interest(bool alive, bool interest, bool blinks)
    {
        CellView view = MakeCell(new FakeDisplayingCell(Point.Zero) { IsAlive = alive, IsInterest = interest }, out _);

        view.ShowTutoarialHighlight();
        Assert.Equal(blinks, view._animator!.GetBool(CellView.Parameter.MarkBlink));

        view.HideTutorialHighlight();
        Assert.False(view._animator.GetBool(CellView.Parameter.MarkBlink));
    }

    [Fact]
    public void A_tap_passes_the_cell_on_and_plays_the_tap_effect_at_the_touch_at_tile_height()
    {
        var tile = new FakeDisplayingCell(new Point(3, 4));
        CellView view = MakeCell(tile, out List<string> effects);
        var taps = new List<Point>();
        view.OnClick = taps.Add;
        SceneObject? effect = null;
        // Replaces the recorder from MakeCell, which returns null, with one that creates a node,
        // so the view has something to place and the test can read its position.
        view.PlayEffect = (id, at) => effect = new SceneObject(id);
        var touch = new PointerEventData { PointerCurrentRaycast = new RaycastResult(view.SceneObject, 5f, new Vector3(3.2f, 0.1f, 4.3f), false) };

        view.OnPointerClick(touch);

        Assert.Equal(new[] { new Point(3, 4) }, taps);
        Assert.Equal("cellTap", effect!.Name);
        // X and z come from the touch point, while y drops from 0.1 to the tile's own height of 0.
        Assert.Equal(new Vector3(3.2f, 0f, 4.3f), effect.Transform.Position);
    }

    [Fact]
    public void A_click_on_the_screen_reaches_the_tile_under_the_pointer()
    {
        // Aims the camera at the origin, so the screen centre falls on tile (0, 0). The tile at
        // (0, 3) is there to show that a tile away from the pointer gets no click.
        Camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        Camera.SceneObject.AddComponent<PhysicsRaycaster>();
        var taps = new List<Point>();
        foreach (Point cell in new[] { new Point(0, 0), new Point(0, 3) })
        {
            CellView view = MakeCell(new FakeDisplayingCell(cell), out _);
            view.OnClick = taps.Add;
        }

        Vector2 centre = new(540, 960);
        Host.PointerDown(centre);
        Host.PointerUp(centre);

        Assert.Equal(new[] { Point.Zero }, taps);
    }

    [Fact]
    public void A_tap_before_the_model_is_bound_does_nothing()
    {
        // Instantiated without Initialize, so there is no cell to pass on even though a click
        // handler is set.
        CellView view = Instantiate();
        bool tapped = false;
        view.OnClick = _ => tapped = true;

        view.OnPointerClick(new PointerEventData());

        Assert.False(tapped);
    }

    private CellView Instantiate() => World.Templates.Instantiate(LevelViewTemplates.CellTemplate).GetComponent<CellView>()!;

    private CellView MakeCell(FakeDisplayingCell tile, out List<string> effects)
    {
        CellView view = Instantiate();
        // A lambda may not capture an out parameter, so the ids go into a local list that is
        // handed out at the end. PlayEffect is set before Initialize so that effects played while
        // binding are recorded.
        var played = new List<string>();
        view.PlayEffect = (id, at) =>
        {
            played.Add(id);
            return null;
        };
        view.Initialize(tile, showInstant: true);
        effects = played;
        return view;
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Rotations accumulate rounding error, so vectors closer than 0.01 count as equal.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal may differ slightly, so only a constant keeps the rule that
        /// equal values share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
