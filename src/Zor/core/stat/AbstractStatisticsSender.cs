using System.Globalization;
using Zor;

namespace Stat.Event;

/// <summary>
/// The base of the analytics senders: each gets its own copy of every event from the statistics hub
/// and may change it freely.
/// </summary>
public abstract class AbstractStatisticsSender
{
    /// <summary>When set, the sender writes no log lines of its own; the hub sets it.</summary>
    public bool Silent { get; set; }

    /// <summary>Whether events really go to the services; the desktop game has no editor, so always.</summary>
    public virtual bool SendStatistics => true;

    /// <summary>Takes the hub's copy of an event, keeps what is meant for its service and delivers or queues it.</summary>
    public abstract void Send(StatEvent evt);

    /// <summary>Delivers queued events now; a sender that queues nothing has nothing to do.</summary>
    public virtual void ForceSendEvents()
    {
    }

    public void Log(string format, params object?[] parameters)
    {
        if (!Silent)
        {
            Engine.Log.Info(Format(format, parameters));
        }
    }

    public void LogWarning(string format, params object?[] parameters)
    {
        if (!Silent)
        {
            Engine.Log.Warning(Format(format, parameters));
        }
    }

    public void LogError(string format, params object?[] parameters)
    {
        if (!Silent)
        {
            Engine.Log.Error(Format(format, parameters));
        }
    }

    // A line without arguments is taken as it stands, braces and all.
    protected static string Format(string format, object?[] parameters) =>
        parameters.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, parameters);
}
