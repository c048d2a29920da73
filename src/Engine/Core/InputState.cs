using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer (the mouse standing in for the one touch) and the keys, in virtual-screen pixels
/// with y pointing up from the bottom edge. A back end writes it before each frame; the game reads it.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<char> _typed = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public float Scroll { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    public bool IsKeyReleased(Key key) => _released.Contains(key);

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PointerDown(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerHeld = true;
            PointerPressed = true;
        }
    }

    public void PointerUp(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            PointerHeld = false;
            PointerReleased = true;
        }
    }

    public void KeyDown(Key key)
    {
        if (_held.Add(key))
        {
            _pressed.Add(key);
        }
    }

    public void KeyUp(Key key)
    {
        if (_held.Remove(key))
        {
            _released.Add(key);
        }
    }

    public void Type(char c) => _typed.Add(c);

    public void AddScroll(float amount) => Scroll += amount;

    /// <summary>Clears what lasts one frame only.</summary>
    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0;
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
    }
}
