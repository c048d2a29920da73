using System.Numerics;
using Engine;

/// <summary>
/// The flying rocket: it turns towards its target and flies there under a container of its own;
/// arriving, it sits at the container's origin on the target and plays its hit, and once the hit
/// is over it removes itself.
/// </summary>
public class RocketFx : Component, Zor.StateReporter.IStateExitHandler
{
    public const string ContainerName = "RocketContainer";
    public const string FlightName = "rocket_flight";
    public const string ExplosionName = "rocket_target_hit";

    public readonly int StateFlight = Animator.StringToHash(FlightName);
    public readonly int StateExplosion = Animator.StringToHash(ExplosionName);

    public Animator? _animator;

    /// <summary>The container it flies in, once launched.</summary>
    public SceneObject? Container { get; private set; }

    public void Fly(Vector3 from, Vector3 to, float animationLength, SceneObject? parent)
    {
        var container = new SceneObject(ContainerName, parent);
        Container = container;
        container.Transform.LocalEulerAngles = new Vector3(0f, HeadingOf(from - to) + 90f, 0f);
        SceneObject.SetParent(container, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        _animator?.Play(StateFlight, 0, 0f);
        container.Transform.LocalPosition = from;
        Tween.MoveLocal(container.Transform, to, animationLength).SetEase(Ease.InOutQuad).SetLink(container).OnComplete(Arrive);
    }

    public void OnStateExited(int stateHash)
    {
        if (stateHash == StateExplosion && !SceneObject.IsDestroyed)
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>The signed angle in degrees about the up axis from (-1, 0, 0) to the direction.</summary>
    public static float HeadingOf(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        Vector3 from = -Vector3.UnitX;
        Vector3 to = Vector3.Normalize(flat);
        float sin = Vector3.Dot(Vector3.UnitY, Vector3.Cross(from, to));
        return MathF.Atan2(sin, Vector3.Dot(from, to)) * 180f / MathF.PI;
    }

    /// <summary>The container already stands on the target: the rocket sits at its origin and bursts.</summary>
    private void Arrive()
    {
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        Transform.LocalPosition = Vector3.Zero;
        _animator?.Play(StateExplosion, 0, 0f);
    }
}
