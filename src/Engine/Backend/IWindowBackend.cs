namespace Engine;

/// <summary>A window and its frame: timing, input, focus and minimised state.</summary>
public interface IWindowBackend : IDisposable
{
    bool ShouldClose { get; }

    bool IsFocused { get; }

    bool IsMinimized { get; }

    /// <summary>Starts a frame; answers the real length of the previous one in seconds.</summary>
    float BeginFrame();

    /// <summary>Writes this frame's pointer and keys into the state (virtual-screen pixels, y up).</summary>
    void PollInput(InputState input);

    void EndFrame();
}
