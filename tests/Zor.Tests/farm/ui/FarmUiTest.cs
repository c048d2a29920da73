/*
 * Gives HUD tests a farm HUD wired to a recording controller, plus a way to pass simulated time.
 * The constructor registers the templates before any HUD is built, and Hud creates its instance on
 * first use, then keeps it for the test.
 */
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Game.UI;

namespace Zor.Tests.Farm.UI;

/// <summary>HUD tests: the UI shell over fresh layers, the farm's HUD templates and a recording controller.</summary>
public abstract class FarmUiTest : UiTest
{
    private FarmUi? _hud;

    protected FarmUiTest()
    {
        DailyRewardTemplates.Register(World);
        FarmUiTemplates.Register(World);
    }

    internal RecordingUiController Controller { get; } = new();

    protected FarmUi Hud => _hud ??= NewHud();

    protected FarmUi NewHud() => new(Ui, Controller, Assets.Load<FarmUiResources>(FarmUiResources.AssetNamePrefix + "1"));

    protected SceneObject Side(UiPanel side) => Ui.GetPanel(UiScreen.Farm, side).SceneObject;

    /// <summary>
    /// Runs whole frames until the time is covered, so a span that is no multiple of the frame time
    /// is rounded up, and zero runs none.
    /// </summary>
    protected void Step(float seconds)
    {
        for (float t = 0; t < seconds; t += Host.FrameTime)
        {
            Host.Step();
        }
    }
}
