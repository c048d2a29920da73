/*
 * Forwards each query to the input state of the current world, looked up afresh every time, so
 * callers follow a change of world without holding a stale state.
 */
using System.Numerics;

namespace Engine;

/// <summary>The current world's input, for game code.</summary>
public static class Input
{
    public static InputState State => World.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerReleased => State.PointerReleased;

    public static bool IsKeyPressed(Key key) => State.IsKeyPressed(key);

    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);
}
