using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Level;
using Zor.Tests.Game.UI;
using Zor.Tests.Support;

namespace Zor.Tests.Level.View;

/// <summary>
/// Level view tests: the kit's helper, the game's sounds recorded by name, a camera above the field
/// (so views are near enough to be heard) and the level view templates.
/// </summary>
public abstract class ViewTest : GameTest
{
    protected ViewTest()
    {
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        World.Audio = Sounds;
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 10, 0);
        Camera = cameraObject.AddComponent<Camera>();
        LevelViewTemplates.Register(World);
        LevelGraphics.Register(World);
    }

    /// <summary>The main camera, 10 units above the field's origin.</summary>
    protected Camera Camera { get; }

    internal RecordingAudio Sounds { get; } = new();

    /// <summary>A plain view without an "FO" child.</summary>
    internal static ObjectView PlainView(string name = "View") => new SceneObject(name).AddComponent<ObjectView>();

    /// <summary>A view with the "FO" child every object template carries.</summary>
    internal static ObjectView FoView(string name = "View")
    {
        var root = new SceneObject(name);
        LevelViewTemplates.AddFo(root);
        return root.AddComponent<ObjectView>();
    }

    /// <summary>Steps frames until the condition holds; gives the frames it took, failing after the limit.</summary>
    internal int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            Host.Step();
        }

        throw new Xunit.Sdk.XunitException("The condition never held");
    }
}
