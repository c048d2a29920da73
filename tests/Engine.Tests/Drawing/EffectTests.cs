/*
 * Steps particle systems and a trail through simulated time and checks what is alive after each
 * step. Effect builds a system whose duration, lifetime and rate make the counts easy to work out
 * by hand. Expectations depend on the sum of the steps so far, so changing one step shifts the
 * checks after it.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Drawing;

public class EffectTests : EngineTest
{
    private ParticleSystem Effect(bool looping, float rate = 50f)
    {
        var node = new SceneObject("fx");
        ParticleSystem fx = node.AddComponent(new ParticleSystem { Looping = looping, Duration = 0.5f, StartLifetime = 0.3f, EmissionRate = rate });
        return fx;
    }

    [Fact]
    public void A_one_shot_effect_emits_for_its_duration_and_dies_when_its_particles_do()
    {
        EngineRandom.Seed(1);
        ParticleSystem fx = Effect(looping: false);
        fx.AddBurst(0f, 5);

        Host.Step(0.1f);
        // 50 a second for 0.1 s gives 5 particles, and the burst at time 0 adds 5 more.
        Assert.Equal(10, fx.ParticleCount);
        Host.Step(0.2f);
        Assert.True(fx.IsEmitting);
        Host.Step(0.2f);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsAlive());

        // Emission ended at 0.5 s and a particle lives 0.3 s, so by 0.8 s the last one is gone.
        Host.Step(0.3f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive());
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Stopping_emission_lets_live_particles_play_on_and_clearing_removes_them()
    {
        ParticleSystem fx = Effect(looping: true);
        var child = new SceneObject("child", fx.SceneObject).AddComponent(new ParticleSystem { EmissionRate = 50f });
        Host.Step(0.1f);
        int alive = fx.ParticleCount;

        fx.Stop();
        // Stop without arguments reaches the child system as well.
        Assert.False(child.IsEmitting);
        Host.Step(0.01f);
        Assert.Equal(alive, fx.ParticleCount);

        fx.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, fx.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void A_trail_lays_points_as_its_object_moves_and_forgets_old_ones()
    {
        var node = new SceneObject("hero");
        TrailRenderer trail = node.AddComponent(new TrailRenderer { Time = 0.25f, MinVertexDistance = 0.5f });

        for (int i = 0; i < 4; i++)
        {
            node.Transform.Position = new Vector3(i, 0, 0);
            Host.Step(0.1f);
        }

        // Each move of 1 exceeds the minimum distance of 0.5, so four points are laid. Their ages
        // are now about 0.3, 0.2, 0.1 and 0 s, and the first is past 0.25.
        Assert.Equal(3, trail.PositionCount);
        trail.Emitting = false;
        Host.Step(0.3f);
        Assert.Equal(0, trail.PositionCount);
    }
}
