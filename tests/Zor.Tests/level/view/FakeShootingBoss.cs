using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A shooting boss of either kind that raises its shots and hits on demand and records what its view writes.</summary>
internal sealed class FakeShootingBoss : FakeDisplayingObject, IDisplayingBossBomber, IDisplayingBossFire
{
    public FakeShootingBoss(FieldObjectId id, Point position, Point direction)
        : base(id, position)
    {
        Direction = direction;
    }

    public event Action? OnStartShooting;

    public event Action<bool, bool>? OnHit;

    public Point Direction { get; }

    /// <summary>Every value the view wrote to the shot flag, in order.</summary>
    public List<bool> Shooting { get; } = new();

    public Vector3? SpawnPosition { get; private set; }

    public bool IsShooting
    {
        set => Shooting.Add(value);
    }

    public Vector3 BombSpawnPosition
    {
        set => SpawnPosition = value;
    }

    public void Shoot() => OnStartShooting?.Invoke();

    public void Hit(bool isLast, bool hasNextStage) => OnHit?.Invoke(isLast, hasNextStage);
}
