using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Tests.Support;

namespace Zor.Tests.Game.UI;

/// <summary>
/// UI tests: the kit's helper, the game's sounds (recorded by name), the common UI templates,
/// a camera looking at the origin and a UI controller over a fresh set of layers.
/// </summary>
public abstract class UiTest : GameTest
{
    protected UiTest()
    {
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        GameUiTemplates.Register(World);
        World.Audio = Sounds;
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
        Layers = World.Templates.Instantiate(UiLayers.TemplateName).GetComponent<UiLayers>()!;
        Ui = new UiController(Layers, Camera, new BaseSettings.UiSettings());
    }

    protected RecordingAudio Sounds { get; } = new();

    protected Camera Camera { get; }

    protected UiLayers Layers { get; }

    protected UiController Ui { get; }

    /// <summary>A screen point from a canvas point (canvas points are relative to the screen's centre).</summary>
    protected static Vector2 Screen(Vector2 canvas) => Canvas.CanvasToScreenPoint(canvas);

    /// <summary>Presses and releases the pointer at a canvas point.</summary>
    protected void Click(Vector2 canvas)
    {
        Host.PointerDown(Screen(canvas));
        Host.PointerUp(Screen(canvas));
    }

    /// <summary>Steps until the condition holds, failing after the given seconds.</summary>
    protected void StepUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Host.Step();
        }

        Assert.True(condition(), "The condition did not come true in time");
    }

    /// <summary>The children of a layer that are not on their way out.</summary>
    protected static List<SceneObject> Live(RectTransform layer) => layer.SceneObject.Children.Where(c => !c.DestroyPending && !c.IsDestroyed).ToList();

    /// <summary>Full-screen UI element under the layers' root at the top, catching the pointer.</summary>
    protected SceneObject Below(string name, Vector2 size, Vector2 position)
    {
        var node = new SceneObject(name);
        node.SetParent(Layers.Panels.SceneObject, false);
        node.AddComponent<RectTransform>().SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, position);
        node.AddComponent<Image>().Color = Color.White;
        return node;
    }
}
