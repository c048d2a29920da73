namespace Zor;

/// <summary>The facts of the running session, given by the start object.</summary>
public interface ISessionInfo
{
    int SessionId { get; }

    string UserId { get; }

    /// <summary>Seconds of unpaused time in the current session.</summary>
    int GameTime { get; }
}
