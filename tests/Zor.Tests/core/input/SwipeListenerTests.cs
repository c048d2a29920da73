/*
 * Drives the swipe listener with simulated pointer events and compares the directions it reports.
 * The constructor records both of its events as text in one list, so a test sees their order as
 * well as their values. Most tests go through Drag, while those about frames or disabled input
 * send the pointer events themselves.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Input;

public class SwipeListenerTests : GameTest
{
    private readonly SwipeListener _swipe;
    private readonly List<string> _events = new();
    private static readonly Vector2 Start = new(500, 900);

    public SwipeListenerTests()
    {
        // At this density a drag of 40 pixels stays in the dead zone and one of 50 leaves it,
        // which the first two rows of Swipes rely on.
        Device.ReportedDpi = 326;
        _swipe = new SceneObject("SwipeListener").AddComponent<SwipeListener>();
        _swipe.OnSwipeUpdate += d => _events.Add($"update {d.x},{d.y}");
        _swipe.OnSwipeFinish += d => _events.Add($"finish {d.x},{d.y}");
        _swipe.InputEnabled = true;
        Host.Step();
    }

    /// <summary>
    /// Offsets are measured from Start, not from the previous point. The path needs at least one
    /// offset, because the pointer is released at the last one.
    /// </summary>
    private void Drag(params Vector2[] path)
    {
        Host.PointerDown(Start);
        foreach (Vector2 offset in path)
        {
            Host.PointerMove(Start + offset);
        }

        Host.PointerUp(Start + path[^1]);
    }

    /// <summary>
    /// Directions are not in screen axes: a drag along positive x gives "0,1" and one along
    /// positive y gives "-1,0". The last row lies at 22.5 degrees, halfway between straight and
    /// diagonal, and counts as straight.
    /// </summary>
    public static TheoryData<float, float, string?> Swipes => new()
    {
        { 40f, 0f, null },
        { 50f, 0f, "0,1" },
        { 0f, 60f, "-1,0" },
        { -60f, -60f, "1,-1" },
        { 60f * 0.9238795f, 60f * 0.3826834f, "0,1" },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_ends_with_the_direction_of_its_drag(float dx, float dy, string? direction)
    {
        Drag(new Vector2(dx, dy));

        Assert.Equal(direction == null ? Array.Empty<string>() : new[] { $"update {direction}", $"finish {direction}" }, _events);
    }

    [Fact]
    public void Coming_back_inside_the_dead_zone_finishes_nothing()
    {
        Drag(new Vector2(80, 0), new Vector2(10, 0));

        Assert.Equal(new[] { "update 0,1", "update 0,0" }, _events);
    }

    [Fact]
    public void Turning_input_off_mid_swipe_clears_the_direction_once_and_never_finishes()
    {
        Host.PointerDown(Start);
        Host.PointerMove(Start + new Vector2(80, 0));
        _swipe.InputEnabled = false;
        Host.PointerMove(Start + new Vector2(160, 0));
        Host.PointerUp(Start + new Vector2(160, 0));

        Assert.Equal(new[] { "update 0,1", "update 0,0" }, _events);

        // A full press and release with input still off adds nothing, so the count stays at two.
        Host.PointerDown(Start);
        Host.PointerUp(Start + new Vector2(0, 200));
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void A_click_within_one_frame_ends_its_swipe_so_the_next_drag_starts_where_it_is_pressed()
    {
        // A click shorter than a frame comes as a press and a release in the same frame.
        Host.Input.PointerDown(Start + new Vector2(-300, 0));
        Host.Input.PointerUp(Start + new Vector2(-300, 0));
        Host.Step();

        // If the click's start at (200, 900) were still in use, this drag to (500, 960) would
        // measure (300, 60) and report "0,1" instead of "-1,0".
        Drag(new Vector2(0, 60));

        Assert.Equal(new[] { "update -1,0", "finish -1,0" }, _events);
    }
}
