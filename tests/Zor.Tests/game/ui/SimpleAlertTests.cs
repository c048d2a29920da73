/*
 * Checks how the simple alert closes, which keys its texts use and how they are translated.
 * Passing null as the handler lets the alert close by itself, while a handler leaves the alert
 * open after OK and makes the background inert. Clicks come after IsOpened holds, and AlertWindow
 * and Alert look the alert up in the windows layer afresh at each call.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Localisation;

namespace Zor.Tests.Game.UI;

public class SimpleAlertTests : UiTest
{
    private static readonly Vector2 OkButton = new(0, -180);
    private static readonly Vector2 Background = new(0, 800);

    private Window AlertWindow() => Layers.Windows.SceneObject.GetComponentInChildren<Window>()!;

    private SimpleAlert Alert() => Layers.Windows.SceneObject.GetComponentInChildren<SimpleAlert>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_alert_without_a_handler_closes_on_ok_and_on_its_background(bool onOk)
    {
        Ui.ShowSimpleAlert("alert_new_version", true, null);
        Window window = AlertWindow();
        StepUntil(window.IsOpened);

        Click(onOk ? OkButton : Background);

        Assert.False(window.IsVisible());
        StepUntil(() => window.IsDestroyed);
        Assert.False(Ui.HasWindows);
    }

    [Fact]
    public void An_alert_with_a_handler_runs_only_it_on_ok_and_ignores_its_background()
    {
        int oks = 0;
        Ui.ShowSimpleAlert("alert_new_version", false, () => oks++);
        Window window = AlertWindow();
        StepUntil(window.IsOpened);

        Click(OkButton);
        Click(Background);
        // A wrongly started close would have a second to show before the window is checked as
        // still open.
        Host.StepSeconds(1f);

        Assert.Equal(1, oks);
        Assert.True(window.IsOpened());
    }

    [Theory]
    [InlineData(true, "alert_new_version_title")]
    [InlineData(false, "alert_title")]
    public void The_title_takes_the_key_with_its_suffix_only_when_asked(bool changeTitle, string titleKey)
    {
        // With true the title key is the text key plus "_title"; with false it is the shared
        // "alert_title".
        Ui.ShowSimpleAlert("alert_new_version", changeTitle, null);

        SimpleAlert alert = Alert();
        Assert.Equal("alert_new_version", alert._description!.key);
        Assert.Equal(titleKey, alert._title!.key);
    }

    [Fact]
    public void The_texts_are_localised_and_a_key_without_translation_shows_itself()
    {
        Strings.Instance.ParseTSV(Assets.LoadText(Strings.AssetName));
        Strings.Instance.SetLocale("en");
        Ui.ShowSimpleAlert("alert_new_version", false, null);
        // The texts are read after a step, which gives the localised components a frame to fill
        // them in.
        Host.Step();
        Assert.Equal(Strings.Get("alert_new_version"), Alert()._description!.GetComponent<Text>()!.Value);
        Assert.Equal("Attention", Alert()._title!.GetComponent<Text>()!.Value);

        // The first alert has to be gone before the second is shown, because Alert takes the first
        // match it finds in the layer.
        StepUntil(AlertWindow().IsOpened);
        Click(Background);
        StepUntil(() => !Ui.HasWindows);
        Ui.ShowSimpleAlert("no_such_alert", true, null);
        Host.Step();
        Assert.Equal("no_such_alert", Alert()._description!.GetComponent<Text>()!.Value);
        Assert.Equal("no_such_alert_title", Alert()._title!.GetComponent<Text>()!.Value);
    }
}
