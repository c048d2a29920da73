/*
 * Runs a particle effect on the CPU: Update passes the frame's time to Simulate, which ages and
 * moves the live particles, then emits new ones from bursts and the steady rate. Emitting and
 * playing are separate states: after a plain Stop, or the end of a cycle that does not loop, the
 * system plays on until its last particle dies. Play, Stop, Clear and IsAlive can also reach the
 * systems below this object. Size and colour are not stored per step but worked out from a
 * particle's normalized age when asked for.
 */
using System.Numerics;

namespace Engine;

public enum ParticleStopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}

public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>
/// A simple particle effect: it emits for <see cref="Duration"/> seconds (again and again when
/// looping) at a rate and in bursts, particles fly out from a sphere and fade over their lifetime.
/// Runs on scaled time; looks use <see cref="EngineRandom"/>.
/// </summary>
public class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = new();
    /// <summary>
    /// Done marks a burst already fired in the current cycle; ResetBursts clears it for the next.
    /// </summary>
    private readonly List<(float Time, int Count, bool Done)> _bursts = new();
    private List<ParticleSystem>? _children;
    /// <summary>
    /// Fraction of a particle owed by the steady rate, carried from step to step.
    /// </summary>
    private float _emitDebt;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 1f;

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour the particles end with (times the start colour).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float EndSizeFactor { get; set; } = 1f;

    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Radius of the sphere particles start in.</summary>
    public float ShapeRadius { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsEmitting || _particles.Count > 0)
        {
            return true;
        }

        if (withChildren)
        {
            foreach (ParticleSystem child in Children())
            {
                // False keeps the child from walking its own children, as this loop already covers
                // the ones Children returns.
                if (child.IsAlive(false))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void AddBurst(float time, int count) => _bursts.Add((time, count, false));

    public void Play(bool withChildren = true)
    {
        // Only a system that had finished or was cleared starts its cycle over; calling Play on
        // one still playing resumes it with its time and spent bursts unchanged.
        if (!IsPlaying)
        {
            Time = 0;
            ResetBursts();
        }

        IsPlaying = true;
        IsEmitting = true;
        IsPaused = false;
        if (withChildren)
        {
            foreach (ParticleSystem child in Children())
            {
                child.Play(false);
            }
        }
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        IsEmitting = false;
        // Without the clear, IsPlaying stays true so that Simulate keeps moving the remaining
        // particles until they expire.
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _particles.Clear();
            IsPlaying = false;
        }

        if (withChildren)
        {
            foreach (ParticleSystem child in Children())
            {
                child.Stop(false, behavior);
            }
        }
    }

    public void Pause() => IsPaused = true;

    public void Clear(bool withChildren = true)
    {
        _particles.Clear();
        if (withChildren)
        {
            foreach (ParticleSystem child in Children())
            {
                child.Clear(false);
            }
        }
    }

    /// <summary>Emits a number of particles now.</summary>
    public void Emit(int count)
    {
        // Stops silently at MaxParticles, so fewer than count may appear.
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            Vector3 direction = RandomDirection();
            // The particle starts along the direction it will fly, at a random distance up to the
            // radius; a radius of 0 starts them all at the centre.
            Vector3 start = direction * ShapeRadius * EngineRandom.Value;
            // World particles take the object's placement once, at birth, so moving the object
            // later does not change their stored positions. Local ones stay in the object's own
            // space.
            if (SimulationSpace == SimulationSpace.World)
            {
                start = Transform.TransformPoint(start);
                direction = Transform.TransformDirection(direction);
            }

            _particles.Add(new Particle
            {
                Position = start,
                Velocity = direction * StartSpeed,
                Lifetime = StartLifetime,
                StartSize = StartSize,
                StartColor = StartColor,
            });
        }
    }

    /// <summary>Moves the effect on by a time step (the frame's scaled time while running).</summary>
    public void Simulate(float dt)
    {
        if (!IsPlaying || IsPaused || dt <= 0)
        {
            return;
        }

        // Ageing comes before emission so that particles born in this step begin at age 0 and are
        // not moved until the next one.
        Age(dt);
        if (IsEmitting)
        {
            EmitOverTime(dt);
        }

        // Once emission has ended and the last particle is gone, the effect counts as finished,
        // and the next Play starts from time 0.
        if (!IsEmitting && _particles.Count == 0)
        {
            IsPlaying = false;
        }
    }

    /// <summary>A particle's size now.</summary>
    public float SizeOf(in Particle particle) => particle.StartSize * (1f + ((EndSizeFactor - 1f) * particle.NormalizedAge));

    /// <summary>A particle's colour now.</summary>
    public Color ColorOf(in Particle particle) => particle.StartColor * Color.Lerp(Color.White, EndColor, particle.NormalizedAge);

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            // Starts this system alone, since each child decides by its own PlayOnAwake.
            Play(false);
        }
    }

    /// <summary>
    /// The namespace is needed because Time alone means this class's cycle time.
    /// </summary>
    protected override void Update() => Simulate(Engine.Time.DeltaTime);

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        // Runs backwards because RemoveAt shifts the later items down, and those have been visited
        // already.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            // Particle is a struct, so p is a copy and its changes are lost unless written back.
            _particles[i] = p;
        }
    }

    private void EmitOverTime(float dt)
    {
        float before = Time;
        Time += dt;
        for (int i = 0; i < _bursts.Count; i++)
        {
            (float time, int count, bool done) = _bursts[i];
            // Time has already moved on, so a burst at time 0 fires in the first emitting step.
            if (!done && Time >= time)
            {
                Emit(count);
                _bursts[i] = (time, count, true);
            }
        }

        // Only the part of the step before Duration earns particles: at rate 10 and duration 1, a
        // step from 0.95 to 1.05 adds 0.5, not 1.
        _emitDebt += EmissionRate * (MathF.Min(Time, Duration) - MathF.Min(before, Duration));
        int whole = (int)_emitDebt;
        if (whole > 0)
        {
            Emit(whole);
            // Subtracts the whole number even if the cap cut the emission short, so refused
            // particles are not made up later.
            _emitDebt -= whole;
        }

        if (Time >= Duration)
        {
            if (Looping)
            {
                // Keeps the overshoot, so 1.05 of a 1 second cycle continues at 0.05 and the loop
                // does not drift.
                Time -= Duration;
                ResetBursts();
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    private void ResetBursts()
    {
        _emitDebt = 0;
        for (int i = 0; i < _bursts.Count; i++)
        {
            _bursts[i] = (_bursts[i].Time, _bursts[i].Count, false);
        }
    }

    /// <summary>The particle systems under this one's object, itself left out, in a list this one keeps.</summary>
    private List<ParticleSystem> Children()
    {
        // The same list is refilled on every call, which avoids a new allocation but means an
        // earlier result must not be kept across calls.
        _children ??= new List<ParticleSystem>();
        _children.Clear();
        SceneObject.GetComponentsInChildren(_children, includeInactive: true);
        _children.Remove(this);
        return _children;
    }

    private static Vector3 RandomDirection()
    {
        var v = new Vector3(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
        // A vector this near zero has no dependable direction to normalize, so up is used.
        return v.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(v);
    }
}
