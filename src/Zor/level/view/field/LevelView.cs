using System.Numerics;
using Engine;
using Level.Model;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The scene view of one stage: builds a view for every visible field object under its field root,
/// with the fences, the water pieces, the outline meshes and the boss capsule, and answers the level
/// session and the object views during play. Grid point (row, column) stands at (row, 0, column)
/// under the field root; the root is offset so that the view's origin is the middle of the field.
/// </summary>
public partial class LevelView : Component, ITutorialLevelView, IAnimationEventObserver, IObjectsMediator
{
    public const string FieldRootName = "FieldRoot";
    public const string NamePrefix = "LevelView ";
    public const float MarkSweepStep = 0.1f;
    public const float MarkSweepEnd = 0.5f;

    /// <summary>The side of the largest field, in cells.</summary>
    public const int GridSize = 10;

    /// <summary>Where a stage view stands on its reel anchor.</summary>
    public static readonly Vector3 AnchorOffset = new(0f, 1.3f, 0f);

    private FieldGraphSettings? _graphicsSelf;
    private FieldGraphSettings? _graphicsByMap;
    private FOParticlesDB? _foParticlesDb;
    private SceneObject? _fieldRoot;
    private Action<Point>? _onCellClicked;
    private HeroView? _hero;
    private BossView? _boss;
    private readonly Dictionary<SceneObject, DestroyParticles> _tempFx = new();
    private readonly Dictionary<string, Stack<DestroyParticles>> _parkedEffects = new();
    private readonly Action<DestroyParticles> _parkEffect;
    private readonly Dictionary<Point, WheelView> _tempWheels = new();
    private readonly List<ObjectView> _shadedObjects = new();
    private Point _lockedInputPosition = Point.Default;
    private readonly List<ObjectView> _objects = new();
    private Point _startPoint;
    private HashSet<Point> _terrainPoints = new();
    private MeshRenderer? _snowBorder;
    private bool _bossVisible = true;

    public LevelView()
    {
        _parkEffect = ParkEffect;
    }

    public event Action? OnBoosterGiftBeginOpen;

    public event Action? OnBoosterGiftOpened;

    /// <summary>The boss transition capsule of this stage.</summary>
    public TransitionBoss? TransitionBoss { get; private set; }

    /// <summary>Whether the bomber boss is shown; a bomber view made later takes this over.</summary>
    public bool BossVisible
    {
        get => _bossVisible;
        set
        {
            _boss?.SetVisible(value, false);
            _bossVisible = value;
        }
    }

    /// <summary>The listed object views in creation order; views that ended themselves stay listed.</summary>
    public IReadOnlyList<ObjectView> Objects => _objects;

    /// <summary>The views shaded by the highlights since the last unshading, once per shading.</summary>
    public IReadOnlyList<ObjectView> ShadedObjects => _shadedObjects;

    public HeroView? Hero => _hero;

    public BossView? Boss => _boss;

    public SceneObject? FieldRoot => _fieldRoot;

    /// <summary>The collapse centre set by <see cref="ShowField"/>.</summary>
    public Point StartPoint => _startPoint;

    /// <summary>The middle of the field's used box.</summary>
    public Vector3 CenterPosition => Transform.Position;

    /// <summary>The world position of grid cell (0, 0).</summary>
    public Vector3 RootPosition => RequireFieldRoot().Transform.Position;

    public Vector3 HeroPosition => RequireHero().Transform.Position;

    public void InitGraphics(FieldGraphSettings self, FieldGraphSettings? map, FOParticlesDB particles)
    {
        _graphicsSelf = self ?? throw new ArgumentNullException(nameof(self));
        _graphicsByMap = map;
        _foParticlesDb = particles ?? throw new ArgumentNullException(nameof(particles));
    }

    /// <summary>Makes the field root around the bounds' centre (x column, y row), the hero's view and the capsule.</summary>
    public void InitBasicObjects(Vector2 center, IDisplayingObject hero, Action<Point>? onCellClicked)
    {
        _onCellClicked = onCellClicked;
        _fieldRoot = new SceneObject(FieldRootName, SceneObject);
        _fieldRoot.Transform.LocalPosition = GetFieldOffsetByCenter(center);
        _fieldRoot.Transform.LocalRotation = Quaternion.Identity;
        CreateObject(hero, instant: false);
        TransitionBoss = Instantiate(RequireGraphics().TransitionBoss, "transition boss")?.GetComponent<TransitionBoss>();
    }

    public void SetFences(IEnumerable<(Point Cell, Fence Fence)> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        foreach ((Point cell, Fence fence) in pairs)
        {
            SceneObject? piece = Instantiate(GetFenceTemplate(), "fence");
            if (piece == null)
            {
                return;
            }

            piece.GetComponent<global::Level.View.FenceView>()?.Initialize(fence.Right, fence.Down);
            piece.Transform.LocalPosition = cell.AsVector3;
        }
    }

