using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A boss: a big object over several cells that the hero cannot hurt directly. Its health is what the
/// stage's shoot-to-boss goal still asks for when it is made; each collectable that flies into it takes one.
/// It lives the whole stage and simply stops acting at 0 health.
/// </summary>
public abstract class BossModel : CreatingObjectModel, IBoss
{
    public const string PositionKey = "position";
    public const string UpsideMarksKey = "upside_bossmarks";
    public const string DownsideMarksKey = "downside_bossmarks";

    private const float RadiusPerCell = 0.495f;

    private readonly Func<bool> _hasNextStage;

    protected BossModel(FieldObject data, Point pos, ICells cells, CreatingType type, int health, CreatingAction? createAction, Func<bool> hasNextStage)
        : base(data, pos, cells, type, createAction, null)
    {
        MaxHealth = health;
        CurrentHealth = health;
        Points = ReadPoints(data, PositionKey).ToArray();
        Direction = data.ParamsList.GetDirection();
        _hasNextStage = hasNextStage ?? throw new ArgumentNullException(nameof(hasNextStage));
        Vector2 centre = pos.AsVector2 + (Point.RightDown.AsVector2 * 0.5f);
        Collider = new CircleCollider(centre, RadiusPerCell * MathF.Sqrt(Points.Count));
    }

    public int MaxHealth { get; }

    public int CurrentHealth { get; private set; }

    public abstract BossType Type { get; }

    /// <summary>The cells the boss covers.</summary>
    public IReadOnlyList<Point> Points { get; }

    /// <summary>The way the boss faces.</summary>
    public Point Direction { get; }

    /// <summary>Whether the level has another stage after this one.</summary>
    public bool HasNextStage => _hasNextStage();

    /// <summary>Every cell value of the key, in list order; a value that is no cell is broken data.</summary>
    public static IEnumerable<Point> ReadPoints(FieldObject data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.ParamsList.Where(pair => pair.Key == key).Select(pair => Point.Parse(pair.Value)).ToList();
    }

    public override bool IsInCell(Point pos) => Points.Contains(pos);

    public override bool IsInteractable() => false;

    public override bool IsBoss() => true;

    /// <summary>A shoot-to-boss collectable arrived.</summary>
    public virtual void OnHitByProjectile()
    {
    }

    public void AddHealth(int count) => CurrentHealth += count;
}
