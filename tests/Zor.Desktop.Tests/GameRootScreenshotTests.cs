/*
 * Drives a real game controller until a window of its user interface has opened, captures the
 * frame and checks pixels at places worked out from the live layout. The constructor clears the
 * static services, registers the templates and only then creates the controller, so each test
 * starts from the same state. The clock reads a field of the test, which lets days pass without
 * waiting. Small helpers turn a rectangle into a pixel position, compare colours with a tolerance
 * and count text pixels.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Cheater;
using Zor.Desktop.Tests.Support;
using Zor.Game;
using Zor.Game.UI;
using Zor.Localisation;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>Windows of the game root drawn in a real window: the daily reward calendar and the preferences.</summary>
public sealed class GameRootScreenshotTests : WindowTest, IDisposable
{
    private readonly GameController _game;
    /// <summary>
    /// The clock source is a lambda over this field, so assigning it moves the game's local time at
    /// once.
    /// </summary>
    private DateTime _now = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Local);

    public GameRootScreenshotTests()
    {
        // The reset has to come first: it also clears the clock and Kit, which the next two lines
        // set.
        ResetGameStatics();
        LocalClock.SetSource(() => _now);
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        GameUiTemplates.Register(World);
        EconomyTemplates.Register(World);
        GameTemplates.Register(World);
        _game = new GameController();
        _game.DailyRewardController.Init(_game, () => 0);
    }

    /// <summary>
    /// Listing IDisposable again on the class makes an interface call land here. The plain
    /// Dispose() inside binds to the inherited method, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResetGameStatics();
        Dispose();
    }

    [Fact]
    public void The_calendar_shows_the_days_received_the_day_granted_and_the_days_to_come()
    {
        // Three days claimed before; their windows are gone.
        for (int i = 0; i < 3; i++)
        {
            _game.DailyRewardController.ShowDailyRewardIfNeeded(null);
            foreach (Window window in _game.Ui.Layers.Windows.SceneObject.GetComponentsInChildren<Window>())
            {
                // Removing the old calendars leaves the fourth one as the window the search below
                // finds.
                window.SceneObject.DestroyImmediate();
            }

            // Claims fall on 1, 2 and 3 May at 10:00, and the loop ends on 4 May, which makes the
            // next reward day 4.
            _now = _now.AddHours(24);
        }

        _game.DailyRewardController.ShowDailyRewardIfNeeded(null);
        DailyRewardWindow calendar = _game.Ui.Layers.Windows.SceneObject.GetComponentInChildren<DailyRewardWindow>()!;
        // The button's scale is checked as well as the window, since a pixel read while it is
        // still small could miss it.
        RunUntil(() => calendar.ReceiveButton!.Transform.LocalScale.X >= 0.99f && Opened(calendar));

        Screenshot shot = Capture("daily-reward-calendar");

        Assert.Equal(4, _game.DailyRewardController.CurrentDay);
        for (int i = 0; i < 7; i++)
        {
            // Tile index is day minus one: 0 to 2 are received, 3 is today's, 4 to 6 are still to
            // come.
            Color expected = i < 3 ? DailyRewardTemplates.ReceivedTile : i == 3 ? DailyRewardTemplates.ActiveTile : DailyRewardTemplates.DefaultTile;
            AssertColour(shot, Point(Rect(calendar.Items[i]), 0.5f, 0.08f), expected);
            Assert.True(TextPixels(shot, Rect(calendar.Items[i]._dayText!), Palette.Ink) > 20, $"no day label on tile {i + 1}");
        }

        AssertColour(shot, Point(Rect(calendar.ReceiveButton!), 0.1f, 0.5f), Palette.Accent);
        Assert.True(TextPixels(shot, Rect(calendar.Items[6]._icons[2].text!), Palette.Ink) > 20, "no endless lives text on the big tile");
    }

    [Fact]
    public void The_preferences_window_marks_the_switch_that_is_off()
    {
        var notifications = new AndroidNotificationController(new DesktopNotificationPlugin());
        notifications.Init();
        _game.Prefs.NotificationController = notifications;
        // Set before the window is shown, so sound is the one switch expected to carry the off
        // mark.
        _game.Prefs.SoundEnabled = false;
        _game.Prefs.ShowPreferencesWindow();
        PreferencesWindow window = _game.Ui.Layers.Windows.SceneObject.GetComponentInChildren<PreferencesWindow>()!;
        RunUntil(() => Opened(window));

        Screenshot shot = Capture("preferences-window");

        RectTransform sound = Rect(window._sound!._icon!);
        RectTransform music = Rect(window._music!._icon!);
        RectTransform bell = Rect(window._notification!._icon!);
        AssertColour(shot, Point(sound, 0.5f, 0.5f), PreferencesTemplates.OffMark);
        // Above the mark the icon itself shows, faded, so the expected colour is its own mixed
        // with the paper behind.
        AssertColour(shot, Point(sound, 0.5f, 0.85f), Blend(PreferencesTemplates.SoundColour, PreferenceItem.InactiveAlpha, Palette.Paper));
        AssertColour(shot, Point(music, 0.5f, 0.5f), PreferencesTemplates.MusicColour);
        AssertColour(shot, Point(bell, 0.5f, 0.5f), PreferencesTemplates.NotificationColour);
        Assert.True(TextPixels(shot, Rect(window._gameInfo!), Palette.Ink) > 100, "no build information");
        Assert.EndsWith("Features: Group A", window._gameInfo!.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Mixes each channel linearly: alpha 1 gives the top colour, 0 the one under it, and 0.25 a
    /// quarter of the top.
    /// </summary>
    private static Color Blend(Color top, float alpha, Color under) =>
        new((top.R * alpha) + (under.R * (1 - alpha)), (top.G * alpha) + (under.G * (1 - alpha)), (top.B * alpha) + (under.B * (1 - alpha)));

    /// <summary>
    /// Runs before and after each test because these services are static and would carry over into
    /// the next one.
    /// </summary>
    private static void ResetGameStatics()
    {
        Kit.Reset();
        CheaterView.Reset();
        LocalClock.Reset();
        Strings.Reset();
        Audio.Reset();
    }

    private static RectTransform Rect(Component component) => component.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Fractions run from the bottom-left corner: in a rectangle from (100, 200) to (300, 600), 0.5
    /// and 0.25 give (200, 300).
    /// </summary>
    private static (int X, int Y) Point(RectTransform rect, float fx, float fy)
    {
        Vector3[] corners = rect.GetWorldCorners();
        Vector3 bottomLeft = corners[0];
        Vector3 topRight = corners[2];
        return ((int)(bottomLeft.X + ((topRight.X - bottomLeft.X) * fx)), (int)(bottomLeft.Y + ((topRight.Y - bottomLeft.Y) * fy)));
    }

    /// <summary>
    /// Allows 14 per channel inclusive, so an expected 100 accepts 86 to 114; alpha is not
    /// compared.
    /// </summary>
    private static void AssertColour(Screenshot shot, (int X, int Y) at, Color expected)
    {
        RlColor actual = shot.At(at.X, at.Y);
        bool near = Math.Abs(actual.R - expected.R8) <= 14 && Math.Abs(actual.G - expected.G8) <= 14 && Math.Abs(actual.B - expected.B8) <= 14;
        Assert.True(near, $"at {at} expected {expected.R8},{expected.G8},{expected.B8} but found {actual}");
    }

    private static int TextPixels(Screenshot shot, RectTransform rect, Color colour)
    {
        Vector3[] corners = rect.GetWorldCorners();
        int left = Math.Max(0, (int)corners[0].X);
        int bottom = Math.Max(0, (int)corners[0].Y);
        // Width and height are capped at what remains of the shot, so the region does not run past
        // its far edges.
        int width = Math.Min(shot.Width - left, (int)(corners[2].X - corners[0].X));
        int height = Math.Min(shot.Height - bottom, (int)(corners[2].Y - corners[0].Y));
        return shot.Matching(left, bottom, width, height, p =>
            Math.Abs(p.R - colour.R8) <= 30 && Math.Abs(p.G - colour.G8) <= 30 && Math.Abs(p.B - colour.B8) <= 30).Count;
    }

    /// <summary>
    /// Climbs from the component to the nearest Window above it, itself included. With none it
    /// returns false, and a wait on it ends in a failed assertion.
    /// </summary>
    private static bool Opened(Component content)
    {
        for (SceneObject? node = content.SceneObject; node != null; node = node.Parent)
        {
            if (node.GetComponent<Window>() is Window window)
            {
                return window.IsOpened();
            }
        }

        return false;
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs none. It is evaluated
    /// again at the end and must therefore be repeatable.
    /// </summary>
    private void RunUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Host.RunFrame();
        }

        Assert.True(condition(), "the window did not settle in time");
    }
}