    /// <summary>A piece per road point shaped by its neighbours on the loop, then an undirected piece on every other water point.</summary>
    public void SetWaterFx(IEnumerable<IReadOnlyList<Point>> roads, IEnumerable<Point> water)
    {
        ArgumentNullException.ThrowIfNull(roads);
        ArgumentNullException.ThrowIfNull(water);
        var shaped = new HashSet<Point>();
        foreach (IReadOnlyList<Point> road in roads)
        {
            int n = road.Count;
            for (int k = 0; k < n; k++)
            {
                Point point = road[k];
                Point previous = road[(k - 1 + n) % n];
                Point next = road[(k + 1) % n];
                AddWaterPiece(point, previous - point, next - point);
                shaped.Add(point);
            }
        }

        foreach (Point point in water)
        {
            if (!shaped.Contains(point))
            {
                AddWaterPiece(point, Point.Zero, Point.Zero);
            }
        }
    }

    public void SetHeroVisible(bool visible) => RequireHero().SceneObject.SetActive(visible);

    public bool IsHeroVisible() => RequireHero().SceneObject.ActiveSelf;

    /// <summary>The field root's place for a bounds centre (x column, y row).</summary>
    public Vector3 GetFieldOffsetByCenter(Vector2 center) => new(-center.Y, 0f, -center.X);

    public string? GetFenceTemplate() => RequireGraphics().Fence;

    public Vector3 GetWorldPosition(Point point) => RequireFieldRoot().Transform.TransformPoint(point.AsVector3);

    /// <summary>
    /// Shows the stage's first objects at once, takes the middle of their box as the collapse centre,
    /// builds the outlines and then sweeps the interest marks over the field.
    /// </summary>
    public void ShowField(IEnumerable<IDisplayingObject> objects, IEnumerable<Point> outline, IEnumerable<Point> water, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var min = new Point(25, 25);
        var max = new Point(0, 0);
        foreach (IDisplayingObject obj in objects)
        {
            Point p = obj.Position;
            min = new Point(Math.Min(min.x, p.x), Math.Min(min.y, p.y));
            max = new Point(Math.Max(max.x, p.x), Math.Max(max.y, p.y));
            if (obj.Id != FieldObjectId.Hero)
            {
                CreateObject(obj, instant: true);
            }
        }

        _startPoint = new Point((min.x + max.x) / 2, (min.y + max.y) / 2);
        GenerateFieldOutline(outline);
        GenerateWaterOutline(water);
        StartRoutine(ShowMarks(onFinish));
    }

    private void AddWaterPiece(Point point, Point backward, Point forward)
    {
        SceneObject? piece = Instantiate(RequireGraphics().WaterFx, "water");
        if (piece == null)
        {
            return;
        }

        piece.GetComponent<WaterFxView>()?.InitShape(backward, forward);
        piece.Transform.LocalPosition = point.AsVector3;
    }

    /// <summary>The interest marks pop up diagonal by diagonal, from the top-left corner down and across.</summary>
    private System.Collections.IEnumerator ShowMarks(Action? onFinish)
    {
        List<CellView> cells = _objects.Where(v => v.ObjectId == FieldObjectId.Cell).OfType<CellView>().ToList();
        foreach (Point start in DiagonalStarts())
        {
            List<CellView> selected = cells.Where(c => OnDiagonal(GridPointOf(c), start)).ToList();
            if (selected.Count == 0)
            {
                continue;
            }

            foreach (CellView cell in selected)
            {
                cell.PopupInterestMark();
            }

            yield return Wait.Seconds(MarkSweepStep);
        }

        yield return Wait.Seconds(MarkSweepEnd);
        onFinish?.Invoke();
    }

    private static IEnumerable<Point> DiagonalStarts()
    {
        for (int row = 0; row < GridSize; row++)
        {
            yield return new Point(row, 0);
        }

        for (int column = 1; column < GridSize; column++)
        {
            yield return new Point(GridSize - 1, column);
        }
    }

    // The diagonal of a start runs up and to the right: (r - k, c + k).
    private static bool OnDiagonal(Point p, Point start) =>
        p.x >= 0 && p.x < GridSize && p.y >= 0 && p.y < GridSize && p.x + p.y == start.x + start.y && p.x <= start.x;

    private static Point GridPointOf(ObjectView view)
    {
        Vector3 world = view.WorldPosition;
        return new Point((int)MathF.Round(world.X, MidpointRounding.AwayFromZero), (int)MathF.Round(world.Z, MidpointRounding.AwayFromZero));
    }

    private SceneObject RequireFieldRoot() =>
        _fieldRoot ?? throw new InvalidOperationException($"{Name} has no field root before InitBasicObjects");

    private HeroView RequireHero() =>
        _hero ?? throw new InvalidOperationException($"{Name} has no hero view");

    private FieldGraphSettings RequireGraphics() =>
        _graphicsSelf ?? throw new InvalidOperationException($"{Name} has no graphics before InitGraphics");
}
