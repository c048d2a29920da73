/*
 * Pins down a window's life from creation to destruction: when its callbacks and sound come, when
 * it takes input, and how it reacts to background clicks, appearing types and a new parent. Show
 * and Hide only begin a change; the tests then step frames until the window reports the state they
 * wait for. Visible and opened are different states, because visibility follows the latest request
 * at once while opened waits for the animation. The callbacks write to a shared event list, whose
 * order is what several tests assert.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

public class WindowTests : UiTest
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Plays the window's owner: shows it, records its callbacks and destroys it once hidden, since
    /// the tests rely on OnHidden for the destruction. The callbacks may be set after Show because
    /// opening is reported in a later frame, not inside the call.
    /// </summary>
    private Window Protocol(bool closable)
    {
        Window window = Ui.CreateWindow(closable);
        window.Show();
        window.OnShown = () => _events.Add("shown");
        window.OnHide = () => _events.Add("hide");
        window.OnHidden = () =>
        {
            _events.Add("hidden");
            window.SceneObject.Destroy();
        };
        return window;
    }

    private static CanvasGroup Group(AppearingInterface element) => element.GetComponent<CanvasGroup>()!;

    [Fact]
    public void A_window_is_shown_hidden_and_destroyed_by_its_owner()
    {
        Window window = Protocol(closable: false);
        Assert.True(window.IsVisible());
        Assert.False(window.IsOpened());

        StepUntil(window.IsOpened);
        Assert.Equal(new[] { "shown" }, _events);
        Assert.Equal(1, Sounds.Count("ui_show_window"));
        Assert.True(Group(window).Interactable);
        Assert.Equal(1f, Group(window).Alpha);

        window.Hide();
        Assert.False(window.IsVisible());
        // Two frames are enough for the hide to be reported and input to be cut, yet too few for
        // the closing to finish, so "hidden" must still be missing.
        Host.StepFrames(2);
        Assert.Equal(new[] { "shown", "hide" }, _events);
        Assert.False(Group(window).Interactable);

        StepUntil(() => window.IsDestroyed);
        Assert.Equal(new[] { "shown", "hide", "hidden" }, _events);
        Assert.False(Ui.HasWindows);
    }

    /// <summary>
    /// Show and Hide come before any frame runs, so the opening is never reported and its sound
    /// never plays, but the owner still needs both closing callbacks to release the window.
    /// </summary>
    [Fact]
    public void A_window_hidden_in_the_frame_it_was_shown_still_reports_its_close_once()
    {
        Window window = Protocol(closable: false);
        window.Hide();

        StepUntil(() => window.IsDestroyed);
        // The extra half second would reveal a callback that came twice.
        Host.StepSeconds(0.5f);

        Assert.Equal(new[] { "hide", "hidden" }, _events);
        Assert.False(Ui.HasWindows);
        Assert.Equal(0, Sounds.Count("ui_show_window"));
    }

    /// <summary>
    /// The last request of the frame wins: the hide in between leaves no event, and the extra half
    /// second shows that no late closing follows.
    /// </summary>
    [Fact]
    public void A_window_hidden_and_shown_again_in_one_frame_just_opens()
    {
        Window window = Protocol(closable: false);
        window.Hide();
        window.Show();

        StepUntil(window.IsOpened);
        Host.StepSeconds(0.5f);

        Assert.True(window.IsOpened());
        Assert.Equal(new[] { "shown" }, _events);
        Assert.Equal(1f, Group(window).Alpha);
        Assert.True(Group(window).BlocksRaycasts);
    }

    /// <summary>
    /// The interactable flag is a wish kept apart from the canvas group: it takes effect only while
    /// the window is open, and it outlasts a hide and a new show.
    /// </summary>
    [Fact]
    public void A_hidden_window_made_interactable_waits_for_its_opening_and_a_disabled_one_stays_so()
    {
        Window window = Ui.CreateWindow(false);
        window.SetInteractable(true);
        Assert.False(Group(window).Interactable);
        window.Show();
        StepUntil(window.IsOpened);
        Assert.True(Group(window).Interactable);

        window.SetInteractable(false);
        Assert.False(Group(window).Interactable);
        window.Hide();
        // No callbacks are set here, so the group no longer blocking raycasts serves as the sign
        // that the closing is over.
        StepUntil(() => !Group(window).BlocksRaycasts);
        window.Show();
        StepUntil(window.IsOpened);
        Assert.False(Group(window).Interactable);
    }

    [Fact]
    public void Instant_visibility_shows_fully_without_sound_or_callbacks()
    {
        Window window = Ui.CreateWindow(false);
        window.OnShown = () => _events.Add("shown");
        window.SetVisibilityInstant(true);
        CanvasGroup group = Group(window);
        Assert.True(group.Interactable && group.BlocksRaycasts && group.Alpha == 1f);

        // Thirty frames give a late animation event the chance to report an opening that must stay
        // silent.
        Host.StepFrames(30);
        Assert.True(window.IsOpened());
        Assert.Empty(_events);
        Assert.Equal(0, Sounds.Count("ui_show_window"));

        window.SetVisibilityInstant(false);
        Host.Step();
        Assert.False(window.IsOpened() || group.BlocksRaycasts || group.Alpha > 0f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_closable_window_starts_closing_on_a_background_click(bool closable, bool visibleAfterClick)
    {
        Window window = Protocol(closable);
        StepUntil(window.IsOpened);

        // A canvas point 800 units from the screen's centre, meant to miss the window's content
        // and hit the background.
        Click(new Vector2(0, 800));

        // Visibility drops as soon as closing starts, so there is no need to wait for the window
        // to go.
        Assert.Equal(visibleAfterClick, window.IsVisible());
    }

    [Fact]
    public void The_fall_type_brings_its_own_relay_and_an_unknown_type_changes_nothing()
    {
        Window window = Ui.CreateWindow(false);
        Animator animator = window.GetComponent<Animator>()!;
        window.SetAppearingType(Window.AppearingType.Fall);
        Assert.Same(window._fallAnimations, animator.Controller);

        // 7 is no defined type; the call must throw before it touches the animator, which keeps
        // the fall controller.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => window.SetAppearingType((Window.AppearingType)7));
        Assert.Equal("type", error.ParamName);
        Assert.Same(window._fallAnimations, animator.Controller);

        window.Show();
        window.OnShown = () => _events.Add("shown");
        // Getting past this wait proves that the fall animations also relay the end of the opening
        // to OnShown.
        StepUntil(() => _events.Count > 0);
        Assert.True(Group(window).Interactable);
    }

    [Fact]
    public void A_window_moved_under_another_parent_fills_it()
    {
        Window window = Ui.CreateWindow(false);
        var parent = new SceneObject("Elsewhere", Layers.Overlay.SceneObject);
        parent.AddComponent<RectTransform>().SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 300), new Vector2(50, 60));
        // A scale other than one, so that the assert below shows the move resetting it.
        window.Transform.LocalScale = new Vector3(2);

        window.SetParent(parent);

        RectTransform rect = window.GetComponent<RectTransform>()!;
        Assert.Same(parent, window.SceneObject.Parent);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        // The window takes the parent's 400 by 300 with zero offsets; the parent's own position of
        // (50, 60) must not leak into them.
        Assert.Equal(new Vector2(400, 300), rect.Size);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
    }
}
