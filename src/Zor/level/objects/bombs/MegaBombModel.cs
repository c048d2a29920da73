using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The mega bomb: nothing but a water stream sets it off; then it blows up the field in square rings
/// around its cell, one ring every 0.2 s of the stage's fixed-step time, ring 0 (its own cell) at once.
/// The rings step with the model, so they stop when the stage stops, and they never hold the turn.
/// </summary>
public sealed class MegaBombModel : BombModel
{
    public const float RingDelay = 0.2f;

    public const int LastRing = 9;

    /// <summary>Fixed steps add up with rounding; a ring is due this close to its time.</summary>
    private const float DueMargin = 0.001f;

    private DamageType _damageType = DamageType.None;

    /// <summary>The next ring to explode; past the last ring once the blow-up is over, -1 before it starts.</summary>
    private int _nextRing = -1;

    private float _sinceStart;

    public MegaBombModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override DamageType DamageType => _damageType;

    /// <summary>The ring explosions still to come.</summary>
    public bool IsBlowingUp => _nextRing is >= 0 and <= LastRing;

    public override bool IsProcessable() => base.IsProcessable() || IsBlowingUp;

    public override void Process(float dt)
    {
        base.Process(dt);
        if (!IsBlowingUp)
        {
            return;
        }

        _sinceStart += dt;
        while (IsBlowingUp && _sinceStart + DueMargin >= _nextRing * RingDelay)
        {
            ExplodeRing(_nextRing++);
        }
    }

    public override void KillNeighbours()
    {
        _damageType = DamageType.BoosterMegaBomb;
        _sinceStart = 0f;
        _nextRing = 0;
        ExplodeRing(_nextRing++);
    }

    /// <summary>The points of the ring of that radius that lie on the field, each once, in the order they are first met.</summary>
    public List<Point> Ring(int radius)
    {
        Point c = Position;
        var ring = new List<Point>();
        for (int i = c.x - radius; i <= c.x + radius; i++)
        {
            ring.Add(new Point(i, c.y + radius));
            ring.Add(new Point(i, c.y - radius));
        }

        for (int j = c.y - radius; j <= c.y + radius; j++)
        {
            ring.Add(new Point(c.x + radius, j));
            ring.Add(new Point(c.x - radius, j));
        }

        return ring.Distinct().Where(Cells.IsExists).ToList();
    }

    private void ExplodeRing(int radius)
    {
        foreach (Point p in Ring(radius))
        {
            if (Cells.GetCell(p) is IObjectModel tile)
            {
                ExplodeTile(tile);
            }
        }
    }

    /// <summary>The tile's objects meet the blast first; a tile keeps still while one of them survives.</summary>
    private void ExplodeTile(IObjectModel tile)
    {
        List<IObjectModel> hit = Cells.GetObjectsInCell(tile.Position)
            .Where(o => o.IsAlive && !o.IsCell() && !ReferenceEquals(o, this))
            .ToList();
        foreach (IObjectModel o in hit)
        {
            o.OnEnter(this);
        }

        if (hit.Any(o => o.IsAlive))
        {
            return;
        }

        tile.OnTakeEffect(this, (tile.Position - Position).Normalized, () => { });
    }
}
