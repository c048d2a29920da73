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
        // Each tail is set once to what it shows: the panel asks every frame, and switching the
        // shown tail off and on again would run its components' disable and enable each time.
        Shown = direction;
        _leftObj?.SetActive(direction == Direction.Left);
        _rightObj?.SetActive(direction == Direction.Right);
        _downObj?.SetActive(direction is not Direction.Left and not Direction.Right);
    }
}
