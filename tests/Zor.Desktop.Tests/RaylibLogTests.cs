/*
 * Feeds log lines to RaylibLog.LostWindowCause and checks which of them yield a cause for a lost
 * window and which yield null.
 */
using Engine.Raylib;

namespace Zor.Desktop.Tests;

public sealed class RaylibLogTests
{
    /// <summary>
    /// For a numbered error the cause is the text after "Description: ", while the two plain
    /// failure lines come back whole. Being a GLFW error is not enough: the icon and window hint
    /// errors give null, as does an error line without a description.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :5", "X11: Failed to open display :5")]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", "GLX: GLX extension not found")]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context", "GLX: Failed to create context")]
    [InlineData("GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize GLFW")]
    [InlineData("GLFW: Failed to initialize Window", "GLFW: Failed to initialize Window")]
    [InlineData("GLFW: Error: 65548 Description: X11: The platform does not support setting the window icon", null)]
    [InlineData("GLFW: Error: 65539 Description: Invalid window hint", null)]
    [InlineData("GLFW: Error: garbled", null)]
    [InlineData("TEXTURE: [ID 3] Texture loaded successfully", null)]
    public void Only_messages_that_leave_no_window_end_an_opening(string message, string? cause)
    {
        Assert.Equal(cause, RaylibLog.LostWindowCause(message));
    }
}
