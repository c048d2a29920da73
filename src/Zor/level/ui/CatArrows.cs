using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level.UI;

/// <summary>
/// The hero's direction arrows on the UI's background layer: only the directions the hero may
/// start in are shown, and they follow the hero's screen position every fixed step.
/// </summary>
public class CatArrows : Component
{
    /// <summary>How far a diagonal arrow stands from the hero, in world units.</summary>
    public const float DiagonalDistance = 1.2f;

    internal CatArrow? _arrowRight;
    internal CatArrow? _arrowRightUp;
    internal CatArrow? _arrowRightDown;
    internal CatArrow? _arrowLeftUp;
    internal CatArrow? _arrowLeft;
    internal CatArrow? _arrowLeftDown;
    internal CatArrow? _arrowUp;
    internal CatArrow? _arrowDown;
    internal string? _tutorialFxTemplate;
    private readonly Dictionary<Point, CatArrow> _arrows = new();
    private readonly Dictionary<Point, Vector3> _shifts = new();
    private Vector3 _heroPosition;
    private Vector2? _screenPoint;
    private RectTransform? _parentRect;
    private bool _tutorialHighlightEnabled;
    private readonly List<Point> _directions = new();
    private bool _isVisible;

    internal IReadOnlyDictionary<Point, CatArrow> Arrows => _arrows;

    internal IReadOnlyDictionary<Point, Vector3> Shifts => _shifts;

    /// <summary>The directions are copied: the caller may hand a list it changes later (the hero's, every fixed step).</summary>
    public void UpdateDirections(IReadOnlyList<Point> directions, Vector3 heroPosition)
    {
        _directions.Clear();
        for (int i = 0; i < directions.Count; i++)
        {
            _directions.Add(directions[i]);
        }

        _heroPosition = heroPosition;
        foreach ((Point direction, CatArrow arrow) in _arrows)
        {
            arrow.IsVisible = _directions.Contains(direction);
        }

        UpdateArrows();
    }

    public void SetVisible(bool isVisible)
    {
        _isVisible = isVisible;
        foreach ((Point direction, CatArrow arrow) in _arrows)
        {
            arrow.IsVisible = isVisible && _directions.Contains(direction);
        }
    }

    public bool IsVisible() => _isVisible;

    /// <summary>The swiped arrow looks active and the others inactive; any other point puts all at rest.</summary>
    public void SetSwipeDirection(Point direction)
    {
        bool known = _arrows.ContainsKey(direction);
        foreach ((Point arrowDirection, CatArrow arrow) in _arrows)
        {
            arrow.State = !known ? CatArrow.Animation.Static
                : arrowDirection == direction ? CatArrow.Animation.Active
                : CatArrow.Animation.Inactive;
        }
    }

    /// <summary>Applied at the next fixed step.</summary>
    public void SetTutorialHighlightEnabled(bool enabled) => _tutorialHighlightEnabled = enabled;

    protected override void Awake()
    {
        Add(Point.Right, _arrowRight, new Vector3(0, 0, 1));
        Add(Point.RightUp, _arrowRightUp, Diagonal(-1, 1));
        Add(Point.Up, _arrowUp, new Vector3(-1, 0, 0));
        Add(Point.LeftUp, _arrowLeftUp, Diagonal(-1, -1));
        Add(Point.Left, _arrowLeft, new Vector3(0, 0, -1));
        Add(Point.LeftDown, _arrowLeftDown, Diagonal(1, -1));
        Add(Point.Down, _arrowDown, new Vector3(1, 0, 0));
        Add(Point.RightDown, _arrowRightDown, Diagonal(1, 1));
        _parentRect = GetComponent<RectTransform>() ?? SceneObject.GetComponentInParent<RectTransform>();
        _isVisible = false;
        foreach (CatArrow arrow in _arrows.Values)
        {
            if (_tutorialFxTemplate != null)
            {
                World.Current.Templates.Instantiate(_tutorialFxTemplate, arrow.SceneObject).SetActive(false);
            }

            arrow.IsVisible = false;
            arrow.State = CatArrow.Animation.Static;
            arrow.TutorialHighlighVisible = false;
        }
    }

    protected override void FixedUpdate()
    {
        if (_isVisible)
        {
            UpdateArrows();
        }

        foreach (CatArrow arrow in _arrows.Values)
        {
            arrow.TutorialHighlighVisible = _tutorialHighlightEnabled && _isVisible;
        }
    }

    private static Vector3 Diagonal(float x, float z) => Vector3.Normalize(new Vector3(x, 0, z)) * DiagonalDistance;

    private void Add(Point direction, CatArrow? arrow, Vector3 shift)
    {
        if (arrow != null)
        {
            _arrows[direction] = arrow;
        }

        _shifts[direction] = shift;
    }

    /// <summary>Nothing is recomputed while the hero's screen point stays the same.</summary>
    private void UpdateArrows()
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        Vector2 screen = ScreenPoint(camera, _heroPosition);
        if (_screenPoint == screen)
        {
            return;
        }

        _screenPoint = screen;
        Transform.Position = UiWorldPoint(screen);
        foreach ((Point direction, CatArrow arrow) in _arrows)
        {
            Vector2 at = ScreenPoint(camera, _heroPosition + _shifts[direction]);
            arrow.Transform.Position = UiWorldPoint(at);
            PointAway(arrow, at - screen);
        }
    }

    /// <summary>
    /// Turns an arrow (drawn pointing down) to point away from the hero on screen: the camera may
    /// look at the field from any side, so the template cannot know which way each one points.
    /// </summary>
    private static void PointAway(CatArrow arrow, Vector2 offset)
    {
        if (offset.LengthSquared() < 1e-4f)
        {
            return;
        }

        float degrees = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees + 90f);
    }

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>On overlay canvases a UI world point is the screen point itself.</summary>
    private Vector3 UiWorldPoint(Vector2 screen)
    {
        float z = _parentRect?.Transform.Position.Z ?? 0f;
        return new Vector3(screen, z);
    }
}
