namespace Hobrel.Core;

/// <summary>A manager of the kit: initialised by repeated attempts, once a frame, until ready.</summary>
public interface IManager
{
    /// <summary>One attempt to finish initialising; harmless when repeated.</summary>
    void TryInitialize();

    bool IsInitialized { get; }
}
