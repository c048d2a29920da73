using Engine;

namespace Zor.MergeFarm;

/// <summary>The small popup's bubble: one of its three tails points towards the zone.</summary>
public class ZonePopupBubble : Component
{
    internal SceneObject? _leftObj;
    internal SceneObject? _rightObj;
    internal SceneObject? _downObj;

    public enum Direction
    {
        Left = 0,
        Right = 1,
        Down = 2,
    }

    public Direction Shown { get; private set; } = Direction.Down;

    public void SetDirection(Direction direction)
    {
        Shown = direction;
        _leftObj?.SetActive(false);
        _rightObj?.SetActive(false);
        _downObj?.SetActive(false);
        SceneObject? tail = direction switch
        {
            Direction.Left => _leftObj,
            Direction.Right => _rightObj,
            _ => _downObj,
        };
        tail?.SetActive(true);
    }
}
