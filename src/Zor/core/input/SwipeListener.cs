using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor;

/// <summary>
/// Turns a drag of the pointer into one of the eight grid directions: nothing within 3.5 mm of the
/// start, then the first direction (in the neighbour order) within 22.5 degrees of the drag.
/// </summary>
public class SwipeListener : Component
{
    public const float DeadZoneMillimetres = 3.5f;
    public const float MaxAngleDegrees = 22.5f;

    private Vector2 _startTouch;
    private bool _isSwiping;
    private Point _swipeDirection = Point.Zero;
    private bool _inputEnabled;

    /// <summary>The shown direction changed (Zero included).</summary>
    public event Action<Point>? OnSwipeUpdate;

    /// <summary>A swipe ended with a direction.</summary>
    public event Action<Point>? OnSwipeFinish;

    /// <summary>Every write ends a swipe in progress and clears a shown direction.</summary>
    public bool InputEnabled
    {
        get => _inputEnabled;
        set
        {
            _inputEnabled = value;
            _isSwiping = false;
            ShowDirection(Point.Zero);
        }
    }

    public Point SwipeDirection => _swipeDirection;

    protected override void Update()
    {
        if (!_inputEnabled)
        {
            return;
        }

        // While the UI's events are off (the debug menu is open) the pointer belongs to nothing in the game.
        if (!EventSystem.Current.Enabled)
        {
            if (_isSwiping)
            {
                _isSwiping = false;
                ShowDirection(Point.Zero);
            }

            return;
        }

        InputState input = World.Current.Input;
        if (!_isSwiping)
        {
            if (input.PointerPressed)
            {
                BeginSwipe(input.PointerPosition);

                // A click shorter than a frame is released in the frame it began: end it here, or
                // the next drag would be measured from this click.
                if (input.PointerReleased)
                {
                    EndSwipe(input.PointerPosition);
                }
            }

            return;
        }

        if (input.PointerReleased)
        {
            EndSwipe(input.PointerPosition);
        }
        else if (input.PointerHeld)
        {
            UpdateSwipe(input.PointerPosition);
        }
    }

    public void BeginSwipe(Vector2 position)
    {
        _isSwiping = true;
        _startTouch = position;
        ShowDirection(Point.Zero);
    }

    public void UpdateSwipe(Vector2 position)
    {
        Vector2 delta = position - _startTouch;
        float millimetres = delta.Length() / Device.Dpi * 25.4f;
        if (millimetres <= DeadZoneMillimetres)
        {
            ShowDirection(Point.Zero);
            return;
        }

        // Screen up is a row up (x down is +1), screen right a column right.
        Vector2 v = Vector2.Normalize(new Vector2(-delta.Y, delta.X));
        foreach (Point direction in Point.ZeroNeighbours)
        {
            Vector2 d = Vector2.Normalize(new Vector2(direction.x, direction.y));
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(v, d), -1f, 1f)) * 180f / MathF.PI;
            if (angle <= MaxAngleDegrees + 1e-3f)
            {
                ShowDirection(direction);
                return;
            }
        }
    }

    public void EndSwipe(Vector2 position)
    {
        UpdateSwipe(position);
        _isSwiping = false;
        if (_swipeDirection != Point.Zero)
        {
            OnSwipeFinish?.Invoke(_swipeDirection);
        }
    }

    private void ShowDirection(Point direction)
    {
        if (direction != _swipeDirection)
        {
            _swipeDirection = direction;
            OnSwipeUpdate?.Invoke(direction);
        }
    }
}
