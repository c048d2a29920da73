/*
 * Checks the game's UI layers by opening one element per test in a real window and counting bright
 * pixels where it should appear. The constructor runs after WindowTest has reset the statics, and
 * sets up the services, templates and camera that _ui needs. Each test opens its element, lets Run
 * play the animation and measures the captured picture with Lit. The regions are worked out from
 * the screen's middle, (540, 960), with y upwards.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Desktop.Tests.Support;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Tutorial;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>The UI shell in a real window: an alert, a tutorial overlay and the consent window.</summary>
public sealed class UiShellScreenshotTests : WindowTest
{
    private readonly UiController _ui;

    public UiShellScreenshotTests()
    {
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        // The templates go into this test's world before UiLayers is instantiated from it by name.
        GameUiTemplates.Register(World);
        new StringsController().Initialize();
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Color.FromBytes(20, 24, 40);
        UiLayers layers = World.Templates.Instantiate(UiLayers.TemplateName).GetComponent<UiLayers>()!;
        _ui = new UiController(layers, camera, new BaseSettings.UiSettings());
    }

    /// <summary>Runs frames of a sixtieth of a second for this many seconds, so animations play out.</summary>
    private void Run(float seconds)
    {
        // 1.2 seconds makes 72 frames; a part of a frame counts as a whole one, since i runs while
        // it is below the product.
        for (int i = 0; i < seconds * 60; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>
    /// Counts pixels whose channels sum to more than 200; the backdrop's 20 + 24 + 40 = 84 stays
    /// well under that.
    /// </summary>
    private static int Lit(Screenshot shot, int left, int bottom, int width, int height) =>
        shot.Matching(left, bottom, width, height, p => p.R + p.G + p.B > 200).Count;

    [Fact]
    public void An_alert_opens_over_the_layers_with_its_text_and_button()
    {
        Screenshot before = Capture("shell-before-alert", 1);
        _ui.ShowSimpleAlert("alert_new_version", true, null);
        Run(1.2f);

        Screenshot shot = Capture("shell-alert");

        // The region is 800 x 600, or 480,000 pixels, around the middle. It has to be dark first,
        // so that the later count can be put down to the alert.
        Assert.True(Lit(before, 140, 660, 800, 600) < 100);
        Assert.True(Lit(shot, 140, 660, 800, 600) > 100_000, "the alert's frame covers the middle of the screen");
        Assert.True(shot.DistinctColors() > 20, "text and button add colours of their own");
    }

    [Fact]
    public void A_tutorial_overlay_shows_its_popup_and_its_hand()
    {
        var builder = new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetTapHandPosition(new Vector2(0, -300))
            .SetMessage("Swipe to slide the cat")
            .SetPopupPosition(new Vector2(0, 500));
        _ui.ShowTutorial(builder);
        Run(1.2f);

        Screenshot shot = Capture("shell-tutorial");

        // The popup around its point above the middle, the hand around its point below.
        Assert.True(Lit(shot, 240, 1360, 600, 200) > 10_000, "popup");
        Assert.True(Lit(shot, 440, 560, 200, 200) > 2_000, "hand");
        Assert.True(shot.DistinctColors() > 20);
    }

    [Fact]
    public void The_consent_window_shows_its_text_and_buttons()
    {
        Window window = _ui.CreateWindow(false);
        GDPRWindow content = World.Templates.Instantiate(WindowTemplates.GdprWindow, window.Content.SceneObject).GetComponent<GDPRWindow>()!;
        content.Init(null);
        // Gives the content a way to close the window that holds it.
        content.HideWindow = window.Hide;
        window.Show();
        Run(1.2f);

        Screenshot shot = Capture("shell-consent");

        Assert.True(window.IsOpened());
        Assert.True(Lit(shot, 140, 360, 800, 1200) > 300_000, "the consent frame fills most of the screen");
        RlColor corner = shot.At(10, 10);
        Assert.True(corner.R + corner.G + corner.B < 200, $"the edge stays dark ({corner})");
    }
}
