/*
 * Relays state reports from the animator's object, the only one StateReporter notifies, to other
 * objects, such as the view root that AddFo registers.
 */
using Engine;

namespace Zor;

/// <summary>Passes the state reports its object hears on to the handler components of further objects.</summary>
public class StateReporterEventBroadcaster : Component, StateReporter.IStateEnterHandler, StateReporter.IStateExitHandler, StateReporter.IStateFinishedHandler
{
    public List<SceneObject> objectsBroadcastTo = new();

    public void AddObjectBroadcastTo(SceneObject go)
    {
        // A target listed twice would hear each report twice. The broadcaster's own object must
        // not be added, or Notify would find this component again and recurse without end.
        if (!objectsBroadcastTo.Contains(go))
        {
            objectsBroadcastTo.Add(go);
        }
    }

    public void OnStateEntered(int nameHash) => Broadcast<StateReporter.IStateEnterHandler>(h => h.OnStateEntered(nameHash));

    public void OnStateExited(int nameHash) => Broadcast<StateReporter.IStateExitHandler>(h => h.OnStateExited(nameHash));

    public void OnStateFinished(int nameHash) => Broadcast<StateReporter.IStateFinishedHandler>(h => h.OnStateFinished(nameHash));

    private void Broadcast<T>(Action<T> notice)
        where T : class
    {
        // Handlers may add targets while the copy is walked; those first hear the next report.
        foreach (SceneObject target in objectsBroadcastTo.ToArray())
        {
            if (target != null && !target.IsDestroyed)
            {
                StateReporter.Notify(target, notice);
            }
        }
    }
}
