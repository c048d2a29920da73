/*
 * Tests small visual components one at a time on scene objects built in code: effect removal,
 * highlight callbacks, the outline pivot, skin switching, mesh combining and self-removing
 * animated effects. A test adds the component, sets its fields before the first frame, then steps
 * the Host or calls the component directly. Timing tests check shortly before and shortly after
 * the expected moment. Material tests also check that a material shared between renderers is left
 * unchanged.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Tests.Support;

namespace Zor.Tests.Level.View;

public class EffectComponentTests : GameTest
{
    /// <summary>
    /// The system loops, so emission does not stop by itself. At 30 particles a second living 0.3
    /// seconds each, about 9 are alive once it is running.
    /// </summary>
    private static DestroyParticles Effect(bool autoDestroy)
    {
        var node = new SceneObject("fx");
        ParticleSystem fx = node.AddComponent(new ParticleSystem { Duration = 1f, Looping = true, StartLifetime = 0.3f, EmissionRate = 30f });
        DestroyParticles destroyer = node.AddComponent(new DestroyParticles { _autoDestroy = autoDestroy });
        return destroyer;
    }

    [Fact]
    public void Without_auto_destroy_and_without_a_call_the_effect_stays()
    {
        DestroyParticles effect = Effect(autoDestroy: false);
        Host.StepSeconds(3f);
        Assert.False(effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void After_destroy_the_effect_goes_on_the_first_frame_without_live_particles()
    {
        DestroyParticles effect = Effect(autoDestroy: false);
        ParticleSystem fx = effect.GetComponent<ParticleSystem>()!;
        Host.StepSeconds(0.5f);

        effect.Destroy();
        // One frame after Destroy the particles emitted earlier are still alive, so the object
        // must stay. The next 0.4 seconds outlast their 0.3 second lifetime, after which it must
        // be gone.
        Host.Step();
        Assert.False(effect.SceneObject.IsDestroyed);
        Assert.True(fx.ParticleCount > 0);

        Host.StepSeconds(0.4f);
        Assert.True(effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void With_auto_destroy_the_effect_goes_after_its_duration()
    {
        DestroyParticles effect = Effect(autoDestroy: true);
        Host.StepSeconds(0.9f);
        Assert.False(effect.SceneObject.IsDestroyed);
        // This reaches 1.1 seconds, past the duration of 1 but before particles born at its end
        // would die at 1.3. The removal therefore may not wait for the last particles.
        Host.StepSeconds(0.2f);
        Assert.True(effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_highlight_keeps_only_the_last_hide_callback_and_runs_it_on_each_exit_of_its_end()
    {
        var highlight = new SceneObject("highlight").AddComponent<LevelObjectHighlight>();
        var calls = new List<string>();
        highlight.Hide(() => calls.Add("first"));
        // The second Hide replaces the first callback and does not queue behind it. The callback
        // also survives being run, so two exits of the end state give "second" twice, while the
        // exit of another state gives nothing.
        highlight.Hide(() => calls.Add("second"));

        highlight.OnStateExited(Animator.StringToHash("other"));
        highlight.OnStateExited(Animator.StringToHash(LevelObjectHighlight.AccentEndState));
        highlight.OnStateExited(Animator.StringToHash(LevelObjectHighlight.AccentEndState));

        Assert.Equal(new[] { "second", "second" }, calls);
    }

    [Fact]
    public void The_outline_pivot_is_the_mean_of_the_vertices_on_the_renderers_own_material()
    {
        var shared = new Material(Color.White);
        var node = new SceneObject("mesh");
        MeshRenderer renderer = node.AddComponent<MeshRenderer>();
        renderer.Material = shared;
        // Both vertices are the same point, so their mean is (1, 2, 3) and the greatest distance
        // from it is 0.
        var mesh = new Mesh { Vertices = new[] { new Vector3(1, 2, 3), new Vector3(1, 2, 3) } };
        renderer.Mesh = mesh;
        OutlineSetuper setuper = node.AddComponent<OutlineSetuper>();
        Host.Step();

        Assert.Equal(new Vector4(1, 2, 3, 0), renderer.Material.GetVector(OutlineSetuper.PivotProperty));
        Assert.Equal(0f, renderer.Material.GetFloat(OutlineSetuper.MaxDistanceProperty));
        // The pivot must be written to the renderer's own material instance; on the shared one it
        // would reach other meshes using that material.
        Assert.False(shared.HasProperty(OutlineSetuper.PivotProperty));

        // A sprite renderer has no mesh to average, and the call must throw rather than leave an
        // old pivot in place.
        setuper._renderer = node.AddComponent<SpriteRenderer>();
        Assert.Throws<InvalidOperationException>(() => setuper.RecalculatePivot());
    }

    [Fact]
    public void A_skin_goes_on_every_listed_renderer_and_an_empty_list_changes_nothing()
    {
        var shared = new Material(Color.White);
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.Material = shared;
        b.Material = shared;
        Texture2D skin = Texture2D.Solid(Color.Red);

        // With no renderers listed, SetSkin must simply return without throwing.
        new SceneObject("none").AddComponent<SkinSwitcher>().SetSkin(skin);
        var switcher = new SceneObject("icons").AddComponent<SkinSwitcher>();
        switcher._renderers = new List<Renderer> { a, b };
        switcher.SetSkin(skin);

        Assert.Same(skin, a.Material.Texture);
        Assert.Same(skin, b.Material.Texture);
        Assert.Null(shared.Texture);
    }

    [Fact]
    public void Meshes_of_the_first_material_join_into_one_on_the_root_and_others_stay()
    {
        var common = new Material(Color.White);
        var other = new Material(Color.Red);
        var root = new SceneObject("root");
        // The root stands away from the origin so that a mix-up of world and local coordinates
        // would show in the bounds below.
        root.Transform.Position = new Vector3(10, 0, 0);
        SceneObject Part(string name, Vector3 at, Material material)
        {
            var node = new SceneObject(name, root);
            node.Transform.LocalPosition = at;
            MeshRenderer r = node.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Cube();
            r.Material = material;
            return node;
        }

        SceneObject first = Part("first", Vector3.Zero, common);
        SceneObject second = Part("second", new Vector3(2, 0, 0), common);
        SceneObject red = Part("red", new Vector3(4, 0, 0), other);
        var combiner = root.AddComponent<RuntimeMeshCombiner>();
        combiner._combineRoot = root.Transform;
        Host.Step();

        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.True(red.ActiveSelf);
        // Two cubes of 24 vertices each give 48; the red cube has another material and is not
        // counted.
        Assert.Equal(48, combiner._combinedMesh!.VertexCount);
        Assert.Equal(new Vector3(10, 0, 0), root.Transform.Position);
        Assert.Same(common, root.GetComponent<MeshRenderer>()!.Material);
        // The second cube's centre is at local X 2 and its half width is 0.5, giving 2.5. A mesh
        // built in world space would give 12.5 instead.
        Assert.Equal(2.5f, combiner._combinedMesh.Bounds.Max.X, 3);
    }

    [Fact]
    public void An_animated_effect_removes_itself_when_its_effect_state_ends()
    {
        var controller = new AnimatorController("fx");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState effect = layer.AddState("Effect", new AnimationClip("effect", 0.2f));
        // Exit time 1 is the end of the 0.2 second clip. At 0.1 seconds the state is still
        // playing, and at 0.4 it has been left and the node must be gone.
        effect.AddTransition(layer.AddState("Done")).AfterExitTime(1f);
        layer.AddBehaviour(() => new TempEffectSmb());
        var node = new SceneObject("temp");
        Animator animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        node.AddComponent(new DestroyTempEffect { _animator = animator });

        Host.StepSeconds(0.1f);
        Assert.False(node.IsDestroyed);
        Host.StepSeconds(0.3f);
        Assert.True(node.IsDestroyed);
    }
}
