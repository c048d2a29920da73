/*
 * Draws one sprite, one particle burst, one trail and one textured plane in a single scene and
 * checks that they reach the screen. They stand in four separate quarters of the view, so none
 * covers another. The camera projects their world positions to pixels, and the screenshot is read
 * there.
 */
using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>Sprites, particles, trails and textured meshes drawn in a real window.</summary>
public sealed class EffectDrawingTests : WindowTest
{
    [Fact]
    public void Sprites_particles_trails_and_textured_meshes_show_where_they_stand()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -6);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Color.Black;

        var sprite = new SceneObject("Sprite");
        sprite.Transform.Position = new Vector3(-1.5f, 1.5f, 0);
        sprite.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture2D.Solid(Color.Red, 100, 100));

        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(1.5f, 1.5f, 0);
        ParticleSystem fx = sparks.AddComponent(new ParticleSystem
        {
            StartSpeed = 0f, StartSize = 0.6f, StartLifetime = 10f, EmissionRate = 0f,
            StartColor = Color.Yellow, EndColor = Color.White, Looping = false, Duration = 5f,
        });
        // With no emission rate, the particles come from this burst alone, and with zero speed
        // they stay at the emitter. They fade from yellow to white over ten seconds, so the low
        // blue expected below holds only early in their life.
        fx.AddBurst(0f, 20);

        var mover = new SceneObject("Mover");
        TrailRenderer trail = mover.AddComponent(new TrailRenderer { Time = 5f, StartWidth = 0.4f, EndWidth = 0.4f, StartColor = Color.Blue, EndColor = Color.Blue, MinVertexDistance = 0.05f });

        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(1.5f, -1.5f, 0);
        MeshRenderer boxRenderer = box.AddComponent<MeshRenderer>();
        boxRenderer.Mesh = Primitives.Plane(1.2f, 1.2f);
        // Turns the plane upright to face the camera, which looks along Z.
        box.Transform.EulerAngles = new Vector3(-90, 0, 0);
        boxRenderer.Material = new Material(Color.White, ShaderKind.Unlit) { Texture = Texture2D.Solid(Color.Green) };

        for (int i = 0; i < 20; i++)
        {
            // The mover goes from x -2.5 to -0.6 in steps of 0.1, above the trail's minimum
            // distance of 0.05. A frame must run after each step for the trail to record it; -1.8,
            // sampled below, lies well behind the end.
            mover.Transform.Position = new Vector3(-2.5f + (i * 0.1f), -1.5f, 0);
            Host.RunFrame();
        }

        Screenshot shot = Capture("effects");

        Vector3 spriteAt = camera.WorldToScreenPoint(sprite.Transform.Position);
        Vector3 sparksAt = camera.WorldToScreenPoint(sparks.Transform.Position);
        Vector3 trailAt = camera.WorldToScreenPoint(new Vector3(-1.8f, -1.5f, 0));
        Vector3 boxAt = camera.WorldToScreenPoint(box.Transform.Position);
        Assert.Equal(255, shot.At((int)spriteAt.X, (int)spriteAt.Y).R);
        var spark = shot.At((int)sparksAt.X, (int)sparksAt.Y);
        Assert.True(spark.R > 200 && spark.G > 200 && spark.B < 100, $"sparks are {spark}");
        Assert.True(shot.At((int)trailAt.X, (int)trailAt.Y).B > 200, "the trail is left behind the mover");
        Assert.True(shot.At((int)boxAt.X, (int)boxAt.Y).G > 200, "the textured plane shows its texture");
        Assert.True(trail.PositionCount > 5);
    }
}
