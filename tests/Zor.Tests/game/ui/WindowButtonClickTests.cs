/*
 * Opens game windows by name in a fully built game and clicks one button of each table row through
 * the real pointer path. Listeners on the buttons under the windows layer record what the click
 * reached, so a button covered by another element, or a click landing on a neighbour, fails the
 * test. Rows pair a name known to the opening switch with a button's object name.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

/// <summary>
/// The windows a player meets, opened through their controllers: once open, a pointer press and
/// release at the centre of each of their buttons clicks that button and no other.
/// </summary>
public class WindowButtonClickTests : GameRootTest
{
    public static TheoryData<string, string> Buttons => new()
    {
        { "daily reward", "Receive" },
        { "piggy bank start", "Ok" },
        { "piggy bank start", "Close" },
        { "simple alert", "OkButton" },
        { "lives", "Restore" },
        { "lives", "Close" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_click_at_a_buttons_centre_reaches_that_button(string window, string buttonName)
    {
        BuildGame(() => 5);
        Open(window);
        // The press must wait until the opening animation is over, since a window takes input only
        // once open.
        Run(1.5f);
        List<Button> buttons = Game.Ui.Layers.Windows.SceneObject.GetComponentsInChildren<Button>();
        // Single also fails when the name is missing or when two buttons in the layer share it.
        Button button = buttons.Single(b => b.Name == buttonName);
        var clicked = new List<string>();
        foreach (Button b in buttons)
        {
            // Each pass of the loop has its own b, so a listener records its own button's name.
            b.OnClick.AddListener(() => clicked.Add(b.Name));
        }

        Vector2 centre = Centre(button.GetComponent<RectTransform>()!);
        Host.PointerDown(centre);
        Host.PointerUp(centre);

        // Raycast after the click and used only in the failure message, to name what lies topmost
        // at that point.
        string top = EventSystem.Current.RaycastAll(centre).Select(h => h.SceneObject.Name).FirstOrDefault() ?? "nothing";
        Assert.True(clicked.SequenceEqual(new[] { buttonName }), $"clicked [{string.Join(", ", clicked)}]; the pointer finds {top} at {centre}");
    }

    private void Open(string name)
    {
        switch (name)
        {
            case "daily reward":
                Game.DailyRewardController.ShowDailyRewardIfNeeded(null);
                break;
            case "piggy bank start":
                Game.PiggyBank.ShowWindow(PiggyBankWindow.State.Start, null, null);
                break;
            case "simple alert":
                Game.Ui.ShowSimpleAlert("alert_title", false, () => { });
                break;
            case "lives":
                Game.Lives.AddLives(-2, "test");
                Game.Lives.ShowHeartsWindow(LivesController.Location.Farm, null, null);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "No such window in the table");
        }
    }

    /// <summary>
    /// The midpoint of two opposite corners: (10, 20) and (110, 60) give (60, 40). Adjacent corners
    /// would give a point on an edge.
    /// </summary>
    private static Vector2 Centre(RectTransform rect)
    {
        Vector3[] corners = rect.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }
}
