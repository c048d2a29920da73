using Engine;

namespace Zor;

/// <summary>
/// An animator behaviour on one layer that runs one-shot handlers when that layer enters or leaves
/// a state. Each reporter keeps its own copy of every listener (see <see cref="AnimatorExtension"/>).
/// </summary>
public class LayerReporter : StateMachineBehaviour
{
    private readonly List<Listener> _enterListeners = new();
    private readonly List<Listener> _exitListeners = new();

    public int EnterListenerCount => _enterListeners.Count;

    public int ExitListenerCount => _exitListeners.Count;

    public void AddEnterListener(int state, int layer, Action handler) => _enterListeners.Add(new Listener(state, layer, handler));

    public void AddExitListener(int state, int layer, Action handler) => _exitListeners.Add(new Listener(state, layer, handler));

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Dispatch(_enterListeners, stateInfo.ShortNameHash, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Dispatch(_exitListeners, stateInfo.ShortNameHash, layerIndex);

    /// <summary>
    /// Runs the matching handlers in order, then drops them and every copy meant for another layer.
    /// A handler that throws stops the pass before anything is dropped. Handlers added during the pass
    /// are kept for a later one.
    /// </summary>
    private static void Dispatch(List<Listener> listeners, int state, int layer)
    {
        Listener[] pass = listeners.ToArray();
        foreach (Listener listener in pass)
        {
            if (listener.Layer == layer && listener.State == state)
            {
                listener.Handler();
            }
        }

        foreach (Listener listener in pass)
        {
            if (listener.Layer != layer || listener.State == state)
            {
                listeners.Remove(listener);
            }
        }
    }

    /// <summary>One one-shot handler: the state's short name hash, the layer and what to run.</summary>
    public readonly record struct Listener(int State, int Layer, Action Handler);
}
